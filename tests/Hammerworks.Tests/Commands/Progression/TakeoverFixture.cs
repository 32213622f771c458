using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Commands.Progression;

/// <summary>
/// The takeover on a small fixture: world rows 0 to 2 (the first sold from level 20, the next factory's own
/// condition as given), a 60 s wait after a failed run, a retry base of 30 diamonds, a settable clock, and the
/// takeover and result windows standing in as recorders.
/// </summary>
internal sealed class TakeoverFixture : IDisposable
{
    public const float Wait = 60f;
    public const int CostBase = 30;
    public static readonly long Start = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc).Ticks;

    public long Now = Start;

    public TakeoverFixture(int nextConditionLevel = ProgressionFixture.SellOffLevel)
    {
        F = new ProgressionFixture(
            tables: t =>
            {
                t.Config(ModeFixture.Config.Concat(new[]
                {
                    (ConfigTypeID.CHALLENGE_WAITING_TIME_AFTER_FAIL, (double)Wait),
                    (ConfigTypeID.CHALLENGE_RETRY_DIAMOND_COST_BASE, (double)CostBase),
                }).ToArray());
                // The next factory's own condition differs from the current one's, so a gate read from the
                // wrong row shows.
                t.Table<FactoryRebirthTable, FactoryRebirthTableData>(TableIndex.FactoryRebirth,
                    Enumerable.Range(0, 3).Select(c => new FactoryRebirthTableData
                    {
                        RebirthCount = c,
                        RebirthConditionFactoryLevel = c == 0 ? ProgressionFixture.SellOffLevel : nextConditionLevel,
                        EarningMoneyPerPower = 3f,
                        TargetMoneyAmount = 1000,
                        TimeLimit = 30,
                        TextID = "Factory_Name_" + c,
                        EnemyNameTextID = "Factory_Enemy_Name_" + c,
                        Dialogue1TextID = "Factory_Enemy_Dialogue1_" + c,
                        Dialogue2TextID = "Factory_Enemy_Dialogue2_" + c,
                        GoodsRewardType = (int)RewardType.Diamond,
                        GoodsRewardAmount = 12.9,
                    }).ToArray());
            },
            player: p => p.SetSelectedWorldFactoryLevel(ProgressionFixture.SellOffLevel));
        F.Player.SetClock(() => Now);
        Window = Install<TakeoverWindow>(WindowID.MnAWin);
        ResultWindow = Install<TakeoverWindow>(WindowID.MnAResultWin);
    }

    public ProgressionFixture F { get; }

    public TakeoverWindow Window { get; }

    public TakeoverWindow ResultWindow { get; }

    public UserInfo Player => F.Player;

    public GameRuleChallenge Challenge => (GameRuleChallenge)F.Mode.GetGameRule(GameRuleID.Challenge)!;

    /// <summary>Whole engine frames: the mode, the windows and the window manager's delayed queue.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            F.Mode.Engine.Step(1f / 60f);
        }
    }

    public T Install<T>(WindowID id) where T : WindowBase, new()
    {
        F.Remove(id);
        var window = new Node(id.ToString(), F.Mode.Engine).AddComponent<T>();
        window.Configure(id, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, false);
        window.InitWindow(F.Windows, F.Windows);
        Assert.True(F.Windows.Add(id, window));
        return window;
    }

    /// <summary>Joins the takeover from the world map and plays the run to its end, reaching the goal or not.</summary>
    public void PlayRun(bool reachGoal)
    {
        F.Mode.Execute(null, new ChangeGameRuleMsg(GameRuleID.Main, GameRuleID.OutGame, false, -1), null);
        F.Run(new SetChallangeJoinCostMsg(GlobalConstants.ChallangeJoinFree, 0));
        F.Mode.Execute(null, new ChangeGameRuleMsg(GameRuleID.OutGame, GameRuleID.Challenge, false, -1), null);
        Step(3 * 60 + 2); // the count-down, when one is on screen
        Assert.True(Challenge.IsStarted);
        if (reachGoal)
        {
            Challenge.AddCurrentMoney(Challenge.GoalMoney);
            F.Frames(1);
        }
        else
        {
            F.Frames(31 * 60);
        }

        Assert.False(Challenge.IsStarted);
    }

    public void Dispose() => F.Dispose();
}

/// <summary>The takeover window's contract, with every number its open command gives.</summary>
internal sealed class TakeoverWindow : WindowBase, IMnAWindow, IMnAResultWindow
{
    public int Gold;
    public int RetryCost;
    public int Fails;
    public int NeededLevel;
    public long LastTry;
    public string? Result;

    public void SetData(FactoryRebirthTableData row, double targetMoney, float timeLimit, float earningMoneyPerPower, int gold,
        int retryDiamondCost, long lastTryTime, float waitSecondsAfterFail, bool canSellOff, int conditionLevel, int factoryLevel, int failCount)
    {
        Gold = gold;
        RetryCost = retryDiamondCost;
        Fails = failCount;
        NeededLevel = conditionLevel;
        LastTry = lastTryTime;
    }

    public void SetData(bool isWin, int gold, double money, string factoryName) => Result = $"{isWin} {gold} {money} [{factoryName}]";
}
