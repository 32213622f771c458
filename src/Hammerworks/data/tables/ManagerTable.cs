using Hammerworks.Data.Player;

namespace Hammerworks.Data.Tables;

/// <summary>
/// Hireable managers, sorted by MinRebirthCount from 0 without gaps, ManagerID equal to the row position.
/// </summary>
public sealed class ManagerTable : TableBase<ManagerTableData>
{
    /// <summary>Sell-off count to the total draw weight of every manager drawable at that count, built at load.</summary>
    public Dictionary<int, int> accumWeight { get; } = new();

    protected override int KeyOf(ManagerTableData row) => row.ManagerID;

    public override void LoadingPostProcess()
    {
        accumWeight.Clear();
        var rows = Rows;
        if (rows == null)
            return;
        foreach (var row in rows)
        {
            if (row == null)
                continue;
            var c = row.MinRebirthCount;
            if (!accumWeight.ContainsKey(c))
            {
                // A gap in the counts leaves no total below to start from; the count then starts from zero
                // instead of failing the load.
                accumWeight[c] = c >= 1 && accumWeight.TryGetValue(c - 1, out var below) ? below : 0;
            }
            accumWeight[c] += row.SelectionWeight;
        }
    }

    /// <summary>Total draw weight at <paramref name="rebirthCount"/>; -1 when the count has no entry.</summary>
    public int GetMaxWeight(int rebirthCount) => accumWeight.TryGetValue(rebirthCount, out var total) ? total : -1;

    /// <summary>
    /// A new manager drawn for a number from 1 to <see cref="GetMaxWeight"/> of the count, or null when nothing is drawn.
    /// Its id is the UTC time in ticks; its stats are rolled from the shared random source.
    /// </summary>
    public ManagerStat? GetGachaPick(int rebirthCount, int pickedRandomNumber) =>
        GetGachaPick(rebirthCount, pickedRandomNumber, Random.Shared, DateTime.UtcNow.Ticks);

    /// <summary>The draw with its random source and clock given.</summary>
    public ManagerStat? GetGachaPick(int rebirthCount, int pickedRandomNumber, Random random, long utcTicks)
    {
        var row = GetGachaPickRow(rebirthCount, pickedRandomNumber);
        if (row == null)
            return null;
        // Bounds are inclusive; a minimum above its maximum gives the minimum rather than throwing.
        var fix = Roll(random, row.FixSpeedMin, row.FixSpeedMax);
        var move = Roll(random, row.MoveSpeedMin, row.MoveSpeedMax);
        var stamina = Roll(random, row.StaminaMin, row.StaminaMax);
        return new ManagerStat(utcTicks, row.ManagerID, row.SkinName, fix, move, stamina);
    }

    private static int Roll(Random random, int min, int max) =>
        max <= min ? min : random.Next(min, max == int.MaxValue ? max : max + 1);

    /// <summary>The row drawn for a number from 1 to <see cref="GetMaxWeight"/> of the count, or null.</summary>
    public ManagerTableData? GetGachaPickRow(int rebirthCount, int pickedRandomNumber)
    {
        var rows = Rows;
        if (rebirthCount < 0 || rows == null || rows.Count == 0)
            return null;
        var total = 0;
        foreach (var row in rows)
        {
            if (row == null)
                continue;
            if (row.MinRebirthCount > rebirthCount)
                return null;
            total += row.SelectionWeight;
            if (total >= pickedRandomNumber)
            {
                if (row.ManagerID < 0)
                    return null;
                // Stats come from the row at position ManagerID, which is the drawn row by the file's invariant.
                return row.ManagerID < rows.Count ? rows[row.ManagerID] : null;
            }
        }
        return null;
    }
}
