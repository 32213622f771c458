/*
 * Registers four scenes with an engine and moves the player through them: intro, loading, title,
 * loading, game. Register has to run before Start, because Start loads scenes by the names
 * registered there. Each scene is one node with a Stand, whose screen value selects what its
 * Start, Update and Draw do. Moves to the title or game pass through LoadThroughLoading, which
 * leaves the target in the static nextScene for the loading screen's Stand to pick up. The
 * accepted terms live in the engine's preferences, which gate both Start and the title's buttons.
 */
using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.App;

/// <summary>
/// The seam between a host (the desktop window, the headless runner, tests) and the game: it
/// registers the game's scenes and sprite drawers with an engine and starts the scene flow.
/// The scenes here are stand-ins that show where the flow is until the real screens exist.
/// </summary>
public static class GameBoot
{
    public const string IntroScene = "Intro";
    public const string LoadingScene = "Loading";
    public const string TitleScene = "Title";
    public const string GameScene = "Game";

    /// <summary>The preference that records the accepted terms; "Game" is refused while it is 0.</summary>
    public const string TermsAcceptedKey = "GAMT";

    /// <summary>
    /// Static because the Stand that picks the target is replaced by the loading scene's own Stand,
    /// which reads it. A loading scene opened without a target goes to the title.
    /// </summary>
    private static string nextScene = TitleScene;

    public static void Register(GameEngine engine)
    {
        var scenes = engine.Scenes;
        scenes.Register(IntroScene, _ => new Node("IntroMain").AddComponent<Stand>().Init(Screen.Intro));
        scenes.Register(LoadingScene, _ => new Node("LoadingMain").AddComponent<Stand>().Init(Screen.Loading));
        scenes.Register(TitleScene, _ => new Node("AppStarter").AddComponent<Stand>().Init(Screen.Title));
        scenes.Register(GameScene, _ => new Node("AppMain").AddComponent<Stand>().Init(Screen.Game));
    }

    /// <summary>
    /// Starts the flow: the intro by default, or the title or game scene as the title's start
    /// button would reach it. Null when started, else the reason it was refused.
    /// </summary>
    public static string? Start(GameEngine engine, string? scene = null)
    {
        // Only null, "Title" and "Game" are accepted; "Intro" and "Loading" fall to the default
        // and come back as unknown.
        switch (scene)
        {
            case null:
                engine.Scenes.LoadScene(IntroScene);
                return null;
            case TitleScene:
                LoadThroughLoading(engine, TitleScene);
                return null;
            case GameScene:
                // Checked before nextScene is touched, so a refused start changes nothing.
                if (engine.Prefs.GetInt(TermsAcceptedKey) == 0)
                    return "cannot start in Game: the terms have not been accepted (preference GAMT is 0); accept them on the title screen first";
                LoadThroughLoading(engine, GameScene);
                return null;
            default:
                return "unknown scene '" + scene + "'";
        }
    }

    private static void LoadThroughLoading(GameEngine engine, string target)
    {
        // Set before the load, since the loading screen reads it once its wait is over.
        nextScene = target;
        engine.Scenes.LoadScene(LoadingScene);
    }

    private enum Screen : short
    {
        Intro = 0,
        Loading = 1,
        Title = 2,
        Game = 3,
    }

    /// <summary>A stand-in scene root: draws its screen in design units and answers its buttons.</summary>
    private sealed class Stand : Behaviour, IDrawPass
    {
        private static readonly RectF StartButton = new(210, 900, 300, 110);
        private static readonly RectF AcceptButton = new(210, 760, 300, 100);
        private static readonly Color Ink = Color.FromHex("#F2E8D5");
        private static readonly Color Accent = Color.FromHex("#E8A33D");
        private static readonly Color Panel = Color.FromHex("#2B2F3A");
        private static readonly Color Backdrop = Color.FromHex("#1D2029");

        private Screen screen;
        private float elapsed;
        private SceneLoadOperation? load;

        public int Order => 0;

        /// <summary>
        /// Returns itself so that the scene registrations can chain it after AddComponent. Until it
        /// runs, screen holds the enum's zero value, Intro, so OnEnable must not depend on it.
        /// </summary>
        public Stand Init(Screen which)
        {
            screen = which;
            return this;
        }

        /// <summary>
        /// Paired with the removal in OnDisable, so a disabled Stand is no longer drawn.
        /// </summary>
        protected override void OnEnable() => Engine.Rendering.AddPass(this);
        protected override void OnDisable() => Engine.Rendering.RemovePass(this);

        protected override void Start()
        {
            if (screen == Screen.Intro)
            {
                Engine.Time.TimeScale = 1f;
                // The intro waits for no input; it hands over to the loading screen as soon as it
                // starts.
                LoadThroughLoading(Engine, TitleScene);
            }
            else if (screen == Screen.Title)
            {
                Engine.Prefs.SetInt("ShowedIntro", 1);
                Engine.Time.TimeScale = 1f;
            }
        }

        protected override void Update()
        {
            var input = Engine.Input;
            // Converts the pointer to the design units the button rectangles use. At a scale of 2,
            // a release at (720, 1900) becomes (360, 950), inside StartButton, which spans 210 to
            // 510 across and 900 to 1010 down.
            var p = input.PointerPosition / Engine.Screen.DesignScale;
            switch (screen)
            {
                case Screen.Loading:
                    // The loading screen stays at least a second before the target starts loading.
                    elapsed += Engine.Time.DeltaTime;
                    // The null check makes this a single load; without it, each later frame would
                    // begin another.
                    if (load == null && elapsed >= 1f)
                        load = Engine.Scenes.LoadSceneAsync(nextScene);
                    break;
                // The else-if lets one release either accept the terms or start the game, not
                // both, so starting takes a second release.
                case Screen.Title when input.PointerUp:
                    if (!TermsAccepted && AcceptButton.Contains(p))
                        Engine.Prefs.SetInt(TermsAcceptedKey, 1);
                    else if (TermsAccepted && StartButton.Contains(p))
                        LoadThroughLoading(Engine, GameScene);
                    break;
            }
        }

        /// <summary>
        /// Read from the preferences on each use, so an acceptance changes the next draw without
        /// further state.
        /// </summary>
        private bool TermsAccepted => Engine.Prefs.GetInt(TermsAcceptedKey) != 0;

        public void Draw(DrawList list)
        {
            var s = Engine.Screen;
            // Scales everything up to PopTransform from design units, matching the pointer
            // conversion in Update. DrawTitle's early return leaves only that method, so the pop
            // is still reached.
            list.PushTransform(Matrix3x2.CreateScale(s.DesignScale));
            list.FillRect(new RectF(0, 0, s.DesignWidth, s.DesignHeight), Backdrop);
            switch (screen)
            {
                case Screen.Loading:
                    list.Text("Loading", new Vector2(360, 560), 56, Ink);
                    list.FillRoundedRect(new RectF(110, 640, 500, 36), 18, Panel);
                    // Zero until the load begins, which leaves the bar empty during the wait; a
                    // progress of 0.4 fills 200 of the 500 units.
                    float fill = load?.Progress ?? 0f;
                    if (fill > 0f)
                        list.FillRoundedRect(new RectF(110, 640, 500 * fill, 36), 18, Accent);
                    break;
                case Screen.Title:
                    DrawTitle(list);
                    break;
                case Screen.Game:
                    list.Text("Hammerworks", new Vector2(360, 120), 48, Ink);
                    list.FillRoundedRect(new RectF(60, 560, 600, 60), 12, Panel);
                    list.Text("The factory is being built", new Vector2(360, 590), 32, Ink);
                    break;
            }
            list.PopTransform();
        }

        private void DrawTitle(DrawList list)
        {
            list.FillCircle(new Vector2(360, 420), 150, Panel);
            list.FillRoundedRect(new RectF(290, 330, 140, 70), 10, Accent);
            list.FillRect(new RectF(350, 400, 20, 130), Ink);
            list.Text("Hammerworks", new Vector2(360, 660), 84, Ink);
            list.Text("an idle factory", new Vector2(360, 740), 36, Accent);
            // Drawn last to cover the title texts. The return keeps the start button hidden while
            // Update ignores it.
            if (!TermsAccepted)
            {
                list.FillRoundedRect(new RectF(80, 560, 560, 340), 24, Panel);
                list.Text("Terms of service", new Vector2(360, 620), 40, Ink);
                list.Text("Accept the terms to play", new Vector2(360, 690), 30, Ink);
                list.FillRoundedRect(AcceptButton, 20, Accent);
                list.Text("Accept", AcceptButton.Center, 44, Panel);
                return;
            }
            list.FillRoundedRect(StartButton, 28, Accent);
            list.Text("Start", StartButton.Center, 56, Panel);
        }
    }
}
