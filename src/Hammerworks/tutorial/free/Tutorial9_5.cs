using Hammerworks.Commands.Production.Managers;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Free;

/// <summary>Points at the manager window's hire button (this hire is free).</summary>
public sealed class Tutorial9_5 : TutorialFocusStep
{
    private bool priceShown;

    public Tutorial9_5(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.ManagerHire, 0)
    {
    }

    /// <summary>
    /// The window opened a step earlier, when the hire still cost diamonds: once this step runs (and the hire is
    /// free) its price reads free too.
    /// </summary>
    protected override void Wait()
    {
        if (!priceShown)
        {
            priceShown = true;
            Windows?.Execute(null, new RefreshManagerWin(), null);
        }
    }
}
