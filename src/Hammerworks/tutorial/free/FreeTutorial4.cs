using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Free;

/// <summary>After the placement chats: the chat closes and the tutorial passes on at the next frame.</summary>
public sealed class FreeTutorial4 : TutorialStep
{
    private bool stopUpdate;
    private UserInfo? userInfo;

    public FreeTutorial4(GameModeMain? gameModeMain, int order, TutorialManager? manager)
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
