using Hammerworks.Core.Ui;

namespace Hammerworks.Tutorial;

/// <summary>
/// Finds the control a focus target names in the screens that show it. The screens supply it (they know their
/// controls); the focus command asks it anew every time, so the hole follows a control that moves.
/// </summary>
public interface ITutorialFocusLocator
{
    TutorialFocusPoint Locate(TutorialUnMasks target, WindowManager windows, WorldSpaceWindowManager worldWindows);
}
