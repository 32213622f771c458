using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Free;

/// <summary>
/// A free step that only tidies the screen: it closes what the last lesson left open on entry and passes the
/// tutorial on at the next frame, so the close has been drawn before the next step opens anything.
/// </summary>
public abstract class PassOnNextFrameStep : TutorialStep
{
    private bool stopUpdate;
    private bool entered;

    protected PassOnNextFrameStep(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager)
    {
    }

    /// <summary>Closes what the step tidies away; the chat at least.</summary>
    protected virtual void CloseOnEnter() => CloseChat();

    public override void Enter()
    {
        if (gameModeMain == null)
        {
            return;
        }

        CloseOnEnter();
        entered = User != null;
        stopUpdate = false;
    }

    public override void Update()
    {
        if (stopUpdate || !entered || tutorialManager == null)
        {
            return;
        }

        stopUpdate = true;
        SetFinish(true);
        PlayNext(TutorialManager.TutorialType.Free);
    }

    public override void Finish()
    {
        HideFocus(true, true);
        gameModeMain = null;
        entered = false;
    }
}
