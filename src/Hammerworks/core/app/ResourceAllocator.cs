using Hammerworks.Core.Pooling;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.App;

/// <summary>
/// The game scene's one source of sprites (from six atlases, the first holding a name answers)
/// and of pooled scene objects (by template address).
/// </summary>
public class ResourceAllocator : IInjectable
{
    /// <summary>The atlases in load order; an earlier atlas wins a name both hold.</summary>
    public static readonly IReadOnlyList<string> AtlasNames =
    [
        "Ingame1", "UIMainIcon", "UIMainImg", "UIMainImg1", "BGButtonUIAtlas", "UIMainThumbnail",
    ];

    private readonly GameEngine engine;
    private readonly GOResourceAllocator? gameObjectAllocator;
    private readonly List<SpriteAtlas?> atlases = new();

    public ResourceAllocator(GameEngine? engine = null)
    {
        this.engine = engine ?? GameEngine.Current
            ?? throw new InvalidOperationException("No engine exists to load resources from.");
        gameObjectAllocator = new GOResourceAllocator(this.engine);
    }

    public IReadOnlyList<SpriteAtlas?> Atlases => atlases;

    public GOResourceAllocator? GameObjectAllocator => gameObjectAllocator;

    public virtual void Init()
    {
        atlases.Clear();
        foreach (var name in AtlasNames)
        {
            // A missing atlas keeps its place as an empty entry that lookups skip.
            var atlas = engine.Sprites.LoadAtlas(name);
            if (atlas == null)
            {
                Log.Warning("sprite atlas not found: " + name);
            }

            atlases.Add(atlas);
        }

        gameObjectAllocator?.Init();
    }

    public void SetRoot(Node hierarchyRoot) => gameObjectAllocator?.SetHierachyRoot(hierarchyRoot);

    /// <summary>A pooled object made from the template at <paramref name="key"/>, still off and unplaced.</summary>
    public PooledGameObject? Get(string? key)
    {
        if (gameObjectAllocator == null || string.IsNullOrEmpty(key))
        {
            return null;
        }

        return gameObjectAllocator.Get(key);
    }

    public Node? GetRoot(GameNodeIndex rootHierarchy) => gameObjectAllocator?.GetRoot(rootHierarchy);

    public Sprite? GetSprite(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        foreach (var atlas in atlases)
        {
            var sprite = atlas?.GetSprite(name);
            if (sprite != null)
            {
                return sprite;
            }
        }

        return null;
    }

    public bool Return(PooledGameObject? pooled) => gameObjectAllocator?.Return(pooled) ?? false;

    /// <summary>The component <typeparamref name="T"/> of a pooled object (the machine of a machine template).</summary>
    public T? GetMachine<T>(string key)
        where T : class => Get(key)?.GetComponent<T>();
}
