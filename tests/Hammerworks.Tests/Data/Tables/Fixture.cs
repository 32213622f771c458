using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Data.Tables;

/// <summary>Builds a table from rows in a line, running its load-time preparation as the loader does.</summary>
internal static class Fixture
{
    public static TTable Table<TTable, TRow>(params TRow?[] rows)
        where TTable : TableBase<TRow>, new()
        where TRow : class, ITableData
    {
        var table = new TTable();
        table.SetDatas(rows.ToList());
        // Diagnostics of a fixture stay out of the shared runtime log, which other tests read;
        // a test that checks them holds its own capture.
        using (TableLog.IsCapturing ? null : TableLog.Capture())
            table.LoadingPostProcess();
        return table;
    }
}
