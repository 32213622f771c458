/*
 * Holds one machine's settings as plain values. MachineTable reaches a row by MachineID, by row
 * position or by Order, and PostProcess derives nothing.
 */
namespace Hammerworks.Data.Tables;

/// <summary>One machine character.</summary>
public sealed class MachineTableData : ITableData
{
    public int MachineID { get; set; }
    /// <summary>
    /// A plain int, not the enum of the same name, so comparing it with a drawn grade takes a cast.
    /// </summary>
    public int MachineGrade { get; set; }
    public int BasePower { get; set; }
    public int BaseSpeed { get; set; }
    public int BaseRange { get; set; }
    public int BaseDuration { get; set; }
    public int BaseSalary { get; set; }
    public int BaseAge { get; set; }
    public int BaseInt { get; set; }
    public int BaseStamina { get; set; }
    public float IdleDuration { get; set; }
    public float PowerBoostBase { get; set; }
    public float PowerBoostExpAdd { get; set; }
    public float PowerBoostLevelAdd { get; set; }
    public string PrefabName { get; set; } = "";
    public string UIPrefabName { get; set; } = "";
    public string Projectile { get; set; } = "";
    public string HitVFX { get; set; } = "";
    public string TextID { get; set; } = "";
    /// <summary>
    /// Need not follow row position: GetByOrder compares this column row by row, and the first
    /// match wins.
    /// </summary>
    public int Order { get; set; }

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
