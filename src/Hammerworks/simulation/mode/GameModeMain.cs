using Hammerworks.Commands.Production.World;
using Hammerworks.Commands.Progression;
using Hammerworks.Commands.Progression.Boosts;
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Effects;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Events;
using Hammerworks.Simulation.Gacha;
using Hammerworks.Simulation.Quests;
using Hammerworks.Simulation.Reddot;
using Hammerworks.Tutorial;

namespace Hammerworks.Simulation.Mode;

/// <summary>
/// The factory game mode: owns the production lines, the rules and the current rule, the gacha generator, quests,
/// red dots, the tutorial manager and the timed events, runs every game-mode command, and ticks its parts once
/// per frame in a fixed order.
/// </summary>
public partial class GameModeMain : GameMode, IMessageController<GameModeMain>, IPlayerStateTakeover
{
    public readonly List<Node?> nodes = new();
    protected readonly Dictionary<GameRuleID, IGameRule> rules = new();
    protected IGameRule? currentRule;
    protected readonly GachaGenerator gachaBox;
    protected readonly QuestController quest;
    protected ReddotNotificationController? reddotNotifications;
    public List<CameraMoveLimitHolder> cameraMoveLimits = new();
    public CameraResolution2D? cameraScript;
    protected TutorialManager? tutorialManager;
    public Node? maskBlockNode;
    public Node? maskNode;
    public Node? maskDirectionFingerNode;
    public Node? fingerUpDown;
    public Node? fingerDownUp;
    protected ChainGameEventController? chainingGameEventController;
    protected readonly GameEventController gameEventController = new();
    /// <summary>The world map (set by the mode's template).</summary>
    public IWorldMapLines? worldLine;

    /// <summary>The world map, or null before the scene object set it.</summary>
    public IWorldMapLines? GetWorldMap() => worldLine;

    /// <summary>Connects the lines to their world-space screens (set by the mode's template; none in bare hosts).</summary>
    public Action<Injector?, Hammerworks.Core.Ui.WorldSpaceWindowManager?, IReadOnlyList<Hammerworks.Simulation.Line.ProductionLine?>>? InstallLineScreens;

    private Injector? injector;
    private UserInfo? userInfo;
    private ITableContainer? tables;

    /// <summary>The process-wide tables of the application root, or the injector's without one.</summary>
    public override ITableContainer? GetTable() => owner?.GetTableContainer() ?? tables;

    public GameModeMain()
    {
        gachaBox = new GachaGenerator();
        quest = new QuestController();
    }

    public Injector? GetInjector() => injector;

    public bool Execute(IMessagePort<GameModeMain>? sender, IMessageAction<GameModeMain>? action, IMessageAction<GameModeMain>? callback) =>
        MessageDispatch.Execute(sender, this, action, callback);

    public void TakeOver(UserInfo newInfo) => Execute(null, new ReloadGameMsg(newInfo), null);

    public override bool Init(AppMain owner, Injector injector)
    {
        this.owner = owner;
        if (injector == null)
        {
            return false;
        }

        this.injector = injector;
        injector.Bind(this);
        injector.Bind<IMessageController<GameModeMain>>(this);
        injector.Bind<Hammerworks.Core.Ui.IWindowGameMode>(this);
        injector.Bind<Hammerworks.Simulation.Line.ILineGameMode>(this);
        injector.Bind<IPlayerStateTakeover>(this);
        injector.Inject(this);

        maskBlockNode?.SetActive(false);
        maskNode?.SetActive(false);

        // The runtime's frame update of the mode waits until the mode begins.
        Node.SetActive(false);

        windowManager?.Init(injector, Hammerworks.Core.Ui.AvailiableSceneType.Factory, cameraScript);
        InstallLineScreens?.Invoke(injector, worldspaceWindowManager, lines);
        worldspaceWindowManager?.Init(injector, Hammerworks.Core.Ui.AvailiableSceneType.Factory, mainCamera);

        // A host without an application root (a test, a tool) hands the player state through the injector.
        userInfo = owner?.GetUserInfo() ?? InjectorLookup.TryGet<UserInfo>(injector);
        tables = InjectorLookup.TryGet<ITableContainer>(injector);
        var user = userInfo;
        if (user == null)
        {
            return false;
        }

        InitLines(user, injector);
        worldLine?.Init(this, 0, injector);
        if (nodes.Count > 0 && nodes[0] != null)
        {
            resourceAllocator?.SetRoot(nodes[0]!);
        }

        gachaBox.Init(injector, GetTable()?.GetTable(TableIndex.Machine) as MachineTable);
        tutorialManager = new TutorialManager(injector, this);
        CreateRules(injector);
        reddotNotifications = new ReddotNotificationController();
        reddotNotifications.Init(injector);
        chainingGameEventController = new ChainGameEventController();

        if (GetTable()?.GetTable(TableIndex.ConfigCommon) is not ConfigCommonTable config)
        {
            return true;
        }

        quest.Init(injector, config, GetTable()?.GetTable(TableIndex.Product) as ProductTable);
        RegisterTimedEvents(injector, config);
        gameEventController.LoadSavedData(user);
        gameEventController.StartAll();
        quest.LoadAndStartQuests();
        return true;
    }

    /// <summary>The production lines' own set-up; the lines arrive with the scene.</summary>
    partial void InitLines(UserInfo user, Injector injector);

    /// <summary>The rules, each registered under its id; none is current until the first rule change.</summary>
    private void CreateRules(Injector injector)
    {
        RegisterRule(new GameRuleMain(injector, mainCamera, GameRuleID.Main), GameRuleID.Main);
        CreateOtherRules(injector);
    }

    private void CreateOtherRules(Injector injector)
    {
        RegisterRule(new GameRuleOutGame(injector, mainCamera, GameRuleID.OutGame), GameRuleID.OutGame);
        RegisterRule(new GameRuleChallenge(injector, mainCamera, GameRuleID.Challenge), GameRuleID.Challenge);
        RegisterRule(new GameRuleCoinDungeon(injector, mainCamera, GameRuleID.Type1CoinDungeon), GameRuleID.Type1CoinDungeon);
    }

    public void RegisterRule(IGameRule rule, GameRuleID id) => rules[id] = rule;

    private void RegisterTimedEvents(Injector injector, ConfigCommonTable config)
    {
        const int global = GlobalConstants.GlobalIndex;
        float Value(ConfigTypeID id) => (float)config.GetData(id);
        Action<GameEvent, int> finish = gameEventController.FinishEvent;

        gameEventController.Register(
            new EventInterval(GameEvent.PowerBoost, global, Value(ConfigTypeID.PRODUCTIVITY_BOOST_DISPLAY_INTERVAL), 11f, false, 0, 0, OnPowerBoostOffer),
            new OnEventIntervalController(injector, GameEvent.PowerBoost, global, finish, Value(ConfigTypeID.PRODUCTIVITY_BOOST_DURATION)));
        gameEventController.Register(
            new EventInterval(GameEvent.MoneyBoost, global, Value(ConfigTypeID.FINAL_SELLING_MONEY_BOOST_DISPLAY_INTERVAL), 11f, false, 0, 0, OnMoneyBoostOffer),
            new OnEventIntervalController(injector, GameEvent.MoneyBoost, global, finish, Value(ConfigTypeID.FINAL_SELLING_MONEY_BOOST_DURATION)));
        gameEventController.Register(
            new EventInterval(GameEvent.SuperHammer_0, global, Value(ConfigTypeID.SUPER_HAMMER_DISPLAY_INTERVAL), 0f, false, 0, 0, null),
            new OnEventIntervalController(injector, GameEvent.SuperHammer_0, global, finish, Value(ConfigTypeID.SUPER_HAMMER_DURATION)));
        for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
        {
            gameEventController.Register(
                new EventInterval(GameEvent.SupplyBoost, line, 1f, 0f, false, 0, 0, null),
                new OnEventIntervalController(injector, GameEvent.SupplyBoost, line, finish, Value(ConfigTypeID.SUPPLY_MACHINE_BOOST_DURATION)));
        }

        gameEventController.Register(
            new EventInterval(GameEvent.MoneyDrone, global, Value(ConfigTypeID.DRONE_MONEY_DISPLAY_INTERVAL), 0f, false, OnMoneyDroneOffer),
            new OnEventIntervalController(injector, GameEvent.MoneyDrone, global, finish, 1f));
    }

    private int SelectedLevel => GetUserInfo()?.GetSelectedWorldFactoryLevel() ?? 0;

    private int ConfigInt(ConfigTypeID id) =>
        GetTable()?.GetTable(TableIndex.ConfigCommon) is ConfigCommonTable config ? (int)config.GetData(id) : 0;

    /// <summary>Below its level gate an offer is not shown and its cool time simply starts again.</summary>
    private void OnPowerBoostOffer() => OfferBoost(GameEvent.PowerBoost, ConfigTypeID.MACHINE_BOOST_FIRST_DISPLAY_FACTORY_LEVEL);

    private void OnMoneyBoostOffer() => OfferBoost(GameEvent.MoneyBoost, ConfigTypeID.MONEY_BOOST_FIRST_DISPLAY_FACTORY_LEVEL);

    private void OfferBoost(GameEvent boost, ConfigTypeID gate)
    {
        gameEventController.StopCoolTime(boost, GlobalConstants.GlobalIndex);
        if (SelectedLevel < ConfigInt(gate))
        {
            Execute(null, new StartBoostCoolTimeMsg(boost, GlobalConstants.GlobalIndex), null);
            return;
        }

        windowManager?.Execute(new OpenBoostWinMsg(boost));
        BoostOffered?.Invoke(boost);
    }

    private void OnMoneyDroneOffer()
    {
        gameEventController.StopCoolTime(GameEvent.MoneyDrone, GlobalConstants.GlobalIndex);
        if (SelectedLevel < ConfigInt(ConfigTypeID.DRONE_MONEY_FIRST_DISPLAY_FACTORY_LEVEL))
        {
            Execute(null, new ResetEventIntervalMsg(GameEvent.MoneyDrone, GlobalConstants.GlobalIndex), null);
            return;
        }

        windowManager?.Execute(new OpenWindowMsg(Hammerworks.Core.Ui.WindowID.BonusMoneyDroneWin, false));
        BoostOffered?.Invoke(GameEvent.MoneyDrone);
    }

    /// <summary>
    /// A boost offer (or the money drone) is due: the right-side HUD offers it (the power and money boosts) or the
    /// drone window opens. The screens subscribe; with none, the offer waits unanswered and its cool time stays stopped.
    /// </summary>
    public event Action<GameEvent>? BoostOffered;

    public override void OnBegin()
    {
        Node.SetActive(true);
    }

    public override void StartGame(UserInfo data)
    {
        if (data == null)
        {
            return;
        }

        Execute(null, new ChangeGameRuleMsg(GameRuleID.Max, GameRuleID.Main, false, data.GetSelectedWorldFactory()), null);
        base.StartGame(data);
        RefreshLineStatus(data);
        initStats(data);
    }

    /// <summary>Mounts the saved machines, managers and products of the selected world factory on its running lines.</summary>
    public void RefreshLineStatus(UserInfo? userInfo)
    {
        if (userInfo != null)
        {
            SetupRunningLines(userInfo);
        }
    }

    partial void SetupRunningLines(UserInfo userInfo);

    public void initStats(UserInfo? userInfo)
    {
        if (userInfo == null)
        {
            return;
        }

        statRefresher.FactoryStatRefresh(currentRule as Hammerworks.Data.Formulas.IHammerPowerReceiver, statCalculator);
    }

    /// <summary>
    /// After the start: the HUDs redraw and the tutorials resume at their restart points. A running tutorial keeps
    /// the screen to itself; otherwise the notices, the offline reward, the content locks and the monthly packages'
    /// daily diamonds come, and every red dot is recomputed.
    /// </summary>
    public override void PostStartGame()
    {
        windowManager?.Execute(new RefreshHUDsMsg());
        var user = GetUserInfo();
        if (tutorialManager != null && user != null)
        {
            Execute(null, new PlayNextTutorialMsg(user.GetIntData(IntUserInfoIndex.TutorialIndex), true, TutorialManager.TutorialType.Normal), null);
            if (tutorialManager.IsTutorial)
            {
                if (cameraScript != null)
                {
                    cameraScript.IsStop = true;
                }

                enterTutorialUI();
                tutorialManager.CheckTutorialUIStatus();
                HoldStartOffers(user);

                // The line panels' badges show until their first refresh: a new player with no money would otherwise
                // see dots on a line and a manager they cannot pay for until the first sale refreshes them.
                reddotNotifications?.RefreshAll();
                return;
            }

            int freeIndex = user.GetIntData(IntUserInfoIndex.FreeTutorialIndex);
            int normalIndex = user.GetIntData(IntUserInfoIndex.TutorialIndex);
            if (freeIndex > 0 || normalIndex < FirstRunTutorialSteps)
            {
                Execute(null, new PlayNextTutorialMsg(freeIndex, true, TutorialManager.TutorialType.Free), null);
                if (tutorialManager.IsFreeTutorial)
                {
                    tutorialManager.CheckTutorialUIStatus();
                    HoldStartOffers(user);

                    // As in the first-run tutorial, the start windows' refresh below is skipped: the closed lines'
                    // covers would show their dots until money next changes.
                    reddotNotifications?.RefreshAll();
                    return;
                }
            }
            else
            {
                tutorialManager.FinishAllTutorial(TutorialManager.TutorialType.Free);
                user.SetIntData(IntUserInfoIndex.FreeTutorialIndex, tutorialManager.GetMaxFreeTutorialIndex());
            }
        }

        OfferStartWindows(user);
    }

    /// <summary>The start's windows and rewards, at the start or once the tutorials that held them are over.</summary>
    private void OfferStartWindows(UserInfo? user)
    {
        if (cameraScript != null)
        {
            cameraScript.IsStop = false;
        }

        if (windowManager != null)
        {
            windowManager.Execute(new OpenUpdateNoticeWinMsg());
            windowManager.Execute(new OpenNoticeWinMsg());
            windowManager.Execute(new OpenOfflineRewardWinMsg());
            windowManager.Execute(new RefreshContentsUILockStatusMsg(user?.GetWorldHighestFactoryLevel() ?? 0));
        }

        Execute(null, new GiveMonthlyPackageDailyRewardMsg(), null);
        reddotNotifications?.RefreshAll();
    }

    /// <summary>The first-run tutorial index from which the free tutorials stand finished.</summary>
    public const int FirstRunTutorialSteps = 51;

    /// <summary>The runtime's frame update of the mode; the root's own per-frame call stays empty.</summary>
    protected override void Update() => UpdateFrame(Engine.Time.DeltaTime);

    /// <summary>
    /// One frame: only the tutorial while the first-run tutorial runs; otherwise the current rule (taps and mode
    /// timers), each line, in the Main rule the timed events and the world-map dot, in the Main and OutGame rules
    /// the quest waits, and last the free tutorial.
    /// </summary>
    public void UpdateFrame(float deltaTime)
    {
        if (tutorialManager == null)
        {
            return;
        }

        if (tutorialManager.IsTutorial)
        {
            tutorialManager.UpdateLogic(deltaTime);
            return;
        }

        currentRule?.UpdateLogic(deltaTime);
        UpdateLines(deltaTime);
        var ruleID = GetCurrentRuleID();
        if (ruleID == GameRuleID.Main)
        {
            gameEventController.UpdateLogic(GetUserInfo(), deltaTime);
            reddotNotifications?.Refresh(ReddotNotificationID.WorldMap);
        }

        if (ruleID == GameRuleID.Main || ruleID == GameRuleID.OutGame)
        {
            quest.UpdateLogic(deltaTime);
        }

        tutorialManager.UpdateFreeTutorial(deltaTime);
    }

    partial void UpdateLines(float deltaTime);

    public virtual void OnChangeRule(GameRuleID from, GameRuleID to)
    {
        currentRule?.OnDisableRule();
        if (rules.TryGetValue(to, out var rule))
        {
            currentRule = rule;
            rule.OnEnableRule();
        }
    }

    public IGameRule? GetCurrentRule() => currentRule;

    public GameRuleID GetCurrentRuleID() => currentRule is GameRuleBase rule ? rule.RuleID : GameRuleID.Max;

    public IGameRule? GetGameRule(GameRuleID id) => rules.TryGetValue(id, out var rule) ? rule : null;


    public GachaGenerator GetGachaBox() => gachaBox;

    public QuestController GetQuestController() => quest;

    public Hammerworks.Data.Formulas.CostCalculator? GetCostCalculator() => costCalculator;

    public TutorialManager? GetTutorialManager() => tutorialManager;

    public ReddotNotificationController? GetReddotController() => reddotNotifications;

    public GameEventController GetGameEventController() => gameEventController;

    public ChainGameEventController? GetChainGameEventController() => chainingGameEventController;

    public Node? GetMaskBlockNode() => maskBlockNode;

    public Node? GetMaskNode() => maskNode;

    public UserInfo? GetUserInfo() => owner?.GetUserInfo() ?? userInfo;

    public bool IsCameraScroll() => cameraScript != null && cameraScript.Scrolling;

    public bool IsTutorial() => tutorialManager != null && tutorialManager.IsTutorial;

    public bool IsFreeTutorial() => tutorialManager != null && tutorialManager.IsFreeTutorial;

    public int GetTutorialOrder(TutorialManager.TutorialType type) => tutorialManager?.GetCurrentTutorialOrder(type) ?? -1;

    public void SetNodeOnOff(GameNodeIndex index, bool on)
    {
        int i = (int)index;
        if (i >= 0 && i < nodes.Count)
        {
            nodes[i]?.SetActive(on);
        }
    }

    public void SetNodeMove(GameNodeIndex index, System.Numerics.Vector3 position)
    {
        int i = (int)index;
        if (i >= 0 && i < nodes.Count && nodes[i] != null)
        {
            nodes[i]!.LocalPosition = position;
        }
    }

    public CameraMoveLimitHolder? GetCameraMoveLimit(GameRuleID id)
    {
        foreach (var holder in cameraMoveLimits)
        {
            if (holder != null && holder.RuleID == (int)id)
            {
                return holder;
            }
        }

        return null;
    }

    /// <summary>The camera's scroll range for a rule: the view stays between the holder's two ends.</summary>
    public void SetCameraMoveLimit(GameRuleID id)
    {
        var holder = GetCameraMoveLimit(id);
        if (holder == null || cameraScript == null || !holder.IsValid())
        {
            return;
        }

        float size = mainCamera?.OrthographicSize ?? 640f;
        float halfWidth = size * Engine.Screen.Width / Engine.Screen.Height;
        var (min, max) = holder.GetLimits(halfWidth);
        cameraScript.SetLimitMove(min, max);
        cameraScript.SetMovetoMin();
    }
}
