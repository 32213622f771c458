using Hammerworks.Data.Localisation;

namespace Hammerworks.Data.Tables;

/// <summary>
/// Loads every data table once and answers lookups for the rest of the process; nothing writes to a table after loading.
/// </summary>
public sealed class TableContainer : ITableContainer
{
    /// <summary>The asset folder the table files live in.</summary>
    public const string AssetFolder = "Tables/";

    private readonly Dictionary<TableIndex, ITable<int>> tables = new();
    private bool init;
    private readonly ITableTextSource source;
    private readonly LanguageTextHolder holder;

    public TableContainer()
        : this(new FileTableTextSource())
    {
    }

    /// <param name="source">Where the files are read from.</param>
    /// <param name="holder">The text store the language files fill; the shared one unless a test brings its own.</param>
    public TableContainer(ITableTextSource source, LanguageTextHolder? holder = null)
    {
        this.source = source;
        this.holder = holder ?? LanguageTable.Holder;
    }

    public bool IsInit() => init;

    /// <summary>
    /// Loads all tables, then the languages. Runs at most once per process, even when it stops part-way:
    /// a missing or unreadable file throws <see cref="TableLoadException"/>, which start-up reports and stops on.
    /// </summary>
    public void LoadAllTables()
    {
        if (init)
            return;
        init = true;
        LoadTableFiles();
        LoadLanguages();
    }

    /// <summary>Loads the 35 table files in index order, without the languages.</summary>
    internal void LoadTableFiles()
    {
        // Reading and parsing touch nothing shared, so the files are parsed side by side; the tables are then
        // prepared and registered one by one in index order, so diagnostics and the first error come in load order.
        var parsed = new (ITable<int>? Table, Exception? Error)[(int)TableIndex.Max];
        Parallel.For(0, parsed.Length, i =>
        {
            if ((TableIndex)i == TableIndex.Language)
                return;
            try
            {
                parsed[i] = (LoadTable((TableIndex)i), null);
            }
            catch (Exception e)
            {
                parsed[i] = (null, e);
            }
        });
        for (var i = (TableIndex)0; i < TableIndex.Max; i++)
        {
            if (i == TableIndex.Language)
                continue;
            if (parsed[(int)i].Error is { } error)
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(error);
            AddTable(i, parsed[(int)i].Table);
        }
    }

    public ITableData? GetData(TableIndex tableKey, int dataKey) =>
        tables.TryGetValue(tableKey, out var table) ? table?.GetData(dataKey) : null;

    public ITable<int>? GetTable(TableIndex tableKey) => tables.GetValueOrDefault(tableKey);

    /// <summary>The table under <paramref name="index"/> when it is of class <typeparamref name="T"/>; otherwise null.</summary>
    public T? GetTable<T>(TableIndex index) where T : class, ITable<int> => GetTable(index) as T;

    /// <summary>Runs the table's post-processing and registers it.</summary>
    public void AddTable(TableIndex index, ITable<int>? table)
    {
        if (table == null)
        {
            TableLog.Write("table is null: " + index);
            return;
        }
        if (tables.ContainsKey(index))
            TableLog.Write("table index is duplication: " + index);
        table.LoadingPostProcess();
        tables[index] = table;
    }

    /// <summary>Reads the four language files into the text store and registers the language table last.</summary>
    public void LoadLanguages()
    {
        var table = new LanguageTable();
        var files = new (List<LanguageTableData?>? Rows, Exception? Error)[LanguageFiles.Count];
        Parallel.For(0, files.Length, i =>
        {
            var path = AssetFolder + LanguageFiles[i].File;
            try
            {
                files[i] = (TableJson.ParseRows<LanguageTableData>(path, source.ReadText(path)), null);
            }
            catch (Exception e)
            {
                files[i] = (null, e);
            }
        });
        for (var i = 0; i < files.Length; i++)
        {
            if (files[i].Error is { } error)
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(error);
            holder.AddData(LanguageFiles[i].Language, files[i].Rows);
        }
        AddTable(TableIndex.Language, table);
    }

    /// <summary>The language files in load order: Korean first, as the store has always been filled.</summary>
    public static readonly IReadOnlyList<(Language Language, string File)> LanguageFiles =
    [
        (Language.Korean, "Language_Korean"),
        (Language.English, "Language_English"),
        (Language.Japanese, "Language_Japanese"),
        (Language.ChineseTraditional, "Language_ChineseTraditional"),
    ];

    private ITable<int> LoadTable(TableIndex index)
    {
        var path = AssetFolder + index;
        var json = source.ReadText(path);
        return index switch
        {
            TableIndex.Achievement => Make<AchievementTable, AchievementTableData>(path, json),
            TableIndex.AttendanceReward => Make<AttendanceRewardTable, AttendanceRewardTableData>(path, json),
            TableIndex.StoreBox => Make<StoreBoxTable, StoreBoxTableData>(path, json),
            TableIndex.BoxAdvanced => Make<BoxAdvancedTable, BoxDiamondTableData>(path, json),
            TableIndex.BoxGeneral => Make<BoxGeneralTable, BoxGeneralTableData>(path, json),
            TableIndex.BoxSuper => Make<BoxSuperTable, BoxDiamondTableData>(path, json),
            TableIndex.BoxSameMachineSelect => Make<BoxSameMachineSelectTable, BoxSameMachineSelectTableData>(path, json),
            TableIndex.StorePackage => Make<StorePackageTable, StorePackageTableData>(path, json),
            TableIndex.StoreEtc => Make<StoreEtcTable, StoreEtcTableData>(path, json),
            TableIndex.StoreDiamond => Make<StoreDiamondTable, StoreDiamondTableData>(path, json),
            TableIndex.BoxStoreEvent => Make<BoxStoreEventTable, BoxStoreEventTableData>(path, json),
            TableIndex.ConfigCommon => Make<ConfigCommonTable, ConfigCommonTableData>(path, json),
            TableIndex.FactoryLevelUp => Make<FactoryLevelUpTable, FactoryLevelUpTableData>(path, json),
            TableIndex.FactoryRebirth => Make<FactoryRebirthTable, FactoryRebirthTableData>(path, json),
            TableIndex.FactoryRebirthReward => Make<FactoryRebirthRewardTable, FactoryRebirthRewardTableData>(path, json),
            TableIndex.Goods => Make<GoodsTable, GoodsTableData>(path, json),
            TableIndex.Machine => Make<MachineTable, MachineTableData>(path, json),
            TableIndex.MachineTuningExp => Make<MachineTuningExpTable, MachineTuningExpTableData>(path, json),
            TableIndex.MachineTuningMaterial => Make<MachineTuningMaterialTable, MachineTuningMaterialTableData>(path, json),
            TableIndex.Manager => Make<ManagerTable, ManagerTableData>(path, json),
            TableIndex.Product => Make<ProductTable, ProductTableData>(path, json),
            TableIndex.Roulette => Make<RouletteTable, RouletteTableData>(path, json),
            TableIndex.Slot => Make<SlotTable, SlotTableData>(path, json),
            TableIndex.SlotLevelUp => Make<SlotLevelUpTable, SlotLevelUpTableData>(path, json),
            TableIndex.SupplyMachine => Make<SupplyMachineTable, SupplyMachineTableData>(path, json),
            TableIndex.SupplyMachineLevelUp => Make<SupplyMachineLevelUpTable, SupplyMachineLevelUpTableData>(path, json),
            TableIndex.Vehicle => Make<VehicleTable, VehicleTableData>(path, json),
            TableIndex.ManagerGrade => Make<ManagerGradeTable, ManagerGradeTableData>(path, json),
            TableIndex.ProductGroup => Make<ProductGroupTable, ProductGroupTableData>(path, json),
            TableIndex.LabItem => Make<LabItemTable, LabItemTableData>(path, json),
            TableIndex.LabBuff => Make<LabBuffTable, LabBuffTableData>(path, json),
            TableIndex.LabItemLevelup => Make<LabItemLevelUpTable, LabItemLevelUpTableData>(path, json),
            TableIndex.Dungeon => Make<DungeonTable, DungeonTableData>(path, json),
            TableIndex.ADMoneyBonusFactor => Make<ADMoneyBonusFactorTable, ADMoneyBonusFactorTableData>(path, json),
            TableIndex.LevelGachaBox => Make<LevelGachaBoxTable, LevelGachaBoxTableData>(path, json),
            _ => throw new ArgumentOutOfRangeException(nameof(index), index, "not a table read from a file"),
        };
    }

    private static TTable Make<TTable, TRow>(string path, string json)
        where TTable : TableBase<TRow>, new()
        where TRow : class, ITableData, new()
    {
        var table = new TTable();
        table.SetDatas(TableJson.ParseRows<TRow>(path, json));
        return table;
    }
}
