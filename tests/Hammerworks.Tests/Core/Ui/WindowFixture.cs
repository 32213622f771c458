/*
 * Assembles an engine, the window templates, an injector and a window manager for tests, with Mode
 * answering what windows ask of a game mode. The constructor's order matters: templates are
 * registered and bindings made before Manager.Init uses them. Init's result is kept in Initialised
 * for a test to check. Afterwards tests advance frames through Step, and Dispose quits the engine.
 */
using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Core;

namespace Hammerworks.Tests.Core.Ui;

/// <summary>The window manager of a game scene, loaded with every window template, under a stand-in game mode.</summary>
internal sealed class WindowFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    internal sealed class Mode : IWindowGameMode
    {
        public bool Tutorial;
        public WindowManager? Manager;

        public AppMain? GetOwner() => null;

        public bool IsTutorial() => Tutorial;

        public void SetNodeOnOff(GameNodeIndex index, bool onOff)
        {
        }

        public void SetNodeMove(GameNodeIndex index, Vector3 position)
        {
        }

        public WindowManager? GetWindowManager() => Manager;
    }

    public WindowFixture(Action<GameEngine>? registerTemplates = null, Action<Injector>? bind = null)
    {
        Log.WriteToStderr = false;
        Engine = new GameEngine();
        registerTemplates?.Invoke(Engine);
        // The game's own screens, as the game wires them (a template registered above keeps its place).
        GameScreens.Register(Engine);
        Injector = new Injector();
        Injector.Bind<IWindowGameMode>(GameMode);
        UserInfo = new UserInfo();
        Injector.Bind(UserInfo);
        // Extra bindings must be in place before Init, which receives this injector.
        bind?.Invoke(Injector);
        Manager = WindowManagerScene.Build(null);
        // Set before Init, so a window that asks the mode for its manager during Init gets this
        // one and not null.
        GameMode.Manager = Manager;
        Initialised = Manager.Init(Injector, AvailiableSceneType.Factory, null);
    }

    public GameEngine Engine { get; }
    public Injector Injector { get; }
    public Mode GameMode { get; } = new();
    public UserInfo UserInfo { get; }
    public WindowManager Manager { get; }
    public bool Initialised { get; }

    public WindowBase Window(WindowID id) => Manager.Get(id) ?? throw new InvalidOperationException("no window " + id);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Engine.Step(Frame);
    }

    /// <summary>
    /// Part frames round up: 0.51 s is 30.6 frames, so 31 are stepped.
    /// </summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    public void Back()
    {
        Engine.Input.Feed(false, Vector2.Zero, true);
        Step();
    }

    public void Dispose() => Engine.Quit();
}
