using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Normal;

/// <summary>Points at line 0's first slot button, still empty.</summary>
public sealed class Tutorial5_6 : TutorialFocusStep
{
    public Tutorial5_6(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.SelectFirstSlot, 1)
    {
    }

    /// <summary>The first slot already holds a machine: its button opens no mount list, so there is nothing to mount.</summary>
    protected override bool Spent() => gameModeMain?.GetMachine(0, 0) != null;
}
