using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Free;

/// <summary>After the new slot's chat: the slot window closes and the tutorial passes on at the next frame.</summary>
public sealed class FreeTutorial3 : TutorialStep
{
    private bool stopUpdate;
    private UserInfo? userInfo;

    public FreeTutorial3(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager)
    {
    }

    public override void Enter()
    {
        if (gameModeMain == null)
        {
            return;
        }

        CloseChat();
        CloseWindow(WindowID.SlotControlWin);
        userInfo = User;
        stopUpdate = false;
    }

    public override void Update()
    {
        if (stopUpdate || userInfo == null || tutorialManager == null)
        {
            return;
        }

        stopUpdate = true;
        SetFinish(true);
        PlayNext(TutorialManager.TutorialType.Free);
    }

    public override void Finish()
    {
        HideFocus(true, true);
        gameModeMain = null;
        userInfo = null;
    }
}
