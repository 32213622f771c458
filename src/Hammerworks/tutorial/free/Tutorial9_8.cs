using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Free;

/// <summary>Points at the manager detail's placement button.</summary>
public sealed class Tutorial9_8 : TutorialFocusStep
{
    public Tutorial9_8(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.PlacementManager, 0)
    {
    }
}
