/*
 * Checks which hooks of GameModeBase the engine calls by itself and where the mode gets its owner,
 * id and window managers. A probe mode on a bare node records each hook in Trace and counts its
 * own frames, and the tests then step the engine or switch the node on and off.
 */
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Tests.Core.App;

public class GameModeBaseTests
{
    private sealed class Owner
    {
    }

    private sealed class ProbeMode : GameModeBase<Owner, string>
    {
        public readonly List<string> Trace = new();

        /// <summary>
        /// Counted apart from Trace, so the engine's Update can be told from the root's
        /// UpdateGameMode.
        /// </summary>
        public int OwnFrames;

        public override bool Init(Owner owner, Injector injector)
        {
            this.owner = owner;
            return true;
        }

        public override void StartGame(string data) => Trace.Add("start " + data);

        public override void PostStartGame() => Trace.Add("post start");

        public override ITableContainer? GetTable() => null;

        public override void UpdateGameMode() => Trace.Add("root frame");

        public override void OnDestroyGameMode() => Trace.Add("destroy");

        public override void OnEnableGameMode() => Trace.Add("enable");

        public override void OnDisableGameMode() => Trace.Add("disable");

        public override void OnChangeMode(GameModeBase<Owner, string> from) => Trace.Add("change mode");

        public override void OnChangeState() => Trace.Add("change state");

        public override void OnBegin() => Trace.Add("begin");

        public override void OnPause() => Trace.Add("pause");

        public override void OnFinish() => Trace.Add("finish");

        public override void OnBackground() => Trace.Add("background");

        public override void OnForeground() => Trace.Add("foreground");

        protected override void Update() => OwnFrames++;
    }

    [Fact]
    public void The_runtime_drives_the_modes_own_frame_and_never_the_roots_call()
    {
        var engine = new GameEngine();
        var mode = new Node("mode", engine).AddComponent<ProbeMode>();
        // Adding the component to an active node has already recorded "enable", which is cleared
        // to leave only what the frames add.
        mode.Trace.Clear();

        for (var i = 0; i < 3; i++)
            engine.Step(1f / 60);

        Assert.Equal(3, mode.OwnFrames);
        // UpdateGameMode belongs to the root to call. If the engine called it as well, a mode
        // would be processed twice in a frame.
        Assert.DoesNotContain("root frame", mode.Trace);
    }

    [Fact]
    public void The_objects_lifecycle_reaches_the_modes_hooks()
    {
        var engine = new GameEngine();
        var node = new Node("mode", engine);
        var mode = node.AddComponent<ProbeMode>();

        node.SetActive(false);
        node.SetActive(true);
        node.Destroy();

        // The first "enable" comes from AddComponent, before the node is touched. The last
        // "disable" comes from Destroy, which disables an active component before destroying it.
        Assert.Equal(new[] { "enable", "disable", "enable", "disable", "destroy" }, mode.Trace);
    }

    [Fact]
    public void Owner_id_and_window_managers_come_from_init_and_the_template()
    {
        var engine = new GameEngine();
        var mode = new Node("mode", engine).AddComponent<ProbeMode>();
        var windows = new Node("windows", engine).AddComponent<WindowManager>();
        var worldWindows = new Node("world windows", engine).AddComponent<WorldSpaceWindowManager>();
        var owner = new Owner();

        // Before either call the getters return null and do not throw.
        Assert.Null(mode.GetOwner());
        Assert.Null(mode.GetWindowManager());
        // The id and both window managers come from this call, while the owner comes from Init
        // alone. Neither call needs the other to have run first for the getters checked below.
        mode.SetSceneObjects(GameModeID.Normal, windows, worldWindows, null);
        Assert.True(mode.Init(owner, new Injector()));

        Assert.Same(owner, mode.GetOwner());
        Assert.Equal(GameModeID.Normal, mode.GetID());
        Assert.Same(windows, mode.GetWindowManager());
        Assert.Same(worldWindows, mode.GetWorldSpaceWindowManager());
    }
}
