/*
 * Maps an asset name to a .json path under AssetsRoot and reads that file whole on each call. It
 * keeps no cache or other changing state, so parallel reads share only the root path.
 */
namespace Hammerworks.Data.Tables;

/// <summary>Reads text assets as JSON files under an assets folder, by default the one beside the binaries.</summary>
public sealed class FileTableTextSource(string assetsRoot) : ITableTextSource
{
    public FileTableTextSource()
        : this(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
    }

    public string AssetsRoot { get; } = assetsRoot;

    public string PathOf(string assetPath) => Path.Combine(AssetsRoot, assetPath + ".json");

    public string ReadText(string assetPath)
    {
        var path = PathOf(assetPath);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A missing file or folder gets one short wording; the path is appended below, and the
            // cause stays as inner exception.
            var problem = e is FileNotFoundException or DirectoryNotFoundException ? "file not found" : e.Message;
            throw new TableLoadException(assetPath, problem + " (" + path + ")", e);
        }
    }
}
