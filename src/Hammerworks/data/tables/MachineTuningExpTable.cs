namespace Hammerworks.Data.Tables;

/// <summary>Tuning experience per level, with running totals per grade.</summary>
public sealed class MachineTuningExpTable : TableBase<MachineTuningExpTableData>
{
    /// <summary>Tuning level to grade (0 to 4) to the running experience total up to that level, built at load.</summary>
    public Dictionary<int, Dictionary<int, int>> accumExp { get; } = new();

    protected override int KeyOf(MachineTuningExpTableData row) => row.TuningLevel;

    public override void LoadingPostProcess()
    {
        accumExp.Clear();
        var rows = Rows;
        if (rows == null)
            return;
        Dictionary<int, int>? previous = null;
        foreach (var row in rows)
        {
            // The file holds no null rows; one that slips in adds nothing to the totals.
            if (row == null)
                continue;
            var entry = new Dictionary<int, int>(5);
            for (var g = 0; g < 5; g++)
                entry[g] = row.GetRequiredExp(g) + (previous?[g] ?? 0);
            accumExp[row.TuningLevel] = entry;
            previous = entry;
        }
    }

    /// <summary>Experience a machine of <paramref name="grade"/> needs in total up to <paramref name="level"/>; 0 when either is missing.</summary>
    public int GetAccumExp(int level, int grade) =>
        accumExp.TryGetValue(level, out var byGrade) && byGrade.TryGetValue(grade, out var total) ? total : 0;
}
