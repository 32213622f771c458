/*
 * Maps names to sprites by case-sensitive ordinal match; SpriteRegistry fills it as sprites
 * register, a repeated name keeps the later sprite, and an unknown name gives null.
 */
namespace Hammerworks.Engine.Rendering;

/// <summary>A named group of sprites, looked up by sprite name.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public SpriteAtlas(string name) => Name = name;

    public string Name { get; }
    public int SpriteCount => sprites.Count;

    public void Add(Sprite sprite) => sprites[sprite.Name] = sprite;
    public Sprite? GetSprite(string name) => sprites.GetValueOrDefault(name);
    public IEnumerable<string> SpriteNames => sprites.Keys;
}
