using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.UI;

/// <summary>
/// A button on its node: <see cref="Pressed"/> when the pointer goes down on it, <see cref="Released"/> when the
/// press ends (also when a drag takes it over), <see cref="Clicked"/> when the pointer comes up over it. With
/// <see cref="RepeatWhileHeld"/> a held press also raises <see cref="Repeated"/> on the <see cref="HoldRepeat"/>
/// timing. A button that is not interactable takes presses (they do not reach what lies below) but does nothing.
/// </summary>
public sealed class UiButton : Component, IUiPointerHandler
{
    private bool interactable = true;
    private HoldRepeat hold;
    private UiGraphic? tinted;
    private Color restColor;
    private Color appliedColor;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value && IsPressed)
                OnPointerCancel();
            ApplyTint();
        }
    }

    public bool RepeatWhileHeld { get; set; }

    public bool IsPressed { get; private set; }

    /// <summary>The graphic tinted by the button's state, when set: its own colour times the state's colour.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.55f, 0.55f, 0.55f);

    public event Action? Pressed;
    public event Action? Released;
    public event Action? Clicked;
    public event Action? Repeated;

    /// <summary>The hold timing (for tests and windows that show it).</summary>
    public HoldRepeat Hold => hold;

    public void OnPointerDown(UiPointerEvent e)
    {
        if (!interactable)
            return;
        IsPressed = true;
        hold.Start();
        ApplyTint();
        Pressed?.Invoke();
    }

    public void OnPointerHeld(float deltaTime)
    {
        if (!IsPressed || !RepeatWhileHeld)
            return;
        if (hold.Tick(deltaTime))
            Repeated?.Invoke();
    }

    public void OnPointerUp(UiPointerEvent e) => EndPress();

    public void OnPointerClick(UiPointerEvent e)
    {
        if (interactable)
            Clicked?.Invoke();
    }

    public void OnPointerCancel() => EndPress();

    /// <summary>Runs the click as if tapped (keyboard, tests, tutorials).</summary>
    public void Click()
    {
        if (interactable)
            Clicked?.Invoke();
    }

    private void EndPress()
    {
        if (!IsPressed)
            return;
        IsPressed = false;
        ApplyTint();
        Released?.Invoke();
    }

    private void ApplyTint()
    {
        var graphic = TargetGraphic;
        if (graphic == null)
            return;
        // The state tints the graphic's own colour (a green buy plate stays green after a press); a colour its
        // owner set since the last tint becomes the new own colour.
        if (!ReferenceEquals(tinted, graphic) || graphic.Color != appliedColor)
            restColor = graphic.Color;
        appliedColor = restColor * (!interactable ? DisabledColor : IsPressed ? PressedColor : NormalColor);
        graphic.Color = appliedColor;
        tinted = graphic;
    }
}
