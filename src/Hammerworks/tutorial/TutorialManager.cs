using Hammerworks.Core.App;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial;

/// <summary>
/// The first-run ("normal") and free tutorials as the game mode sees them: whether each runs, its current step,
/// and the frame steps. Until the tutorial steps exist both tutorials stand finished, so a first start plays the
/// factory at once.
/// </summary>
public class TutorialManager : IInjectable, ITutorialSignalReceiver
{
    public enum TutorialType : short
    {
        Invalid = -1,
        Normal = 0,
        Free = 1,
        Max = 2,
    }

    private readonly GameModeMain? mode;
    private bool isTutorial;
    private bool isFreeTutorial;
    private int normalOrder = -1;
    private int freeOrder = -1;

    public TutorialManager(Injector? injector, GameModeMain? mode = null)
    {
        this.mode = mode;
        injector?.Bind(this);
    }

    /// <summary>Whether the first-run tutorial runs.</summary>
    public bool IsTutorial => isTutorial;

    public bool IsFreeTutorial => isFreeTutorial;

    /// <summary>Starts a tutorial at a step; the step sequences themselves are not part of the game yet.</summary>
    public void Play(TutorialType type, int order)
    {
        if (type == TutorialType.Normal)
        {
            isTutorial = true;
            normalOrder = order;
        }
        else if (type == TutorialType.Free)
        {
            isFreeTutorial = true;
            freeOrder = order;
        }
    }

    public void FinishAllTutorial(TutorialType type)
    {
        if (type == TutorialType.Normal)
        {
            isTutorial = false;
            normalOrder = -1;
        }
        else if (type == TutorialType.Free)
        {
            isFreeTutorial = false;
            freeOrder = -1;
        }
    }

    /// <summary>The number of free tutorial steps.</summary>
    public int GetMaxFreeTutorialIndex() => 0;

    public int GetCurrentTutorialOrder(TutorialType type) => type switch
    {
        TutorialType.Normal => isTutorial ? normalOrder : -1,
        TutorialType.Free => isFreeTutorial ? freeOrder : -1,
        _ => -1,
    };

    /// <summary>The frame of the first-run tutorial: its step, the current rule and line 0.</summary>
    public void UpdateLogic(float deltaTime)
    {
        if (mode == null)
        {
            return;
        }

        mode.GetCurrentRule()?.UpdateLogic(deltaTime);
        mode.UpdateLine(0, deltaTime);
    }

    /// <summary>The running free step, unless the first-run tutorial runs.</summary>
    public void UpdateFreeTutorial(float deltaTime)
    {
    }

    public void CheckTutorialUIStatus()
    {
    }

    /// <summary>No step waits for a condition while the step sequences are not part of the game.</summary>
    public void ConditionSignalReceive(TutorialType type, int conditionID)
    {
    }

    public void ActionSignalNum(TutorialType type, int conditionID, int num)
    {
    }

    public void AddMissionNum(TutorialType type, int addNum)
    {
    }
}
