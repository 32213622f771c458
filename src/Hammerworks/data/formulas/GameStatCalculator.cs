using Hammerworks.Core.App;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;

namespace Hammerworks.Data.Formulas;

/// <summary>
/// Every number of the economy that depends on the tables and the player state: tap power, sale
/// prices, machine power and speed, manager speeds, upgrade cost multipliers, idle cash, the
/// rewarded-ad money and the laboratory buffs. It changes no state but its own buff sums and boost
/// multipliers; each formula keeps the float or double arithmetic the balance was tuned with, and
/// falls back to a fixed value when a table, row or the player state is missing.
/// </summary>
public class GameStatCalculator : IInjectable
{
    private const int GlobalKey = GlobalConstants.GlobalIndex;

    [Inject]
    private ITableContainer? tables;

    [Inject]
    private UserInfo? userInfo;

    private readonly BonusFactor bonusFactor = new();
    private readonly LabStats labFactor = new();

    public void Init(Injector? injector)
    {
        if (injector == null)
        {
            return;
        }

        injector.Inject(this);
        RefreshLabStats();
    }

    /// <summary>Sets the inputs directly, for a calculator used outside the game scene (tools, tests).</summary>
    public void Init(ITableContainer? tableContainer, UserInfo? player)
    {
        tables = tableContainer;
        userInfo = player;
        RefreshLabStats();
    }

    public bool IsValid() => tables != null && userInfo != null;

    public BonusFactor GetBonusFactors() => bonusFactor;

    /// <summary>Rebuilds the lab buffs; run after any lab item is added, raised or removed.</summary>
    public void RefreshLabStats() => labFactor.RefreshStats(userInfo, Table<LabItemTable>(TableIndex.LabItem));

    private T? Table<T>(TableIndex index)
        where T : class => tables?.GetTable(index) as T;

    private int SelectedLevel => userInfo?.GetSelectedWorldFactoryLevel() ?? -1;

    private int SellOffCount => userInfo?.GetIntData(IntUserInfoIndex.SellOffCount) ?? 0;

    private float Boost(BonusFactor.Index index, int key) => bonusFactor.Get(index, key);

    private float Lab(CoinBuffID id) => labFactor.GetBuffStat(id);

    private static double Config(ConfigCommonTable config, ConfigTypeID id) => config.GetData(id);

    public double GetHammerPower()
    {
        if (tables == null)
        {
            return 0d;
        }

        var row = Table<FactoryLevelUpTable>(TableIndex.FactoryLevelUp)?.GetData(SelectedLevel);
        if (row == null)
        {
            return 1d;
        }

        return row.HammerPower * Boost(BonusFactor.Index.SuperHammer_0, GlobalKey);
    }

    /// <summary>The additive price bonus of a line: factory level, supply machine and vehicle.</summary>
    public double GetProductBoosts(int factoryIndex)
    {
        double factoryBonus = Table<FactoryLevelUpTable>(TableIndex.FactoryLevelUp)?.GetData(SelectedLevel)?.MoneyBonus ?? 0d;
        int supplyBonus = Table<SupplyMachineTable>(TableIndex.SupplyMachine)?.GetData(factoryIndex)?.MoneyBonus ?? 0;
        float vehicleBonus = Table<VehicleTable>(TableIndex.Vehicle)?.GetData(factoryIndex)?.MoneyBonus ?? 0f;
        return factoryBonus + supplyBonus + vehicleBonus;
    }

    /// <summary>Sale money of a product step on a line: the table price times credits, bonuses, lab and money boost.</summary>
    public double GetProductProfit(double tableProfit, int factoryIndex)
    {
        if (userInfo == null)
        {
            return tableProfit;
        }

        int credits = userInfo.GetIntData(IntUserInfoIndex.UsedCreditNum) + 1;
        return (GetProductBoosts(factoryIndex) + credits + Lab(CoinBuffID.ProductSellingPrice))
            * tableProfit
            * Boost(BonusFactor.Index.MoneyBoost, GlobalKey);
    }

    public double GetMachineBasicPower(int machineID, int slotLevel)
    {
        var machine = Table<MachineTable>(TableIndex.Machine)?.GetData(machineID);
        if (machine == null)
        {
            FormulaLog.Info("GetMachineBasicPower: err: machineTableData: " + machineID);
            return 0d;
        }

        var slot = Table<SlotLevelUpTable>(TableIndex.SlotLevelUp)?.GetData(slotLevel);
        if (slot == null)
        {
            FormulaLog.Info("GetMachineBasicPower: err: SlotLevelUpTableData: " + slotLevel);
            return 0d;
        }

        return slot.GetMachinePower(machine.MachineGrade) + machine.BasePower;
    }

    public double GetLevelUpMachineBasicPower(int machineID, int slotLevel, int addSlotLevel) =>
        GetMachineBasicPower(machineID, slotLevel + addSlotLevel);

    /// <summary>Power of a mounted machine: slot power plus base, times its tuning bonus and the power boost.</summary>
    public double GetMachinePower(int machineID, int machineLevel, int slotLevel)
    {
        var machine = Table<MachineTable>(TableIndex.Machine)?.GetData(machineID);
        if (machine == null)
        {
            return 0d;
        }

        var slot = Table<SlotLevelUpTable>(TableIndex.SlotLevelUp)?.GetData(slotLevel);
        if (slot == null)
        {
            FormulaLog.Info("GetMachineBasicPower: err: SlotLevelUpTableData: " + slotLevel);
            return 0d;
        }

        return (slot.GetMachinePower(machine.MachineGrade) + machine.BasePower)
            * (GetMachinePowerBoost(machineID, machineLevel) + 1d)
            * Boost(BonusFactor.Index.PowerBoost, GlobalKey);
    }

    public double GetLevelUpMachinePower(int machineID, int machineLevel, int slotLevel, int addSlotLevel) =>
        GetMachinePower(machineID, machineLevel, slotLevel + addSlotLevel);

    /// <summary>Kept for callers of the old interface; power comes from the three-argument form.</summary>
    public double GetMachinePower(int accumTuningExp, int currentTuningLevel)
    {
        _ = accumTuningExp;
        _ = currentTuningLevel;
        return 0d;
    }

    /// <summary>The tuning bonus at a level, with the experience the machine has gathered over all levels.</summary>
    public double GetMachinePowerBoost(int machineID, int machineLevel)
    {
        var machine = Table<MachineTable>(TableIndex.Machine)?.GetData(machineID);
        var tuning = Table<MachineTuningExpTable>(TableIndex.MachineTuningExp);
        if (machine == null || tuning?.GetData(machineLevel) == null)
        {
            return 0d;
        }

        int ownExp = userInfo?.GetMachineExp(machineID) ?? 0;
        return GetMachinePowerBoost(machineID, machineLevel, SaturatingAdd(tuning.GetAccumExp(machineLevel, machine.MachineGrade), ownExp));
    }

    public double GetMachinePowerBoost(int machineID, int machineLevel, int machineExp)
    {
        var machine = Table<MachineTable>(TableIndex.Machine)?.GetData(machineID);
        return machine == null ? 0d : PowerBoost(machine, machineLevel, machineExp);
    }

    // The three columns are floats and the bonus is summed in single precision.
    private static double PowerBoost(MachineTableData machine, int level, int exp)
    {
        float boost = machine.PowerBoostBase + (machine.PowerBoostExpAdd * exp) + (machine.PowerBoostLevelAdd * level);
        return boost;
    }

    /// <summary>The bonus the stat panel shows: with the machine's experience past what the level required, or the level's own total.</summary>
    public double GetPredictMachinePowerBoost(int machineID, int machineLevel, bool useMachineExp)
    {
        var tuning = Table<MachineTuningExpTable>(TableIndex.MachineTuningExp);
        var tuningRow = tuning?.GetData(machineLevel);
        var machine = Table<MachineTable>(TableIndex.Machine)?.GetData(machineID);
        if (tuning == null || tuningRow == null || machine == null)
        {
            return 0d;
        }

        int accum = tuning.GetAccumExp(machineLevel, machine.MachineGrade);
        int exp = accum;
        if (useMachineExp)
        {
            long past = (long)accum + (userInfo?.GetMachineExp(machineID) ?? 0) - tuningRow.GetRequiredExp(machine.MachineGrade);
            exp = (int)Math.Clamp(past, 0L, int.MaxValue);
        }

        return PowerBoost(machine, machineLevel, exp);
    }

    public double GetMachineEfficiency(int machineID, int machineLevel, int slotLevel)
    {
        var machine = Table<MachineTable>(TableIndex.Machine)?.GetData(machineID);
        if (machine == null)
        {
            return 0d;
        }

        return GetMachinePower(machineID, machineLevel, slotLevel) * (machine.BaseSpeed + machine.BaseRange);
    }

    /// <summary>Animation speed of a machine: the power boost, capped by the configured maximum.</summary>
    public float GetMachineSpeed(int machineID)
    {
        var machine = Table<MachineTable>(TableIndex.Machine)?.GetData(machineID);
        var config = Table<ConfigCommonTable>(TableIndex.ConfigCommon);
        if (machine == null || config == null)
        {
            return 1f;
        }

        float cap = (float)Config(config, ConfigTypeID.PRODUCTIVITY_MACHINE_BASE_SPEED_BOOST_VALUE);
        float boost = Boost(BonusFactor.Index.PowerBoost, GlobalKey);
        return boost >= cap ? cap : boost;
    }

    public int GetMachineDuration(int machineID) =>
        Table<MachineTable>(TableIndex.Machine)?.GetData(machineID)?.BaseDuration ?? GlobalConstants.DefaultMachineDuration;

    public float GetSupplyMachineSpeedBoost(int factoryIndex) => Boost(BonusFactor.Index.SupplyBoostSpeed, factoryIndex);

    public int GetSupplyMachineMaxAmountBoost(int factoryIndex) =>
        FloatToInt.Truncate(Boost(BonusFactor.Index.SupplyBoostMaxAmount, factoryIndex));

    public float GetSupplyMachineAmountBoost(int factoryIndex) => Boost(BonusFactor.Index.SupplyBoostSpeed, factoryIndex);

    public float GetManagerMoveSpeed(int baseMoveSpeed)
    {
        var config = Table<ConfigCommonTable>(TableIndex.ConfigCommon);
        if (userInfo == null || config == null)
        {
            return -1f;
        }

        float factor = (float)Config(config, ConfigTypeID.MANAGER_SPEED_FACTOR_VALUE);
        float initial = (float)Config(config, ConfigTypeID.MANAGER_SPEED_INITIAL_VALUE);
        return ((baseMoveSpeed * factor) + 1f) * initial;
    }

    public float GetManagerFixSpeed(int baseFixpeed)
    {
        var config = Table<ConfigCommonTable>(TableIndex.ConfigCommon);
        if (userInfo == null || config == null)
        {
            return -1f;
        }

        float factor = (float)Config(config, ConfigTypeID.MANAGER_FIX_SPEED_FACTOR_VALUE);
        float initial = (float)Config(config, ConfigTypeID.MANAGER_FIX_SPEED_INITIAL_VALUE);
        return ((baseFixpeed - 1) * factor) + initial;
    }

    /// <summary>Level curve L x A / (L + B) of a world factory; a negative index means the newest one.</summary>
    public float GetFactoryFactor(float factorA, float factorB, int worldFactoryIndex)
    {
        if (userInfo == null)
        {
            return 0f;
        }

        int world = worldFactoryIndex < 0 ? SellOffCount : worldFactoryIndex;
        int level = userInfo.GetFactoryLevel(world);
        return level * factorA / (level + factorB);
    }

    public float GetRebirthFactor(float factorA) => SellOffCount * factorA;

    // The sell-off count enters the cost curves through single precision, as the balance was tuned.
    private double SellOffTerm(double factorB)
    {
        double s = (float)SellOffCount;
        double term = (s * factorB) + 1d;
        return term * term;
    }

    // The lab discount is taken off the squared sell-off term; a multiplier never goes below 0,
    // so no discount can make an upgrade pay the player.
    private double Discounted(double factorA, double factorB, CoinBuffID discount) =>
        Math.Max(0d, SellOffTerm(factorB) - Lab(discount)) * factorA;

    public double GetBuildingLevelUpFactor(double factorA, double factorB) => Discounted(factorA, factorB, CoinBuffID.FactoryLevelUpCost);

    public double GetSupplyMachineLevelUpFactor(double factorA, double factorB) => Discounted(factorA, factorB, CoinBuffID.SupplyMachineLevelUpCost);

    public double GetSlotLevelUpFactor(double factorA, double factorB) => Discounted(factorA, factorB, CoinBuffID.SlotLevelUpCost);

    public double GetBuildingLevelUpFactorNOBuff(double factorA, double factorB) => SellOffTerm(factorB) * factorA;

    public double GetSlotLevelUpFactorNOBuff(double factorA, double factorB) => SellOffTerm(factorB) * factorA;

    /// <summary>Idle cash of a world factory card: grows with its mounted machines, its level curve and its place in the world.</summary>
    public double GetIdleCashReward(int worldFactoryIndex)
    {
        var config = Table<ConfigCommonTable>(TableIndex.ConfigCommon);
        var rebirth = Table<FactoryRebirthTable>(TableIndex.FactoryRebirth)?.GetData(worldFactoryIndex);
        if (config == null || rebirth == null)
        {
            return 0d;
        }

        float levelCurve = GetFactoryFactor(
            (float)Config(config, ConfigTypeID.IDLE_REWARD_EXPONENTIAL_MOD_1),
            (float)Config(config, ConfigTypeID.IDLE_REWARD_EXPONENTIAL_MOD_2),
            worldFactoryIndex);

        double machineSum = (Config(config, ConfigTypeID.GENERAL_MACHINE_FACTOR) * GetMountedMachineCount(MachineGrade.Grade0, worldFactoryIndex))
            + (Config(config, ConfigTypeID.ADVANCE_MACHINE_FACTOR) * GetMountedMachineCount(MachineGrade.Grade1, worldFactoryIndex))
            + (Config(config, ConfigTypeID.SUPER_MACHINE_FACTOR) * GetMountedMachineCount(MachineGrade.Grade2, worldFactoryIndex))
            + (Config(config, ConfigTypeID.LEGEND_MACHINE_FACTOR) * GetMountedMachineCount(MachineGrade.Grade3, worldFactoryIndex))
            + (Config(config, ConfigTypeID.SUPERLEGEND_MACHINE_FACTOR) * GetMountedMachineCount(MachineGrade.Grade4, worldFactoryIndex));

        float power = MathF.Pow((float)Config(config, ConfigTypeID.IDLE_REWARD_EXPONENTIAL_BASE), levelCurve);
        float worldTerm = rebirth.IdleFactoryFactor * worldFactoryIndex;

        return (machineSum + 1d)
            * (Config(config, ConfigTypeID.IDLE_REWARD_FACTOR) * (Config(config, ConfigTypeID.IDLE_REWARD_BASE) * power))
            * (worldTerm + 1d + Lab(CoinBuffID.IdleCash));
    }

    public int GetMountedMachineCount(MachineGrade grade, int worldFactoryIndex)
    {
        var machines = Table<MachineTable>(TableIndex.Machine);
        if (machines == null || userInfo == null)
        {
            return 0;
        }

        int count = 0;
        for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
        {
            for (int slot = 0; slot < GlobalConstants.MaxSlotNum; slot++)
            {
                int id = userInfo.GetMountedMachineID(worldFactoryIndex, line, slot);
                if (id >= 0 && machines.GetData(id)?.MachineGrade == (int)grade)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>Money for a rewarded ad: the next factory and supply-machine costs times the ad factor of the level and sell-off count.</summary>
    public double GetCurrentADBonusRewardMoney()
    {
        var adFactors = Table<ADMoneyBonusFactorTable>(TableIndex.ADMoneyBonusFactor);
        if (adFactors == null || userInfo == null)
        {
            return GlobalConstants.DefaultADMoneyBalanceFactor;
        }

        double cost = 1d;
        var factoryLevels = Table<FactoryLevelUpTable>(TableIndex.FactoryLevelUp);
        if (factoryLevels != null)
        {
            var row = factoryLevels.GetData(SelectedLevel);
            cost = row == null || row.LevelUpMoneyCost < 0d ? 1d : row.LevelUpMoneyCost;
        }

        int world = userInfo.GetSelectedWorldFactory();
        var supplyRow = Table<SupplyMachineLevelUpTable>(TableIndex.SupplyMachineLevelUp)?.GetData(userInfo.GetHighestSupplierSlotLevel(world));
        if (supplyRow == null)
        {
            return 0d;
        }

        int line = userInfo.GetHighestSupplierSlotLevelIndex(world);
        if (line is >= 0 and <= 3)
        {
            cost += supplyRow.GetMoneyCostForLine(line);
        }

        return cost * adFactors.GetFactor(SelectedLevel, SellOffCount);
    }

    public float GetLabItemTotalStat(CoinBuffID buff) => Lab(buff);

    /// <summary>One buff (type 0, 1 or 2: the item's first, second or third) of a lab item at a level.</summary>
    public float GetLabItemStat(int type, int labItemID, int level)
    {
        var row = Table<LabItemTable>(TableIndex.LabItem)?.GetData(labItemID);
        if (row == null || userInfo == null)
        {
            return 0f;
        }

        return type switch
        {
            0 => labFactor.CalculateStat(level, row.LabItemBuffBasePercent1, row.LabItemBuffAddPercent1),
            1 => labFactor.CalculateStat(level, row.LabItemBuffBasePercent2, row.LabItemBuffAddPercent2),
            2 => labFactor.CalculateStat(level, row.LabItemBuffBasePercent3, row.LabItemBuffAddPercent3),
            _ => 0f,
        };
    }

    private static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
