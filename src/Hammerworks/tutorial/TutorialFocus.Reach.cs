using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Tutorial;

// Whether a focus target can be acted on as the screens stand: what the steps ask before they point at it.
public static partial class TutorialFocus
{
    private static readonly WindowID[] AllWindows = Enum.GetValues<WindowID>();

    /// <summary>
    /// Whether the player could tap the target now: its control shows in an open window (or on line 0's panel), no
    /// window a player closes stands in front of that window (in front of the factory, for a world control), and a
    /// tap at the control's centre presses it. A hole over a hidden or covered control would hold the player behind
    /// the mask with nothing to tap.
    /// </summary>
    public static TutorialFocusReach Reach(WindowManager? windows, TutorialUnMasks target)
    {
        var worldWindows = (windows?.GetOwner() as Simulation.Mode.GameModeMain)?.GetWorldSpaceWindowManager();
        if (windows == null || worldWindows == null || Locator == null)
        {
            return TutorialFocusReach.Absent;
        }

        var point = Locator.Locate(target, windows, worldWindows);
        if (point.Kind is not (TutorialFocusKind.Screen or TutorialFocusKind.World))
        {
            return TutorialFocusReach.Absent;
        }

        if (point.Rect != null && !point.Rect.Node.ActiveInHierarchy)
        {
            return TutorialFocusReach.Absent;
        }

        var owner = point.Owner;
        if (owner != null && (!owner.Node.ActiveInHierarchy || owner.CurrentState is not (WinState.Opening or WinState.Open)))
        {
            return TutorialFocusReach.Absent;
        }

        foreach (var id in AllWindows)
        {
            if (windows.Get(id) is { } other && Covers(other, owner))
            {
                return TutorialFocusReach.Covered;
            }
        }

        if (point.Rect == null)
        {
            return TutorialFocusReach.Reachable;
        }

        // The hole goes to the control's centre: a tap there must press the control's own button.
        var centre = windows.ControlToCanvas(point.Rect, point.Kind == TutorialFocusKind.World);
        if (TapReaches(windows, point.Rect, centre, out var taker))
        {
            return TutorialFocusReach.Reachable;
        }

        // A HUD over it (or nothing at all: off screen) stays there; any other window or panel over it comes and goes.
        return taker == null || taker == owner || taker.MyWindowType is WindowType.HUD or WindowType.HUD2
            ? TutorialFocusReach.OutOfReach
            : TutorialFocusReach.Covered;
    }

    /// <summary>
    /// Whether a tap at a canvas point (design units) presses <paramref name="control"/>, as if the focus overlay
    /// were not there; otherwise <paramref name="taker"/> is the window whose element takes it (null for none).
    /// </summary>
    public static bool TapReaches(WindowManager windows, RectTransform control, Vector2 canvasPoint, out WindowBase? taker)
    {
        var hit = HitBelowMask(windows, windows.Engine.Screen.DesignToScreen(canvasPoint));
        var node = control.Node;
        taker = null;
        if (hit.Node != null && (hit.Node == node || hit.Node.IsChildOf(node) || Pressed(hit.Node) == Pressed(node)))
        {
            return true;
        }

        taker = hit.Node?.GetComponentInParent<WindowBase>();
        return false;
    }

    /// <summary>What a tap at a screen point presses, as if the focus overlay were not there.</summary>
    private static UiHit HitBelowMask(WindowManager windows, Vector2 screen)
    {
        var events = UiEventSystem.For(windows.Engine);
        var hit = events.Raycast(screen);
        var mask = windows.maskRoot;
        if (hit.Node == null || mask == null || (hit.Node != mask && !hit.Node.IsChildOf(mask)))
        {
            return hit;
        }

        // The raycast above sorted the canvases top first; the overlay's own canvas is skipped.
        var canvases = events.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas == hit.Canvas || !canvas.IsActiveAndEnabled || !canvas.TryScreenToCanvas(screen, out var point))
            {
                continue;
            }

            var below = canvas.Raycast(point);
            if (below.IsHit)
            {
                return below;
            }
        }

        return default;
    }

    // The element a press at this node goes to: the nearest pointer handler above it on its canvas.
    private static object? Pressed(Node node)
    {
        for (Node? n = node; n != null; n = n.Parent)
        {
            if (n.GetComponent<IUiPointerHandler>() is { } handler)
            {
                return handler;
            }

            if (n.GetComponent<IUiCanvas>() != null)
            {
                return n;
            }
        }

        return null;
    }

    // Only windows the player closes count: the HUDs, the effects layer and the tutorial's own panels are not.
    private static bool Covers(WindowBase other, WindowBase? owner)
    {
        if (other == owner || !other.IstrackingStack || other.GetID() == WindowID.BubbleTooltipWin
            || other.CurrentState is not (WinState.Opening or WinState.Open) || !other.Node.ActiveInHierarchy)
        {
            return false;
        }

        if (owner == null)
        {
            return true;
        }

        return other.MyWindowType != owner.MyWindowType ? other.MyWindowType > owner.MyWindowType : DrawnAfter(other.Node, owner.Node);
    }

    /// <summary>Whether <paramref name="a"/> is drawn after <paramref name="b"/> on one canvas (hierarchy order).</summary>
    private static bool DrawnAfter(Node a, Node b)
    {
        int depthA = Depth(a), depthB = Depth(b);
        Node x = a, y = b;
        for (int i = depthA; i > depthB; i--)
        {
            x = x.Parent!;
        }

        for (int i = depthB; i > depthA; i--)
        {
            y = y.Parent!;
        }

        if (x == y)
        {
            // One holds the other: what lies inside is drawn over its holder.
            return depthA > depthB;
        }

        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }

        return x.GetSiblingIndex() > y.GetSiblingIndex();
    }

    private static int Depth(Node node)
    {
        int depth = 0;
        for (var n = node.Parent; n != null; n = n.Parent)
        {
            depth++;
        }

        return depth;
    }
}
