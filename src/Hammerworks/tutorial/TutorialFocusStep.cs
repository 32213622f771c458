using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial;

/// <summary>
/// The focus-and-wait steps: on entry the chat (and the windows named) close and the focus points at one control;
/// the step's condition signal leaves it. Every frame while it waits the step points again, so the hole follows its
/// control: many controls are laid out only after the step starts (a window that opens in the same tap, a popup
/// still bouncing in, a list filling) or move (the camera, a scrolled list).
/// The hole goes only where the player can tap: while a window stands over the control the mask is off (so that
/// window's own close button works) and the step waits; a control that stays away, or a step whose work the world
/// already holds, ends the step instead of holding the player behind the mask.
/// </summary>
public abstract class TutorialFocusStep : TutorialStep
{
    /// <summary>How long a control may stay away (its window still opening, a node about to show) before the step ends.</summary>
    public const float AbsentGrace = 1f;

    private readonly TutorialUnMasks target;
    private readonly int finger;
    private readonly WindowID[] closes;
    private float absentFor;
    private bool broughtIntoView;

    protected TutorialFocusStep(GameModeMain? gameModeMain, int order, TutorialManager? manager, TutorialUnMasks target, int finger, params WindowID[] alsoCloses)
        : base(gameModeMain, order, manager)
    {
        this.target = target;
        this.finger = finger;
        closes = alsoCloses;
    }

    public TutorialUnMasks Target => target;

    public override void Enter()
    {
        if (gameModeMain == null || Windows == null)
        {
            return;
        }

        CloseChat();
        foreach (var id in closes)
        {
            CloseWindow(id);
        }

        absentFor = 0f;
        broughtIntoView = false;
        Prepare();

        // The sequencer sets this step's index only after its entry: ending it here would hand on from the old one.
        Point(0f, false);
    }

    /// <summary>What the step readies on entry before the focus (a camera move, a window to open).</summary>
    protected virtual void Prepare()
    {
    }

    public override void Update()
    {
        if (gameModeMain == null || isFinish)
        {
            return;
        }

        Point(DeltaTime, true);
        if (gameModeMain != null && !isFinish)
        {
            Wait();
        }
    }

    /// <summary>A step's own per-frame check while it waits.</summary>
    protected virtual void Wait()
    {
    }

    /// <summary>True when the world already holds what the step would have the player do (the step then ends).</summary>
    protected virtual bool Spent() => false;

    /// <summary>True once the player did what the step asked and it only waits for the outcome, pointing at nothing.</summary>
    protected virtual bool Acted() => false;

    private void Point(float elapsed, bool mayEnd)
    {
        if (mayEnd && Spent())
        {
            End();
            return;
        }

        var reach = Acted() ? TutorialFocusReach.Covered : TutorialFocus.Reach(Windows, target);
        if (reach == TutorialFocusReach.Reachable)
        {
            absentFor = 0f;
            Focus(target, finger);
            return;
        }

        HideShownFocus();
        if (reach == TutorialFocusReach.OutOfReach && !broughtIntoView)
        {
            // A line control off screen or under a HUD: the view slides onto it once (the player may slide it back).
            broughtIntoView = true;
            MoveCameraTo(target);
        }

        if (reach != TutorialFocusReach.Absent)
        {
            absentFor = 0f;
            return;
        }

        absentFor += elapsed;
        if (mayEnd && absentFor >= AbsentGrace)
        {
            End();
        }
    }

    // The overlay is hidden once, not every frame: the command is a value and would be boxed on each send.
    private void HideShownFocus()
    {
        var windows = Windows;
        if (windows != null && (windows.maskRoot is { ActiveSelf: true } || windows.fingerNode is { ActiveSelf: true }))
        {
            HideFocus(true, true);
        }
    }

    /// <summary>Leaves the step for the next one of its list, as its signal would.</summary>
    private void End()
    {
        var type = tutorialManager?.GetTutorial(TutorialManager.TutorialType.Normal, order) == this
            ? TutorialManager.TutorialType.Normal
            : TutorialManager.TutorialType.Free;
        SetFinish(true);
        PlayNext(type);
    }

    public override void Finish()
    {
        HideFocus(true, true);
        Leave();
        gameModeMain = null;
    }

    /// <summary>A step's own clean-up when it is left.</summary>
    protected virtual void Leave()
    {
    }

    /// <summary>The camera's x moves onto a world control (a button of line 0's screen), its height kept.</summary>
    protected void MoveCameraTo(TutorialUnMasks control)
    {
        var camera = gameModeMain?.mainCamera;
        if (camera == null || !TutorialFocus.TryGetWorldPoint(Windows, control, out var world))
        {
            return;
        }

        // Within the range the player can slide the view over, so no black strip opens beside the lines.
        float x = world.X;
        if (gameModeMain?.cameraScript is { } limits)
        {
            x = Math.Clamp(x, limits.minX, Math.Max(limits.minX, limits.maxX));
        }

        var position = camera.Node.Position;
        camera.Node.Position = new System.Numerics.Vector3(x, position.Y, position.Z);
    }
}
