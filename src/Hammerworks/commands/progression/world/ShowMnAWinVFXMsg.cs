using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.World;

/// <summary>Plays the takeover celebration on the world site just won (the site of the current sell-off count).</summary>
public readonly record struct ShowMnAWinVFXMsg : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var site = user == null ? null : controller!.GetWorldMap()?.GetSite(user.GetIntData(IntUserInfoIndex.SellOffCount));
        if (site == null)
        {
            return false;
        }

        controller!.Execute(null, new ShowVFXMsg(Hammerworks.Core.Util.GlobalConstants.VFXWorldFactoryWin, site.Node.Position), null);
        return true;
    }
}
