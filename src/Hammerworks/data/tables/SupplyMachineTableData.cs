/*
 * Holds one supply machine row as plain columns that TableJson fills by name.
 */
namespace Hammerworks.Data.Tables;

/// <summary>The supply machine of one line.</summary>
public sealed class SupplyMachineTableData : ITableData
{
    /// <summary>
    /// The lookup key: SupplyMachineTable returns the first row with this value, so GetData does
    /// not reach a later duplicate.
    /// </summary>
    public int SupplyMachineID { get; set; }
    public int ProductionLineID { get; set; }
    public int MoneyBonus { get; set; }
    public int DisplayBonusValue { get; set; }
    public string IconName { get; set; } = "";
    public string PrefabName { get; set; } = "";
    public string SpriteName { get; set; } = "";

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
