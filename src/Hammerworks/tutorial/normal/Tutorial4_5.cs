using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Normal;

/// <summary>Points at the factory window's close button.</summary>
public sealed class Tutorial4_5 : TutorialFocusStep
{
    public Tutorial4_5(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.FactoryClose, 1)
    {
    }
}
