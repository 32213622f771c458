/*
 * Keys level boxes by BoxLevel and prepares their grade draws at load.
 */
namespace Hammerworks.Data.Tables;

/// <summary>Level boxes by box level.</summary>
public sealed class LevelGachaBoxTable : TableBase<LevelGachaBoxTableData>
{
    protected override int KeyOf(LevelGachaBoxTableData row) => row.BoxLevel;

    public override void LoadingPostProcess()
    {
        // Until this runs, accumChances is empty and GetGradeByRandom returns Max.
        ForEachRow(static row => row.PostProcess());
    }
}
