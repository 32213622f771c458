using System.Numerics;
using System.Runtime.CompilerServices;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Input;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.UI;

/// <summary>
/// The pointer on the UI of one engine. It is the input's "pointer over UI" source: a point is over the UI when a
/// graphic that catches the pointer lies under it on a switched-on canvas, topmost canvas first. After the late
/// updates of each frame it delivers that frame's press, hold, drag, release and click to the elements under the
/// pointer, and gives frames to elements that asked for them (a scroll gliding on). Nothing here allocates per frame.
/// </summary>
public sealed class UiEventSystem : IFrameSystem, IPointerOverUiSource
{
    /// <summary>Canvas units the pointer must travel before a press on a draggable element becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private static readonly ConditionalWeakTable<GameEngine, UiEventSystem> Systems = new();
    private static readonly Comparison<IUiCanvas> TopFirst = (a, b) => b.SortOrder.CompareTo(a.SortOrder);

    private readonly GameEngine engine;
    private readonly List<IUiCanvas> canvases = new();
    private readonly List<IUiTickable> tickables = new();
    private bool sorted;

    private IUiPointerHandler? pressed;
    private Node? pressedNode;
    private IUiDragHandler? dragTarget;
    private Node? dragNode;
    private IUiCanvas? pressCanvas;
    private Vector2 pressStart;
    private bool dragging;

    private UiEventSystem(GameEngine engine)
    {
        this.engine = engine;
        engine.Input.UiSource = this;
        engine.AddSystem(FramePhase.PostLateUpdate, this);
    }

    public static UiEventSystem For(GameEngine engine)
    {
        if (!Systems.TryGetValue(engine, out var system))
        {
            system = new UiEventSystem(engine);
            Systems.Add(engine, system);
        }
        return system;
    }

    public IReadOnlyList<IUiCanvas> Canvases => canvases;

    /// <summary>The element holding the current press, or null.</summary>
    public IUiPointerHandler? PressedElement => pressed;

    public bool IsDragging => dragging;

    internal void AddCanvas(IUiCanvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
            sorted = false;
        }
    }

    internal void RemoveCanvas(IUiCanvas canvas) => canvases.Remove(canvas);

    /// <summary>Gives <paramref name="tickable"/> frames until it answers false.</summary>
    public void AddTickable(IUiTickable tickable)
    {
        if (!tickables.Contains(tickable))
            tickables.Add(tickable);
    }

    public bool IsOverUi(Vector2 screenPosition) => Raycast(screenPosition).IsHit;

    /// <summary>The topmost graphic under a screen point over every canvas.</summary>
    public UiHit Raycast(Vector2 screenPosition)
    {
        if (!sorted)
        {
            canvases.Sort(TopFirst);
            sorted = true;
        }
        var hit = default(UiHit);
        for (int i = 0; i < canvases.Count && !hit.IsHit; i++)
        {
            var c = canvases[i];
            if (c.IsActiveAndEnabled && c.TryScreenToCanvas(screenPosition, out var point))
                hit = c.Raycast(point);
        }
        return hit;
    }

    /// <summary>Sort orders changed: sort the canvases again before the next raycast.</summary>
    public void MarkOrderChanged() => sorted = false;

    public void Advance(float deltaTime)
    {
        var input = engine.Input;
        var pos = input.PointerPosition;
        if (pressedNode != null && !pressedNode.ActiveInHierarchy)
            CancelPress();
        if (input.PointerDown)
            BeginPress(pos);
        else if (input.PointerHeld)
            HoldPress(pos, deltaTime);
        if (input.PointerUp)
            EndPress(pos);
        if (input.WheelDelta != 0f && !dragging)
            Wheel(pos, input.WheelDelta);
        for (int i = tickables.Count - 1; i >= 0; i--)
        {
            bool keep;
            try
            {
                keep = tickables[i].Tick(deltaTime);
            }
            catch (Exception e)
            {
                Log.Exception(e, tickables[i].GetType().Name);
                keep = false;
            }
            if (!keep)
                tickables.RemoveAt(i);
        }
    }

    private void BeginPress(Vector2 screen)
    {
        CancelPress();
        var hit = Raycast(screen);
        if (!hit.IsHit)
            return;
        pressCanvas = hit.Canvas;
        pressCanvas!.TryScreenToCanvas(screen, out pressStart);
        (pressed, pressedNode) = FindUp<IUiPointerHandler>(hit.Node!);
        (dragTarget, dragNode) = FindUp<IUiDragHandler>(hit.Node!);
        dragging = false;
        pressed?.OnPointerDown(new UiPointerEvent(pressStart, true));
    }

    private void HoldPress(Vector2 screen, float deltaTime)
    {
        if (pressCanvas == null)
            return;
        pressCanvas.TryScreenToCanvas(screen, out var at);
        if (!dragging && dragTarget != null && Vector2.Distance(at, pressStart) > DragThreshold)
        {
            dragging = true;
            var p = pressed;
            pressed = null;
            pressedNode = null;
            p?.OnPointerCancel();
            dragTarget.OnBeginDrag(new UiPointerEvent(at, true));
        }
        if (dragging)
        {
            if (dragNode != null && !dragNode.ActiveInHierarchy)
            {
                CancelPress();
                return;
            }
            dragTarget!.OnDrag(engine.Input.PointerDelta / pressCanvas.Scale, deltaTime);
        }
        else
        {
            pressed?.OnPointerHeld(deltaTime);
        }
    }

    private void EndPress(Vector2 screen)
    {
        if (pressCanvas == null)
            return;
        pressCanvas.TryScreenToCanvas(screen, out var at);
        if (dragging)
        {
            var d = dragTarget;
            ClearPress();
            d?.OnEndDrag(new UiPointerEvent(at, true));
            return;
        }
        var p = pressed;
        var node = pressedNode;
        ClearPress();
        if (p == null || node == null)
            return;
        var hit = Raycast(screen);
        bool inside = hit.Node != null && (hit.Node == node || hit.Node.IsChildOf(node));
        p.OnPointerUp(new UiPointerEvent(at, inside));
        if (inside)
            p.OnPointerClick(new UiPointerEvent(at, true));
    }

    // The wheel scrolls the innermost scroll view under the pointer.
    private void Wheel(Vector2 screen, float steps)
    {
        var hit = Raycast(screen);
        if (!hit.IsHit)
            return;
        var (scroll, _) = FindUp<UiScrollRect>(hit.Node!);
        scroll?.ScrollByWheel(steps);
    }

    /// <summary>Drops the current press, telling its element.</summary>
    public void CancelPress()
    {
        var p = pressed;
        var d = dragging ? dragTarget : null;
        var canvas = pressCanvas;
        ClearPress();
        p?.OnPointerCancel();
        if (d != null && canvas != null)
        {
            canvas.TryScreenToCanvas(engine.Input.PointerPosition, out var at);
            d.OnEndDrag(new UiPointerEvent(at, false));
        }
    }

    private void ClearPress()
    {
        pressed = null;
        pressedNode = null;
        dragTarget = null;
        dragNode = null;
        pressCanvas = null;
        dragging = false;
    }

    private static (T?, Node?) FindUp<T>(Node node) where T : class
    {
        for (Node? n = node; n != null; n = n.Parent)
        {
            var comps = n.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is T t)
                    return (t, n);
            }
            if (n.GetComponent<IUiCanvas>() != null)
                break;
        }
        return (null, null);
    }
}
