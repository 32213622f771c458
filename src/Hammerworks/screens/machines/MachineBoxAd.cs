using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;

namespace Hammerworks.Screens.Machines;

/// <summary>The gift box's ad placement: once the ad is watched (here: granted at once), the card buys the box.</summary>
public static class MachineBoxAd
{
    public const int TrackingEventArg = 2;

    public static void Show(WindowManager owner, Action onRewarded) =>
        owner.SendMsgToGameMode(new ShowRewardADMsg(onRewarded, null, RewardADPlacement.MachineBox, TrackingEventArg, RewardType.Max, 0));
}
