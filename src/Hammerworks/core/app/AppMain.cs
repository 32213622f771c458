using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.App;

/// <summary>
/// Root of the "Game" scene: owns the injector, the player state, the shared calculators and the
/// game modes; runs the start-up sequence once the scene starts and saves the player state on
/// pause, focus loss, quit, every minute of play, and about 2 s after the player spent, won or bought something.
/// </summary>
public sealed class AppMain : Behaviour, IInjectable
{
    /// <summary>Where game-mode templates are addressed: this prefix and the name.</summary>
    public const string GameModeTemplateFolder = ResPaths.PrefabPath;

    /// <summary>The factory game mode's template name.</summary>
    public const string GameModeMainTemplate = "GameModeMain";

    /// <summary>Seconds of play between saves (the desktop stand-in for the phone's frequent pauses).</summary>
    public const float DefaultAutoSaveInterval = 60f;

    /// <summary>Seconds from a change the player made (spending, a reward, a purchase, a level, machine or manager) to its save.</summary>
    public const float QuickSaveDelay = GlobalConstants.SaveInterval;

    /// <summary>The alert shown when a save cannot be written.</summary>
    public const string SaveFailTitle = "Save_Fail_Title";

    public const string SaveFailMessage = "Save_Fail_Desc";

    private static ITableContainer? tables;

    private readonly Injector injector;
    private readonly Dictionary<GameModeID, GameModeBase<AppMain, UserInfo>> gameModes = new();
    private readonly ResourceAllocator resourceAllocator;
    private readonly GameStatCalculator statCalculator;
    private readonly CostCalculator costCalculator;
    private GameModeBase<AppMain, UserInfo>? currentMode;

    // The factory mode binds itself while it initialises; filled by the root's own injection.
    [Inject]
    private IPlayerStateTakeover? takeover = null;

    private UserInfo? userInfo;
    private AllPlugins? MyPlugins;
    private bool intialized;
    private float playSinceSave;
    private double quickSaveAt = -1d;
    private bool saveDeleted;

    public AppMain()
    {
        injector = new Injector();
        resourceAllocator = new ResourceAllocator();
        statCalculator = new GameStatCalculator();
        costCalculator = new CostCalculator();
    }

    /// <summary>Names of the game-mode templates to make, in order.</summary>
    public List<string?> CreateGameModeName { get; } = new();

    /// <summary>Seconds of play between saves; 0 or less turns the timed saves off (the periodic one and the quick one after a player's change).</summary>
    public float AutoSaveInterval { get; set; } = DefaultAutoSaveInterval;

    /// <summary>The process-wide tables, shared with the title scene.</summary>
    public static ITableContainer Tables => tables ??= new TableContainer();

    public Injector Injector => injector;

    public bool IsInitialized => intialized;

    public GameModeBase<AppMain, UserInfo>? CurrentMode => currentMode;

    public ResourceAllocator ResourceAllocator => resourceAllocator;

    public GameStatCalculator StatCalculator => statCalculator;

    public CostCalculator CostCalculator => costCalculator;

    public AllPlugins? Plugins => MyPlugins;

    /// <summary>The save store of the last start-up, for tests and tools.</summary>
    public SaveBackupTextStore? SaveStore { get; private set; }

    public ITableContainer GetTableContainer() => Tables;

    public UserInfo? GetUserInfo() => userInfo;

    public static void LoadTables()
    {
        // A load started ahead by the start-up warm-up is waited for (and its error rethrown) rather than raced.
        var ahead = StartUpWarmup.TableLoad;
        if (ahead != null)
        {
            ahead.GetAwaiter().GetResult();
            return;
        }

        Tables.LoadAllTables();
    }

    /// <summary>
    /// Loads the tables; a missing or broken file is reported on one line and ends the run, since
    /// no screen can work without its data.
    /// </summary>
    public static bool TryLoadTables()
    {
        try
        {
            LoadTables();
            return true;
        }
        catch (TableLoadException e)
        {
            StartUpFailure.Report("cannot load the game data: " + e.Message);
            return false;
        }
    }

    public void print() => Log.Info("ok");

    protected override void Start()
    {
        Log.Info("inizilied my game : " + intialized);
        LoadUserData();
        Engine.Prefs.WriteFailed -= OnSaveWriteFailed;
        Engine.Prefs.WriteFailed += OnSaveWriteFailed;

        if (!intialized)
        {
            MyPlugins = GOSingleton<AllPlugins>.Get();
            Engine.Application.TargetFrameRate = 60;
            Engine.Application.MultiTouchEnabled = false;
            Engine.Tweens.SetCapacity(500, 100);
            if (!TryLoadTables())
            {
                return;
            }

            resourceAllocator.Init();
            if (userInfo != null)
            {
                injector.Bind(userInfo);
            }

            injector.Bind(Tables);
            injector.Bind(resourceAllocator);
            injector.Bind(statCalculator);
            injector.Bind(costCalculator);
            statCalculator.Init(injector);
            if (!LoadResource())
            {
                return;
            }

            try
            {
                injector.Inject(this);
            }
            catch (InjectorException e)
            {
                // A mode other than the factory leaves the field empty; the cloud takeover then does nothing.
                Log.Warning(e.Message);
            }

            InitAchievement();
            selectLanguage();
        }

        StartGame();
        PostStartGame();
        intialized = true;
    }

    /// <summary>
    /// The stored game, or a new one with its first-start settings. A stored text that cannot be
    /// read is kept (under its own key and as a file in the data folder) and never overwritten;
    /// the game then starts from the last good copy, or as a new game.
    /// </summary>
    public void LoadUserData()
    {
        SaveStore = new SaveBackupTextStore(new PreferenceSaveTextStore(Engine.Prefs), Engine.Application.DataPath);
        var store = SaveStore;
        var storage = new UserInfoStorage(store, line =>
            Log.Warning(store.LastBrokenCopyPath == null ? line : line + " (file " + store.LastBrokenCopyPath + ")"));
        userInfo = storage.Load(Engine.Application.UtcTicks);
    }

    private bool LoadResource()
    {
        LoadGameMode();
        if (!gameModes.TryGetValue(GameModeID.Normal, out var mode))
        {
            // A configuration error: the scene must name the factory game-mode template.
            Log.Error("no game mode registered under " + GameModeID.Normal + "; check the game-mode template names");
            return false;
        }

        currentMode = mode;
        currentMode.OnBegin();
        return true;
    }

    public bool LoadGameMode()
    {
        foreach (var name in CreateGameModeName)
        {
            if (name == null)
            {
                continue;
            }

            var node = Engine.Assets.Instantiate(GameModeTemplateFolder + name);
            var mode = node?.GetComponent<GameModeBase<AppMain, UserInfo>>();
            if (mode == null || gameModes.ContainsKey(mode.GetID()))
            {
                continue;
            }

            gameModes[mode.GetID()] = mode;
            mode.Init(this, injector);
        }

        return true;
    }

    /// <summary>Gives every achievement a counter; existing counts keep their values.</summary>
    public void InitAchievement()
    {
        if (userInfo == null || Tables.GetTable(TableIndex.Achievement) is not AchievementTable table)
        {
            return;
        }

        int max = table.GetMax();
        for (int id = 0; id < max; id++)
        {
            userInfo.AddAchievementCount(id, 0);
        }
    }

    /// <summary>
    /// The language the player chose last; with no choice saved, the device's, which the title already spoke, so a
    /// new player reads the tutorial in it (the option button stays locked through the first-run tutorial).
    /// </summary>
    public void selectLanguage()
    {
        int code = userInfo?.GetIntData(IntUserInfoIndex.Language) ?? 0;
        LanguageTable.Holder.ChangeLanguage(LanguageOf(code, Engine.Application.SystemLanguage));
    }

    /// <summary>The text language of a saved option code, the device's when the code is 0 (no choice made).</summary>
    public static Language LanguageOf(int savedCode, string? systemLanguage) =>
        savedCode != 0 ? LanguageOfOption(savedCode) : AppStarter.LanguageFor(systemLanguage);

    /// <summary>The language code the screens go by: the saved choice, else (none made) the code of the language shown, the device's.</summary>
    public static int LanguageCodeShown(int savedCode) => savedCode != 0 ? savedCode : OptionCodeOf(LanguageTable.Holder.CurrentLanguage);

    /// <summary>The option code of a text language: the one the option window marks while that language shows.</summary>
    public static int OptionCodeOf(Language language) => language switch
    {
        Language.Korean => 1,
        Language.Japanese => 3,
        Language.ChineseTraditional => 4,
        _ => 2,
    };

    /// <summary>The text language of a saved option-window language code.</summary>
    public static Language LanguageOfOption(int code) => code switch
    {
        1 => Language.Korean,
        3 => Language.Japanese,
        4 => Language.ChineseTraditional,
        _ => Language.English,
    };

    public void StartGame()
    {
        if (userInfo == null || currentMode == null)
        {
            Log.Info("StartGame skipped, game mode: " + (currentMode?.ToString() ?? "null"));
            return;
        }

        currentMode.StartGame(userInfo);
    }

    public void PostStartGame()
    {
        if (userInfo == null || currentMode == null)
        {
            Log.Info("PostStartGame skipped, game mode: " + (currentMode?.ToString() ?? "null"));
            return;
        }

        if (MyPlugins != null)
        {
            MyPlugins.UserInfo = userInfo;
            MyPlugins.SetCloudDataCallbacks(SaveToCloud, LoadFromCloud, LoadDataFromCloud);
            MyPlugins.LogEvent("log_game_connect", AnalyticsParameterBlock.Create(userInfo));
            MyPlugins.EventLogAF("af_game_connect", new Dictionary<string, string>());
        }

        currentMode.PostStartGame();
    }

    protected override void Update()
    {
        currentMode?.UpdateGameMode();
        if (userInfo == null || AutoSaveInterval <= 0f)
        {
            return;
        }

        // What the player spent, won or bought is saved within a couple of seconds, once for a burst of
        // commands; a crash then loses at most that much. Sales wait for the regular save.
        if (!userInfo.IsQuickSaveWanted())
        {
            quickSaveAt = -1d;
        }
        else if (quickSaveAt < 0d)
        {
            quickSaveAt = Engine.Time.UnscaledTime + QuickSaveDelay;
        }
        else if (Engine.Time.UnscaledTime >= quickSaveAt)
        {
            Save();
            return;
        }

        playSinceSave += Engine.Time.UnscaledDeltaTime;
        if (playSinceSave >= AutoSaveInterval)
        {
            Save();
        }
    }

    /// <summary>Writes the player state under "s2" (when it is a playable game); the disk write follows off the main thread.</summary>
    public void Save()
    {
        playSinceSave = 0f;
        quickSaveAt = -1d;
        if (saveDeleted)
        {
            return;
        }

        UserInfo.Save(userInfo);
    }

    /// <summary>
    /// Deletes the saved game and quits; nothing saves it again on the way out, so the next start is a new
    /// game (the developer panel's reset).
    /// </summary>
    public void DeleteSaveAndQuit()
    {
        saveDeleted = true;
        Engine.Prefs.DeleteKey(GlobalConstants.Saver);
        Engine.Prefs.Save();
        Engine.Application.Quit();
    }

    /// <summary>A save the disk refused: the player is told once (the store retries and logs it); the game goes on.</summary>
    private void OnSaveWriteFailed(string reason)
    {
        currentMode?.GetWindowManager()?.Execute(new OpenAlertWinMsg(SaveFailTitle, SaveFailMessage, null));
    }

    protected override void OnDestroy()
    {
        Engine.Prefs.WriteFailed -= OnSaveWriteFailed;
        base.OnDestroy();
    }

    protected override void OnApplicationPause(bool paused) => Save();

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            Save();
        }
    }

    protected override void OnApplicationQuit() => Save();

    public void ReloadGame(UserInfo? newInfo)
    {
        if (newInfo == null || userInfo == null)
        {
            return;
        }

        userInfo.SetNewData(newInfo);
    }

    /// <summary>Takes over a player state confirmed in the cloud-load window, in place.</summary>
    public void ReLoadGameFromUserInfo(UserInfo? newInfo)
    {
        if (newInfo == null || takeover == null)
        {
            return;
        }

        takeover.TakeOver(newInfo);
    }

    /// <summary>The current mode's window manager, which every cloud answer needs.</summary>
    private WindowManager? CloudWindows()
    {
        var windows = currentMode?.GetWindowManager();
        if (windows == null)
        {
            Log.Info("cloud answer ignored: no game mode with a window manager");
        }

        return windows;
    }

    public void SaveToCloud(bool result)
    {
        var windows = CloudWindows();
        if (windows == null)
        {
            return;
        }

        windows.Execute(new SetResultDefaultLoadingWinMsg(result, result ? "Cloud_Save_Success" : "Cloud_Save_Fail"));
        if (MyPlugins != null && userInfo != null)
        {
            MyPlugins.LogEvent("log_save", AnalyticsParameterBlock.Create(userInfo));
        }
    }

    public void LoadFromCloud(bool result)
    {
        var windows = CloudWindows();
        if (windows == null)
        {
            return;
        }

        // A read slot is answered by its text right after; that answer decides what the wait popup shows.
        if (!result)
        {
            windows.Execute(new SetResultDefaultLoadingWinMsg(false, "Cloud_Load_Fail"));
        }
    }

    /// <summary>
    /// The text read from the cloud slot. A document that can be taken over is offered in the confirmation
    /// window; anything else (no text, not a document, a state the takeover would refuse) ends the wait with
    /// the unreadable-data result. The live state and the slot are left as they are either way.
    /// </summary>
    public void LoadDataFromCloud(string? text)
    {
        var windows = CloudWindows();
        if (windows == null)
        {
            return;
        }

        var cloudState = ReadCloudState(text, out string? reason);
        if (cloudState == null)
        {
            Log.Warning("cloud load: the cloud data is unreadable (" + reason + "); the local game is kept");
            windows.Execute(new SetResultDefaultLoadingWinMsg(false, CloudLoadUnreadable));
            return;
        }

        windows.Execute(new CloseWindowMsg(WindowID.DefaultLoadingWin));
        windows.Execute(new OpenCloudLoadResultWinMsg(cloudState));
    }

    /// <summary>The wait popup's text when the cloud slot held nothing the game can read.</summary>
    public const string CloudLoadUnreadable = "Cloud_Load_Unreadable";

    // The offered state stays as read (the confirmation shows its first world factory); the takeover's
    // migrations are tried on a second copy, so a state that would be refused at confirmation is refused here.
    private static UserInfo? ReadCloudState(string? text, out string? reason)
    {
        if (string.IsNullOrEmpty(text))
        {
            reason = "the slot holds no text";
            return null;
        }

        if (!UserInfo.TryParse(text, out var offered, out reason) || !UserInfo.TryParse(text, out var probe, out reason))
        {
            return null;
        }

        if (!probe!.MigrateForTakeover())
        {
            reason = "the document holds no playable world factory";
            return null;
        }

        if (offered!.GetSelectedWorldFactoryLevel() <= 0)
        {
            reason = "the document's first world factory has no level";
            return null;
        }

        return offered;
    }
}
