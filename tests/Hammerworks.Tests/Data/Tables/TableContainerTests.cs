using Hammerworks.Data.Localisation;
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Data.Tables;

public class TableContainerTests
{
    // Empty fixture tables make the configuration table log its error; the capture keeps that out of the shared log.
    private static TableContainer Load(MemoryTextSource source)
    {
        using var log = TableLog.Capture();
        var container = new TableContainer(source, new LanguageTextHolder());
        container.LoadAllTables();
        return container;
    }

    [Fact]
    public void Loads_every_table_under_its_index_and_the_language_table_last()
    {
        var container = Load(new MemoryTextSource());

        Assert.True(container.IsInit());
        for (var i = (TableIndex)0; i < TableIndex.Max; i++)
            Assert.NotNull(container.GetTable(i));
        Assert.IsType<BoxDiamondTableData>(
            Load(new MemoryTextSource().With("BoxSuper", """[{"PurchaseCount":0,"PurchaseDiamondCost":7}]"""))
                .GetData(TableIndex.BoxSuper, 0));
        Assert.IsType<LabItemLevelUpTable>(container.GetTable(TableIndex.LabItemLevelup));
        Assert.Null(container.GetTable(TableIndex.Max));
        Assert.Null(container.GetTable(TableIndex.Invalid));
    }

    [Fact]
    public void Language_table_has_no_rows()
    {
        var language = Load(new MemoryTextSource()).GetTable(TableIndex.Language);

        Assert.IsType<LanguageTable>(language);
        Assert.Null(language!.GetData(0));
        Assert.Equal(0, language.GetMax());
    }

    [Fact]
    public void A_second_load_reads_nothing_and_keeps_the_tables()
    {
        var source = new MemoryTextSource();
        var container = Load(source);
        var machines = container.GetTable(TableIndex.Machine);
        var reads = source.Reads;

        using var log = TableLog.Capture();
        container.LoadAllTables();

        Assert.Equal(reads, source.Reads);
        Assert.Same(machines, container.GetTable(TableIndex.Machine));
    }

    [Fact]
    public void Rows_read_by_column_name_with_absent_keys_at_zero_and_unknown_keys_ignored()
    {
        var container = Load(new MemoryTextSource().With("Machine",
            """[{"MachineID":0,"BasePower":12,"PowerBoostLevelAdd":0.25,"TextID":"Machine_Name_0","Colour":"red","HitVFX":null}]"""));

        var row = Assert.IsType<MachineTableData>(container.GetData(TableIndex.Machine, 0));
        Assert.Equal(12, row.BasePower);
        Assert.Equal(0.25f, row.PowerBoostLevelAdd);
        Assert.Equal("Machine_Name_0", row.TextID);
        Assert.Equal(0, row.BaseSpeed);
        Assert.Equal("", row.Projectile);
        Assert.Equal("", row.HitVFX);
    }

    [Fact]
    public void Lookups_return_the_first_match_and_skip_null_rows()
    {
        var container = Load(new MemoryTextSource().With("Vehicle",
            """[null,{"VehicleID":2,"MoneyBonus":1.5},{"VehicleID":2,"MoneyBonus":9}]"""));
        var vehicles = (VehicleTable)container.GetTable(TableIndex.Vehicle)!;

        Assert.Equal(1.5f, vehicles.GetData(2)!.MoneyBonus);
        Assert.Equal(3, vehicles.GetMax());
        Assert.Null(vehicles.GetData(7));
        Assert.Null(container.GetData(TableIndex.Max, 2));
    }

    [Theory]
    [InlineData("Machine", "file not found")]
    [InlineData("Language_Japanese", "file not found")]
    public void A_missing_file_stops_the_load_naming_the_file(string asset, string problem)
    {
        var container = new TableContainer(new MemoryTextSource().Without(asset), new LanguageTextHolder());

        using var log = TableLog.Capture();
        var e = Assert.Throws<TableLoadException>(container.LoadAllTables);

        Assert.Equal("Tables/" + asset, e.AssetPath);
        Assert.Equal("Tables/" + asset + ".json: " + problem, e.Message);
        // The load runs once per process even when it stopped part-way.
        Assert.True(container.IsInit());
    }

    [Theory]
    [InlineData("""[{"MachineID":0,""")]
    [InlineData("""{"MachineID":0}""")]
    [InlineData("""[{"MachineID":"zero"}]""")]
    [InlineData("""[{"MachineID":1.5}]""")]
    [InlineData("""[{"MachineID":99999999999999999999}]""")]
    [InlineData("""[{"BasePower":1e400}]""")]
    [InlineData("""[{"PowerBoostBase":1e300}]""")]
    [InlineData("""[{"PowerBoostBase":NaN}]""")]
    [InlineData("""[{"MachineID":0,"BasePower":-Infinity}]""")]
    [InlineData("""[{"MachineID":0}] [""")]
    [InlineData("""[{"MachineID":0,"TextID":{"a":1}}]""")]
    [InlineData("")]
    [InlineData("not json")]
    public void A_broken_file_stops_the_load_with_one_line_naming_the_file(string json)
    {
        var container = new TableContainer(new MemoryTextSource().With("Machine", json), new LanguageTextHolder());

        using var log = TableLog.Capture();
        var e = Assert.Throws<TableLoadException>(container.LoadAllTables);

        Assert.Equal("Tables/Machine", e.AssetPath);
        Assert.StartsWith("Tables/Machine.json: ", e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void Adding_a_null_or_repeated_table_writes_its_line()
    {
        var container = new TableContainer(new MemoryTextSource(), new LanguageTextHolder());
        var first = new GoodsTable();
        var second = new GoodsTable();

        using var log = TableLog.Capture();
        container.AddTable(TableIndex.Goods, null);
        Assert.Null(container.GetTable(TableIndex.Goods));
        container.AddTable(TableIndex.Goods, first);
        container.AddTable(TableIndex.Goods, second);

        Assert.Equal(["table is null: Goods", "table index is duplication: Goods"], log.Lines);
        Assert.Same(second, container.GetTable(TableIndex.Goods));
    }

    [Fact]
    public void Typed_fetch_checks_the_table_class()
    {
        var container = Load(new MemoryTextSource());

        Assert.NotNull(container.GetTable<SlotTable>(TableIndex.Slot));
        Assert.Null(container.GetTable<SlotTable>(TableIndex.Vehicle));
    }
}
