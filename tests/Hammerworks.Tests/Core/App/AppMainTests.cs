using Hammerworks.Core.App;
using Hammerworks.Data.Localisation;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Newtonsoft.Json.Linq;

namespace Hammerworks.Tests.Core.App;

public sealed class AppMainTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly string folder = Directory.CreateTempSubdirectory("hw-app-").FullName;
    private readonly Language languageBefore = LanguageTable.Holder.CurrentLanguage;
    private GameEngine engine = null!;
    private ProbeMode? mode;

    public void Dispose()
    {
        engine?.Quit();
        Log.CloseFile();
        LanguageTable.Holder.ChangeLanguage(languageBefore);
        Directory.Delete(folder, recursive: true);
    }

    private sealed class ProbeMode : GameModeBase<AppMain, UserInfo>, IAppGameMode
    {
        public readonly List<string> Trace = new();
        public readonly List<string> Windows = new();
        public UserInfo? Reloaded;

        public bool HasWindowManager { get; set; } = true;

        public override bool Init(AppMain owner, Injector injector)
        {
            this.owner = owner;
            // The root's objects are bound before any mode initialises.
            injector.GetInstance<UserInfo>();
            injector.GetInstance<ITableContainer>();
            injector.GetInstance<ResourceAllocator>();
            Trace.Add("init");
            return true;
        }

        public override void StartGame(UserInfo data) => Trace.Add("start");

        public override void PostStartGame() => Trace.Add("post start");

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

        public override void OnBegin() => Trace.Add("begin");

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

        public void SetResultDefaultLoadingWin(bool success, string textId) => Windows.Add((success ? "ok " : "fail ") + textId);

        public void CloseDefaultLoadingWin() => Windows.Add("close");

        public void OpenCloudLoadResultWin(UserInfo cloudState) => Windows.Add("cloud result");

        public void ReloadGame(UserInfo newState) => Reloaded = newState;
    }

    private void Boot(bool withMode = true, Action<GameEngine>? prepare = null)
    {
        engine = new GameEngine(folder);
        GameBoot.Register(engine);
        if (withMode)
        {
            engine.Assets.RegisterTemplate(AppMain.GameModeTemplateFolder + AppMain.GameModeMainTemplate, e =>
            {
                var node = new Node("GameModeMain", e);
                mode = node.AddComponent<ProbeMode>();
                return node;
            });
        }

        engine.Prefs.SetInt("GAMT", 1);
        prepare?.Invoke(engine);
        Assert.Null(GameBoot.Start(engine, GameBoot.GameSceneName));
        for (int i = 0; i < 200 && engine.Scenes.ActiveScene.Name != GameBoot.GameSceneName; i++)
        {
            engine.Step(Frame);
        }

        engine.Step(Frame);
        Assert.Equal(GameBoot.GameSceneName, engine.Scenes.ActiveScene.Name);
    }

    private AppMain App => engine.Scenes.FindObjectOfType<AppMain>()!;

    private JObject SavedPrefs() => JObject.Parse(File.ReadAllText(Path.Combine(folder, "prefs.json")));

    [Fact]
    public void A_first_start_runs_the_sequence_in_order_and_the_quit_path_writes_the_save()
    {
        Boot();

        Assert.True(App.IsInitialized);
        Assert.Equal(new[] { "init", "begin", "start", "post start" }, mode!.Trace);
        Assert.Same(mode, App.CurrentMode);
        Assert.Equal(60, engine.Application.TargetFrameRate);
        Assert.Same(App.GetUserInfo(), App.Injector.GetInstance<UserInfo>());
        Assert.Same(App.StatCalculator, App.Injector.GetInstance<Hammerworks.Data.Formulas.GameStatCalculator>());

        // Every achievement of the table has a counter.
        var achievements = AppMain.Tables.GetTable(TableIndex.Achievement)!;
        var info = App.GetUserInfo()!;
        for (int id = 0; id < achievements.GetMax(); id++)
        {
            Assert.True(info.achievements.ContainsKey(id), "no counter for achievement " + id);
        }

        engine.Prefs.DeleteKey(UserInfoStorage.SaveKey);
        engine.Prefs.Save();
        engine.Quit();

        var saved = SavedPrefs()[UserInfoStorage.SaveKey]!.Value<string>()!;
        var reloaded = UserInfo.FromJson(saved);
        Assert.NotNull(reloaded);
        Assert.True(reloaded.GetSlotLevel(0, 0) >= 1);
    }

    [Fact]
    public void Without_a_game_mode_template_the_start_stops_with_an_error_and_still_saves_on_quit()
    {
        var lines = new List<string>();
        void Listen(LogLevel level, string line)
        {
            if (level == LogLevel.Error)
            {
                lines.Add(line);
            }
        }

        Log.MessageLogged += Listen;
        try
        {
            Boot(withMode: false);
        }
        finally
        {
            Log.MessageLogged -= Listen;
        }

        Assert.False(App.IsInitialized);
        Assert.Contains(lines, l => l.Contains("no game mode registered under Normal", StringComparison.Ordinal));
        engine.Prefs.DeleteKey(UserInfoStorage.SaveKey);
        engine.Quit();
        Assert.NotNull(SavedPrefs()[UserInfoStorage.SaveKey]);
    }

    [Fact]
    public void An_unreadable_save_is_kept_as_a_file_and_the_last_good_copy_is_played()
    {
        const string broken = "{\"intDatas\":{\"Gold\":12,";
        string good;
        {
            // A good document to fall back on: a first start's state with a marked counter.
            var seed = new UserInfo();
            seed.FirstStartSetting(seed);
            seed.SetIntData(IntUserInfoIndex.Language, 3);
            good = seed.GetJson();
        }

        Boot(prepare: e =>
        {
            e.Prefs.SetString(UserInfoStorage.SaveKey, broken);
            e.Prefs.SetString(UserInfoStorage.GoodCopyKey, good);
        });

        Assert.True(App.IsInitialized);
        Assert.Equal(3, App.GetUserInfo()!.GetIntData(IntUserInfoIndex.Language));
        Assert.Equal(broken, engine.Prefs.GetString(UserInfoStorage.BrokenCopyKey));
        var file = App.SaveStore!.LastBrokenCopyPath;
        Assert.NotNull(file);
        Assert.Equal(folder, Path.GetDirectoryName(file));
        Assert.Equal(broken, File.ReadAllText(file));
    }

    [Theory]
    [InlineData(null, Language.English)]
    [InlineData(0, Language.English)]
    [InlineData(1, Language.Korean)]
    [InlineData(2, Language.English)]
    [InlineData(3, Language.Japanese)]
    [InlineData(4, Language.ChineseTraditional)]
    [InlineData(9, Language.English)]
    public void The_saved_language_is_applied_at_start(int? savedCode, Language expected)
    {
        Boot(prepare: e =>
        {
            if (savedCode is int code)
            {
                var seed = new UserInfo();
                seed.FirstStartSetting(seed);
                seed.SetIntData(IntUserInfoIndex.Language, code);
                e.Prefs.SetString(UserInfoStorage.SaveKey, seed.GetJson());
            }
        });

        Assert.Equal(expected, LanguageTable.Holder.CurrentLanguage);
    }

    [Fact]
    public void Pause_resume_and_focus_loss_save_but_regaining_focus_does_not()
    {
        Boot();
        string key = UserInfoStorage.SaveKey;

        engine.Prefs.DeleteKey(key);
        engine.NotifyFocus(true);
        Assert.False(engine.Prefs.HasKey(key));

        engine.NotifyFocus(false);
        Assert.True(engine.Prefs.HasKey(key));

        foreach (bool paused in new[] { true, false })
        {
            engine.Prefs.DeleteKey(key);
            engine.NotifyPause(paused);
            Assert.True(engine.Prefs.HasKey(key));
        }
    }

    [Fact]
    public void A_minute_of_play_saves_once()
    {
        Boot();
        string key = UserInfoStorage.SaveKey;
        engine.Prefs.DeleteKey(key);

        for (int i = 0; i < 58 * 60; i++)
        {
            engine.Step(Frame);
        }

        Assert.False(engine.Prefs.HasKey(key));
        for (int i = 0; i < 3 * 60; i++)
        {
            engine.Step(Frame);
        }

        Assert.True(engine.Prefs.HasKey(key));
    }

    [Fact]
    public void Cloud_answers_reach_the_windows_and_an_unreadable_cloud_text_opens_nothing()
    {
        Boot();
        var app = App;

        app.SaveToCloud(true);
        app.SaveToCloud(false);
        app.LoadFromCloud(true);
        app.LoadFromCloud(false);
        app.LoadDataFromCloud(string.Empty);
        app.LoadDataFromCloud("not a document");
        Assert.Equal(new[] { "ok Cloud_Save_Success", "fail Cloud_Save_Fail", "close", "fail Cloud_Load_Fail" }, mode!.Windows);

        app.LoadDataFromCloud(app.GetUserInfo()!.GetJson());
        Assert.Equal("cloud result", mode.Windows[^1]);

        mode.HasWindowManager = false;
        app.SaveToCloud(true);
        Assert.Equal(5, mode.Windows.Count);

        var other = new UserInfo();
        app.ReLoadGameFromUserInfo(other);
        Assert.Same(other, mode.Reloaded);
    }
}
