using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Normal;

/// <summary>Points at the main menu bar's factory button.</summary>
public sealed class Tutorial4_2 : TutorialFocusStep
{
    public Tutorial4_2(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.FactoryIconClick, 0)
    {
    }
}
