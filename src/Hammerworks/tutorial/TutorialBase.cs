namespace Hammerworks.Tutorial;

/// <summary>
/// One step of a tutorial: entered when it starts, updated each frame while it runs, finished when the next step
/// starts or its list ends. A step may be left only once it reports itself finished.
/// </summary>
public abstract class TutorialBase
{
    protected TutorialManager? tutorialManager;
    protected bool isFinish;
    protected bool started;
    protected int order;

    protected TutorialBase()
    {
    }

    protected TutorialBase(int order, TutorialManager? manager)
    {
        this.order = order;
        tutorialManager = manager;
    }

    public abstract void Enter();

    public abstract void Update();

    public abstract void Finish();

    public virtual void SetFinish(bool finish) => isFinish = finish;

    public bool IsFinish => isFinish;

    public int Order => order;
}
