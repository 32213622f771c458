using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Reddot;

namespace Hammerworks.Commands.Production.World;

/// <summary>
/// The first time the player can buy a new world factory (every slot of every line open and the factory level
/// reached), the help explains it once; the flag keeps it from showing again.
/// </summary>
public static class WorldExpansionHint
{
    public const string Title = "World_Factory_Expansion_Title";
    public const string Icon = "img_factoryExpand";
    public const string Message = "World_Factory_Expansion_Message";

    public static void Check(GameModeMain controller, UserInfo user, FactoryRebirthTableData rebirth)
    {
        if (user.GetIntData(IntUserInfoIndex.CanBuyNewFactoryFlag) != 0
            || !user.CanBuyNewWorldFactory(user.GetSelectedWorldFactory(), rebirth.RebirthConditionFactoryLevel))
        {
            return;
        }

        controller.GetWindowManager()?.Execute(null, new OpenHelpWinMsg(Title, Icon, Message, string.Empty, null, string.Empty, string.Empty), null);
        user.SetIntData(IntUserInfoIndex.CanBuyNewFactoryFlag, 1);
        controller.Execute(null, new RefreshReddotsMsg(ReddotNotificationID.WorldMap), null);
    }
}
