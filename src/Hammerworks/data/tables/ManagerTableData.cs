/*
 * Holds one manager row, which ManagerTable weighs in a draw and then turns into a ManagerStat
 * with values rolled between the minimum and maximum columns.
 */
namespace Hammerworks.Data.Tables;

/// <summary>One hireable manager with its stat ranges and draw weight.</summary>
public sealed class ManagerTableData : ITableData
{
    public int ManagerID { get; set; }
    public int MinRebirthCount { get; set; }
    /// <summary>
    /// Weights add up in row order: with 3 and then 5, numbers 1 to 3 draw the first manager and 4
    /// to 8 the second.
    /// </summary>
    public int SelectionWeight { get; set; }
    public int FixSpeedMin { get; set; }
    public int FixSpeedMax { get; set; }
    public int MoveSpeedMin { get; set; }
    public int MoveSpeedMax { get; set; }
    public int StaminaMin { get; set; }
    public int StaminaMax { get; set; }
    public string SkinName { get; set; } = "";
    public string IconName { get; set; } = "";
    public string TextID { get; set; } = "";

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
