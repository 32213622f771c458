namespace Hammerworks.Engine.UI;

/// <summary>
/// A UI element that takes presses (buttons, toggles). The press goes to the nearest handler at or above the
/// graphic the pointer went down on; the click follows only when the pointer comes up over the same element.
/// </summary>
public interface IUiPointerHandler
{
    void OnPointerDown(UiPointerEvent e);

    /// <summary>Each frame while the press is held, with the frame time.</summary>
    void OnPointerHeld(float deltaTime);

    void OnPointerUp(UiPointerEvent e);

    void OnPointerClick(UiPointerEvent e);

    /// <summary>The press ended without a release: a drag took it over or the element was switched off.</summary>
    void OnPointerCancel();
}
