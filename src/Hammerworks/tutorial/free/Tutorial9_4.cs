/*
 * Configures the base focus step through constructor arguments alone, passing one window id,
 * SlotControlWin, after the finger value.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Free;

/// <summary>Points at line 0's manager button.</summary>
public sealed class Tutorial9_4 : TutorialFocusStep
{
    public Tutorial9_4(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.ManagerBtnClick, 1, WindowID.SlotControlWin)
    {
    }
}
