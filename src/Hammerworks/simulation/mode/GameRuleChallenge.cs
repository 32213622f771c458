/*
 * Runs the sell-off challenge by filling in the steps of TimedRunRule: the row, the score, the HUD
 * and the outcome. Setdata stores the row and derives the worth of a hit from it, and ResetScore
 * and ShowRun work from those values. Each hit reaches AddCurrentMoney through OnProductHit, and
 * IsGoalReached compares the running total with the goal. A won run ends in OnRunFinished, which
 * sends the sell-off command.
 */
using Hammerworks.Commands.Progression;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Simulation.Events;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Simulation.Mode;

/// <summary>
/// The timed sell-off challenge: every line makes challenge products, every tap and machine hit earns its damage as
/// challenge money, and reaching the target money within the time limit sells the factory off.
/// </summary>
public class GameRuleChallenge : TimedRunRule
{
    protected double goalMoney;
    protected double currentMoney;
    protected double startedMoney;
    protected double damageFactor = 1d;
    protected FactoryRebirthTableData? rebirthData;

    public GameRuleChallenge(Injector? injector, Camera? camera, GameRuleID id)
        : base(injector, camera, ProductSupplyer.SupplyerType.Challenge, GlobalConstants.ChallangeJoinRetryAD,
            "challenge set-up failed: no row for the next world factory")
    {
        if (injector == null)
        {
            return;
        }

        injector.Bind(this);
        ruleID = id;
        // SetHammerInfo overwrites the hit effect too, so the challenge effect must be set after
        // it or it would be lost.
        hammerInfo.SetHammerInfo(GameEvent.None);
        hammerInfo.SetHammeringVFX(GlobalConstants.VFXChallengeHammering);
    }

    public double GoalMoney => goalMoney;

    public double CurrentMoney => currentMoney;

    public double StartedMoney => startedMoney;

    public FactoryRebirthTableData? RebirthData => rebirthData;

    public void Setdata(FactoryRebirthTableData? rebirth, FactoryLevelUpTableData? level, float bonus)
    {
        rebirthData = rebirth;
        // A hit is worth power times money per power: 20 power at 3 money each makes 60. If either
        // row is null the previous hammerPower stays, though the row and the bonus time are still
        // replaced.
        if (rebirth != null && level != null)
        {
            hammerPower = level.HammerPower * rebirth.EarningMoneyPerPower;
        }

        bonusTime = bonus;
    }

    public double GetDamageFactor() => rebirthData?.EarningMoneyPerPower ?? 1d;

    /// <summary>Money from a tap or a machine hit; the HUD follows (directly: hits come many times a second).</summary>
    public void AddCurrentMoney(double money)
    {
        currentMoney += money;
        ModeWindows.Get<IChallengeTopHUDWindow>(Mode, WindowID.ChallengeTopHUDWin)?.SetMoney(currentMoney);
    }

    protected override void ClearRow() => rebirthData = null;

    /// <summary>The next sell-off's row: its time and its target.</summary>
    protected override bool SetUpRow(GameModeMain mode) => new SetUpChallengeInfoMsg(this).Execute(null, mode);

    protected override float? RowTimeLimit => rebirthData?.TimeLimit;

    protected override void ResetScore(bool keepFailedAttempt)
    {
        // A kept attempt carries its money on: after a failure at 400, currentMoney and
        // startedMoney both begin at 400. Otherwise both begin at 0.
        if (!keepFailedAttempt)
        {
            currentMoney = 0d;
        }

        startedMoney = currentMoney;
        // The row must be in place by now; the "!" only quiets the compiler and checks nothing at
        // run time.
        goalMoney = rebirthData!.TargetMoneyAmount;
    }

    protected override void ShowRun(GameModeMain mode)
    {
        mode.Execute(null, new ChallengeTopHUDSetGoalMoneyMsg(goalMoney), null);
        mode.Execute(null, new ChallengeTopHUDSetMoneyMsg(currentMoney), null);
        mode.Execute(null, new ChallengeTopHUDSetRemainTimeMsg(challengeTime), null);
    }

    protected override bool IsGoalReached() => currentMoney >= goalMoney;

    /// <summary>
    /// Judged on the row itself, so a cleared row counts as not won, while IsGoalReached uses the
    /// goal copied in ResetScore.
    /// </summary>
    protected override bool IsRunWon() => rebirthData != null && rebirthData.TargetMoneyAmount <= currentMoney;

    /// <summary>The result command books the failure and shows the result.</summary>
    protected override bool ShowResult(GameModeMain mode) =>
        new OpenChallengeResultWinToGameModeMsg(rebirthData, currentMoney, joinType, joinDiaCost, startedMoney).Execute(null, mode);

    protected override void BookUnshownResult(GameModeMain? mode, bool success)
    {
        // A win adds no count here; OnRunFinished acts on it.
        if (!success)
        {
            userInfo?.AddIntData(IntUserInfoIndex.SellOffFailCount, 1);
        }
    }

    /// <summary>A won takeover sells the factory off at once.</summary>
    protected override void OnRunFinished(GameModeMain? mode, bool success)
    {
        if (success)
        {
            mode?.Execute(null, new SellOffMsg(), null);
        }
    }

    /// <summary>
    /// Setdata has already multiplied the money per power into hammerPower, so applying
    /// GetDamageFactor here would count it twice.
    /// </summary>
    protected override void OnProductHit(ProductBase product) => AddCurrentMoney(hammerPower);

    protected override void ShowRemainTime() =>
        ModeWindows.Get<IChallengeTopHUDWindow>(Mode, WindowID.ChallengeTopHUDWin)?.SetTime(challengeTime);

    public override void OnDisableRule()
    {
        RestoreNormalLines();
    }
}
