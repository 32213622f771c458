using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Normal;

/// <summary>Points at the machine window's close button.</summary>
public sealed class Tutorial5_5 : TutorialFocusStep
{
    public Tutorial5_5(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.ShopClose, 1)
    {
    }
}
