/*
 * Adds no behaviour to the base focus step; the constructor only picks the target and the finger
 * value.
 */
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Free;

/// <summary>Points at the supply-machine window's upgrade button.</summary>
public sealed class Tutorial7_4 : TutorialFocusStep
{
    public Tutorial7_4(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.SupplyMachineUpgradeClick, 0)
    {
    }
}
