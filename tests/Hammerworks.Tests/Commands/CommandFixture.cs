/*
 * Sets up the game mode for command tests and lets them run a command and read the player's state
 * afterwards. The constructor fills the tables, applies the caller's changes, binds the services
 * into an injector, and takes the mode through Init, OnBegin and StartGame. Tests then call Run
 * and compare Money, Diamonds or a Snapshot of the player. Install swaps a window for one that
 * records. Dispose quits the engine and removes its folder, so each fixture belongs in a using.
 */
using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tests.Commands.Progression;
using Hammerworks.Tests.Data.Formulas;

namespace Hammerworks.Tests.Commands;

/// <summary>
/// The factory game mode on a headless engine over a small table set and a new game (world factory 0 at level 1,
/// line 0 open with slots 0 and 1). Prices are chosen so a sum names the steps it paid for: slot level n costs
/// n x 100 on every line, factory level n costs n x 10, supply level n costs n x 7.
/// </summary>
internal sealed class CommandFixture : IDisposable
{
    /// <summary>
    /// The tests and the configuration below share these numbers, so an expected cost follows when
    /// one is changed here.
    /// </summary>
    public const int HireDiamonds = 50;
    public const int DroneLevel = 25;
    public const int Hammer = 3;

    /// <summary>
    /// Each fixture gets a fresh folder for its engine, so nothing saved by one test is found by
    /// another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("hw-cmd").FullName;

    public CommandFixture(Action<UserInfo>? player = null, params (ConfigTypeID, double)[] config)
        : this(null, player, config)
    {
    }

    /// <summary>
    /// The same game with real screens: <paramref name="screens"/> registers their templates before the mode is built,
    /// and <paramref name="tables"/> changes the tables before the windows read them.
    /// </summary>
    public static CommandFixture WithScreens(Action<GameEngine> screens, Action<UserInfo>? player, Action<FormulaFixture>? tables,
        params (ConfigTypeID, double)[] config) => new(screens, player, config, tables);

    private CommandFixture(Action<GameEngine>? screens, Action<UserInfo>? player, (ConfigTypeID, double)[] config,
        Action<FormulaFixture>? tables = null)
    {
        Engine = new GameEngine(folder);
        Data = new FormulaFixture();
        // The caller's entries are appended after the defaults.
        Data.Config(new[]
        {
            (ConfigTypeID.MANAGER_HIRE_DIAMOND_COST, (double)HireDiamonds),
            (ConfigTypeID.GENERAL_BOX_GACHA_CYCLE_COUNT, 2d),
            (ConfigTypeID.LEVEL_BOX_GACHA_CYCLE_COUNT, 2d),
            (ConfigTypeID.DRONE_MONEY_FIRST_DISPLAY_FACTORY_LEVEL, (double)DroneLevel),
        }.Concat(config).ToArray());
        // The standard tables go in first, so the caller's callback can work on a complete set;
        // their LoadingPostProcess has already run by then.
        AddTables(Data);
        tables?.Invoke(Data);
        // The player is changed before Ready and before the mode exists, so the game starts from
        // that state instead of seeing it change midway.
        player?.Invoke(Data.Player);
        Data.Ready();

        var injector = new Injector();
        injector.Bind(Data.Player);
        // Bound under the interface and not the concrete type, so it is resolved as
        // ITableContainer.
        injector.Bind<ITableContainer>(Data.Tables);
        var resources = new ResourceAllocator(Engine);
        if (screens != null)
        {
            // The templates have to be registered before Init runs on the allocator. Without
            // screens both steps are left out.
            screens(Engine);
            resources.Init();
        }

        injector.Bind(resources);
        injector.Bind(Data.Calculator);
        injector.Bind(new CostCalculator());
        Mode = GameModeMainTemplate.Build(Engine, new FactorySceneParts()).GetComponent<GameModeMain>()!;
        // Every binding above must be in place by now, as Init receives the injector. A refusal
        // fails the test here and not later as a puzzling result.
        Assert.True(Mode.Init(null!, injector));
        Mode.OnBegin();
        Mode.StartGame(Player);
    }

    public GameEngine Engine { get; }

    public FormulaFixture Data { get; }

    public GameModeMain Mode { get; }

    public UserInfo Player => Data.Player;

    /// <summary>
    /// Reads and writes the player data directly, so a test can set a balance without any command
    /// being run.
    /// </summary>
    public double Money
    {
        get => Player.GetDoubleData(DoubleUserInfoIndex.Money);
        set => Player.SetDoubleData(DoubleUserInfoIndex.Money, value);
    }

    public int Diamonds
    {
        get => Player.GetIntData(IntUserInfoIndex.Diamond);
        set => Player.SetIntData(IntUserInfoIndex.Diamond, value);
    }

    public void Run(IMessageAction<GameModeMain> command) => Mode.Execute(null, command, null);

    public WindowManager Windows => Mode.GetWindowManager()!;

    /// <summary>Replaces the window registered under <paramref name="id"/> by a recording stand-in.</summary>
    public FakeWindow Install(WindowID id)
    {
        var old = Windows.Get(id);
        var type = old?.MyWindowType ?? WindowType.Popup;
        var align = old?.RootAlign ?? RootAlignType.SafeArea;
        if (old != null)
        {
            // The id has to be freed before the new window is added under it. The old node stays
            // in the scene but is switched off, so it takes no further part.
            Windows.Remove(id);
            old.Node.SetActive(false);
        }

        var window = new Node(id.ToString(), Engine).AddComponent<FakeWindow>();
        // Configure gives the window its id and type before InitWindow and Add make it known to
        // the manager.
        window.Configure(id, type, align, AvailiableSceneType.All, false);
        window.InitWindow(Windows, Windows);
        Assert.True(Windows.Add(id, window));
        return window;
    }

    /// <summary>The whole player state as saved; a refusal leaves it character for character.</summary>
    public string Snapshot() => Player.GetJson();

    private static void AddTables(FormulaFixture data)
    {
        // The rising prices tell the steps apart: levels 1 to 3 add up to 600, and no single level
        // up to 5 costs that much.
        data.Table<SlotLevelUpTable, SlotLevelUpTableData>(TableIndex.SlotLevelUp,
            Enumerable.Range(1, 29).Select(l => new SlotLevelUpTableData
            {
                SlotLevel = l,
                Line0LevelUpMoneyCost = l * 100,
                Line1LevelUpMoneyCost = l * 100,
                Line2LevelUpMoneyCost = l * 100,
                Line3LevelUpMoneyCost = l * 100,
            }).ToArray());

        var slots = new List<SlotTableData>();
        for (int line = 0; line < 4; line++)
        {
            for (int slot = 0; slot < 5; slot++)
            {
                slots.Add(new SlotTableData
                {
                    SlotID = slots.Count,
                    ProductionLineID = line,
                    LineOrder = slot,
                    UnlockMoneyCost = slot == 0 ? 1000 * (line + 1) : 100 * slot,
                });
            }
        }

        data.Table<SlotTable, SlotTableData>(TableIndex.Slot, slots.ToArray());
        // Whole-number division opens a product group every five levels: levels 1 to 4 give 0,
        // level 5 gives 1 and level 30 gives 6.
        data.Table<FactoryLevelUpTable, FactoryLevelUpTableData>(TableIndex.FactoryLevelUp,
            Enumerable.Range(1, 30).Select(l => new FactoryLevelUpTableData
            {
                FactoryLevel = l,
                LevelUpMoneyCost = l * 10,
                MaxOpenProductGroupID = l / 5,
                HammerPower = l,
            }).ToArray());
        data.Table<SupplyMachineLevelUpTable, SupplyMachineLevelUpTableData>(TableIndex.SupplyMachineLevelUp,
            Enumerable.Range(1, 30).Select(l => new SupplyMachineLevelUpTableData
            {
                SupplyMachineLevel = l,
                MaxSupplyCount = 5,
                Line0LevelUpMoneyCost = l * 7,
                Line1LevelUpMoneyCost = l * 7,
                ProductGroupID0SupplySpeed = 2f,
                ProductGroupID1SupplySpeed = 2f,
            }).ToArray());
        data.Table<FactoryRebirthTable, FactoryRebirthTableData>(TableIndex.FactoryRebirth,
            new FactoryRebirthTableData { RebirthConditionFactoryLevel = 20 });
        // One product for each group from 0 to 7, with ids 100 to 107, so the id names the group.
        data.Table<ProductTable, ProductTableData>(TableIndex.Product,
            Enumerable.Range(0, 8).Select(g => new ProductTableData { ProductID = 100 + g, ProductGroupID = g, GroupOrder = 0, HP = 10, MoneyReward = 5 }).ToArray());
        data.Table<MachineTable, MachineTableData>(TableIndex.Machine,
            new MachineTableData { MachineID = Hammer, MachineGrade = 0, BasePower = 10, BaseSpeed = 1, BaseDuration = 20 });
        // Tuning has a row for level 2 alone: 30 material here and 5 experience in the next table.
        data.Table<MachineTuningMaterialTable, MachineTuningMaterialTableData>(TableIndex.MachineTuningMaterial,
            new MachineTuningMaterialTableData { TuningLevel = 2, RequiredMaterialGeneral = 30 });
        data.Table<MachineTuningExpTable, MachineTuningExpTableData>(TableIndex.MachineTuningExp,
            new MachineTuningExpTableData { TuningLevel = 2, RequiredExpGeneral = 5 });
        // The two purchases have different prices, so the amount paid shows which row was used:
        // 100 for count 0 and 250 for count 1.
        data.Table<BoxGeneralTable, BoxGeneralTableData>(TableIndex.BoxGeneral,
            new BoxGeneralTableData { PurchaseCount = 0, PurchaseMoneyCost = 100 },
            new BoxGeneralTableData { PurchaseCount = 1, PurchaseMoneyCost = 250 });
        data.Table<StoreBoxTable, StoreBoxTableData>(TableIndex.StoreBox,
            new StoreBoxTableData { BoxID = 0, GachaType = 0, GeneralMachineChance = 1, AddExp = 1 },
            new StoreBoxTableData { BoxID = 1, GachaType = 5, GeneralMachineChance = 1, AddExp = 1 });
        // Level 2 needs 3 experience and each store box above adds 1, so a test can reach it in a
        // few steps.
        data.Table<LevelGachaBoxTable, LevelGachaBoxTableData>(TableIndex.LevelGachaBox,
            new LevelGachaBoxTableData { BoxLevel = 1, Cost = 30, GeneralMachineChance = 1, NeededExp = 0 },
            new LevelGachaBoxTableData { BoxLevel = 2, Cost = 60, GeneralMachineChance = 1, NeededExp = 3 });
        data.Table<BoxSameMachineSelectTable, BoxSameMachineSelectTableData>(TableIndex.BoxSameMachineSelect,
            new BoxSameMachineSelectTableData { TuningLevel = 1, SelectWeight = 1 });
        // With a single manager and equal minimum and maximum for each value, the random draw has
        // one possible outcome.
        data.Table<ManagerTable, ManagerTableData>(TableIndex.Manager,
            new ManagerTableData { ManagerID = 0, MinRebirthCount = 0, SelectionWeight = 10, FixSpeedMin = 1, FixSpeedMax = 1, MoveSpeedMin = 1, MoveSpeedMax = 1, StaminaMin = 1, StaminaMax = 1 });
        // Runs after all the rows are in, since a table can process just what it holds by then. An
        // index without a table is skipped.
        foreach (var index in new[] { TableIndex.StoreBox, TableIndex.LevelGachaBox, TableIndex.Manager, TableIndex.SlotLevelUp, TableIndex.FactoryLevelUp, TableIndex.SupplyMachineLevelUp, TableIndex.MachineTuningExp })
        {
            data.Tables.GetTable(index)?.LoadingPostProcess();
        }
    }

    public void Dispose()
    {
        // The engine works in this folder, so it is shut down before the folder is deleted. An
        // IOException while deleting is ignored: a leftover temporary folder should not fail a
        // test that passed.
        Engine.Quit();
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }
}
