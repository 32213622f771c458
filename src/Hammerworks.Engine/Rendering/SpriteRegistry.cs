namespace Hammerworks.Engine.Rendering;

/// <summary>
/// Sprites and atlases by name. No picture files ship: the game registers a drawer for every
/// sprite name its screens use, and groups them into atlases by the atlas names it loads.
/// </summary>
public sealed class SpriteRegistry
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteAtlas> atlases = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) a sprite; with <paramref name="atlas"/> it also joins that atlas.</summary>
    public Sprite Register(string name, SpriteDrawer drawer, float width = 100f, float height = 100f, string? atlas = null)
    {
        var sprite = new Sprite(name, drawer, width, height);
        sprites[name] = sprite;
        if (atlas != null)
            GetOrCreateAtlas(atlas).Add(sprite);
        return sprite;
    }

    public Sprite? Get(string name) => sprites.GetValueOrDefault(name);
    public SpriteDrawer? GetDrawer(string name) => sprites.TryGetValue(name, out var s) ? s.Drawer : null;
    public bool Contains(string name) => sprites.ContainsKey(name);

    public SpriteAtlas GetOrCreateAtlas(string name)
    {
        if (!atlases.TryGetValue(name, out var atlas))
        {
            atlas = new SpriteAtlas(name);
            atlases[name] = atlas;
        }
        return atlas;
    }

    /// <summary>The atlas of that name, or null when none was registered (a failed load).</summary>
    public SpriteAtlas? LoadAtlas(string name) => atlases.GetValueOrDefault(name);
}
