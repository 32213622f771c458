using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Free;

/// <summary>Brings line 0's open-slot button into view and points at it.</summary>
public sealed class Tutorial6_3 : TutorialFocusStep
{
    public Tutorial6_3(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.SelectOpenSlot, 1)
    {
    }

    protected override void Prepare() => MoveCameraTo(TutorialUnMasks.SelectOpenSlot);
}
