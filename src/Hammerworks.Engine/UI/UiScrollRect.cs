using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.UI;

/// <summary>
/// A scrolling view: its node is the viewport (give it a <see cref="UiMask"/> to clip), <see cref="Content"/> the
/// moving child, anchored at the viewport's top-left. <see cref="ContentOffset"/> is how far the content is scrolled
/// (0 at the start, up to the content's size past the viewport's). Dragging scrolls; released, it glides on and slows
/// down (<see cref="DecelerationRate"/> of the speed is left after a second) and stops at the ends.
/// </summary>
public sealed class UiScrollRect : Component, IUiDragHandler, IUiTickable
{
    private RectTransform? content;
    private Vector2 offset;
    private Vector2 velocity;
    private bool gliding;

    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }
    public bool Inertia { get; set; } = true;

    /// <summary>Held where it is: drags, the wheel and a glide leave the offset alone (the axes and layout stay).</summary>
    public bool Locked { get; set; }
    public float DecelerationRate { get; set; } = 0.135f;

    public Vector2 Velocity => velocity;

    /// <summary>Canvas units one wheel step scrolls.</summary>
    public float WheelStep { get; set; } = 90f;

    public event Action<Vector2>? ValueChanged;

    public RectTransform? Content
    {
        get => content;
        set
        {
            content = value;
            if (content == null)
                return;
            content.AnchorMin = Vector2.Zero;
            content.Pivot = Vector2.Zero;
            Apply();
        }
    }

    public RectF ViewportRect => UiLayout.GetLocalRect(Node);

    public Vector2 ContentSize => content == null ? Vector2.Zero : content.GetSize(ViewportRect);

    public Vector2 MaxOffset
    {
        get
        {
            var view = ViewportRect;
            var size = ContentSize;
            return new Vector2(MathF.Max(0f, size.X - view.Width), MathF.Max(0f, size.Y - view.Height));
        }
    }

    public Vector2 ContentOffset
    {
        get => offset;
        set => SetOffset(value, true);
    }

    /// <summary>Scroll position along the scrolling axis as 0 (start) to 1 (end).</summary>
    public float NormalizedPosition
    {
        get
        {
            var max = MaxOffset;
            float m = Vertical ? max.Y : max.X;
            return m <= 0f ? 0f : (Vertical ? offset.Y : offset.X) / m;
        }
        set
        {
            var max = MaxOffset;
            value = Math.Clamp(value, 0f, 1f);
            SetOffset(Vertical ? new Vector2(offset.X, max.Y * value) : new Vector2(max.X * value, offset.Y), true);
        }
    }

    /// <summary>Scrolls by wheel steps: positive (the wheel turned away from the player) toward the start.</summary>
    public void ScrollByWheel(float steps)
    {
        StopMovement();
        if (Locked)
            return;
        float by = -steps * WheelStep;
        SetOffset(offset + (Vertical ? new Vector2(0f, by) : new Vector2(by, 0f)), true);
    }

    public void StopMovement()
    {
        velocity = Vector2.Zero;
        gliding = false;
    }

    private void SetOffset(Vector2 value, bool notify)
    {
        var max = MaxOffset;
        value = new Vector2(
            Horizontal ? Math.Clamp(value.X, 0f, max.X) : 0f,
            Vertical ? Math.Clamp(value.Y, 0f, max.Y) : 0f);
        bool changed = value != offset;
        offset = value;
        Apply();
        if (changed && notify)
            ValueChanged?.Invoke(offset);
    }

    private void Apply()
    {
        if (content != null)
            content.AnchoredPosition = -offset;
    }

    public void OnBeginDrag(UiPointerEvent e)
    {
        velocity = Vector2.Zero;
        gliding = false;
    }

    public void OnDrag(Vector2 canvasDelta, float deltaTime)
    {
        if (Locked)
            return;
        var before = offset;
        SetOffset(offset - canvasDelta, true);
        if (deltaTime > 0f)
        {
            var v = (offset - before) / deltaTime;
            velocity = Vector2.Lerp(velocity, v, MathF.Min(1f, deltaTime * 10f));
        }
    }

    public void OnEndDrag(UiPointerEvent e)
    {
        if (Locked || !Inertia || velocity.LengthSquared() < 1f || NodeOrNull == null)
        {
            velocity = Vector2.Zero;
            return;
        }
        gliding = true;
        UiEventSystem.For(Engine).AddTickable(this);
    }

    public bool Tick(float deltaTime)
    {
        if (!gliding || NodeOrNull == null || !Node.ActiveInHierarchy)
        {
            gliding = false;
            return false;
        }
        var before = offset;
        SetOffset(offset + velocity * deltaTime, true);
        velocity *= MathF.Pow(DecelerationRate, deltaTime);
        // Reaching an end stops the glide along that axis.
        if (offset.X == before.X)
            velocity.X = 0f;
        if (offset.Y == before.Y)
            velocity.Y = 0f;
        if (velocity.LengthSquared() < 1f)
        {
            velocity = Vector2.Zero;
            gliding = false;
        }
        return gliding;
    }
}
