using Hammerworks.Data.Tables;

namespace Hammerworks.Data.Formulas;

/// <summary>
/// Pushes the economy formulas into the running factory: a rule's tap power, a mounted machine's
/// power, speed and durability, and a line's supply. It holds no state; callers run it whenever a
/// level, product or boost that enters these numbers changes.
/// </summary>
public class StatRefresher
{
    public void FactoryStatRefresh(IHammerPowerReceiver? ruleMain, GameStatCalculator? calculator)
    {
        if (ruleMain == null || calculator == null)
        {
            return;
        }

        ruleMain.SetHammerPower(calculator.GetHammerPower());
    }

    /// <summary>Recomputes one mounted machine; a negative level, id or slot level (a closed slot) changes nothing.</summary>
    public void MachineStatRefresh(IStatMachine? mountedMachine, GameStatCalculator? calculator, int machineLevel, int slotLevel, bool refreshDuration, bool addHeal)
    {
        if (mountedMachine == null || calculator == null || machineLevel < 0 || mountedMachine.MachineID < 0 || slotLevel < 0)
        {
            return;
        }

        int id = mountedMachine.MachineID;
        double power = calculator.GetMachinePower(id, machineLevel, slotLevel);
        float speed = calculator.GetMachineSpeed(id);
        int duration = calculator.GetMachineDuration(id);
        mountedMachine.SetData(power, speed, duration, refreshDuration);
        if (addHeal)
        {
            mountedMachine.SetFullHeal();
        }
    }

    /// <summary>Sets a line's normal supply from its supply-machine level row, scaled by the line's supply boosts.</summary>
    public void RefreshSupplyMachineStat(IStatSupplyLine? line, int productGroupID, SupplyMachineLevelUpTableData? tableData, GameStatCalculator? calculator)
    {
        if (calculator == null || tableData == null || line == null)
        {
            return;
        }

        int index = line.LineIndex;
        float interval = getSupplyMachineLevelupValueByProductID(tableData, productGroupID);
        float supplyTime = interval / calculator.GetSupplyMachineSpeedBoost(index);
        int maxSupply = FloatToInt.SaturatingMultiply(tableData.MaxSupplyCount, calculator.GetSupplyMachineMaxAmountBoost(index));
        line.SetNormalSupply(productGroupID, supplyTime, 1, maxSupply, true);
    }

    /// <summary>The supply interval of a product group 0..14; the float maximum (never supplies) for any other group.</summary>
    public float getSupplyMachineLevelupValueByProductID(SupplyMachineLevelUpTableData? tableData, int productGroupID) =>
        tableData?.GetProductSpeed(productGroupID) ?? float.MaxValue;
}
