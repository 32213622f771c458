/*
 * Checks the GameObjectUtil helpers that attach, detach, copy and reset scene nodes, using real
 * Node objects that share one GameEngine. Parents are placed away from the origin so that local
 * and world positions differ and a mix-up between them shows.
 */
using System.Numerics;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Tests.Core.Util;

public sealed class GameObjectUtilTests
{
    private readonly GameEngine engine = new();

    /// <summary>
    /// Gives a node whose position, rotation and scale all differ from the values a reset should
    /// leave, so an omitted reset is noticed.
    /// </summary>
    private Node Moved(string name)
    {
        var node = new Node(name, engine)
        {
            LocalPosition = new Vector3(3f, 4f, 0f),
            LocalRotation = 30f,
            LocalScale = new Vector3(2f, 2f, 1f),
        };
        return node;
    }

    [Fact]
    public void Attach_puts_the_node_last_under_its_parent_and_can_reset_it()
    {
        var parent = new Node("Parent", engine) { Position = new Vector3(100f, 0f, 0f) };
        // With a sibling already present, being last means index 1, which differs from being
        // first.
        new Node("First", engine).SetParent(parent, false);
        var node = Moved("Item");

        GameObjectUtil.Attach(node, parent, true);

        Assert.Same(parent, node.Parent);
        Assert.Equal(parent.ChildCount - 1, node.GetSiblingIndex());
        Assert.Equal(Vector3.Zero, node.LocalPosition);
        Assert.Equal(0f, node.LocalRotation);
        Assert.Equal(Vector3.One, node.LocalScale);
        // A local position of zero under a parent at x = 100 puts the node at x = 100 in the
        // world.
        Assert.Equal(new Vector3(100f, 0f, 0f), node.Position);

        GameObjectUtil.Detach(node, false);
        Assert.Null(node.Parent);
    }

    [Fact]
    public void Copying_takes_the_source_world_position_whatever_the_parents()
    {
        var parent = new Node("Parent", engine) { Position = new Vector3(50f, 50f, 0f) };
        var src = Moved("Source");
        src.SetParent(parent, false);
        var dest = new Node("Dest", engine);

        GameObjectUtil.CopyPosRotScale(dest, src);

        Assert.Equal(src.Position, dest.Position);
        Assert.Equal(30f, dest.LocalRotation);
        Assert.Equal(new Vector3(2f, 2f, 1f), dest.LocalScale);

        // The reset works on the world position: the source still hangs under its parent at (50,
        // 50, 0), so zeroing the local position would not bring it to the origin.
        GameObjectUtil.ResetPosition(src);
        Assert.Equal(Vector3.Zero, src.Position);
    }
}
