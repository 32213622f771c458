using Hammerworks.Data.Localisation;

namespace Hammerworks.Data.Tables;

/// <summary>
/// The table registered under <see cref="TableIndex.Language"/>. It holds no rows: the texts live in the
/// process-wide <see cref="Holder"/>.
/// </summary>
public sealed class LanguageTable : ITable<int>
{
    /// <summary>The one text store everything in the game reads.</summary>
    public static LanguageTextHolder Holder { get; } = new();

    public string GetData(string? textID) => Holder.GetData(textID);

    public ITableData? GetData(int key) => null;

    public int GetMax() => 0;

    public void LoadingPostProcess()
    {
    }

    public void DebugPrint()
    {
    }
}
