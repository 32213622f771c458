using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Normal;

/// <summary>Back to work: the belt runs and supplies again, the focus goes, and the first quest is told.</summary>
public sealed class Tutorial1_12 : TutorialStep
{
    public const string NoticeTextID = "Tutorial_Quest_1";

    public Tutorial1_12(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager)
    {
    }

    public override void Enter()
    {
        if (gameModeMain == null || Windows == null)
        {
            return;
        }

        if (User != null)
        {
            Line0?.PlayBeltLine();
            RestoreLine0Supply();
        }

        CloseChat();
        HideFocus(true, true);
        Windows.Execute(null, new OpenTutorialNoticeWinMsg(NoticeTextID, null), null);
        SetFinish(true);
    }

    public override void Update()
    {
    }

    public override void Finish()
    {
    }
}
