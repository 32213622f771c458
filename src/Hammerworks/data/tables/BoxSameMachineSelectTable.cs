namespace Hammerworks.Data.Tables;

/// <summary>Tuning-level weights for drawing an owned machine again.</summary>
public sealed class BoxSameMachineSelectTable : TableBase<BoxSameMachineSelectTableData>
{
    /// <summary>Total of all weights; -1 for an empty table.</summary>
    public int maxProbabilityValue { get; private set; } = -1;

    /// <summary>Scratch weights of the last level draw; overwritten by every draw.</summary>
    public List<int> accumChances { get; } = new();

    // Levels of the weights in accumChances, kept alongside so the draw allocates nothing.
    private readonly List<int> accumLevels = new();

    protected override int KeyOf(BoxSameMachineSelectTableData row) => row.TuningLevel;

    public override void LoadingPostProcess()
    {
        maxProbabilityValue = -1;
        if (GetMax() == 0)
            return;
        var total = 0;
        ForEachRow(row => total += row.SelectWeight);
        maxProbabilityValue = total;
    }

    public int GetMaxProbabilityValue() => maxProbabilityValue;

    /// <summary>Sum of the weights of the listed levels (repeats count each time); -1 for a null or empty list.</summary>
    public int GetMaxProbabilityValue(List<int>? selectedLevel)
    {
        if (selectedLevel == null || selectedLevel.Count == 0)
            return -1;
        var sum = 0;
        foreach (var level in selectedLevel)
        {
            var row = GetData(level);
            if (row != null)
                sum += row.SelectWeight;
        }
        return sum;
    }

    /// <summary>A tuning level drawn by weight among <paramref name="selectableLevels"/>, or -1.</summary>
    public int GetMachineLevelByRandom(int levelProbability, List<int>? selectableLevels)
    {
        if (levelProbability <= 0 || levelProbability > maxProbabilityValue || GetMax() == 0
            || selectableLevels == null || selectableLevels.Count == 0)
        {
            return -1;
        }

        accumChances.Clear();
        accumLevels.Clear();
        foreach (var level in selectableLevels)
        {
            var row = GetData(level);
            if (row == null)
                continue;
            accumChances.Add(row.SelectWeight);
            accumLevels.Add(level);
        }

        var a = 0;
        for (var i = 0; i < accumChances.Count; i++)
        {
            var w = accumChances[i];
            if (a < levelProbability && levelProbability <= a + w)
            {
                TableLog.Write("SELECT LEVEL:  " + accumLevels[i]);
                return accumLevels[i];
            }
            a += w;
        }
        return -1;
    }
}
