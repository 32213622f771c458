using Hammerworks.Engine.Assets;

namespace Hammerworks.Data.Tables;

/// <summary>Reads the table files through the engine's text assets, so they follow its assets folder.</summary>
public sealed class AssetStoreTextSource(AssetStore assets) : ITableTextSource
{
    public string ReadText(string assetPath) =>
        assets.LoadText(assetPath + ".json") ?? throw new TableLoadException(assetPath, "file not found or unreadable");
}
