/*
 * Starts the whole application in a temporary folder and checks what AppMain does between start
 * and quit: the order of the start sequence, the choice of language, the moments that save, and
 * the handling of cloud answers. Each test calls Boot, which registers the game mode's template,
 * starts the game scene and steps the engine until that scene is active. The test then drives the
 * engine by hand and reads the preferences, the windows or the probe's trace. Dispose undoes the
 * state that outlives a test.
 */
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Localisation;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Screens.Dialogs;
using Newtonsoft.Json.Linq;

namespace Hammerworks.Tests.Core.App;

public sealed class AppMainTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly string folder = Directory.CreateTempSubdirectory("hw-app-").FullName;
    /// <summary>
    /// The language holder is static and shared by the test process. Its value is taken here,
    /// before Boot can change it, so that Dispose can put it back.
    /// </summary>
    private readonly Language languageBefore = LanguageTable.Holder.CurrentLanguage;
    private GameEngine engine = null!;
    /// <summary>
    /// Filled by the template callback in Boot, so it stays null when a test boots with the real
    /// mode or with no mode.
    /// </summary>
    private ProbeMode? mode;

    public void Dispose()
    {
        // Quitting writes prefs.json into the folder, so it has to come before the delete. The
        // engine is still null if a test fails before Boot creates it.
        engine?.Quit();
        // Closed before the folder is deleted, since Windows refuses to delete a directory that
        // holds an open file.
        Log.CloseFile();
        LanguageTable.Holder.ChangeLanguage(languageBefore);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Takes the place of the factory mode and writes each start hook into Trace as it is called,
    /// so a test can compare the whole sequence at once.
    /// </summary>
    private sealed class ProbeMode : GameModeBase<AppMain, UserInfo>, IWindowGameMode
    {
        public readonly List<string> Trace = new();

        /// <summary>Whether the mode builds a window manager of its own.</summary>
        public bool WithWindows { get; set; }

        public override bool Init(AppMain owner, Injector injector)
        {
            this.owner = owner;
            // The root's objects are bound before any mode initialises.
            injector.GetInstance<UserInfo>();
            // GetInstance throws for a type that is not bound, so these calls act as checks
            // although their results are dropped.
            injector.GetInstance<ITableContainer>();
            injector.GetInstance<ResourceAllocator>();
            if (WithWindows)
            {
                // Bound before windows.Init, which is handed the same injector and could not
                // resolve the interface from it otherwise.
                injector.Bind<IWindowGameMode>(this);
                var windows = WindowManagerScene.Build(Node);
                windows.Init(injector, AvailiableSceneType.Factory, null);
                // This is what makes GetWindowManager return the manager. With WithWindows false
                // it is skipped and GetWindowManager stays null.
                SetSceneObjects(GameModeID.Normal, windows, null, null);
            }

            Trace.Add("init");
            return true;
        }

        public bool IsTutorial() => false;

        public void SetNodeOnOff(GameNodeIndex index, bool onOff)
        {
        }

        public void SetNodeMove(GameNodeIndex index, System.Numerics.Vector3 position)
        {
        }

        public override void StartGame(UserInfo data) => Trace.Add("start");

        public override void PostStartGame() => Trace.Add("post start");

        public override ITableContainer? GetTable() => AppMain.Tables;

        public override void OnEnableGameMode()
        {
        }

        public override void OnDisableGameMode()
        {
        }

        public override void OnBegin() => Trace.Add("begin");
    }

    /// <summary>
    /// Brings the engine to a running game scene. realMode wins over withMode and registers no
    /// template here, so the one in place after GameBoot.Register is used. withWindows matters only
    /// for the probe.
    /// </summary>
    private void Boot(bool withMode = true, Action<GameEngine>? prepare = null, bool withWindows = false, bool realMode = false)
    {
        engine = new GameEngine(folder);
        GameBoot.Register(engine);
        if (realMode)
        {
        }
        else if (withMode)
        {
            engine.Assets.RegisterTemplate(AppMain.GameModeTemplateFolder + AppMain.GameModeMainTemplate, e =>
            {
                var node = new Node("GameModeMain", e);
                // The component is kept in the field as it is created, which gives the test the
                // very instance that AppMain goes on to use.
                mode = node.AddComponent(new ProbeMode { WithWindows = withWindows });
                return node;
            });
        }

        else
        {
            // A template that makes no game mode.
            engine.Assets.RegisterTemplate(AppMain.GameModeTemplateFolder + AppMain.GameModeMainTemplate, e => new Node("Empty", e));
        }

        engine.Prefs.SetInt("GAMT", 1);
        // Runs after registration but before the start, so saves and the device language set by a
        // test are in place when the start reads them.
        prepare?.Invoke(engine);
        Assert.Null(GameBoot.Start(engine, GameBoot.GameSceneName));
        // The loop ends as soon as the scene is active. The limit of 200 frames, about 3.3 seconds
        // of game time, keeps a start that never gets there from hanging the run; the name check
        // below then fails instead.
        for (int i = 0; i < 200 && engine.Scenes.ActiveScene.Name != GameBoot.GameSceneName; i++)
        {
            engine.Step(Frame);
        }

        engine.Step(Frame);
        Assert.Equal(GameBoot.GameSceneName, engine.Scenes.ActiveScene.Name);
    }

    private AppMain App => engine.Scenes.FindObjectOfType<AppMain>()!;

    /// <summary>
    /// Reads the file on disk and not engine.Prefs, so it shows only what has really been written
    /// out.
    /// </summary>
    private JObject SavedPrefs() => JObject.Parse(File.ReadAllText(Path.Combine(folder, "prefs.json")));

    [Fact]
    public void A_first_start_runs_the_sequence_in_order_and_the_quit_path_writes_the_save()
    {
        Boot();

        Assert.True(App.IsInitialized);
        // The mode is initialised and begun before it receives the user data, and the post-start
        // hook comes last.
        Assert.Equal(new[] { "init", "begin", "start", "post start" }, mode!.Trace);
        Assert.Same(mode, App.CurrentMode);
        Assert.Equal(60, engine.Application.TargetFrameRate);
        Assert.Same(App.GetUserInfo(), App.Injector.GetInstance<UserInfo>());
        Assert.Same(App.StatCalculator, App.Injector.GetInstance<Hammerworks.Data.Formulas.GameStatCalculator>());

        // Every achievement of the table has a counter.
        var achievements = AppMain.Tables.GetTable(TableIndex.Achievement)!;
        var info = App.GetUserInfo()!;
        // Ids are walked from 0 up to, but not including, GetMax, so a gap anywhere in the
        // counters fails with the id in the message.
        for (int id = 0; id < achievements.GetMax(); id++)
        {
            Assert.True(info.achievements.ContainsKey(id), "no counter for achievement " + id);
        }

        // The key is removed and the removal is written out, so a save found in the file
        // afterwards can only come from Quit.
        engine.Prefs.DeleteKey(UserInfoStorage.SaveKey);
        engine.Prefs.Save();
        engine.Quit();

        var saved = SavedPrefs()[UserInfoStorage.SaveKey]!.Value<string>()!;
        var reloaded = UserInfo.FromJson(saved);
        Assert.NotNull(reloaded);
        Assert.True(reloaded.GetSlotLevel(0, 0) >= 1);
    }

    [Fact]
    public void Without_a_game_mode_the_start_stops_with_an_error_and_still_saves_on_quit()
    {
        var lines = new List<string>();
        void Listen(LogLevel level, string line)
        {
            if (level == LogLevel.Error)
            {
                lines.Add(line);
            }
        }

        // The error is logged while Boot runs, so the listener must be attached before it. The
        // event is static, hence the finally block that detaches it even if Boot throws.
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
        // With the key gone, finding it in the file shows that Quit writes the state even though
        // initialisation never completed.
        engine.Prefs.DeleteKey(UserInfoStorage.SaveKey);
        engine.Quit();
        Assert.NotNull(SavedPrefs()[UserInfoStorage.SaveKey]);
    }

    [Fact]
    public void An_unreadable_save_is_kept_as_a_file_and_the_last_good_copy_is_played()
    {
        // The text breaks off inside an object, so it cannot be parsed as JSON.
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
        // Code 3 was put only into the good copy, so reading it back proves that this copy was
        // loaded and not a new game.
        Assert.Equal(3, App.GetUserInfo()!.GetIntData(IntUserInfoIndex.Language));
        // The broken text must survive unchanged in two places: under its own preference key and
        // in a file inside the engine's folder.
        Assert.Equal(broken, engine.Prefs.GetString(UserInfoStorage.BrokenCopyKey));
        var file = App.SaveStore!.LastBrokenCopyPath;
        Assert.NotNull(file);
        Assert.Equal(folder, Path.GetDirectoryName(file));
        Assert.Equal(broken, File.ReadAllText(file));
    }

    /// <summary>
    /// A null code means no save at all, while 0 is a save without a choice; both follow the
    /// device. An unsupported device language such as "de" falls back to English. Code 9 matches no
    /// language and gives English even on a Korean device, so an unknown code is not treated as a
    /// missing choice.
    /// </summary>
    [Theory]
    // No choice saved (a new game, or a save from before any choice): the device's language, as on the title.
    [InlineData(null, "ko", Language.Korean)]
    [InlineData(null, "en", Language.English)]
    [InlineData(null, "de", Language.English)]
    [InlineData(0, "ja", Language.Japanese)]
    [InlineData(0, "zh-Hant", Language.ChineseTraditional)]
    // A saved choice stays, whatever the device speaks.
    [InlineData(1, "en", Language.Korean)]
    [InlineData(2, "ko", Language.English)]
    [InlineData(3, "ko", Language.Japanese)]
    [InlineData(4, "en", Language.ChineseTraditional)]
    [InlineData(9, "ko", Language.English)]
    public void The_saved_language_is_applied_at_start_else_the_devices(int? savedCode, string device, Language expected)
    {
        Boot(prepare: e =>
        {
            e.Application.SystemLanguage = device;
            // For null the save key is left absent, so the start takes the path of a new game.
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

        // Deleting the key before each event turns its presence into a detector: it can return
        // only if that event saved.
        engine.Prefs.DeleteKey(key);
        engine.NotifyFocus(true);
        Assert.False(engine.Prefs.HasKey(key));

        engine.NotifyFocus(false);
        Assert.True(engine.Prefs.HasKey(key));

        // Unlike focus, both directions of a pause save, so the key is deleted again for each.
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

        // 58 * 60 frames of 1/60 second are 58 seconds, still short of the minute. The 180 frames
        // further down bring the total to 61. The margins leave room for frames already run by
        // Boot and for rounding in the summed frame times.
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
    public void Cloud_answers_reach_the_wait_popup_and_an_unreadable_cloud_text_ends_the_wait_with_its_result()
    {
        Boot(withWindows: true);
        var app = App;
        var windows = mode!.GetWindowManager()!;
        var popup = windows.GetWindow<DefaultLoadingWin>(WindowID.DefaultLoadingWin)!;

        foreach (var (result, text) in new[] { (true, "Cloud_Save_Success"), (false, "Cloud_Save_Fail") })
        {
            app.SaveToCloud(result);
            Assert.True(popup.resultNode!.ActiveSelf);
            Assert.Equal(text, popup.resultText!.TextId);
        }

        app.LoadFromCloud(false);
        Assert.Equal("Cloud_Load_Fail", popup.resultText!.TextId);

        foreach (var text in new[] { string.Empty, "not a document" })
        {
            // Puts another text into the popup first. Without it the second round would find the
            // unreadable message left over from the first and pass without testing anything.
            app.SaveToCloud(true);
            app.LoadDataFromCloud(text);
            Assert.Equal(AppMain.CloudLoadUnreadable, popup.resultText!.TextId);
        }

        // Half a second of frames gives a result window time to open, so that its absence means
        // something.
        for (int i = 0; i < 30; i++)
        {
            engine.Step(Frame);
        }

        Assert.False(windows.IsOpen(WindowID.CloudLoadResultWin));

        // The counterpart of the check above: a readable state does open the window within the
        // same 30 frames.
        app.LoadDataFromCloud(app.GetUserInfo()!.GetJson());
        for (int i = 0; i < 30; i++)
        {
            engine.Step(Frame);
        }

        Assert.True(windows.IsOpen(WindowID.CloudLoadResultWin));
    }

    [Fact]
    public void The_factory_mode_starts_from_a_fresh_folder_and_takes_over_a_confirmed_cloud_state()
    {
        Boot(realMode: true);
        var app = App;
        Assert.True(app.IsInitialized);
        Assert.IsType<Hammerworks.Simulation.Mode.GameModeMain>(app.CurrentMode);
        for (int i = 0; i < 60; i++)
        {
            engine.Step(Frame);
        }

        // Going through JSON gives a separate copy, so changing the money here does not touch the
        // state being played.
        var cloud = UserInfo.FromJson(app.GetUserInfo()!.GetJson())!;
        cloud.SetDoubleData(DoubleUserInfoIndex.Money, 123456d);
        app.ReLoadGameFromUserInfo(cloud);

        Assert.Equal(123456d, app.GetUserInfo()!.GetDoubleData(DoubleUserInfoIndex.Money));
        engine.Quit();
        // Shows that the save on quit is made from the state taken over, not from the one the game
        // started with.
        Assert.Contains("123456", SavedPrefs()[UserInfoStorage.SaveKey]!.Value<string>()!);
    }

    /// <summary>
    /// The probe has no window manager here, so there is no popup to show an answer in. The calls
    /// pass by not throwing.
    /// </summary>
    [Fact]
    public void Cloud_answers_without_a_window_manager_change_nothing()
    {
        Boot();
        var app = App;
        app.SaveToCloud(true);
        app.LoadFromCloud(true);
        app.LoadDataFromCloud(app.GetUserInfo()!.GetJson());
        app.ReLoadGameFromUserInfo(new UserInfo());
        Assert.Null(mode!.GetWindowManager());
    }
}
