using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>Shows the rewards of a world factory beyond the next one, named by its sell-off count.</summary>
public readonly record struct OpenChallengeRewardInfoWinMsg(int SellOffCount) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller?.Get(WindowID.ChallengeRewardInfoWin) is not IChallengeRewardInfoWindow window)
        {
            return false;
        }

        window.SetData(SellOffCount);
        controller.Open(WindowID.ChallengeRewardInfoWin, true);
        return true;
    }
}
