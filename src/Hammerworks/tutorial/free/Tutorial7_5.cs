/*
 * Relies on the base focus step for its behaviour and supplies just a target and finger value 1.
 */
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Free;

/// <summary>Points at the supply-machine window's close button.</summary>
public sealed class Tutorial7_5 : TutorialFocusStep
{
    public Tutorial7_5(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.SupplyMachineCloseClick, 1)
    {
    }
}
