using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.World;

/// <summary>The first world-map visit of a player who never sold off starts world 0's regular reward; later visits change nothing.</summary>
public readonly record struct StartWorldRegularRewardMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var user = WindowCommandContext.Player(controller);
        if (user == null || user.GetIntData(IntUserInfoIndex.SellOffCount) != 0 || user.GetRegularRewardStartTime(0) > 0)
        {
            return false;
        }

        user.SetLongData(LongUserInfoIndex.RegularRewardStartTime0, user.NowTicks());
        return true;
    }
}
