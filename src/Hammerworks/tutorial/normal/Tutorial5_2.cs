using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Normal;

/// <summary>Points at the main menu bar's machine-shop button.</summary>
public sealed class Tutorial5_2 : TutorialFocusStep
{
    public Tutorial5_2(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.ShopIconClick, 0)
    {
    }
}
