/*
 * Checks how the allocator finds sprites, pooled objects and scene roots by name. Sprites and
 * templates are registered on the engine before Init is called, and the lookups follow it. Roots
 * need no Init: SetRoot alone supplies the node whose children are searched.
 */
using Hammerworks.Core.App;
using Hammerworks.Core.Pooling;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Tests.Core.App;

public sealed class ResourceAllocatorTests
{
    private readonly GameEngine engine = new();

    /// <summary>
    /// Draws nothing: sprites need a paint callback, but these tests look only at which sprite
    /// comes back.
    /// </summary>
    private static void Paint(DrawList list, Color tint)
    {
    }

    [Fact]
    public void A_sprite_in_two_atlases_comes_from_the_earlier_one()
    {
        var early = engine.Sprites.Register("icon_gear", Paint, atlas: "UIMainIcon");
        // A separate object under the same name, so comparing references tells which atlas
        // supplied the sprite.
        engine.Sprites.GetOrCreateAtlas("UIMainImg1").Add(new Sprite("icon_gear", Paint, 10f, 10f));
        engine.Sprites.Register("bg_sky", Paint, atlas: "UIMainThumbnail");
        var allocator = new ResourceAllocator(engine);

        allocator.Init();

        Assert.Same(early, allocator.GetSprite("icon_gear"));
        Assert.NotNull(allocator.GetSprite("bg_sky"));
        Assert.Null(allocator.GetSprite("nothing"));
        // Every listed atlas name gets an entry, including those this test put no sprite in.
        Assert.Equal(ResourceAllocator.AtlasNames.Count, allocator.Atlases.Count);
    }

    [Fact]
    public void An_empty_key_gives_nothing_and_a_known_one_a_pooled_object()
    {
        int made = 0;
        engine.Assets.RegisterTemplate("Prefabs/Box", e =>
        {
            made++;
            var node = new Node("Box", e);
            node.AddComponent<PooledGameObject>();
            return node;
        });
        var allocator = new ResourceAllocator(engine);
        allocator.Init();

        Assert.Null(allocator.Get(string.Empty));
        Assert.Null(allocator.Get(null));
        // The template never ran, so a null or empty key is turned away before anything is made.
        Assert.Equal(0, made);

        var box = allocator.Get("Prefabs/Box");
        Assert.NotNull(box);
        Assert.NotNull(allocator.GetMachine<PooledGameObject>("Prefabs/Box"));
    }

    [Fact]
    public void Roots_are_the_named_direct_children_and_the_top_node_is_never_one()
    {
        var top = new Node("Ingame", engine);
        foreach (var name in new[] { "Objects", "Effects", "OutGameEffects" })
        {
            new Node(name, engine).SetParent(top, false);
        }

        // A grandchild of the right name does not count.
        var holder = new Node("Holder", engine);
        holder.SetParent(top, false);
        new Node("OutGame", engine).SetParent(holder, false);

        var allocator = new ResourceAllocator(engine);
        allocator.SetRoot(top);

        Assert.Equal("Objects", allocator.GetRoot(GameNodeIndex.Objects)?.Name);
        Assert.Equal("Effects", allocator.GetRoot(GameNodeIndex.Effects)?.Name);
        Assert.Equal("OutGameEffects", allocator.GetRoot(GameNodeIndex.OutGameEffects)?.Name);
        Assert.Null(allocator.GetRoot(GameNodeIndex.OutGame));
        // The top node bears this name itself, but the search covers only its children.
        Assert.Null(allocator.GetRoot(GameNodeIndex.Ingame));
    }
}
