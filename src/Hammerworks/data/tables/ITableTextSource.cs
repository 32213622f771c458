namespace Hammerworks.Data.Tables;

/// <summary>
/// Where the table loader reads its text assets from, addressed like "Tables/Machine". The loader reads several
/// files at once, so a source must allow reads from more than one thread.
/// </summary>
public interface ITableTextSource
{
    /// <summary>The text of the asset; throws <see cref="TableLoadException"/> when it cannot be read.</summary>
    string ReadText(string assetPath);
}
