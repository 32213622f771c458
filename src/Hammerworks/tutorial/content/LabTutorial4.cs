using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Content;

/// <summary>
/// The laboratory lesson, page 4: the popup steps aside, the list is held still and the first item is pointed at;
/// opening that item (its popup signals the lesson) ends the page and frees the list.
/// </summary>
public sealed class LabTutorial4(GameModeMain? gameModeMain) : ContentTutorialStep(gameModeMain)
{
    protected override string TextID => "Lab_Tutorial_4";

    protected override bool ClearsTheView => true;

    protected override (TutorialUnMasks Target, int Finger) Focus => (TutorialUnMasks.LabFirstIconClick, 1);

    protected override bool HidesFocusOnFinish => true;

    protected override void OnEnter(WindowManager windows) => (windows.Get(WindowID.LaborataryWin) as ILabTutorialWindow)?.SetScroll(false);

    protected override void OnFinish(WindowManager windows) => (windows.Get(WindowID.LaborataryWin) as ILabTutorialWindow)?.SetScroll(true);
}
