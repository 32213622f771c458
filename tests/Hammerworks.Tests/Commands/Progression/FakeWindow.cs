/*
 * Lets one class play many different windows for the progression commands. Calls arrive as short
 * strings in the order they were made, while some data overloads put figures into fields for tests
 * that need the numbers themselves. The many SetData overloads are told apart by their parameter
 * types, and the wording of their strings shows which one ran. Nothing is cleared between calls:
 * the list grows, and a field keeps its last value.
 */
using Hammerworks.Commands.Production.Products;
using Hammerworks.Commands.Progression.Banks;
using Hammerworks.Commands.Progression.Boosts;
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Commands.Progression.Quests;
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Events;
using Hammerworks.Simulation.Gacha;

namespace Hammerworks.Tests.Commands.Progression;

/// <summary>A window that takes every progression window contract and writes down each call it receives.</summary>
internal sealed class FakeWindow : WindowBase, IOfflineRewardWindow, IUpdateNoticeWindow, IMnAWindow, IPiggyBankWindow,
    IRightSideHUDWindow, IGachaResultWindow, IGameDescripterTutorialWindow, IChallengeRewardInfoWindow, IChallengeCountDownWindow,
    IChallengeTopHUDWindow, ICoinDungeonTopHUDWindow, IMainMenuHUDWindow, IWorldBottomHUDWindow, IQuestHUDWindow,
    IChallengeResultWindow, ICoinDungeonResultWindow, IUIEffectWindow, IProductWindow, INoticeBonusHammerWindow, IResultRewardWindow,
    IGoldStatWindow, ISupplyMachineBoostWindow
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Filled by the test and keyed by slot index; a slot without an entry stands for a missing
    /// button.
    /// </summary>
    public readonly Dictionary<int, IQuestStatusButton> Buttons = new();
    public Action? StartCallback;
    /// <summary>
    /// Written by three SetData overloads, so it reflects whichever ran last. The win-or-lose
    /// overload puts the reward here, not the money earned.
    /// </summary>
    public double Money;
    public float Current;
    public float Max;
    /// <summary>
    /// Set by the FactoryRebirthTableData overload and by the win-or-lose result overload.
    /// </summary>
    public int Gold;
    public int RetryCost;
    public int Fails;

    public void ShowPackageVFX(bool on) => Calls.Add("package " + on);

    /// <summary>
    /// Adds nothing to Calls, so a test must read Max, Current and Money; the package flag is not
    /// kept.
    /// </summary>
    public void SetData(float maxSeconds, float currentSeconds, double money, bool package)
    {
        Max = maxSeconds;
        Current = currentSeconds;
        Money = money;
    }

    public void SetData(bool forced) => Calls.Add("forced " + forced);

    /// <summary>
    /// Keeps three of the twelve values and adds nothing to Calls.
    /// </summary>
    public void SetData(FactoryRebirthTableData row, double targetMoney, float timeLimit, float earningMoneyPerPower, int gold,
        int retryDiamondCost, long lastTryTime, float waitSecondsAfterFail, bool canSellOff, int conditionLevel, int factoryLevel, int failCount)
    {
        Gold = gold;
        RetryCost = retryDiamondCost;
        Fails = failCount;
    }

    public void SetData(PiggyBankType openType) => Calls.Add("piggy " + openType);

    public void SetOpenBoostBtn(GameEvent type, float multiply, float lifeTimeSec) => Calls.Add($"boost {type} {multiply} {lifeTimeSec}");

    public void SetCloseBoostBtn(GameEvent type) => Calls.Add($"close boost {type}");

    public void SetData(double hammerPower, float multiply, int time) => Calls.Add($"bonus hammer {hammerPower} {multiply} {time}");

    /// <summary>
    /// Writes to both places: 50 gives Money 50 and the entry "result 50".
    /// </summary>
    public void SetData(double money)
    {
        Money = money;
        Calls.Add("result " + money);
    }

    public void PayHeld() => Calls.Add("pay held");

    public void RefreshStat() => Calls.Add("gold stat");

    /// <summary>
    /// Explicit because the class also has a public SetData(int), and two public methods cannot
    /// share a signature. A call through ISupplyMachineBoostWindow lands here, while one through
    /// the class itself lands on the public method and records "reward info".
    /// </summary>
    void ISupplyMachineBoostWindow.SetData(int line) => Calls.Add("supply boost " + line);

    public void ShowStartBoostTimeWin(GameEvent type) => Calls.Add($"boost time {type}");

    public void SetSuperHammerMode(bool on) => Calls.Add("super hammer mode " + on);

    public void SetShowData(UIEffectIndex effectIndex) => Calls.Add("effect " + effectIndex);

    public void SetGachaShowData(GachaResult result) => Calls.Add("box opening");

    public void ShowSuperHammerNode(bool show) => Calls.Add("super hammer " + show);

    /// <summary>
    /// Takes the same type as SetGachaShowData, so the entries differ: "gacha" here, "box opening"
    /// there.
    /// </summary>
    public void SetData(GachaResult result) => Calls.Add("gacha");

    public void SetData(IReadOnlyList<string> textIDs, bool flip, Action? finishCallback) => Calls.Add("pages " + string.Join(",", textIDs));

    /// <summary>
    /// Writes the type name of each step, so a test can check their kind and order. Steps A and B
    /// with flip give "steps A,B flipped".
    /// </summary>
    public void SetData(IReadOnlyList<Hammerworks.Tutorial.TutorialBase> steps, bool flip, Action? finishCallback) =>
        Calls.Add("steps " + string.Join(",", steps.Select(s => s.GetType().Name)) + (flip ? " flipped" : string.Empty));

    public void OnClickEventSignal() => Calls.Add("signal");

    public void SetData(int sellOffCount) => Calls.Add("reward info " + sellOffCount);

    /// <summary>
    /// Stored and not run, so the test chooses when the start happens; a null replaces an earlier
    /// callback.
    /// </summary>
    public void SetStartCallback(Action? start) => StartCallback = start;

    public void SetGoalMoney(double goalMoney) => Calls.Add("goal " + goalMoney);

    public void SetMoney(double currentMoney) => Calls.Add("money " + currentMoney);

    public void SetTime(float remainTime) => Calls.Add("time " + remainTime);

    public void SetGoalCoin(int goalCoin) => Calls.Add("goal coin " + goalCoin);

    public void SetCurrentCoin(int currentCoin) => Calls.Add("coin " + currentCoin);

    public void SetEnableButton(int enabledCount) => Calls.Add("enable " + enabledCount);

    public void SetVisibleButton(int visibleCount) => Calls.Add("visible " + visibleCount);

    public void SetAllOpenStatus() => Calls.Add("all open");

    public void RefreshArrowStatus() => Calls.Add("arrows");

    /// <summary>
    /// The wording differs from RefreshArrowStatus, which keeps the two arrow refreshes apart when
    /// a list is compared.
    /// </summary>
    public void RefreshArrow() => Calls.Add("world arrows");

    /// <summary>
    /// Target and current money are not kept. A win without a retry offer reads "result True retry
    /// False".
    /// </summary>
    public void SetData(bool won, int gold, double targetMoney, double currentMoney, double moneyReward, bool retryOffered)
    {
        Gold = gold;
        Money = moneyReward;
        Calls.Add($"result {won} retry {retryOffered}");
    }

    /// <summary>
    /// Current comes before goal, so a failed run with 3 coins of 10 reads "dungeon False 3/10"
    /// before the retry part.
    /// </summary>
    public void SetData(bool cleared, DungeonTableData row, int goalCoin, int currentCoin, bool retryOffered) =>
        Calls.Add($"dungeon {cleared} {currentCoin}/{goalCoin} retry {retryOffered}");

    public void SetFactoryIndex(int line) => Calls.Add("line " + line);

    public void RefreshScroll() => Calls.Add("scroll");

    /// <summary>
    /// Gives null for a slot that was not registered, which lets a test run a command against a
    /// missing button.
    /// </summary>
    public IQuestStatusButton? GetQuestButton(int slotIndex) => Buttons.GetValueOrDefault(slotIndex);
}
