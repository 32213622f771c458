using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Content;

/// <summary>
/// The laboratory lesson, page 5: the item popup shows its free unlock button and the lesson points at it, now
/// naming that button (the item is already open); the free unlock signals the lesson to its end.
/// </summary>
public sealed class LabTutorial5(GameModeMain? gameModeMain) : ContentTutorialStep(gameModeMain)
{
    protected override string TextID => "Lab_Tutorial_5";

    protected override bool ClearsTheView => true;

    protected override (TutorialUnMasks Target, int Finger) Focus => (TutorialUnMasks.LabFirstIconUnlockClick, 0);

    protected override bool HidesFocusOnFinish => true;

    protected override void OnEnter(WindowManager windows) => (windows.Get(WindowID.LabItemUpgradeWin) as ILabItemTutorialWindow)?.MakeTutoVersion();
}
