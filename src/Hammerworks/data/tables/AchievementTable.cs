/*
 * Keeps achievement rows by AchievementID and, after loading, has each row set and check its
 * TypeID.
 */
namespace Hammerworks.Data.Tables;

/// <summary>Achievements; ids are 0, 1, 2, ... without gaps.</summary>
public sealed class AchievementTable : TableBase<AchievementTableData>
{
    protected override int KeyOf(AchievementTableData row) => row.AchievementID;

    public override void LoadingPostProcess()
    {
        ForEachRow(static row => row.PostProcess());
    }
}
