/*
 * Brings one site card in line with the player state: the card names its world, the rebirth row of
 * that world supplies the reward's timer, type and amount, and the sell-off count decides whether
 * the card is open or closed.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.World;

/// <summary>Rereads a site card's regular reward and shows the card over an owned world, hides it over the others.</summary>
public readonly record struct RefreshWorldLineStatusWin(IWorldSiteCard? Window) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var card = Window;
        if (controller?.GetResourceAllocator() == null || card == null || card.IsDestroyed)
        {
            return false;
        }

        int world = card.GetWorldFactoryID();
        if (world < 0)
        {
            // A negative world means the card is unbound, so it is hidden and reported as not
            // refreshed.
            card.Close();
            return false;
        }

        var user = controller.GetUserInfo();
        var row = (controller.GetTable()?.GetTable(TableIndex.FactoryRebirth) as FactoryRebirthTable)?.GetData(world);
        if (row == null || user == null)
        {
            // Without a row or a player the card keeps both its reward and its visibility.
            return false;
        }

        card.SetRegularRewardInfo(user.GetRegularRewardStartTime(world), row.GoodsRewardTimer, (RewardType)row.GoodsRewardType, row.GoodsRewardAmount);
        // Worlds from 0 up to the sell-off count are owned: with a count of 2, cards for worlds 0,
        // 1 and 2 open and the card for world 3 closes.
        if (world > user.GetIntData(IntUserInfoIndex.SellOffCount))
        {
            card.Close();
        }
        else
        {
            card.Open();
        }

        return true;
    }
}
