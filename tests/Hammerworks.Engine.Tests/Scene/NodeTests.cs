/*
 * Checks the node tree: how local and world positions convert, how reparenting and sibling order
 * work, and which nodes the lookups return. Every test creates an engine before its first node,
 * even where the returned engine is not used. The expected positions are worked out by hand from
 * the parent's scale, rotation and translation, applied in that order.
 */
using System.Numerics;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Tests.Scene;

public class NodeTests
{
    [Fact]
    public void World_position_follows_parent_scale_rotation_and_translation()
    {
        TestEngine.Create();
        // The child's (5, 0) is scaled by 2 to (10, 0), turned 90 degrees to (0, 10) and moved by
        // (10, 20), which gives (10, 30). Another order of these steps would give another point.
        var parent = new Node("p") { LocalPosition = new Vector3(10, 20, 0), LocalScale = new Vector3(2, 2, 1), LocalRotation = 90 };
        var child = new Node("c") { LocalPosition = new Vector3(5, 0, 0) };
        child.SetParent(parent);
        var w = child.Position;
        Assert.Equal(10f, w.X, 3);
        Assert.Equal(30f, w.Y, 3);

        // The setter takes a world point, so it has to undo the parent's transform: world (0, 0)
        // corresponds to local (-10, 5) here.
        child.Position = new Vector3(0, 0, 0);
        Assert.Equal(0f, child.Position.X, 3);
        Assert.Equal(0f, child.Position.Y, 3);
    }

    [Fact]
    public void Reparenting_with_world_position_stays_keeps_the_world_point()
    {
        TestEngine.Create();
        var a = new Node("a") { LocalPosition = new Vector3(100, 0, 0) };
        var c = new Node("c") { LocalPosition = new Vector3(7, 3, 0) };
        c.SetParent(a, worldPositionStays: true);
        // The parent sits at x = 100, so keeping world x at 7 needs a local x of 7 - 100 = -93.
        Assert.Equal(new Vector3(-93, 3, 0), c.LocalPosition);
        Assert.Equal(7f, c.Position.X, 3);
    }

    [Fact]
    public void Children_keep_sibling_order_and_are_found_by_name_and_tag()
    {
        var engine = TestEngine.Create();
        var root = new Node("root");
        var a = new Node("a");
        var b = new Node("b") { Tag = "LoadingProgress1" };
        a.SetParent(root);
        b.SetParent(root);
        // The second child moves to the front and pushes the first back, so index 0 no longer
        // matches the order of attachment.
        b.SetSiblingIndex(0);
        Assert.Same(b, root.GetChild(0));
        Assert.Same(a, root.FindChild("a"));
        Assert.Null(root.FindChild("missing"));
        Assert.Same(b, engine.Scenes.FindWithTag("LoadingProgress1"));
        b.SetActive(false);
        // The tag search skips inactive nodes, so the same query that found b now returns null
        // although the node still exists.
        Assert.Null(engine.Scenes.FindWithTag("LoadingProgress1"));
    }

    [Fact]
    public void Component_lookup_includes_inactive_children_only_when_asked()
    {
        TestEngine.Create();
        var root = new Node("root");
        var child = new Node("child");
        child.SetParent(root);
        child.AddComponent<Marker>();
        child.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Marker>());
        Assert.NotNull(root.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<Marker>(includeInactive: true));
        var grandchild = new Node("g");
        grandchild.SetParent(child);
        // The grandchild is inactive only through its parent. The search climbs from it and finds
        // the marker on that inactive parent because inactive nodes are asked for.
        Assert.NotNull(grandchild.GetComponentInParent<Marker>(includeInactive: true));
    }

    private sealed class Marker : Behaviour;

    [Fact]
    public void A_node_cannot_become_its_own_descendant()
    {
        TestEngine.Create();
        var a = new Node("a");
        var b = new Node("b");
        b.SetParent(a);
        // b already hangs below a, so accepting this call would close a loop that a walk up the
        // parents could not leave.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
