using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Normal;

/// <summary>Points at the new-machine window's close button.</summary>
public sealed class Tutorial5_4 : TutorialFocusStep
{
    public Tutorial5_4(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.GachaResultClose, 0)
    {
    }
}
