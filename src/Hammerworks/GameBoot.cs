using Hammerworks.Core.App;
using Hammerworks.Core.Effects;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Storage;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Factory.Art;
using Hammerworks.Screens.Title;
using Hammerworks.Simulation.Mode;

namespace Hammerworks;

/// <summary>
/// The game's entry point for a host: registers the four scenes ("Intro", "Loading", "Title",
/// "Game") and the sprite atlases, and starts the flow. A fatal start-up error is kept in
/// <see cref="FatalError"/> and asks the host to quit, so it can exit non-zero with that line.
/// </summary>
public static class GameBoot
{
    public const string IntroSceneName = "Intro";
    public const string LoadingSceneName = LoadingController.LoadingSceneName;
    public const string TitleSceneName = IntroMain.TitleSceneName;
    public const string GameSceneName = AppStarter.GameSceneName;

    /// <summary>The first fatal error of this run, or null.</summary>
    public static string? FatalError => StartUpFailure.Message;

    /// <summary>Registers the scenes, atlases, sprite drawers and object templates with <paramref name="engine"/>.</summary>
    public static void Register(GameEngine engine)
    {
        StartUpFailure.Clear();
        RequirePreferenceKinds(engine.Prefs);
        foreach (var atlas in ResourceAllocator.AtlasNames)
        {
            engine.Sprites.GetOrCreateAtlas(atlas);
        }

        GameScreens.Register(engine);
        RegisterFactory(engine);
        GameModeMainTemplate.Register(engine, new FactorySceneParts());

#if DEBUG
        // The test and prototype components' scene, for developers: --scene Test.
        engine.Scenes.Register(Devtools.Test.TestScene.Name, Devtools.Test.TestScene.Build);
#endif
        engine.Scenes.Register(IntroSceneName, BuildIntro);
        engine.Scenes.Register(LoadingSceneName, BuildLoading);
        engine.Scenes.Register(TitleSceneName, BuildTitle);
        engine.Scenes.Register(GameSceneName, BuildGame);
    }

    /// <summary>The flags the game keeps as integers; the save's own keys are checked when the save loads.</summary>
    public static readonly string[] IntegerPreferences =
    [
        GlobalConstants.GameAgreement, GlobalConstants.PersonalInfoAgreement, GlobalConstants.PushAgreement,
        GlobalConstants.NightPushAgreement, GlobalConstants.BGMOff, GlobalConstants.SFXOff,
        AppStarter.ShowedIntroKey, InAppReview.PreferenceKey,
    ];

    /// <summary>
    /// A flag holding a value of another kind (a hand-edited file) is kept aside and the previous copy's
    /// value used, before anything reads it as missing and writes over it.
    /// </summary>
    public static void RequirePreferenceKinds(PreferenceStore prefs)
    {
        foreach (var key in IntegerPreferences)
        {
            prefs.RequireKind(key, PreferenceKind.Int);
        }
    }

    /// <summary>
    /// Starts the flow: the intro when <paramref name="startScene"/> is empty, otherwise "Title"
    /// or "Game" through the loading scene, as the title's start button would. Returns an error
    /// line, or null when the flow started.
    /// </summary>
    public static string? Start(GameEngine engine, string? startScene)
    {
        string? saveText = engine.Prefs.GetString(GlobalConstants.Saver);
        StartUpWarmup.Start(saveText, typeof(GameBoot).Assembly, typeof(GameEngine).Assembly);
        Hammerworks.Data.Tables.LanguageTable.Holder.ChangeLanguage(StartLanguage.For(saveText, engine.Application.SystemLanguage));
        if (string.IsNullOrEmpty(startScene) || startScene == IntroSceneName)
        {
            engine.Scenes.LoadScene(IntroSceneName);
            return null;
        }

        if (startScene == GameSceneName && engine.Prefs.GetInt(GlobalConstants.GameAgreement) == 0)
        {
            return "cannot start in \"Game\": the terms are not accepted yet (preference \"GAMT\" is not 1); start at the title and accept them first";
        }

#if DEBUG
        if (startScene == Devtools.Test.TestScene.Name)
        {
            engine.Scenes.LoadScene(startScene);
            return null;
        }
#endif

        if (startScene != TitleSceneName && startScene != GameSceneName)
        {
            return "unknown start scene \"" + startScene + "\" (use Title or Game)";
        }

        var loader = GOSingleton<LoadingController>.Get();
        if (loader == null)
        {
            return "the loading controller could not be created";
        }

        loader.LoadScene(startScene);
        return null;
    }

    /// <summary>Reports a start-up error that leaves nothing to play and asks the host to quit (see <see cref="StartUpFailure"/>).</summary>
    public static void Fail(string message) => StartUpFailure.Report(message);

    private static void BuildIntro(GameScene scene)
    {
        new Node("IntroMain").AddComponent<IntroMain>();
    }

    private static void BuildLoading(GameScene scene)
    {
        var root = new Node("LoadingMain");
        root.AddComponent<LoadingMain>();
        root.AddComponent<UiCanvas>();
        var page = Kit.Box(root, "LoadingProgress").Node;
        page.Tag = LoadingController.ProgressTag;
        var gauge = page.AddComponent<LoadingGauge>();
        (gauge.Message, gauge.Gauge) = Kit.LoadingPage(page);
    }

    private static void BuildTitle(GameScene scene) => TitleWin.Build(new Node("AppStarter"));

    /// <summary>
    /// The factory's looks and templates. Machine templates take their grade from the machine
    /// table, so they are registered again once the tables are loaded (the title loads them).
    /// </summary>
    private static void RegisterFactory(GameEngine engine)
    {
        var tables = AppMain.Tables;
        FactoryTemplates.Register(engine, tables.IsInit() ? tables : null);
    }

    private static void BuildGame(GameScene scene)
    {
        if (AppMain.Tables.IsInit())
        {
            RegisterFactory(GameEngine.Current!);
        }

        var cameraNode = new Node("Main Camera") { Tag = Camera.MainCameraTag };
        cameraNode.Position = new System.Numerics.Vector3(0f, 0f, -10f);
        cameraNode.AddComponent<Camera>();
        // The visible area, read by the windows as the screen's size; a trigger so nothing collides with it.
        cameraNode.AddComponent<BoxCollider2D>().IsTrigger = true;
        cameraNode.AddComponent<CameraResolution2D>();

        var root = new Node("AppMain");
        var app = new AppMain();
        app.CreateGameModeName.Add(AppMain.GameModeMainTemplate);
        root.AddComponent(app);
    }
}
