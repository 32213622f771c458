using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Free;

/// <summary>After the new slot's chat: the slot window closes and the tutorial passes on at the next frame.</summary>
public sealed class FreeTutorial3 : PassOnNextFrameStep
{
    public FreeTutorial3(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager)
    {
    }

    protected override void CloseOnEnter()
    {
        base.CloseOnEnter();
        CloseWindow(WindowID.SlotControlWin);
    }
}
