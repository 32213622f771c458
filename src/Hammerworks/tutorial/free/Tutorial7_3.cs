/*
 * Gives the shared focus step its target and two window ids, and adds a camera move.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Free;

/// <summary>Brings line 0 into view and points at its supply-machine button.</summary>
public sealed class Tutorial7_3 : TutorialFocusStep
{
    public Tutorial7_3(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.OpenSupplyMachineBtnClick, 0, WindowID.SlotControlWin, WindowID.ManagerWin)
    {
    }

    /// <summary>
    /// The camera aims at the first slot, not at the button pointed at.
    /// </summary>
    protected override void Prepare() => MoveCameraTo(TutorialUnMasks.SelectFirstSlot);
}
