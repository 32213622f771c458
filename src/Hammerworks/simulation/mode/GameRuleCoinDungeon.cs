using Hammerworks.Commands.Progression;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Simulation.Line;

namespace Hammerworks.Simulation.Mode;

/// <summary>
/// The timed coin dungeon: broken dungeon products earn coins toward a target within a time limit. A normal level
/// ends as soon as the target is reached; a special level runs until its time is up.
/// </summary>
public class GameRuleCoinDungeon : TimedRunRule
{
    protected int goalCoin;
    protected int currentCoin;
    protected int startedCoin;
    protected double damageFactor = 1d;
    protected DungeonTableData? dungeonData;
    protected float specialScaleFactor = 1f;

    public GameRuleCoinDungeon(Injector? injector, Camera? camera, GameRuleID id)
        : base(injector, camera, ProductSupplyer.SupplyerType.CoinDungeon, GlobalConstants.CoinDungeonJoinRetryAD,
            "dungeon set-up failed: no row for the reached floor")
    {
        if (injector == null)
        {
            return;
        }

        injector.Bind(this);
        ruleID = id;
    }

    public int GoalCoin => goalCoin;

    public int CurrentCoin => currentCoin;

    public DungeonTableData? DungeonData => dungeonData;

    public void Setdata(DungeonTableData? dungeon, float bonus, double power, float scaleFactor)
    {
        dungeonData = dungeon;
        bonusTime = bonus;
        hammerPower = power;
        specialScaleFactor = scaleFactor;
        if (dungeon != null)
        {
            hammerInfo.SetHammeringVFX(GlobalConstants.GetCoinDungeonCoinVFX(dungeon.IsSpecialLevel, dungeon.ProductPrefab));
        }
    }

    /// <summary>The run starts from closed lines in the dungeon's backdrop.</summary>
    protected override void PrepareLines()
    {
        var mode = Mode;
        if (mode != null && userInfo != null)
        {
            for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
            {
                mode.CloseFactoryLine(line);
            }

            mode.RefreshLineStatus(userInfo);
            mode.initStats(userInfo);
            for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
            {
                mode.GetLine(line)?.SetDungeonBG(0);
            }
        }
    }

    protected override void ClearRow() => dungeonData = null;

    /// <summary>The reached floor's row: its time and its target.</summary>
    protected override bool SetUpRow(GameModeMain mode) => new SetUpCoinDungeonInfoMsg(this).Execute(null, mode);

    protected override float? RowTimeLimit => dungeonData?.TimeLimit;

    protected override void ResetScore(bool keepFailedAttempt)
    {
        if (!keepFailedAttempt)
        {
            currentCoin = 0;
        }

        startedCoin = currentCoin;
        goalCoin = dungeonData!.TargetProductBreakAmount;
    }

    /// <summary>The HUD, and the lines' products and walls in a special level's size and look.</summary>
    protected override void ShowRun(GameModeMain mode)
    {
        bool special = dungeonData!.IsSpecialLevel > 0;
        mode.Execute(null, new CoinDungeonTopHUDSetGoalCoinMsg(goalCoin), null);
        mode.Execute(null, new CoinDungeonTopHUDSetCurrentCoinMsg(currentCoin), null);
        mode.Execute(null, new CoinDungeonTopHUDSetRemainTimeMsg(challengeTime), null);
        for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
        {
            var productionLine = mode.GetLine(line);
            productionLine?.SetProductScale(RunSupply, special ? specialScaleFactor : 1f);
            productionLine?.SetDungeonBG(special ? 1 : 0);
        }
    }

    /// <summary>
    /// One broken dungeon product; a normal level ends once the target is reached. Coins count only while the run
    /// counts, so a product broken after the end cannot finish the run a second time.
    /// </summary>
    public void AddDungeonCoin(int count)
    {
        if (dungeonData == null || !startGame)
        {
            return;
        }

        currentCoin += count;
        ModeWindows.Get<ICoinDungeonTopHUDWindow>(Mode, WindowID.CoinDungeonTopHUDWin)?.SetCurrentCoin(currentCoin);
        if (dungeonData.IsSpecialLevel <= 0 && currentCoin >= dungeonData.TargetProductBreakAmount)
        {
            startGame = false;
            FinishChallenge();
        }
    }

    protected override bool IsRunWon() => dungeonData != null && currentCoin >= dungeonData.TargetProductBreakAmount;

    /// <summary>The result command books the floor or the failure and pays a cleared floor.</summary>
    protected override bool ShowResult(GameModeMain mode) =>
        new OpenCoinDungeonResultWinToGameModeMsg(dungeonData, currentCoin, joinType, joinDiaCost, startedCoin).Execute(null, mode);

    protected override void BookUnshownResult(GameModeMain? mode, bool success)
    {
        if (userInfo == null || dungeonData == null)
        {
            return;
        }

        userInfo.AddIntData(success ? IntUserInfoIndex.Type1CoinDungeonLevel : IntUserInfoIndex.Type1CoinDungeonFailCount, 1);
        if (success)
        {
            mode?.Execute(null, new AddCoinDungeonReward(dungeonData, currentCoin), null);
        }
    }

    protected override void ShowRemainTime() =>
        ModeWindows.Get<ICoinDungeonTopHUDWindow>(Mode, WindowID.CoinDungeonTopHUDWin)?.SetTime(challengeTime);

    public override void OnDisableRule()
    {
        var mode = Mode;
        for (int line = 0; mode != null && line < GlobalConstants.MaxFactoryNum; line++)
        {
            mode.GetLine(line)?.SetProductScale(ProductSupplyer.SupplyerType.CoinDungeon, 1f);
        }

        RestoreNormalLines();
    }
}
