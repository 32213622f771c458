/*
 * Drives the way from Intro through Loading to Title, and on towards the game, by stepping an
 * engine at 60 frames a second. The constructor registers the game's scenes on an engine with its
 * own temporary folder and records the name and engine time of each loaded scene. Asking for a
 * scene does not make it active at once, so the tests step until it is. Taps go through the
 * engine's input, so what covers a button matters. Other cases cover consent, language choice and
 * the accessor for persistent objects.
 */
using Hammerworks.Core.App;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Title;

namespace Hammerworks.Tests.Core.App;

public sealed class SceneFlowTests : IDisposable
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// A folder for each test, so stored consent or a saved language cannot leak from one test into
    /// another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("hw-flow-").FullName;
    private readonly GameEngine engine;
    private readonly List<(string Scene, double Time)> loads = new();

    public SceneFlowTests()
    {
        engine = new GameEngine(folder);
        GameBoot.Register(engine);
        engine.Scenes.SceneLoaded += scene => loads.Add((scene.Name, engine.Time.Time));
    }

    /// <summary>
    /// The engine quits and the log is closed before the folder goes, because on Windows a file
    /// still open in it would make the deletion fail.
    /// </summary>
    public void Dispose()
    {
        engine.Quit();
        Log.CloseFile();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Has no behaviour of its own; it is a type for the accessor to look up.
    /// </summary>
    private sealed class Probe : Behaviour
    {
    }

    private void StepSeconds(float seconds)
    {
        // Rounds up, so at least the asked time passes: a span of 2.5 frames takes 3.
        int frames = (int)MathF.Ceiling(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            engine.Step(Frame);
        }
    }

    /// <summary>
    /// Returns without a step if the scene is already active. The limit is counted in engine time,
    /// about 300 frames by default, and not in real time.
    /// </summary>
    private void StepUntilScene(string name, float maxSeconds = 5f)
    {
        for (float t = 0f; t < maxSeconds; t += Frame)
        {
            if (engine.Scenes.ActiveScene.Name == name)
            {
                return;
            }

            engine.Step(Frame);
        }

        Assert.Fail("scene " + name + " was not reached; at " + engine.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// Press and release get a frame each, at the same point, so the interface sees both states of
    /// the pointer.
    /// </summary>
    private void Tap(System.Numerics.Vector2 design)
    {
        var screen = engine.Screen.DesignToScreen(design);
        engine.Input.Feed(true, screen, false);
        engine.Step(Frame);
        engine.Input.Feed(false, screen, false);
        engine.Step(Frame);
    }

    [Fact]
    public void The_intro_reaches_the_title_through_at_least_one_second_of_loading()
    {
        // Start returns null when it accepts the request and an error text when it refuses.
        Assert.Null(GameBoot.Start(engine, null));
        StepUntilScene(GameBoot.TitleSceneName);

        Assert.Equal(new[] { "Intro", "Loading", "Title" }, loads.Select(l => l.Scene));
        // The time from the load of Loading to the load of Title is how long the loading screen
        // stood.
        double shown = loads[2].Time - loads[1].Time;
        Assert.True(shown >= 1.0, "Loading was shown for " + shown + " s");
    }

    [Fact]
    public void The_target_does_not_start_loading_before_one_second_has_passed()
    {
        var controller = GOSingleton<LoadingController>.Get()!;
        controller.LoadScene(GameBoot.TitleSceneName);
        // One step makes Loading active; the second under test is counted from about here.
        engine.Step(Frame);
        Assert.Equal("Loading", engine.Scenes.ActiveScene.Name);

        StepSeconds(0.95f);
        Assert.False(controller.IsLoadingTarget);
        Assert.Equal("Loading", engine.Scenes.ActiveScene.Name);

        // Brings the total to about 1.05 s, just past the limit that 0.95 s stayed under.
        StepSeconds(0.1f);
        // Both outcomes are right: the load may be under way or already finished when the test
        // looks.
        Assert.True(controller.IsLoadingTarget || engine.Scenes.ActiveScene.Name == "Title");
    }

    [Fact]
    public void A_long_first_frame_of_the_loading_screen_does_not_shorten_its_second()
    {
        var controller = GOSingleton<LoadingController>.Get()!;
        controller.LoadScene(GameBoot.TitleSceneName);
        engine.Step(Frame);
        Assert.Equal("Loading", engine.Scenes.ActiveScene.Name);

        // The frame that drew the screen first took half a second (fonts for its texts, say).
        engine.Step(0.5f);
        // The steps since Loading appeared now add up to 1.4 s, so the target would be loading if
        // the long frame counted in full. The ordinary frames alone make 0.9 s, and the 0.15 s
        // below take them to 1.05 s.
        StepSeconds(0.9f);
        Assert.False(controller.IsLoadingTarget);

        StepSeconds(0.15f);
        Assert.True(controller.IsLoadingTarget || engine.Scenes.ActiveScene.Name == "Title");
    }

    [Fact]
    public void The_gauge_fills_with_the_load_and_a_missing_gauge_is_reported()
    {
        var controller = GOSingleton<LoadingController>.Get()!;
        controller.LoadScene(GameBoot.TitleSceneName);
        engine.Step(Frame);
        var gauge = engine.Scenes.FindWithTag(LoadingController.ProgressTag)!.GetComponent<LoadingGauge>()!;
        Assert.Equal(0f, gauge.FillAmount);
        // Goes past the one second during which the target is held back; until then there is no
        // progress to show.
        StepSeconds(1.05f);
        engine.Step(Frame);
        Assert.InRange(gauge.FillAmount, 0.01f, 1f);

        // A loading scene without the tagged gauge still loads its target.
        var lines = new List<string>();
        void Listen(LogLevel level, string line) => lines.Add(line);
        // The event is static, so the handler is removed in the finally block; otherwise it would
        // go on collecting lines from other tests.
        Log.MessageLogged += Listen;
        try
        {
            // Registering the name again replaces the loading scene with a single node that has no
            // tagged gauge.
            engine.Scenes.Register("Loading", _ => new Node("Bare"));
            controller.LoadScene(GameBoot.TitleSceneName);
            // Title may still be active from the first load. Waiting for Loading first keeps the
            // next wait from ending before the second load has happened.
            StepUntilScene("Loading");
            StepUntilScene("Title");
        }
        finally
        {
            Log.MessageLogged -= Listen;
        }

        Assert.Contains("can't find progress", lines);
    }

    /// <summary>
    /// The canvas rectangle is in design coordinates, which Tap converts to screen ones.
    /// </summary>
    private static System.Numerics.Vector2 CentreOf(Node node) => node.GetComponent<RectTransform>()!.CanvasRect.Center;

    [Fact]
    public void Start_without_accepted_terms_stays_on_the_title_and_accepting_lets_it_start()
    {
        Assert.Null(GameBoot.Start(engine, GameBoot.TitleSceneName));
        StepUntilScene(GameBoot.TitleSceneName);
        // One more frame after the scene becomes active, so its objects have run before they are
        // examined.
        engine.Step(Frame);

        var title = engine.Scenes.FindObjectOfType<TitleWin>()!;
        var panel = title.Agreement;
        Assert.True(panel.Node.ActiveInHierarchy);
        Assert.Equal("v" + engine.Application.Version, title.VersionLabel.Text);

        // The start button under the panel does nothing, and neither does a direct start.
        Tap(CentreOf(title.StartButton.Node));
        // Bypasses the button, so StartGame itself has to refuse; the panel covering the button is
        // not enough.
        engine.Scenes.FindObjectOfType<AppStarter>()!.StartGame();
        StepSeconds(0.2f);
        Assert.Equal("Title", engine.Scenes.ActiveScene.Name);
        Assert.Equal(1, engine.Prefs.GetInt(AppStarter.ShowedIntroKey));

        // Only one of the two required choices: the error line, nothing stored.
        Tap(CentreOf(panel.toggles[0].Node));
        Tap(CentreOf(panel.OkButton!.Node));
        Assert.True(panel.errorNode!.ActiveSelf);
        Assert.Equal(0, engine.Prefs.GetInt("GAMT"));

        // The first choice is still on from the earlier tap, so this one completes the pair.
        // Tapping the first again would undo it.
        Tap(CentreOf(panel.toggles[1].Node));
        Tap(CentreOf(panel.OkButton!.Node));
        Assert.False(panel.Node.ActiveSelf);
        Assert.Equal(1, engine.Prefs.GetInt("GAMT"));

        Tap(CentreOf(title.StartButton.Node));
        StepUntilScene("Loading");
        // While Loading is shown, Next names the scene it leads to.
        Assert.Equal(GameBoot.GameSceneName, GOSingleton<LoadingController>.Get()!.Next);
    }

    [Theory]
    [InlineData("ko-KR", Hammerworks.Data.Tables.Language.Korean)]
    [InlineData("ja", Hammerworks.Data.Tables.Language.Japanese)]
    [InlineData("zh-Hant", Hammerworks.Data.Tables.Language.ChineseTraditional)]
    [InlineData("en-US", Hammerworks.Data.Tables.Language.English)]
    [InlineData("fr-FR", Hammerworks.Data.Tables.Language.English)]
    [InlineData("", Hammerworks.Data.Tables.Language.English)]
    public void Before_a_save_is_read_the_title_speaks_the_device_language_or_english(string device, Hammerworks.Data.Tables.Language expected)
    {
        Assert.Equal(expected, AppStarter.LanguageFor(device));
    }

    /// <summary>
    /// -1 means that no artwork is shown, as for Korean. All the Chinese variants share index 2,
    /// and a language without artwork of its own, such as fr-FR, falls back to 0.
    /// </summary>
    [Theory]
    [InlineData("ko", -1)]
    [InlineData("ko-KR", -1)]
    [InlineData("zh-Hant", 2)]
    [InlineData("zh-Hans", 2)]
    [InlineData("zh", 2)]
    [InlineData("ja", 1)]
    [InlineData("en", 0)]
    [InlineData("fr-FR", 0)]
    [InlineData("", 0)]
    public void The_title_artwork_follows_the_device_language(string language, int expected)
    {
        Assert.Equal(expected, AppStarter.ArtworkIndexFor(language));
    }

    /// <summary>
    /// The stored number wins over the device: 3 gives Japanese on an English device, and 2 gives
    /// English on a Korean one. Without a save the device decides.
    /// </summary>
    [Theory]
    [InlineData(null, "ko-KR", Hammerworks.Data.Tables.Language.Korean)]
    [InlineData(null, "en-US", Hammerworks.Data.Tables.Language.English)]
    [InlineData("{\"intDatas\":{\"Language\":3}}", "en-US", Hammerworks.Data.Tables.Language.Japanese)]
    [InlineData("{\"intDatas\":{\"Language\":2}}", "ko-KR", Hammerworks.Data.Tables.Language.English)]
    public void The_title_speaks_the_saved_language_else_the_devices(string? save, string device, Hammerworks.Data.Tables.Language expected)
    {
        if (save != null)
        {
            // Has to be stored before the start, as the title picks its language while it comes
            // up.
            engine.Prefs.SetString(GlobalConstants.Saver, save);
        }

        engine.Application.SystemLanguage = device;
        Assert.Null(GameBoot.Start(engine, GameBoot.TitleSceneName));
        StepUntilScene(GameBoot.TitleSceneName);
        engine.Step(Frame);
        Assert.Equal(expected, Hammerworks.Data.Tables.LanguageTable.Holder.CurrentLanguage);
    }

    [Fact]
    public void A_korean_device_shows_no_artwork_and_a_short_artwork_list_is_left_alone()
    {
        engine.Application.SystemLanguage = "ko";
        Assert.Null(GameBoot.Start(engine, GameBoot.TitleSceneName));
        StepUntilScene(GameBoot.TitleSceneName);
        engine.Step(Frame);
        var starter = engine.Scenes.FindObjectOfType<AppStarter>()!;
        Assert.All(starter.titleLanguage, n => Assert.False(n.ActiveSelf));
        // The game's name is no per-language artwork: it stands even where none is shown.
        var name = engine.Scenes.FindObjectOfType<TitleWin>()!.Node.FindDeep("Name");
        Assert.True(name != null && name.ActiveInHierarchy);

        // Two entries: no language choice, but the consent panel still shows.
        var panelNode = new Node("Panel", engine);
        panelNode.SetActive(false);
        var first = new Node("Art0", engine);
        var second = new Node("Art1", engine);
        // One node is on and the other off, so switching either way would be noticed.
        second.SetActive(false);
        var bare = new AppStarter { AgreementWin = panelNode, titleLanguage = [first, second] };
        new Node("Starter", engine).AddComponent(bare);
        engine.Step(Frame);
        Assert.True(panelNode.ActiveSelf);
        Assert.True(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
    }

    [Fact]
    public void Starting_in_the_game_needs_accepted_terms()
    {
        string? error = GameBoot.Start(engine, GameBoot.GameSceneName);
        Assert.NotNull(error);
        Assert.Contains("GAMT", error);
        Assert.NotNull(GameBoot.Start(engine, "Nowhere"));

        // The same engine accepts the start once consent is stored, so the refusals above left
        // nothing behind that blocks it.
        engine.Prefs.SetInt("GAMT", 1);
        Assert.Null(GameBoot.Start(engine, GameBoot.GameSceneName));
        engine.Step(Frame);
        Assert.Equal("Loading", engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_persistent_accessor_makes_one_object_that_survives_loads()
    {
        var first = GOSingleton<LoadingController>.Get();
        Assert.NotNull(first);
        Assert.Equal(nameof(LoadingController), first.Name);

        first.LoadScene(GameBoot.TitleSceneName);
        StepUntilScene("Title");
        // Two scene changes, to Loading and to Title, have passed since the first call.
        Assert.Same(first, GOSingleton<LoadingController>.Get());
        Assert.False(first.IsDestroyed);

        // An object already in the scene is found rather than made again.
        var existing = new Node("Probe", engine).AddComponent<Probe>();
        Assert.Same(existing, GOSingleton<Probe>.Get());
    }
}
