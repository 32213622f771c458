using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;

namespace Hammerworks.Screens.Bonus;

/// <summary>
/// The lobby ad banner. Its tap does nothing; closing it restarts the banner event's cool-down, which no timed
/// event keeps, so that changes nothing either.
/// </summary>
public sealed partial class LobbyADBannerWin : WindowBase
{
    public void OnClickBanner()
    {
    }

    public void OnClickClose()
    {
        if (owner == null)
        {
            return;
        }

        owner.SendMsgToGameMode(new ResetEventIntervalMsg(GameEvent.LobbyADBanner, GlobalConstants.GlobalIndex));
        owner.Execute(new CloseWindowMsg(id));
    }
}
