using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial;

/// <summary>
/// The sequencer of the first-run ("normal") tutorial and of the free tutorial that follows it: the two step
/// lists, which step of each runs, the signals that finish a step, the mission counters, and the restart points a
/// relaunch resumes at. A step is started only by <see cref="PlayNextTutorialMsg"/>; neither tutorial runs until
/// the game mode resumes it after the save is loaded.
/// </summary>
public partial class TutorialManager : IInjectable
{
    public enum TutorialType : short
    {
        Invalid = -1,
        Normal = 0,
        Free = 1,
        Max = 2,
    }

    /// <summary>The normal indexes at which every arriving transporter is pre-loaded with tutorial products.</summary>
    public enum MissionID : short
    {
        Mission1 = 12,
        Mission2 = 16,
        Mission3 = 24,
        Mission4 = 36,
    }

    private readonly GameModeMain? gameModeMain;
    private bool isTutorial;
    private bool isFreeTutorial;
    private int tutorialMissionNum;
    private int tutorialMissionFinishNum;
    private int currentOrder;
    private readonly List<TutorialBase> tutorials = new();
    private TutorialBase? runningTutorial;
    private readonly List<int> conditionalOrders = new();
    private readonly Dictionary<int, int> tutorialRestartPos = new();
    private readonly List<TutorialBase> freetutorials = new();
    private readonly List<int> freeTutorialConditionalOrders = new();
    private TutorialBase? runningFreeTutorial;
    private readonly Dictionary<int, int> freeTutorialRestartPos = new();
    private readonly List<int> freeTutorialActionOrders = new();
    private int freeTutorialMissionNum;
    private int freeTutorialMissionFinishNum;
    private int freeTutorialcurrentOrder;
    private int freeTutorialActionNum;
    private double tutorialRewardMoney;

    public TutorialManager(Injector? injector, GameModeMain? mode = null)
    {
        gameModeMain = mode;
        injector?.Bind(this);
        BuildNormalList();
        if (mode?.GetUserInfo() != null)
        {
            BuildFreeList();
        }

        isTutorial = false;
        isFreeTutorial = false;
        FillRestartTables();
    }

    /// <summary>The game mode that owns the sequencer (null in a bare host).</summary>
    public GameModeMain? GameMode => gameModeMain;

    /// <summary>Whether the first-run tutorial runs.</summary>
    public bool IsTutorial => isTutorial;

    public bool IsFreeTutorial => isFreeTutorial;

    public bool IsActive(TutorialType type) => type switch
    {
        TutorialType.Normal => isTutorial,
        TutorialType.Free => isFreeTutorial,
        _ => false,
    };

    /// <summary>The money reward of the mission entered last (both tutorials share it).</summary>
    public double TutorialRewardMoney
    {
        get => tutorialRewardMoney;
        set => tutorialRewardMoney = value;
    }

    public TutorialBase? GetTutorial(TutorialType type, int order)
    {
        var list = List(type);
        if (list == null)
        {
            return null;
        }

        foreach (var step in list)
        {
            if (step.Order == order)
            {
                return step;
            }
        }

        return null;
    }

    /// <summary>The running step of a type: it stays set after its list ends.</summary>
    public TutorialBase? GetRunningTutorial(TutorialType type) => type switch
    {
        TutorialType.Normal => runningTutorial,
        TutorialType.Free => runningFreeTutorial,
        _ => null,
    };

    /// <summary>The index of the step of that type started last (kept after its list ends, 0 before any start).</summary>
    public int GetCurrentTutorialOrder(TutorialType type) => type switch
    {
        TutorialType.Normal => currentOrder,
        TutorialType.Free => freeTutorialcurrentOrder,
        _ => -1,
    };

    public void GoNextTutorial(TutorialType type)
    {
        var list = List(type);
        if (list == null || GetCurrentTutorialOrder(type) >= list.Count)
        {
            return;
        }

        if (type == TutorialType.Normal)
        {
            tutorialMissionNum = 0;
            currentOrder++;
        }
        else
        {
            freeTutorialMissionNum = 0;
            freeTutorialcurrentOrder++;
        }
    }

    public int GetMaxTutorialIndex() => tutorials.Count;

    /// <summary>The length of the free list; the game mode stores it when both tutorials stand done.</summary>
    public int GetMaxFreeTutorialIndex() => freetutorials.Count;

    public int GetMaxIndex(TutorialType type) => List(type)?.Count ?? -1;

    /// <summary>
    /// Starts the step of that index: the running step finishes and the new one enters while the index still holds
    /// the old value, then the index, the running step (even when none has that index) and the active flag are set.
    /// </summary>
    public void StartTutorial(TutorialType type, int order)
    {
        if (type is not (TutorialType.Normal or TutorialType.Free))
        {
            return;
        }

        var next = GetTutorial(type, order);
        freeTutorialActionNum = 0;
        GetRunningTutorial(type)?.Finish();
        next?.Enter();
        if (type == TutorialType.Normal)
        {
            currentOrder = order;
            runningTutorial = next;
            isTutorial = true;
        }
        else
        {
            freeTutorialcurrentOrder = order;
            runningFreeTutorial = next;
            isFreeTutorial = true;
        }
    }

    /// <summary>Ends a tutorial: its running step finishes; the index and the running-step reference stay.</summary>
    public void FinishAllTutorial(TutorialType type)
    {
        GetRunningTutorial(type)?.Finish();
        if (type == TutorialType.Normal)
        {
            isTutorial = false;
        }
        else if (type == TutorialType.Free)
        {
            isFreeTutorial = false;
        }
    }

    public void FinishRunningTutorial(TutorialType type) => GetRunningTutorial(type)?.SetFinish(true);

    public bool IsFinishCurrentTutorial(TutorialType type) => GetRunningTutorial(type)?.IsFinish ?? true;

    public int GetRestartID(TutorialType type, int id)
    {
        var table = type == TutorialType.Normal ? tutorialRestartPos : type == TutorialType.Free ? freeTutorialRestartPos : null;
        return table != null && table.TryGetValue(id, out int target) ? target : id;
    }

    /// <summary>
    /// The frame of the first-run tutorial, run instead of the whole game's: its step, the first machine kept from
    /// wearing out before the lesson on worn-out machines, the taps of the current rule, and line 0.
    /// </summary>
    public void UpdateLogic(float deltaTime)
    {
        if (gameModeMain == null || !isTutorial)
        {
            return;
        }

        FrameTime = deltaTime;
        runningTutorial?.Update();
        if (runningTutorial != null && runningTutorial.Order <= LastHeldDurationOrder)
        {
            var machine = gameModeMain.GetMachine(0, 0);
            if (machine != null)
            {
                machine.Duration = HeldDuration;
            }
        }

        gameModeMain.GetCurrentRule()?.UpdateLogic(deltaTime);
        gameModeMain.UpdateLine(0, deltaTime);
    }

    /// <summary>The scaled time of the frame the steps are being updated in.</summary>
    public float FrameTime { get; private set; }

    /// <summary>The last normal index at which the first machine cannot wear out, and the duration it is held at.</summary>
    public const int LastHeldDurationOrder = 38;

    public const int HeldDuration = 10;

    /// <summary>The running free step, after the ordinary frame; nothing while the first-run tutorial runs.</summary>
    public void UpdateFreeTutorial(float deltaTime)
    {
        if (isTutorial)
        {
            return;
        }

        FrameTime = deltaTime;
        runningFreeTutorial?.Update();
    }

    /// <summary>Finishes the running step when it is the conditional step that waits for exactly this signal.</summary>
    public void ConditionSignalReceive(TutorialType type, int conditionID)
    {
        if (gameModeMain == null || !IsActive(type))
        {
            return;
        }

        int current = GetCurrentTutorialOrder(type);
        var step = GetTutorial(type, current);
        var conditional = type == TutorialType.Normal ? conditionalOrders : freeTutorialConditionalOrders;
        if (step == null || !conditional.Contains(conditionID) || conditionID != step.Order)
        {
            return;
        }

        step.SetFinish(true);
        gameModeMain.Execute(null, new PlayNextTutorialMsg(-1, false, type), null);
    }

    /// <summary>Counts an action for the free steps that count them; no step reads the count yet.</summary>
    public void ActionSignalNum(TutorialType type, int conditionID, int num)
    {
        if (type != TutorialType.Free || !isFreeTutorial || !freeTutorialActionOrders.Contains(conditionID))
        {
            return;
        }

        freeTutorialActionNum += num;
    }

    public int FreeTutorialActionNum => freeTutorialActionNum;

    /// <summary>
    /// A mission number: counted only when it names the current index of its type; then, counted or not, a counter
    /// at its goal shows the mission finished again.
    /// </summary>
    public void AddTutorialMissionNum(TutorialType type, int tutorialID, int num)
    {
        var windows = gameModeMain?.GetWindowManager();
        if (windows == null)
        {
            return;
        }

        if (tutorialID == GetCurrentTutorialOrder(type))
        {
            SetMissionNum(type, GetMissionNum(type) + num);
            MissionNumChanged(windows, GetMissionNum(type));
        }

        int goal = GetMissionFinishNum(type);
        if (goal > 0 && GetMissionNum(type) >= goal)
        {
            MissionReached(windows);
        }
    }

    private static void MissionNumChanged(WindowManager windows, int missionNum) =>
        windows.Execute(null, new RefreshTutorialMissionNumMsg(missionNum), null);

    private static void MissionReached(WindowManager windows) => windows.Execute(null, new FinishTutorialMissionNumMsg(), null);

    public int GetMissionNum(TutorialType type) => type == TutorialType.Normal ? tutorialMissionNum : freeTutorialMissionNum;

    public int GetMissionFinishNum(TutorialType type) => type == TutorialType.Normal ? tutorialMissionFinishNum : freeTutorialMissionFinishNum;

    public void SetMissionNum(TutorialType type, int num)
    {
        if (type == TutorialType.Normal)
        {
            tutorialMissionNum = num;
        }
        else if (type == TutorialType.Free)
        {
            freeTutorialMissionNum = num;
        }
    }

    public void SetMissionFinishNum(TutorialType type, int num)
    {
        if (type == TutorialType.Normal)
        {
            tutorialMissionFinishNum = num;
        }
        else if (type == TutorialType.Free)
        {
            freeTutorialMissionFinishNum = num;
        }
    }

    /// <summary>
    /// The tutorial layout of the main menu bar and of line 0's screen for the current steps: the buttons a step is
    /// about to point at appear just before it.
    /// </summary>
    public void CheckTutorialUIStatus(WindowManager? windowManager, WorldSpaceWindowManager? worldSpaceWindowManager)
    {
        if (windowManager == null || worldSpaceWindowManager == null)
        {
            return;
        }

        var menu = windowManager.Get(WindowID.MainMenuHUDWin) as ITutorialMenuBar;
        var line = worldSpaceWindowManager.Get(WorldSpaceWindowID.ProductionLineWin, 0) as ITutorialLineScreen;
        if (isTutorial)
        {
            if (currentOrder >= FactoryButtonOrder)
            {
                menu?.TutorialButtonOn(true, 0);
            }

            if (currentOrder >= MachineShopButtonOrder)
            {
                menu?.TutorialButtonOn(true, 1);
            }

            if (currentOrder >= SlotNodeOrder)
            {
                line?.TutorialNodeOn(0, true);
            }
        }

        if (isFreeTutorial && line != null)
        {
            for (int i = 1; i <= 3; i++)
            {
                line.TutorialNodeOn(i, false);
            }

            if (freeTutorialcurrentOrder >= OpenSlotNodeOrder)
            {
                line.TutorialNodeOn(1, true);
            }

            if (freeTutorialcurrentOrder >= ManagerNodeOrder)
            {
                line.TutorialNodeOn(2, true);
            }

            if (freeTutorialcurrentOrder >= SupplyNodeOrder)
            {
                line.TutorialNodeOn(3, true);
            }
        }
    }

    public void CheckTutorialUIStatus() => CheckTutorialUIStatus(gameModeMain?.GetWindowManager(), gameModeMain?.GetWorldSpaceWindowManager());

    // From these indexes on the tutorial layout shows the control the next steps point at.
    private const int FactoryButtonOrder = 18;
    private const int MachineShopButtonOrder = 24;
    private const int SlotNodeOrder = 29;
    private const int OpenSlotNodeOrder = 4;
    private const int ManagerNodeOrder = 9;
    private const int SupplyNodeOrder = 20;

    private List<TutorialBase>? List(TutorialType type) => type switch
    {
        TutorialType.Normal => tutorials,
        TutorialType.Free => freetutorials,
        _ => null,
    };

    /// <summary>Appends a step, and its index to the conditional list when a signal finishes it.</summary>
    private void Add(List<TutorialBase> list, TutorialBase step, List<int>? conditional = null)
    {
        list.Add(step);
        conditional?.Add(step.Order);
    }

    partial void BuildNormalList();

    partial void BuildFreeList();

    private void FillRestartTables()
    {
        void Range(Dictionary<int, int> table, int from, int to, int target)
        {
            for (int i = from; i <= to; i++)
            {
                table[i] = target;
            }
        }

        Range(tutorialRestartPos, 0, 10, 0);
        Range(tutorialRestartPos, 11, 15, 11);
        Range(tutorialRestartPos, 16, 16, 16);
        Range(tutorialRestartPos, 17, 20, 17);
        Range(tutorialRestartPos, 21, 23, 23);
        Range(tutorialRestartPos, 24, 26, 24);
        Range(tutorialRestartPos, 27, 31, 30);
        Range(tutorialRestartPos, 32, 36, 32);
        Range(tutorialRestartPos, 37, 39, 39);
        Range(tutorialRestartPos, 40, 40, 40);
        Range(tutorialRestartPos, 41, 45, 46);

        Range(freeTutorialRestartPos, 0, 1, 0);
        Range(freeTutorialRestartPos, 2, 4, 2);
        Range(freeTutorialRestartPos, 5, 6, 5);
        Range(freeTutorialRestartPos, 7, 11, 7);
        Range(freeTutorialRestartPos, 12, 13, 12);
        Range(freeTutorialRestartPos, 14, 23, 19);
        Range(freeTutorialRestartPos, 24, 25, 26);
    }
}
