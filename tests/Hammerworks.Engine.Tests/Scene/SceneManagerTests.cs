/*
 * Covers loading scenes by name, both at once and through an async operation. A scene is
 * registered as a builder callback, and the nodes that the builder creates become the roots of the
 * new scene. The tests request a load, step the engine and only then look at the active scene, the
 * events raised or the operation's progress. They also fix what happens with unknown names and
 * with builders or listeners that throw.
 */
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Tests.Scene;

public class SceneManagerTests
{
    [Fact]
    public void Loading_replaces_the_scene_but_keeps_persistent_nodes()
    {
        var engine = TestEngine.Create();
        var events = new List<string>();
        engine.Scenes.Register("Title", _ => new Node("titleRoot"));
        engine.Scenes.Register("Game", _ => new Node("gameRoot"));
        engine.Scenes.SceneLoaded += s => events.Add("loaded " + s.Name);
        engine.Scenes.ActiveSceneChanged += (o, n) => events.Add("active " + o.Name + ">" + n.Name);

        var keeper = new Node("keeper");
        // The keeper is made before any load. Marking it persistent must save it from the scene
        // change and also keep it out of the new scene's roots, otherwise Single below would
        // throw.
        engine.Scenes.DontDestroyOnLoad(keeper);
        Assert.True(engine.Scenes.LoadScene("Title"));
        engine.Step(TestEngine.Frame);
        var title = engine.Scenes.ActiveScene.RootNodes.Single();
        Assert.Equal("titleRoot", title.Name);

        engine.Scenes.LoadScene("Game");
        engine.Step(TestEngine.Frame);
        Assert.True(title.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.True(keeper.ActiveInHierarchy);
        // For each load the change of active scene is reported before the loaded event. The scene
        // in place before the first load is named Untitled.
        Assert.Equal(["active Untitled>Title", "loaded Title", "active Title>Game", "loaded Game"], events);
    }

    [Fact]
    public void Unknown_scene_is_refused()
    {
        var engine = TestEngine.Create();
        // An unregistered name is reported through the return value, false or null, and not by an
        // exception, so callers have to check it.
        Assert.False(engine.Scenes.LoadScene("Nowhere"));
        Assert.Null(engine.Scenes.LoadSceneAsync("Nowhere"));
    }

    [Fact]
    public void Async_load_reports_rising_progress_then_completes_once()
    {
        var engine = TestEngine.Create();
        engine.Scenes.Register("Game", _ => new Node("gameRoot"));
        var op = engine.Scenes.LoadSceneAsync("Game")!;
        int completed = 0;
        op.Completed += _ => completed++;
        var seen = new List<float>();
        while (!op.IsDone)
        {
            engine.Step(TestEngine.Frame);
            seen.Add(op.Progress);
            // Bounds the loop, so a load that never finishes fails the test instead of hanging it.
            Assert.True(seen.Count < 100);
        }
        // Comparing the list with its sorted copy proves that progress never falls. Equal
        // neighbours pass, so a frame without progress is allowed.
        Assert.Equal(seen.OrderBy(x => x), seen);
        Assert.Equal(1f, seen[^1]);
        // Progress below 1 after the first step means the load is spread over more than one frame.
        Assert.True(seen[0] < 1f);
        Assert.Equal(1, completed);
        Assert.Equal("Game", engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Async_load_waits_while_activation_is_held()
    {
        var engine = TestEngine.Create();
        engine.Scenes.Register("Game", _ => new Node("gameRoot"));
        var op = engine.Scenes.LoadSceneAsync("Game")!;
        op.AllowSceneActivation = false;
        // Twenty frames are ample for the load itself, so what keeps it open is the held
        // activation. Progress parks at 0.9, and after release a single frame is enough to finish.
        engine.Steps(20);
        Assert.False(op.IsDone);
        Assert.Equal(0.9f, op.Progress, 3);
        op.AllowSceneActivation = true;
        engine.Step(TestEngine.Frame);
        Assert.True(op.IsDone);
    }

    [Fact]
    public void A_failing_listener_or_builder_does_not_stop_the_load_or_the_other_listeners()
    {
        var engine = TestEngine.Create();
        engine.Scenes.Register("Broken", _ =>
        {
            new Node("made before the fault");
            throw new InvalidOperationException("builder fault");
        });
        var heard = new List<string>();
        // The throwing listener is subscribed first on purpose. A plain multicast call would stop
        // at its exception, so the second listener hears the name only if each one is shielded
        // separately.
        engine.Scenes.SceneLoaded += _ => throw new InvalidOperationException("listener fault");
        engine.Scenes.SceneLoaded += s => heard.Add(s.Name);
        engine.Scenes.LoadScene("Broken");
        engine.Step(TestEngine.Frame);
        Assert.Equal(["Broken"], heard);
        // A builder that throws does not undo its work: the scene still becomes active with the
        // node made before the exception.
        Assert.Equal("made before the fault", engine.Scenes.ActiveScene.RootNodes.Single().Name);
    }
}
