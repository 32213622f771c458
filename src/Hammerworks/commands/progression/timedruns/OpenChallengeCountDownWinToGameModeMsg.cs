using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>Opens the countdown before a challenge or coin-dungeon run; the start action runs when it ends.</summary>
public readonly record struct OpenChallengeCountDownWinToGameModeMsg(Action? StartCallback) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var windows = controller?.GetWindowManager();
        if (windows?.Get(WindowID.ChallengeCountDownWin) is not IChallengeCountDownWindow window)
        {
            return false;
        }

        window.SetStartCallback(StartCallback);
        windows.Open(WindowID.ChallengeCountDownWin, true);
        return true;
    }
}
