/*
 * Checks how the table container loads JSON tables from a text source, answers lookups, and stops
 * when a file is missing, malformed or short of a column. Most tests put hand-written rows for one
 * asset into a `MemoryTextSource`, load, and query by `TableIndex`. Tests that expect a failure
 * build the container themselves instead of calling `Load`, because they need both the thrown
 * exception and control of the call. The tests on shipped files read through
 * `FileTableTextSource`, once behind a wrapper that swaps a single asset. The optional-column test
 * skips the container and calls the row parser directly.
 */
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
        // `Max` is an end marker rather than a table, so the loop stops before it; a new index
        // without a loaded table would fail here.
        for (var i = (TableIndex)0; i < TableIndex.Max; i++)
            Assert.NotNull(container.GetTable(i));
        // Empty fixture tables have no row to inspect, so a second container gets one BoxSuper row
        // to show which row class that index yields.
        Assert.IsType<BoxDiamondTableData>(
            Load(new MemoryTextSource().With("BoxSuper", "[" + CompleteRow.Of<BoxDiamondTableData>("""{"PurchaseCount":0,"PurchaseDiamondCost":7}""") + "]"))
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
        // Taken after the first load, so an equal count later means the second call read no file
        // at all.
        var reads = source.Reads;

        // `Load` disposed its own capture on returning, so this further load needs a new one.
        using var log = TableLog.Capture();
        container.LoadAllTables();

        Assert.Equal(reads, source.Reads);
        Assert.Same(machines, container.GetTable(TableIndex.Machine));
    }

    [Fact]
    public void Rows_read_by_column_name_with_null_at_the_initial_value_and_unknown_keys_ignored()
    {
        // `CompleteRow.Of` supplies the columns the literal leaves out, such as BaseSpeed, since a
        // missing required column would stop the load. Colour is the unknown key, and the null
        // HitVFX must leave the property at its initial empty string.
        var container = Load(new MemoryTextSource().With("Machine",
            "[" + CompleteRow.Of<MachineTableData>("""{"MachineID":0,"BasePower":12,"PowerBoostLevelAdd":0.25,"TextID":"Machine_Name_0","Colour":"red","HitVFX":null}""") + "]"));

        var row = Assert.IsType<MachineTableData>(container.GetData(TableIndex.Machine, 0));
        Assert.Equal(12, row.BasePower);
        Assert.Equal(0.25f, row.PowerBoostLevelAdd);
        Assert.Equal("Machine_Name_0", row.TextID);
        Assert.Equal(0, row.BaseSpeed);
        Assert.Equal("", row.HitVFX);
    }

    [Fact]
    public void Lookups_return_the_first_match_and_skip_null_rows()
    {
        // Three entries: null, then two rows sharing id 2. `GetData(2)` goes by id, not position,
        // so it gives 1.5 from the first match rather than 9 from position 2. `GetMax` still
        // counts the null entry, hence 3.
        var container = Load(new MemoryTextSource().With("Vehicle",
            "[null," + CompleteRow.Of<VehicleTableData>("""{"VehicleID":2,"MoneyBonus":1.5}""") + "," + CompleteRow.Of<VehicleTableData>("""{"VehicleID":2,"MoneyBonus":9}""") + "]"));
        var vehicles = (VehicleTable)container.GetTable(TableIndex.Vehicle)!;

        Assert.Equal(1.5f, vehicles.GetData(2)!.MoneyBonus);
        Assert.Equal(3, vehicles.GetMax());
        Assert.Null(vehicles.GetData(7));
        Assert.Null(container.GetData(TableIndex.Max, 2));
    }

    /// <summary>
    /// The Japanese file is covered too because language files are read within the same
    /// `LoadAllTables` call, and fail it the same way.
    /// </summary>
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

    /// <summary>
    /// The numeric cases fail for different reasons: 1.5 is no integer, the twenty-digit id
    /// overflows, 1e400 exceeds double, and 1e300 fits double but not float. NaN and -Infinity are
    /// refused as well. The ROW cases have content after the array and an array left unclosed.
    /// </summary>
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
    [InlineData("""[ROW] [""")]
    [InlineData("""[ROW,ROW""")]
    [InlineData("""[{"MachineID":0,"TextID":{"a":1}}]""")]
    [InlineData("")]
    [InlineData("not json")]
    public void A_broken_file_stops_the_load_with_one_line_naming_the_file(string json)
    {
        // The ROW cases need a complete row, otherwise a missing column could be reported and hide
        // the bracket error under test.
        json = json.Replace("ROW", CompleteRow.Of<MachineTableData>("""{"MachineID":0}"""), StringComparison.Ordinal);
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
        // A null add leaves the slot empty, so adding `first` next logs nothing. Only the third
        // call meets an occupied slot: it logs the duplicate and still replaces the table.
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
        // The vehicle table is loaded, so null here comes from the class mismatch and not from an
        // absent table.
        Assert.Null(container.GetTable<SlotTable>(TableIndex.Vehicle));
    }

    // Shipped files with one column taken out of one row: the load names the file, the row and the column.
    [Theory]
    [InlineData("Machine", 1, "MachineID")]
    [InlineData("Machine", 0, "BasePower")]
    [InlineData("SlotLevelUp", 3, "SlotLevel")]
    [InlineData("Product", 2, "ProductID")]
    [InlineData("ConfigCommon", 0, "ConfigParam1")]
    [InlineData("Language_English", 5, "Message")]
    public void A_column_missing_from_a_row_stops_the_load_naming_file_row_and_column(string file, int row, string column)
    {
        var shipped = new FileTableTextSource();
        var rows = Newtonsoft.Json.Linq.JArray.Parse(shipped.ReadText(TableContainer.AssetFolder + file));
        // `Remove` returns false when the row has no such property, so a column renamed in the
        // shipped data fails here with a clear message instead of at the missing exception.
        Assert.True(((Newtonsoft.Json.Linq.JObject)rows[row]).Remove(column), column + " is not a column of " + file);
        var container = new TableContainer(new ShippedWithOne(shipped, TableContainer.AssetFolder + file, rows.ToString()), new LanguageTextHolder());

        using var log = TableLog.Capture();
        var e = Assert.Throws<TableLoadException>(container.LoadAllTables);

        // Rows are numbered from zero, as in the parsed array: Product with row 2 gives "row 2 has
        // no column ProductID". The match ends at "(line " because the line number depends on how
        // `rows.ToString()` lays out the text.
        Assert.StartsWith("Tables/" + file + ".json: row " + row + " has no column " + column + " (line ", e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void Every_shipped_table_has_every_column_in_every_row()
    {
        using var log = TableLog.Capture();
        var container = new TableContainer(new FileTableTextSource(), new LanguageTextHolder());
        // This call is the real check: a column missing from any row would throw
        // `TableLoadException` out of the test.
        container.LoadAllTables();
        Assert.NotNull(container.GetTable(TableIndex.LevelGachaBox));
    }

    private sealed class ShippedWithOne(ITableTextSource shipped, string asset, string json) : ITableTextSource
    {
        /// <summary>
        /// The comparison is on the full asset path, so `asset` must carry the folder prefix; other
        /// paths fall through to the shipped files.
        /// </summary>
        public string ReadText(string assetPath) => assetPath == asset ? json : shipped.ReadText(assetPath);
    }

    /// <summary>
    /// ID has no attribute and is therefore required. Bonus starts at 1.5 rather than 0 so that a
    /// kept default can be told from a zeroed value.
    /// </summary>
    public sealed class RowWithOptionalColumn
    {
        public int ID { get; set; }

        [OptionalColumn]
        public float Bonus { get; set; } = 1.5f;
    }

    [Theory]
    [InlineData("""[{"ID":3}]""", 1.5f)]
    [InlineData("""[{"ID":3,"Bonus":2}]""", 2f)]
    public void An_optional_column_may_be_left_out_and_keeps_its_default(string json, float bonus)
    {
        var row = Assert.Single(TableJson.ParseRows<RowWithOptionalColumn>("Tables/Test", json))!;
        Assert.Equal((3, bonus), (row.ID, row.Bonus));
        // The reverse case: supplying the optional column does not excuse leaving out the required
        // one.
        var e = Assert.Throws<TableLoadException>(() => TableJson.ParseRows<RowWithOptionalColumn>("Tables/Test", """[{"Bonus":2}]"""));
        Assert.StartsWith("Tables/Test.json: row 0 has no column ID", e.Message);
    }
}
