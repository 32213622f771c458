using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Normal;

/// <summary>Points at the slot window's close button.</summary>
public sealed class Tutorial8_4 : TutorialFocusStep
{
    public Tutorial8_4(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.MachineUpgradeCloseClick, 1)
    {
    }
}
