/*
 * Looks up the reward row of an attendance day by RewardID.
 */
namespace Hammerworks.Data.Tables;

/// <summary>Daily attendance rewards.</summary>
public sealed class AttendanceRewardTable : TableBase<AttendanceRewardTableData>
{
    protected override int KeyOf(AttendanceRewardTableData row) => row.RewardID;
}
