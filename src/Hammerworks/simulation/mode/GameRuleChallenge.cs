using Hammerworks.Core.App;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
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
        : base(injector, camera)
    {
        if (injector == null)
        {
            return;
        }

        injector.Bind(this);
        ruleID = id;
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
        if (rebirth != null && level != null)
        {
            hammerPower = level.HammerPower * rebirth.EarningMoneyPerPower;
        }

        bonusTime = bonus;
    }

    public double GetDamageFactor() => rebirthData?.EarningMoneyPerPower ?? 1d;

    public void AddCurrentMoney(double money) => currentMoney += money;

    public override void OnEnableRule()
    {
        SetSupplyMode(ProductSupplyer.SupplyerType.Challenge, false);
        ReadyChallenge();
    }

    /// <summary>
    /// Prepares a run from the next sell-off's row: its time, its target, and (for a retry by ad) the money of the
    /// failed attempt kept. The mounted machines' power is scaled by the row's earning factor.
    /// </summary>
    public void ReadyChallenge()
    {
        var mode = Mode;
        if (userInfo != null && mode?.GetTable() is { } tables)
        {
            int sellOff = userInfo.GetIntData(IntUserInfoIndex.SellOffCount);
            var rebirth = (tables.GetTable(TableIndex.FactoryRebirth) as FactoryRebirthTable)?.GetData(sellOff + 1);
            var level = (tables.GetTable(TableIndex.FactoryLevelUp) as FactoryLevelUpTable)?.GetData(userInfo.GetSelectedWorldFactoryLevel());
            Setdata(rebirth, level, 0f);
            userInfo.SetLongData(LongUserInfoIndex.LastSellOffTryTime, userInfo.NowTicks());
            mode.ScaleMachinePower(GetDamageFactor());
        }

        if (rebirthData == null)
        {
            return;
        }

        challengeTime = rebirthData.TimeLimit;
        if (joinType != GlobalConstants.ChallangeJoinRetryAD)
        {
            currentMoney = 0d;
        }

        startedMoney = currentMoney;
        goalMoney = rebirthData.TargetMoneyAmount;
        if (mode != null)
        {
            RequestCountdown(StartChallenge);
        }
    }

    public void StartChallenge()
    {
        startGame = true;
        SetSupplyMode(ProductSupplyer.SupplyerType.Challenge, true);
    }

    protected override bool IsGoalReached() => currentMoney >= goalMoney;

    /// <summary>The run ends: a failure counts; the lines are cleared and their challenge supply stops.</summary>
    public override void FinishChallenge()
    {
        startGame = false;
        bool success = rebirthData != null && rebirthData.TargetMoneyAmount <= currentMoney;
        if (!success)
        {
            userInfo?.AddIntData(IntUserInfoIndex.SellOffFailCount, 1);
        }

        SetSupplyMode(ProductSupplyer.SupplyerType.Challenge, false);
        RaiseFinished(success);

        // A won takeover sells the factory off at once; the result window stays over the new factory until closed.
        if (success)
        {
            Mode?.Execute(null, new Hammerworks.Commands.Progression.SellOffMsg(), null);
        }
    }

    protected override void OnProductHit(ProductBase product) => AddCurrentMoney(hammerPower);

    public override void OnDisableRule()
    {
        RestoreNormalLines();
    }
}
