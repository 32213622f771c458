/*
 * Pins down when a behaviour's lifecycle callbacks, delayed calls and quit notice run. Each test
 * creates an engine, builds nodes that are handed no reference to it, attaches behaviours and then
 * advances frames by hand. Recorder components append to a journal list owned by the test, so
 * comparing that list checks both the order of callbacks and the absence of extra ones. The
 * journal is cleared between phases so that each assertion covers only what happened since.
 */
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Tests.Scene;

public class BehaviourLifecycleTests
{
    [Fact]
    public void Callbacks_run_in_order_across_activation_and_destroy()
    {
        var engine = TestEngine.Create();
        var journal = new List<string>();
        var node = new Node("a");
        // The initializer fills Journal and Id before AddComponent runs, which matters because
        // Awake and OnEnable are already in the journal when AddComponent returns.
        var r = node.AddComponent(new Recorder { Journal = journal, Id = "a" });
        Assert.Equal(["a.Awake", "a.OnEnable"], journal);

        engine.Step(TestEngine.Frame);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], journal);

        journal.Clear();
        node.SetActive(false);
        engine.Step(TestEngine.Frame);
        node.SetActive(true);
        engine.Step(TestEngine.Frame);
        // No Update stands between OnDisable and OnEnable, so the frame stepped while the node was
        // inactive did not reach it. No second Start appears either: it ran in the first frame and
        // is not repeated on reactivation.
        Assert.Equal(["a.OnDisable", "a.OnEnable", "a.Update", "a.LateUpdate"], journal);

        journal.Clear();
        node.Destroy();
        engine.Step(TestEngine.Frame);
        // The journal is read only after a step, so this fixes the order of the two callbacks but
        // not whether they run inside Destroy or later in the frame.
        Assert.Equal(["a.OnDisable", "a.OnDestroy"], journal);
        Assert.True(r.IsDestroyed);
    }

    [Fact]
    public void Behaviour_on_inactive_node_wakes_only_when_its_parent_chain_turns_on()
    {
        var engine = TestEngine.Create();
        var journal = new List<string>();
        var parent = new Node("p");
        parent.SetActive(false);
        var child = new Node("c");
        child.SetParent(parent);
        // The child gets its recorder before the parent does, so the parent-first order expected
        // below must come from the hierarchy and not from the order of attachment.
        child.AddComponent(new Recorder { Journal = journal, Id = "c" });
        parent.AddComponent(new Recorder { Journal = journal, Id = "p" });
        engine.Step(TestEngine.Frame);
        Assert.Empty(journal);

        parent.SetActive(true);
        Assert.Equal(["p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable"], journal);

        journal.Clear();
        parent.SetActive(false);
        Assert.Equal(["p.OnDisable", "c.OnDisable"], journal);
        // ActiveSelf is the node's own switch and stays on. ActiveInHierarchy also depends on the
        // ancestors, so turning off the parent turns it off for the child.
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void Disabled_behaviour_is_awake_but_neither_enabled_nor_updated()
    {
        var engine = TestEngine.Create();
        var journal = new List<string>();
        var node = new Node("a");
        var r = new Recorder { Journal = journal, Id = "a", Enabled = false };
        node.AddComponent(r);
        engine.Steps(2);
        Assert.Equal(["a.Awake"], journal);

        // Start was held back during the two disabled frames. It comes after OnEnable, in the
        // first frame in which the behaviour is enabled, and Awake is not repeated.
        r.Enabled = true;
        engine.Step(TestEngine.Frame);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], journal);
    }

    [Fact]
    public void Destroying_during_update_skips_the_destroyed_behaviour_the_same_frame()
    {
        var engine = TestEngine.Create();
        var journal = new List<string>();
        var victim = new Node("v");
        victim.AddComponent(new Recorder { Journal = journal, Id = "v" });
        var killer = new Node("k");
        killer.AddComponent(new Killer { Target = victim });
        // The killer wakes after the victim but the victim is updated first; reorder by destroying in Start.
        engine.Step(TestEngine.Frame);
        // LateUpdate comes after the Update in which the killer acts, so the victim misses it
        // whether or not it had its own Update. OnDestroy must be in the journal by the time this
        // single step returns.
        Assert.DoesNotContain("v.LateUpdate", journal);
        Assert.Contains("v.OnDestroy", journal);
    }

    private sealed class Killer : Behaviour
    {
        public Node? Target { get; set; }
        protected override void Update() => Target?.Destroy();
    }

    [Fact]
    public void Invoke_calls_after_the_delay_in_game_time_and_stops_with_its_owner()
    {
        var engine = TestEngine.Create();
        var node = new Node("a");
        var r = node.AddComponent<Recorder>();
        int calls = 0;
        r.Invoke(() => calls++, 0.5f);
        // The scale is changed after the call was scheduled and still slows it, so the delay is
        // measured against game time as it passes. Each step adds 1/120 s, which makes 60 steps
        // the nominal due point; stepping to 59 and then 61 keeps clear of rounding at the
        // boundary.
        engine.Time.TimeScale = 0.5f;
        engine.Steps(59, 1f / 60f); // 0.49 s of game time
        Assert.Equal(0, calls);
        engine.Steps(2, 1f / 60f);
        Assert.Equal(1, calls);

        r.InvokeRepeating(() => calls++, 0f, 0.1f);
        // At half speed this step is 0.05 s of game time: enough for the first call, which has no
        // delay, but short of the 0.1 s interval, so calls rises by one only.
        engine.Step(0.1f);
        Assert.Equal(2, calls);
        node.Destroy();
        // Ten steps are 0.5 s of game time, room for several more repeats if destroying the node
        // did not end them.
        engine.Steps(10, 0.1f);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Invoke_by_name_calls_the_named_method()
    {
        var engine = TestEngine.Create();
        var b = new Node("a").AddComponent<Named>();
        b.Invoke(nameof(Named.Ping), 0f);
        engine.Step(TestEngine.Frame);
        Assert.Equal(1, b.Pings);
    }

    private sealed class Named : Behaviour
    {
        public int Pings;
        public void Ping() => Pings++;
    }

    [Fact]
    public void Quit_reaches_every_live_behaviour_once()
    {
        var engine = TestEngine.Create();
        var journal = new List<string>();
        new Node("a").AddComponent(new Recorder { Journal = journal, Id = "a" });
        engine.Step(TestEngine.Frame);
        journal.Clear();
        // The second call must add nothing. The journal also shows that quitting wrote no
        // OnDisable or OnDestroy here.
        engine.Quit();
        engine.Quit();
        Assert.Equal(["a.Quit"], journal);
    }
}
