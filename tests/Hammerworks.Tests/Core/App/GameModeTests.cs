/*
 * Checks what GameMode adds for a concrete mode: access to tables and calculators after Init, one
 * Update per engine frame, and the link between the mode's enabled state and its node's
 * visibility. MakeMode builds a mode on a node under a parent, so a test can hide either of the
 * two.
 */
using Hammerworks.Core.App;
using Hammerworks.Data.Formulas;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Tests.Core.App;

public class GameModeTests
{
    // The least a concrete mode adds: its own frame processing, counted.
    private sealed class FactoryMode : GameMode
    {
        public int OwnFrames;

        public override bool Init(AppMain owner, Injector injector)
        {
            this.owner = owner;
            // Fills the marked fields from the bindings and throws at the first type that is not
            // bound, so the caller must bind them beforehand.
            injector.Inject(this);
            return true;
        }

        public override void PostStartGame()
        {
        }

        protected override void Update() => OwnFrames++;
    }

    private static (GameEngine Engine, Node Parent, FactoryMode Mode) MakeMode()
    {
        var engine = new GameEngine();
        var parent = new Node("scene", engine);
        var node = new Node("mode", engine);
        // The parent exists so that the mode can become inactive through its hierarchy while its
        // own node stays switched on.
        node.SetParent(parent, false);
        return (engine, parent, node.AddComponent<FactoryMode>());
    }

    [Fact]
    public void Tables_are_reached_through_the_owner_once_init_has_run()
    {
        var (engine, _, mode) = MakeMode();
        var app = new Node("app", engine).AddComponent<AppMain>();
        var injector = new Injector();
        var stats = new GameStatCalculator();
        var costs = new CostCalculator();
        var resources = new ResourceAllocator(engine);
        injector.Bind(stats);
        injector.Bind(costs);
        injector.Bind(resources);

        // Tables are reached through the owner, which is unset until Init, so the answer is null
        // and not an exception.
        Assert.Null(mode.GetTable());
        mode.Init(app, injector);

        Assert.Same(AppMain.Tables, mode.GetTable());
        Assert.Same(stats, mode.GetStatCalculator());
        Assert.Same(resources, mode.GetResourceAllocator());
        Assert.NotNull(mode.GetStatRefresher());
    }

    [Fact]
    public void The_factory_frame_runs_once_per_frame_whatever_the_root_calls()
    {
        var (engine, _, mode) = MakeMode();

        for (var i = 0; i < 4; i++)
        {
            // Called by hand as the root would do. If it also ran the frame's work, the count
            // after four rounds would be 8 and not 4.
            mode.UpdateGameMode();
            engine.Step(1f / 60);
        }

        Assert.Equal(4, mode.OwnFrames);
    }

    [Fact]
    public void Hiding_the_mode_stops_its_frames_and_showing_it_resumes_them()
    {
        var (engine, _, mode) = MakeMode();
        engine.Step(1f / 60);

        mode.Node.SetActive(false);
        engine.Step(1f / 60);
        Assert.Equal(1, mode.OwnFrames);

        mode.Node.SetActive(true);
        engine.Step(1f / 60);
        Assert.Equal(2, mode.OwnFrames);
    }

    [Fact]
    public void Turning_the_mode_off_hides_its_object()
    {
        var (_, _, mode) = MakeMode();

        // Disabling the component must switch off its whole node, not just stop its updates.
        mode.Enabled = false;

        Assert.False(mode.Node.ActiveSelf);
    }

    [Fact]
    public void A_parent_hidden_and_shown_again_shows_the_mode_again()
    {
        var (engine, parent, mode) = MakeMode();

        // Hiding the parent disables the mode as well. If the mode answered that by switching off
        // its own node, showing the parent again would not bring it back.
        parent.SetActive(false);
        parent.SetActive(true);
        engine.Step(1f / 60);

        Assert.True(mode.Node.ActiveInHierarchy);
        Assert.Equal(1, mode.OwnFrames);
    }

    [Fact]
    public void Destroying_the_mode_object_is_quiet()
    {
        var (_, _, mode) = MakeMode();

        // Destroying runs the disable and destroy hooks, and the test passes only if none of them
        // throws.
        mode.Node.Destroy();

        Assert.True(mode.IsDestroyed);
    }
}
