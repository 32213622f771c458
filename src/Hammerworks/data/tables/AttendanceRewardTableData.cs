/*
 * Carries one attendance day's reward as two alternative pairs of goods type and amount, plus an
 * icon name; PostProcess is empty because nothing is derived from them.
 */
namespace Hammerworks.Data.Tables;

/// <summary>One day (0 to 6) of the seven-day attendance series.</summary>
public sealed class AttendanceRewardTableData : ITableData
{
    public int RewardID { get; set; }
    public int GoodsTypeAllAddExist { get; set; }
    public double GoodsAmountAllAddExist { get; set; }
    public int GoodsTypeAllAddOff { get; set; }
    public double GoodsAmountAllAddOff { get; set; }
    public string IconImageName { get; set; } = "";

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
