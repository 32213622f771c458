#if DEBUG
using System.Globalization;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using MiniExcel = MiniExcelLibs.MiniExcel;

namespace Hammerworks.Devtools.Test;

/// <summary>
/// The spreadsheet-reading prototype: reads the sheet "MachineTable" of "ExcelToData/Data/Book1.xlsx" in the
/// data folder and logs its rows (id and template name), then the first column of every row. When the book is
/// missing it first writes a small sample one, so the prototype always has something to read.
/// </summary>
public sealed class Main : Behaviour
{
    public const string BookPath = "ExcelToData/Data/Book1.xlsx";
    public const string SheetName = "MachineTable";

    /// <summary>The rows read last, as column name to value.</summary>
    public List<IDictionary<string, object?>> MachineTable { get; } = new();

    protected override void Start() => Read(Path.Combine(Engine.Application.DataPath, BookPath));

    public void Read(string path)
    {
        Log.Info(path);
        try
        {
            if (!File.Exists(path))
                WriteSample(path);
            MachineTable.Clear();
            foreach (IDictionary<string, object?> row in MiniExcel.Query(path, useHeaderRow: true, sheetName: SheetName))
            {
                MachineTable.Add(row);
                Log.Info(Text(row, "MachineID") + " , " + Text(row, "PrefabName"));
            }
            foreach (var row in MachineTable)
                Log.Info(string.Format(CultureInfo.InvariantCulture, "CustomerID={0}", row.Values.FirstOrDefault()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or InvalidDataException)
        {
            Log.Warning("spreadsheet not read: " + e.Message);
        }
    }

    /// <summary>A book with a few machine rows, made by the project itself.</summary>
    public static void WriteSample(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var rows = Enumerable.Range(0, 3).Select(i => new Dictionary<string, object>
        {
            ["MachineID"] = i,
            ["PrefabName"] = "Machine_" + i.ToString(CultureInfo.InvariantCulture),
        });
        MiniExcel.SaveAs(path, rows, sheetName: SheetName, overwriteFile: true);
    }

    private static string Text(IDictionary<string, object?> row, string column) =>
        row.TryGetValue(column, out var v) ? Convert.ToString(v, CultureInfo.InvariantCulture) ?? "" : "";
}
#endif
