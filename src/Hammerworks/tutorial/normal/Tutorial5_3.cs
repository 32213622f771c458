using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Normal;

/// <summary>Points at the machine window's normal box card (the window in its tutorial mode).</summary>
public sealed class Tutorial5_3 : TutorialFocusStep
{
    public Tutorial5_3(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.GachaNormal, 0)
    {
    }

    /// <summary>The machine window leaves its tutorial mode with the step.</summary>
    protected override void Leave()
    {
        if (Windows?.Get(WindowID.MachineInfoWin) is ITutorialModeWindow window)
        {
            window.IsTutorialMode = false;
        }
    }
}
