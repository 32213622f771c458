using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.World;

/// <summary>Binds each of the twelve site cards to the site of its position, with its world's idle-cash interval, and shows or hides it.</summary>
public readonly record struct SetupWorldFactoryUIMsg : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var cards = controller?.GetWorldSpaceWindowManager();
        var map = controller?.GetWorldMap();
        if (user == null || cards == null || map == null)
        {
            return false;
        }

        var rebirth = controller!.GetTable()?.GetTable(TableIndex.FactoryRebirth) as FactoryRebirthTable;
        for (int key = 0; key < WorldSpaceWindowManager.SiteCardCount; key++)
        {
            // A card without its site or its world's row keeps its earlier binding.
            var site = map.GetSite(key);
            var row = site == null ? null : rebirth?.GetData(site.ID);
            if (cards.Get(WorldSpaceWindowID.WorldLineStatusWin, key) is not IWorldSiteCard card || row == null)
            {
                continue;
            }

            card.SetData(user, controller.GetStatCalculator(), site, row.IdleRewardTime, row.IdleFactoryFactor);
            controller.Execute(null, new RefreshWorldLineStatusWin(card), null);
        }

        return true;
    }
}
