/*
 * Builds a GameStatCalculator on in-memory tables and a new-game player. Calls chain, because the
 * builder methods return the fixture. LabItem only collects its rows; Ready writes them as one
 * table and then calls Init, so it comes after the rows are given.
 */
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Data.Formulas;

/// <summary>A table container holding only the rows a test gives, and a small player state.</summary>
internal sealed class FormulaFixture
{
    public TableContainer Tables { get; } = new();

    public UserInfo Player { get; } = Hammerworks.Tests.Data.Player.SaveFixtures.NewGame();

    public GameStatCalculator Calculator { get; } = new();

    private readonly List<LabItemTableData> labItems = new();

    public FormulaFixture Table<TTable, TRow>(TableIndex index, params TRow[] rows)
        where TTable : TableBase<TRow>, new()
        where TRow : class, ITableData
    {
        var table = new TTable();
        table.SetDatas(rows.ToList<TRow?>());
        Tables.AddTable(index, table);
        return this;
    }

    /// <summary>The common configuration with every key present, 0 unless given.</summary>
    public FormulaFixture Config(params (ConfigTypeID Id, double Value)[] values)
    {
        var rows = new List<ConfigCommonTableData>();
        foreach (var id in Enum.GetValues<ConfigTypeID>())
        {
            if ((int)id < 0 || id.ToString() == "Max")
            {
                continue;
            }

            // FirstOrDefault on tuples returns a default tuple when no id matches, so an absent
            // key gets 0 instead of failing.
            double value = values.FirstOrDefault(v => v.Id == id).Value;
            rows.Add(new ConfigCommonTableData { ConfigID = (int)id, ConfigType = id.ToString(), ConfigParam1 = value });
        }

        return Table<ConfigCommonTable, ConfigCommonTableData>(TableIndex.ConfigCommon, rows.ToArray());
    }

    /// <summary>
    /// The row is added at any level, but the player owns the item only above level 0. Level 0 thus
    /// tests an item that exists and is not owned.
    /// </summary>
    public FormulaFixture LabItem(int id, int level, CoinBuffID buff, float baseValue, float addValue)
    {
        labItems.Add(new LabItemTableData { LabItemID = id, LabItemBuffType1 = (int)buff, LabItemBuffBasePercent1 = baseValue, LabItemBuffAddPercent1 = addValue });
        if (level > 0)
        {
            Player.AddLabItemLevel(id, level);
        }

        return this;
    }

    public GameStatCalculator Ready()
    {
        // Without collected items no lab table is written, so one added through Table stays in
        // place.
        if (labItems.Count > 0)
        {
            Table<LabItemTable, LabItemTableData>(TableIndex.LabItem, labItems.ToArray());
        }

        Calculator.Init(Tables, Player);
        return Calculator;
    }
}
