/*
 * Holds one vehicle row as plain columns, filled by TableJson and looked up through VehicleTable.
 */
namespace Hammerworks.Data.Tables;

/// <summary>The transport vehicle of one line.</summary>
public sealed class VehicleTableData : ITableData
{
    /// <summary>
    /// Key column for GetData, which scans in file order; RebirthCount and ProductionLineID play no
    /// part in the match.
    /// </summary>
    public int VehicleID { get; set; }
    public int RebirthCount { get; set; }
    public int ProductionLineID { get; set; }
    public float MoneyBonus { get; set; }
    public string PrefabName { get; set; } = "";
    public string IconName { get; set; } = "";
    public string SpriteName { get; set; } = "";
    public string TextID { get; set; } = "";

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
