using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial;

/// <summary>A chat step: the tutorial's manager speaks one line in the chat window; Next may always leave it.</summary>
public class TutorialTextChat : TutorialBase
{
    private string? textID;
    private GameModeMain? gameModeMain;

    public TutorialTextChat(GameModeMain? gameModeMain, TutorialManager? manager, int order, string textID)
        : base(order, manager)
    {
        this.gameModeMain = gameModeMain;
        this.textID = textID;
    }

    public override void Enter()
    {
        started = true;
        isFinish = true;
    }

    public override void Update()
    {
    }

    /// <summary>The text is dropped with the step, so a chat step speaks once per launch.</summary>
    public override void Finish()
    {
        textID = null;
        started = false;
    }

    public string? GetTextID() => textID;

    public GameModeMain? GameMode => gameModeMain;
}
