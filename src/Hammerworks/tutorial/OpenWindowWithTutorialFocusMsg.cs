using System.Numerics;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial;

/// <summary>
/// Points the focus overlay at a control: the screen dims but for a round hole over it, with a finger pointing in.
/// Screen controls are taken at their centre, world controls through the main camera; <see cref="PositionUnMask"/>
/// takes <see cref="UnMaskScreenPosition"/> (canvas design units, 720 x 1280, y down; see
/// <see cref="WindowManager.WorldToCanvas"/>). Steps that wait send it again each frame so the hole follows its control.
/// Fails, leaving the overlay as it was, when the target's window is missing.
/// </summary>
public readonly record struct OpenWindowWithTutorialFocusMsg : IMessageAction<WindowID, WindowManager>
{
    public readonly TutorialUnMasks UnMaskUI;

    /// <summary>0: the finger bobbing up and down over the hole; 1: pointing up from below; else unchanged.</summary>
    public readonly int FingerDirection;

    public readonly Vector3 UnMaskScreenPosition;
    public readonly Vector3 UnMaskScale;

    public OpenWindowWithTutorialFocusMsg(TutorialUnMasks unmaskUI, int fingerDirection, Vector3 unMaskScreenPosition)
        : this(unmaskUI, fingerDirection, unMaskScreenPosition, Vector3.One)
    {
    }

    public OpenWindowWithTutorialFocusMsg(TutorialUnMasks unmaskUI, int fingerDirection, Vector3 unMaskScreenPosition, Vector3 unmaskScale)
    {
        UnMaskUI = unmaskUI;
        FingerDirection = fingerDirection;
        UnMaskScreenPosition = unMaskScreenPosition;
        UnMaskScale = unmaskScale;
    }

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var worldWindows = (controller?.GetOwner() as GameModeMain)?.GetWorldSpaceWindowManager();
        if (controller == null || worldWindows == null)
        {
            return false;
        }

        if (UnMaskUI == TutorialUnMasks.PositionUnMask)
        {
            SetFocus(controller, new Vector2(UnMaskScreenPosition.X, UnMaskScreenPosition.Y), null, false);
            return true;
        }

        var point = TutorialFocus.Locator?.Locate(UnMaskUI, controller, worldWindows) ?? TutorialFocusPoint.Missing;
        switch (point.Kind)
        {
            case TutorialFocusKind.Screen:
                SetFocus(controller, controller.ControlToCanvas(point.Rect!, false), point.Rect, false);
                return true;
            case TutorialFocusKind.World when point.Rect != null:
                SetFocus(controller, controller.ControlToCanvas(point.Rect, true), point.Rect, true);
                return true;
            case TutorialFocusKind.World:
                SetFocus(controller, controller.WorldToCanvas(point.World), null, false);
                return true;
            case TutorialFocusKind.Nothing:
                return true;
            default:
                return false;
        }
    }

    private void SetFocus(WindowManager windows, Vector2 canvasPoint, Engine.UI.RectTransform? follow, bool inWorld)
    {
        windows.SetMaskOn(true, true);
        windows.SetMaskCirclePosition(canvasPoint, UnMaskScale, FingerDirection);
        windows.SetMaskFollow(follow, inWorld);
    }
}
