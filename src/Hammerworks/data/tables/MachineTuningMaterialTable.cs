/*
 * Keys tuning material rows by TuningLevel, so a lookup by key takes a level.
 */
namespace Hammerworks.Data.Tables;

/// <summary>Tuning materials per level.</summary>
public sealed class MachineTuningMaterialTable : TableBase<MachineTuningMaterialTableData>
{
    protected override int KeyOf(MachineTuningMaterialTableData row) => row.TuningLevel;
}
