using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Normal;

/// <summary>Points at the first machine of the mount list.</summary>
public sealed class Tutorial5_7 : TutorialFocusStep
{
    public Tutorial5_7(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.SelectMachine, 0)
    {
    }

    /// <summary>
    /// Once a machine stands in slot 0 of line 0 it is marked worn down and the step is done (its signal normally
    /// leaves it in the same frame); the sequencer holds the machine's duration again in the same frame.
    /// </summary>
    protected override bool Spent()
    {
        var machine = gameModeMain?.GetMachine(0, 0);
        if (machine == null)
        {
            return false;
        }

        machine.Duration = 0;
        return true;
    }
}
