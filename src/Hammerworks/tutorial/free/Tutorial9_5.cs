using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Free;

/// <summary>Points at the manager window's hire button (this hire is free).</summary>
public sealed class Tutorial9_5 : TutorialFocusStep
{
    public Tutorial9_5(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.ManagerHire, 0)
    {
    }
}
