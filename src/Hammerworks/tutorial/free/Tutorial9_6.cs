using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Free;

/// <summary>Points at the hire result's OK button.</summary>
public sealed class Tutorial9_6 : TutorialFocusStep
{
    public Tutorial9_6(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.ManagerHireResultClose, 0)
    {
    }
}
