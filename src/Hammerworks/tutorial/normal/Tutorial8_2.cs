using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Normal;

/// <summary>Points at line 0's first slot button, now with its machine.</summary>
public sealed class Tutorial8_2 : TutorialFocusStep
{
    public Tutorial8_2(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.SelectFirstSlot, 1)
    {
    }
}
