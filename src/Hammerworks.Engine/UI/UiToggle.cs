using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.UI;

/// <summary>
/// An on/off switch: a click flips it, and its <see cref="Checkmark"/> node shows while it is on. In a
/// <see cref="UiToggleGroup"/> turning one on turns the others off, and the one that is on stays on unless the
/// group allows all off.
/// </summary>
public sealed class UiToggle : Component, IUiPointerHandler
{
    private bool isOn;
    private UiToggleGroup? group;

    public bool Interactable { get; set; } = true;

    /// <summary>The node shown while on.</summary>
    public Node? Checkmark { get; set; }

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    public UiToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
                return;
            group?.Unregister(this);
            group = value;
            group?.Register(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    internal void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            Checkmark?.SetActive(isOn);
            return;
        }
        if (!value && group != null && !group.AllowSwitchOff && group.IsOnlyOn(this))
            return;
        isOn = value;
        Checkmark?.SetActive(isOn);
        if (isOn)
            group?.NotifyOn(this, notify);
        if (notify)
            ValueChanged?.Invoke(isOn);
    }

    internal void TurnOffByGroup(bool notify)
    {
        isOn = false;
        Checkmark?.SetActive(false);
        if (notify)
            ValueChanged?.Invoke(false);
    }

    public void OnPointerDown(UiPointerEvent e)
    {
    }

    public void OnPointerHeld(float deltaTime)
    {
    }

    public void OnPointerUp(UiPointerEvent e)
    {
    }

    public void OnPointerClick(UiPointerEvent e)
    {
        if (Interactable)
            IsOn = !isOn;
    }

    public void OnPointerCancel()
    {
    }
}
