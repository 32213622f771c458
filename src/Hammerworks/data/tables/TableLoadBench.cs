using System.Diagnostics;
using System.Globalization;
using Hammerworks.Data.Localisation;

namespace Hammerworks.Data.Tables;

/// <summary>Time to load every table and language file into a fresh container; for the desktop --bench.</summary>
public static class TableLoadBench
{
    public readonly record struct Result(double FirstMilliseconds, double WarmMilliseconds, int Runs)
    {
        public override string ToString() => string.Format(CultureInfo.InvariantCulture,
            "tables and languages: first load {0:F1} ms, then {1:F1} ms per load over {2} loads",
            FirstMilliseconds, WarmMilliseconds, Runs);
    }

    /// <param name="source">Where the files are read from; the assets folder beside the binaries by default.</param>
    /// <param name="runs">Loads measured after the first one.</param>
    public static Result Run(ITableTextSource? source = null, int runs = 5)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(runs, 1);
        source ??= new FileTableTextSource();
        var first = Load(source);
        var total = 0.0;
        for (var i = 0; i < runs; i++)
            total += Load(source);
        return new Result(first, total / runs, runs);
    }

    private static double Load(ITableTextSource source)
    {
        // Its own text store, so the shared one is not filled twice; diagnostics are kept out of the log.
        using var quiet = TableLog.Capture();
        var watch = Stopwatch.StartNew();
        new TableContainer(source, new LanguageTextHolder()).LoadAllTables();
        return watch.Elapsed.TotalMilliseconds;
    }
}
