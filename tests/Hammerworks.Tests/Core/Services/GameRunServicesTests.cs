using System.Diagnostics;
using System.Text;
using Hammerworks.Core.App;
using Hammerworks.Core.Services;
using Hammerworks.Data.Localisation;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Tests.Core.Services;

/// <summary>The services as a started game uses them: the game scene's root, its hub and a stand-in factory mode.</summary>
public sealed class GameRunServicesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hw-run-").FullName;
    private readonly GameEngine engine;
    private readonly WindowProbe mode;

    public GameRunServicesTests()
    {
        engine = new GameEngine(folder);
        GameBoot.Register(engine);
        WindowProbe? made = null;
        engine.Assets.RegisterTemplate(AppMain.GameModeTemplateFolder + AppMain.GameModeMainTemplate, e =>
        {
            var node = new Node("GameModeMain", e);
            made = node.AddComponent<WindowProbe>();
            return node;
        });
        engine.Prefs.SetInt("GAMT", 1);
        Assert.Null(GameBoot.Start(engine, GameBoot.GameSceneName));
        StepUntil(() => engine.Scenes.ActiveScene.Name == GameBoot.GameSceneName && App?.IsInitialized == true);
        mode = made!;
    }

    public void Dispose()
    {
        engine.Quit();
        (Hub.Services.CrashReporting as IDisposable)?.Dispose();
        LanguageTable.Holder.ChangeLanguage(Language.English);
        Directory.Delete(folder, recursive: true);
    }

    private AppMain? App => engine.Scenes.FindObjectOfType<AppMain>();

    private AllPlugins Hub => App!.Plugins!;

    private IReadOnlyList<ServiceEvent> Events => Hub.Services.Journal!.Events;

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
        Assert.Equal(string.Join(" ", AnalyticsParameterBlock.Create(user)), string.Join(" ", connect.Parameters));
        Assert.Single(Events, e => e.Name == "af_game_connect" && e.Service == ServiceEvent.Attribution && e.Parameters.Count == 0);
        Assert.Contains(lines, l => l.Contains("\"event\":\"log_game_connect\"", StringComparison.Ordinal));
        Assert.Same(user, Hub.UserInfo);
    }

    [Fact]
    public void A_cloud_save_and_load_reach_the_windows_with_the_same_document()
    {
        var user = App!.GetUserInfo()!;
        var saved = user.ToBytes();

        Assert.True(Hub.TryToSaveCloud(user));
        StepUntil(() => mode.Windows.Count == 1);
        Assert.True(Hub.TryToLoadFromCloud());
        StepUntil(() => mode.Windows.Count == 3);

        Assert.Equal(new[] { "ok Cloud_Save_Success", "close", "cloud result" }, mode.Windows);
        Assert.Equal(saved, Encoding.UTF8.GetBytes(mode.CloudState!.GetJson()));
        Assert.Single(Events, e => e.Name == "log_save");
    }

    private sealed class WindowProbe : GameModeBase<AppMain, UserInfo>, IAppGameMode
    {
        public readonly List<string> Windows = new();
        public UserInfo? CloudState;

        public bool HasWindowManager => true;

        public override bool Init(AppMain owner, Injector injector)
        {
            this.owner = owner;
            return true;
        }

        public void SetResultDefaultLoadingWin(bool success, string textId) => Windows.Add((success ? "ok " : "fail ") + textId);

        public void CloseDefaultLoadingWin() => Windows.Add("close");

        public void OpenCloudLoadResultWin(UserInfo cloudState)
        {
            CloudState = cloudState;
            Windows.Add("cloud result");
        }

        public void ReloadGame(UserInfo newState)
        {
        }

        public override void StartGame(UserInfo data)
        {
        }

        public override void PostStartGame()
        {
        }

        public override ITableContainer? GetTable() => AppMain.Tables;

        public override void UpdateGameMode()
        {
        }

        public override void OnDestroyGameMode()
        {
        }

        public override void OnEnableGameMode()
        {
        }

        public override void OnDisableGameMode()
        {
        }

        public override void OnChangeMode(GameModeBase<AppMain, UserInfo> from)
        {
        }

        public override void OnChangeState()
        {
        }

        public override void OnBegin()
        {
        }

        public override void OnPause()
        {
        }

        public override void OnFinish()
        {
        }

        public override void OnBackground()
        {
        }

        public override void OnForeground()
        {
        }
    }
}
