using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Rewards;

/// <summary>
/// Waits for a rewarded ad on the placement's behalf: the loading window holds the callbacks and sends the
/// placement's <see cref="ShowRewardADMsg"/> once an ad is ready.
/// </summary>
public readonly record struct OpenADLoadingWinToGameMainMsg(
    Action? RewardADSuccessCallback,
    Action? RewardADFailedCallback,
    int From,
    int TrackingEventArg) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var windows = controller?.GetWindowManager();
        if (windows?.Get(WindowID.ADLoadingWin) is not IADLoadingWindow window)
        {
            return false;
        }

        window.SetData(RewardADSuccessCallback, RewardADFailedCallback, From, TrackingEventArg);
        windows.Open(WindowID.ADLoadingWin, true);
        return true;
    }
}
