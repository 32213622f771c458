/*
 * Boots a real engine in a temporary folder and checks what the services do for a running game.
 * The constructor registers the game, swaps the factory mode for WindowProbe, starts the game
 * scene and steps frames until AppMain is initialised, so each test begins with a live hub and
 * window manager. The tests then call the hub, step the engine until a window shows the answer,
 * and compare windows, journal events and the journal file. App, Hub and Events read the running
 * scene on each access, so they depend on that wait.
 */
using System.Diagnostics;
using System.Text;
using Hammerworks.Core.App;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Localisation;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Screens.Dialogs;

namespace Hammerworks.Tests.Core.Services;

/// <summary>The services as a started game uses them: the game scene's root, its hub and a stand-in factory mode.</summary>
public sealed class GameRunServicesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hw-run-").FullName;
    private readonly GameEngine engine;
    /// <summary>
    /// Assigned at the end of the constructor, because the probe exists once the scene load has
    /// instantiated the registered template.
    /// </summary>
    private readonly WindowProbe mode;

    public GameRunServicesTests()
    {
        engine = new GameEngine(folder);
        GameBoot.Register(engine);
        // Filled in by the template callback below, which the engine runs while the game starts,
        // not at registration. The template must therefore be registered before GameBoot.Start.
        WindowProbe? made = null;
        engine.Assets.RegisterTemplate(AppMain.GameModeTemplateFolder + AppMain.GameModeMainTemplate, e =>
        {
            var node = new Node("GameModeMain", e);
            made = node.AddComponent<WindowProbe>();
            return node;
        });
        engine.Prefs.SetInt("GAMT", 1);
        Assert.Null(GameBoot.Start(engine, GameBoot.GameSceneName));
        // Both conditions are needed: the scene can be active while its AppMain is still missing
        // or uninitialised, and App is null until the scene holds one.
        StepUntil(() => engine.Scenes.ActiveScene.Name == GameBoot.GameSceneName && App?.IsInitialized == true);
        mode = made!;
    }

    public void Dispose()
    {
        // The engine stops and the crash reporter is disposed before the folder they work in is
        // deleted.
        engine.Quit();
        (Hub.Services.CrashReporting as IDisposable)?.Dispose();
        // The language table is static and outlives this engine, so it is put back to English for
        // the tests that run later in the process.
        LanguageTable.Holder.ChangeLanguage(Language.English);
        Directory.Delete(folder, recursive: true);
    }

    private AppMain? App => engine.Scenes.FindObjectOfType<AppMain>();

    private AllPlugins Hub => App!.Plugins!;

    private IReadOnlyList<ServiceEvent> Events => Hub.Services.Journal!.Events;

    /// <summary>
    /// Checks the condition before the first step, so a condition that already holds costs no
    /// frame. Game time advances by 1/60 s a step, while the limit of ten seconds is wall-clock
    /// time.
    /// </summary>
    private void StepUntil(Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "the game did not get there");
            engine.Step(1f / 60);
        }
    }

    [Fact]
    public void A_started_game_reports_its_connection_to_analytics_and_attribution()
    {
        var user = App!.GetUserInfo()!;
        var lines = File.ReadAllLines(Path.Combine(folder, ServiceEventJournal.FileName));

        var connect = Assert.Single(Events, e => e.Name == "log_game_connect");
        Assert.Equal(ServiceEvent.Analytics, connect.Service);
        // Joining the parameters to text compares names, values and order in one go, and a failure
        // shows both lists.
        Assert.Equal(string.Join(" ", AnalyticsParameterBlock.Create(user)), string.Join(" ", connect.Parameters));
        Assert.Single(Events, e => e.Name == "af_game_connect" && e.Service == ServiceEvent.Attribution && e.Parameters.Count == 0);
        Assert.Contains(lines, l => l.Contains("\"event\":\"log_game_connect\"", StringComparison.Ordinal));
        // The hub must hold the very object the game uses, not an equal copy.
        Assert.Same(user, Hub.UserInfo);
    }

    [Fact]
    public void A_cloud_save_and_load_reach_the_windows_with_the_same_document()
    {
        var user = App!.GetUserInfo()!;
        // Taken before the save, so nothing the save does to the user can change the expected
        // bytes.
        var saved = user.ToBytes();
        var windows = mode.GetWindowManager()!;
        var popup = windows.GetWindow<DefaultLoadingWin>(WindowID.DefaultLoadingWin)!;
        var offer = windows.GetWindow<CloudLoadResultWin>(WindowID.CloudLoadResultWin)!;

        Assert.True(Hub.TryToSaveCloud(user));
        // Any result text ends the wait; the next line tells success from failure.
        StepUntil(() => popup.resultText!.TextId.Length > 0);
        Assert.Equal("Cloud_Save_Success", popup.resultText!.TextId);

        Assert.True(Hub.TryToLoadFromCloud());
        StepUntil(() => offer.OfferedState != null && windows.IsOpen(WindowID.CloudLoadResultWin));

        // The offered state is turned back into JSON and compared as UTF-8 bytes, which shows that
        // the round trip lost or reordered nothing.
        Assert.Equal(saved, Encoding.UTF8.GetBytes(offer.OfferedState!.GetJson()));
        // Counted after the load as well, so a load that logged a save of its own would fail here.
        Assert.Single(Events, e => e.Name == "log_save");
    }

    /// <summary>A factory mode that brings only its window manager.</summary>
    private sealed class WindowProbe : GameModeBase<AppMain, UserInfo>, IWindowGameMode
    {
        public override bool Init(AppMain owner, Injector injector)
        {
            this.owner = owner;
            // Bound before the windows are initialised, since they receive this same injector and
            // may ask it for the game mode.
            injector.Bind<IWindowGameMode>(this);
            var windows = WindowManagerScene.Build(Node);
            windows.Init(injector, AvailiableSceneType.Factory, null);
            SetSceneObjects(GameModeID.Normal, windows, null, null);
            return true;
        }

        public bool IsTutorial() => false;

        public void SetNodeOnOff(GameNodeIndex index, bool onOff)
        {
        }

        public void SetNodeMove(GameNodeIndex index, System.Numerics.Vector3 position)
        {
        }

        public override void StartGame(UserInfo data)
        {
        }

        public override void PostStartGame()
        {
        }

        public override ITableContainer? GetTable() => AppMain.Tables;

        public override void OnEnableGameMode()
        {
        }

        public override void OnDisableGameMode()
        {
        }
    }
}
