using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tests.Data.Formulas;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Commands.Progression;

/// <summary>
/// The factory game mode with both window managers in the scene and the rows the progression commands read:
/// world factory rows for sell-off counts 0 to 2 (the first sold from level 20), a reward row at level 20 (credit
/// 100, factor 0.5), one coin-dungeon floor and the final two product steps of groups 0 and 1 with quest amounts.
/// </summary>
internal sealed class ProgressionFixture : IDisposable
{
    public const int SellOffLevel = 20;
    public const int QuestChangeSeconds = 500;

    private readonly ModeFixture mode;

    public ProgressionFixture(Action<FormulaFixture>? tables = null, Action<UserInfo>? player = null)
    {
        mode = new ModeFixture(
            tables: t =>
            {
                t.Config(ModeFixture.Config.Concat(new[]
                {
                    (ConfigTypeID.QUEST_CHANGE_DURATION, (double)QuestChangeSeconds),
                    (ConfigTypeID.QUEST_CLEAR_REWARD_DIAMOND_CHANCE, 0d),
                    (ConfigTypeID.SPECIAL_DUNGEON_SCALE_FACTOR, 1.5d),
                }).ToArray());
                t.Table<FactoryRebirthTable, FactoryRebirthTableData>(TableIndex.FactoryRebirth,
                    Enumerable.Range(0, 3).Select(c => new FactoryRebirthTableData
                    {
                        RebirthCount = c,
                        RebirthConditionFactoryLevel = SellOffLevel,
                        EarningMoneyPerPower = 3f,
                        TargetMoneyAmount = 1000,
                        TimeLimit = 30,
                    }).ToArray());
                t.Table<FactoryRebirthRewardTable, FactoryRebirthRewardTableData>(TableIndex.FactoryRebirthReward,
                    new FactoryRebirthRewardTableData { FactoryLevel = SellOffLevel, RewardCredit = 100, RebirthRewardCreditFactor = 0.5f });
                t.Table<FactoryLevelUpTable, FactoryLevelUpTableData>(TableIndex.FactoryLevelUp,
                    Enumerable.Range(1, 30).Select(l => new FactoryLevelUpTableData { FactoryLevel = l, HammerPower = l }).ToArray());
                t.Table<DungeonTable, DungeonTableData>(TableIndex.Dungeon,
                    new DungeonTableData { DungeonLevel = 0, TargetProductBreakAmount = 10, TimeLimit = 20 });
                t.Table<ProductTable, ProductTableData>(TableIndex.Product,
                    new ProductTableData { ProductID = 0, ProductGroupID = 0, GroupOrder = 0, HP = 10, MoneyReward = 5 },
                    new ProductTableData { ProductID = 4, ProductGroupID = 0, GroupOrder = 4, HP = 10, QuestClearAmount = 3 },
                    new ProductTableData { ProductID = 5, ProductGroupID = 0, GroupOrder = 5, HP = 10, QuestClearAmount = 3, MoneyReward = 8 },
                    new ProductTableData { ProductID = 10, ProductGroupID = 1, GroupOrder = 4, HP = 10, QuestClearAmount = 4 },
                    new ProductTableData { ProductID = 11, ProductGroupID = 1, GroupOrder = 5, HP = 10, QuestClearAmount = 4 });
                tables?.Invoke(t);
            },
            player: player);
        Windows = WindowManagerScene.Build(null);
        WorldWindows = WindowManagerScene.BuildWorldSpace(null);
        mode.Mode.SetSceneObjects(GameModeID.Normal, Windows, WorldWindows, null);
        Mode = mode.Start();
    }

    public GameModeMain Mode { get; }

    public WindowManager Windows { get; }

    public WorldSpaceWindowManager WorldWindows { get; }

    public UserInfo Player => mode.Player;

    public ResourceAllocator Resources => mode.Resources;

    public bool Run(IMessageAction<GameModeMain> command) => command.Execute(null, Mode);

    public bool Run(IMessageAction<WindowID, WindowManager> command) => command.Execute(null, Windows);

    /// <summary>Replaces the window registered under <paramref name="id"/> by a recording stand-in.</summary>
    public FakeWindow Install(WindowID id) => Install<FakeWindow>(id);

    /// <summary>Replaces the window registered under <paramref name="id"/> by a bare window of type <typeparamref name="T"/>.</summary>
    public T Install<T>(WindowID id)
        where T : WindowBase, new()
    {
        var old = Windows.Get(id);
        var type = old?.MyWindowType ?? WindowType.Popup;
        var align = old?.RootAlign ?? RootAlignType.SafeArea;
        Remove(id);
        var window = new Node(id.ToString(), mode.Engine).AddComponent<T>();
        window.Configure(id, type, align, AvailiableSceneType.All, false);
        window.InitWindow(Windows, Windows);
        Assert.True(Windows.Add(id, window));
        return window;
    }

    public void Remove(WindowID id)
    {
        var old = Windows.Get(id);
        if (old != null)
        {
            Windows.Remove(id);
            old.Node.SetActive(false);
        }
    }

    public void Frames(int count = 30) => mode.Frames(count);

    public Hammerworks.Engine.Core.GameEngine Engine => mode.Engine;

    /// <summary>Whole engine frames: the mode and every open window tick, and window openings and closings complete.</summary>
    public void Steps(int count, float dt = 1f / 60f)
    {
        for (int i = 0; i < count; i++)
        {
            mode.Engine.Step(dt);
        }
    }

    /// <summary>The whole player state as saved; a refusal leaves it character for character.</summary>
    public string Snapshot() => Player.GetJson();

    public QuestInfo Quest(int slot) => Player.GetQuestSlot(Player.GetSelectedWorldFactory(), slot)!;

    public void Dispose() => mode.Dispose();
}
