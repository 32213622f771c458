using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Rewards;

/// <summary>The ad bank was paid out (its diamonds go through the diamond command): its ad count starts again and today's claim is kept.</summary>
public readonly record struct ReceiveADBankRewardMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var user = WindowCommandContext.Player(controller);
        if (user == null)
        {
            return false;
        }

        user.SetIntData(IntUserInfoIndex.ADBankWatchADCount, 0);
        user.ReceiveADBankReward();
        return true;
    }
}
