using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Free;

/// <summary>Points at the slot-opening window's OK button.</summary>
public sealed class Tutorial6_4 : TutorialFocusStep
{
    public Tutorial6_4(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.OpenSlotBtnClick, 0)
    {
    }
}
