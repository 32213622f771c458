using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Normal;

/// <summary>Points at the factory window's level-up button.</summary>
public sealed class Tutorial4_3 : TutorialFocusStep
{
    public Tutorial4_3(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.FactoryLevelUp, 0)
    {
    }
}
