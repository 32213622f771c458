using Hammerworks.Core.App;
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
        : base(injector, camera)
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

    public override void OnEnableRule()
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

        SetSupplyMode(ProductSupplyer.SupplyerType.CoinDungeon, false);
        ReadyChallenge();
    }

    public void ReadyChallenge()
    {
        var mode = Mode;
        if (userInfo != null && mode?.GetTable() is { } tables)
        {
            int sellOff = userInfo.GetIntData(IntUserInfoIndex.SellOffCount);
            var dungeon = (tables.GetTable(TableIndex.Dungeon) as DungeonTable)?.GetData(userInfo.GetIntData(IntUserInfoIndex.Type1CoinDungeonLevel));
            var rebirth = (tables.GetTable(TableIndex.FactoryRebirth) as FactoryRebirthTable)?.GetData(sellOff + 1);
            var level = (tables.GetTable(TableIndex.FactoryLevelUp) as FactoryLevelUpTable)?.GetData(userInfo.GetSelectedWorldFactoryLevel());
            float scale = tables.GetTable(TableIndex.ConfigCommon) is ConfigCommonTable config ? (float)config.GetData(ConfigTypeID.SPECIAL_DUNGEON_SCALE_FACTOR) : 1f;
            if (rebirth != null && level != null)
            {
                Setdata(dungeon, 0f, level.HammerPower * rebirth.EarningMoneyPerPower, scale);
            }

            userInfo.SetLongData(LongUserInfoIndex.LastType1CoinDungeonPlayTime, DateTime.UtcNow.Ticks);
        }

        if (dungeonData == null)
        {
            Log.Info("dungeon data err:");
            return;
        }

        challengeTime = dungeonData.TimeLimit;
        if (joinType != GlobalConstants.CoinDungeonJoinRetryAD)
        {
            currentCoin = 0;
        }

        startedCoin = currentCoin;
        goalCoin = dungeonData.TargetProductBreakAmount;
        bool special = dungeonData.IsSpecialLevel > 0;
        if (mode != null)
        {
            for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
            {
                var productionLine = mode.GetLine(line);
                productionLine?.SetProductScale(ProductSupplyer.SupplyerType.CoinDungeon, special ? specialScaleFactor : 1f);
                productionLine?.SetDungeonBG(special ? 1 : 0);
            }

            RequestCountdown(StartDungeon);
        }
    }

    public void StartDungeon()
    {
        startGame = true;
        SetSupplyMode(ProductSupplyer.SupplyerType.CoinDungeon, true);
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
        if (dungeonData.IsSpecialLevel <= 0 && currentCoin >= dungeonData.TargetProductBreakAmount)
        {
            startGame = false;
            FinishChallenge();
        }
    }

    /// <summary>A run below the target counts as failed; otherwise the dungeon level rises.</summary>
    public override void FinishChallenge()
    {
        startGame = false;
        bool success = dungeonData != null && currentCoin >= dungeonData.TargetProductBreakAmount;
        if (userInfo != null && dungeonData != null)
        {
            userInfo.AddIntData(success ? IntUserInfoIndex.Type1CoinDungeonLevel : IntUserInfoIndex.Type1CoinDungeonFailCount, 1);
        }

        SetSupplyMode(ProductSupplyer.SupplyerType.CoinDungeon, false);
        RaiseFinished(success);
    }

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
