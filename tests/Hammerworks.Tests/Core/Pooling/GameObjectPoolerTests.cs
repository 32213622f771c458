/*
 * Checks a pool that keeps idle objects in one stack per key and makes a new one from a template
 * when that stack is empty. The constructor registers the templates before creating and
 * initialising the pooler, and a counter records how often the crate template runs. Tests take
 * objects, turn them off with or without returning them, and compare identity and idle counts to
 * see where each ended up.
 */
using System.Numerics;
using Hammerworks.Core.Pooling;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Tests.Core.Pooling;

public sealed class GameObjectPoolerTests
{
    private const string Crate = "Prefabs/Crate";
    private const string Plain = "Prefabs/Plain";

    private readonly GameEngine engine = new();
    private readonly GameObjectPooler pooler;
    private readonly List<string> lines = new();
    private int made;

    public GameObjectPoolerTests()
    {
        engine.Assets.RegisterTemplate(Crate, e =>
        {
            made++;
            var node = new Node("Crate", e);
            node.AddComponent<PooledGameObject>();
            return node;
        });
        // No pooled component here, which makes it the case where a template exists but its node
        // cannot be pooled.
        engine.Assets.RegisterTemplate(Plain, e => new Node("Plain", e));
        pooler = new GameObjectPooler(engine);
        pooler.Init();
    }

    private List<string> Capture(Action action)
    {
        void Listen(LogLevel level, string line) => lines.Add(line);
        Log.MessageLogged += Listen;
        try
        {
            action();
        }
        finally
        {
            Log.MessageLogged -= Listen;
        }

        return lines;
    }

    [Fact]
    public void A_returned_object_is_handed_out_again_without_making_another()
    {
        var first = (PooledGameObject)pooler.Get(Crate)!;
        Assert.Equal(1, made);
        // A fresh object comes out switched off; the caller places it and then calls TurnOn.
        Assert.False(first.Node.ActiveSelf);
        Assert.Equal(Crate, first.GetKey());
        Assert.Equal(Crate, first.GetFileName());

        var parent = new Node("Belt", engine);
        first.Node.SetParent(parent, false);
        first.Node.LocalPosition = new Vector3(5f, 6f, 0f);
        first.TurnOn();
        Assert.True(first.Node.ActiveInHierarchy);

        // Returning also undoes the placement: the parent is removed and the position set to zero.
        first.TurnOff(true);
        Assert.False(first.Node.ActiveSelf);
        Assert.Null(first.Node.Parent);
        Assert.Equal(Vector3.Zero, first.Node.Position);

        Assert.Same(first, pooler.Get(Crate));
        Assert.Equal(1, made);

        // With the stack empty again the next one is new.
        Assert.NotSame(first, pooler.Get(Crate));
        Assert.Equal(2, made);
    }

    [Fact]
    public void Turning_off_without_returning_leaves_the_object_out_of_the_pool()
    {
        var item = (PooledGameObject)pooler.Get(Crate)!;
        item.Node.SetParent(new Node("Belt", engine), false);
        item.TurnOn();

        // The object is still taken off its parent, only not pushed onto the stack, which exists
        // and stays empty.
        item.TurnOff(false);

        Assert.False(item.Node.ActiveSelf);
        Assert.Null(item.Node.Parent);
        Assert.Equal(0, pooler.IdleCount(Crate));
    }

    [Fact]
    public void An_unknown_address_gives_nothing_but_leaves_a_stack_that_takes_returns()
    {
        Capture(() => Assert.Null(pooler.Get("Prefabs/Missing")));
        // Compares whole lines, so the log text must match exactly.
        Assert.Contains("NO RESOURCE: Prefabs/Missing", lines);
        // 0 means an empty stack exists, while -1 means there is none, so the failed lookup left a
        // stack behind.
        Assert.Equal(0, pooler.IdleCount("Prefabs/Missing"));

        var stray = new Node("Stray", engine).AddComponent<PooledGameObject>();
        // A hand-made object needs its pool and key before it can be returned.
        stray.Init(pooler, "Prefabs/Missing", "Prefabs/Missing");
        Assert.True(pooler.Return(stray));
        Assert.Same(stray, pooler.Get("Prefabs/Missing"));
    }

    [Fact]
    public void Returning_under_a_key_without_a_stack_makes_one()
    {
        var stray = new Node("Stray", engine).AddComponent<PooledGameObject>();
        stray.Init(pooler, "Prefabs/Elsewhere", "Prefabs/Elsewhere");
        Assert.Equal(-1, pooler.IdleCount("Prefabs/Elsewhere"));

        Assert.True(pooler.Return(stray));
        Assert.Equal(1, pooler.IdleCount("Prefabs/Elsewhere"));
        Assert.False(pooler.Return(null));
    }

    [Fact]
    public void A_template_without_a_pooled_component_gives_nothing()
    {
        Capture(() => Assert.Null(pooler.Get(Plain)));
        Assert.Contains("no pooled game object", lines);
        Assert.Null(pooler.Get(string.Empty));
    }

    [Fact]
    public void Destroying_a_key_destroys_every_idle_object_and_keeps_the_empty_stack()
    {
        Assert.True(pooler.Add(Crate, 3));
        var idle = new List<PooledGameObject>();
        for (int i = 0; i < 3; i++)
        {
            // All three are taken before one is returned; returning inside the loop would hand out
            // the same object again.
            idle.Add((PooledGameObject)pooler.Get(Crate)!);
        }

        foreach (var item in idle)
        {
            item.TurnOff(true);
        }

        Assert.True(pooler.Destroy(Crate));
        Assert.All(idle, item => Assert.True(item.Node.IsDestroyed));
        // 0 and not -1: the objects are gone, the stack remains.
        Assert.Equal(0, pooler.IdleCount(Crate));
        // A key that was never used also counts as success.
        Assert.True(pooler.Destroy("Prefabs/NeverSeen"));
    }
}
