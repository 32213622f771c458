using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Free;

/// <summary>After the placement chats: the chat closes and the tutorial passes on at the next frame.</summary>
public sealed class FreeTutorial4 : PassOnNextFrameStep
{
    public FreeTutorial4(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager)
    {
    }
}
