using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Normal;

/// <summary>Points at the slot window's upgrade button, following it while the window opens.</summary>
public sealed class Tutorial8_3 : TutorialFocusStep
{
    public Tutorial8_3(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.MachineUpgradeClick, 0)
    {
    }
}
