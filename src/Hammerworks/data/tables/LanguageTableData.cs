/*
 * Pairs a TextID with its Message; LanguageTable.GetData(int) never returns one, as that table
 * holds no rows.
 */
namespace Hammerworks.Data.Tables;

/// <summary>One text of a language file.</summary>
public sealed class LanguageTableData : ITableData
{
    public string TextID { get; set; } = "";
    public string Message { get; set; } = "";

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
