/*
 * Keys machine boxes by GachaType, not BoxID, and prepares their chance lists after loading.
 */
namespace Hammerworks.Data.Tables;

/// <summary>Machine boxes by gacha kind.</summary>
public sealed class StoreBoxTable : TableBase<StoreBoxTableData>
{
    protected override int KeyOf(StoreBoxTableData row) => row.GachaType;

    public override void LoadingPostProcess()
    {
        // Fills accumChances, which the JSON does not carry; until then GetGradeByRandom has no
        // chances to pick from.
        ForEachRow(static row => row.PostProcess());
    }
}
