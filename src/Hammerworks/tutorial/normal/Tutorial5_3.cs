using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Normal;

/// <summary>Points at the machine window's normal box card (the window in its tutorial mode).</summary>
public sealed class Tutorial5_3 : TutorialFocusStep
{
    public Tutorial5_3(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.GachaNormal, 0)
    {
    }

    private int purchases = -1;

    protected override void Prepare() => purchases = User?.GetIntData(IntUserInfoIndex.BoxGeneralPurchaseCount) ?? -1;

    /// <summary>Once the box is bought its opening plays: nothing is pointed at until its window comes.</summary>
    protected override bool Acted() => purchases >= 0 && (User?.GetIntData(IntUserInfoIndex.BoxGeneralPurchaseCount) ?? 0) > purchases;

    /// <summary>A box that brings no new machine shows its result instead of the window the next step closes.</summary>
    protected override bool Spent() => Acted() && Windows?.IsOpen(WindowID.GachaResultWin) == true;

    /// <summary>The machine window leaves its tutorial mode with the step.</summary>
    protected override void Leave()
    {
        if (Windows?.Get(WindowID.MachineInfoWin) is ITutorialModeWindow window)
        {
            window.IsTutorialMode = false;
        }
    }
}
