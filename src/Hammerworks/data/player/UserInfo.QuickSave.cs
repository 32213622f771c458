namespace Hammerworks.Data.Player;

// What the player did that must not be lost to a crash: the game saves it within a couple of seconds
// instead of at the next regular save. The whole rule is here: the stores below, judged by their change, and the
// state's own methods for levels, machines, managers, lab items, quests and achievements, which mark it themselves.
// Only a purchase (which may hold goods of any kind, money among them) is marked by its command.
public partial class UserInfo
{
    private bool quickSaveWanted;

    /// <summary>
    /// Asks for a save soon (the application root writes it a couple of seconds later, once for a burst of
    /// changes). Called by the state itself when currency is spent, a reward is granted, a run's result is booked,
    /// or a level, machine or manager changes; the purchase commands call it for what they granted.
    /// </summary>
    public void MarkForQuickSave() => quickSaveWanted = true;

    /// <summary>Whether something was changed that waits for a quick save.</summary>
    public bool IsQuickSaveWanted() => quickSaveWanted;

    internal void ClearQuickSave() => quickSaveWanted = false;

    // Currencies, their stocks and the progress counters they buy: any change is the player's spending, a
    // reward or a purchase; and the failures of the timed runs, which price their retries. Money is handled
    // apart (only spending counts), and so are dungeon coins, which a dungeon run earns as steadily as sales
    // earn money.
    private static bool IsQuickSaveKey(IntUserInfoIndex key, int before, int after)
    {
        if (before == after)
        {
            return false;
        }

        if (key == IntUserInfoIndex.Type1DungeonCoin)
        {
            return after < before;
        }

        return key switch
        {
            IntUserInfoIndex.Diamond or IntUserInfoIndex.UsedCreditNum or IntUserInfoIndex.HaveCreditNum
                or IntUserInfoIndex.FactoryLevel or IntUserInfoIndex.SellOffCount or IntUserInfoIndex.MachineMaterial
                or IntUserInfoIndex.ADSkipMoney or IntUserInfoIndex.DailyRewardNum or IntUserInfoIndex.Gold
                or IntUserInfoIndex.RedDia or IntUserInfoIndex.ADBankDia or IntUserInfoIndex.MachineMaterials
                or IntUserInfoIndex.BoxAD1StorePurchaseCount or IntUserInfoIndex.BoxGeneralPurchaseCount
                or IntUserInfoIndex.BoxAdvancedPurchaseCount or IntUserInfoIndex.BoxSuperPurchaseCount
                or IntUserInfoIndex.NormalBoxInven or IntUserInfoIndex.PrimeBoxInven or IntUserInfoIndex.LegendBoxInven
                or IntUserInfoIndex.LevelGachaInven or IntUserInfoIndex.BoxLevelGachaExp or IntUserInfoIndex.BoxLevelGachaLevel
                or IntUserInfoIndex.PreOrderRewardReceive or IntUserInfoIndex.ReceiveWorldGuideReward
                or IntUserInfoIndex.Type1CoinDungeonLevel or IntUserInfoIndex.PiggyBankMoneyReceiveTotalLevel
                or IntUserInfoIndex.PiggyBankDiaReceiveTotalLevel or IntUserInfoIndex.PiggyBankTryDiaReceiveTotalLevel
                or IntUserInfoIndex.SellOffFailCount or IntUserInfoIndex.Type1CoinDungeonFailCount => true,
            >= IntUserInfoIndex.BoosterChip0 and <= IntUserInfoIndex.BoosterChip21 => true,
            _ => false,
        };
    }

    // Money spent (money earned by sales waits for the regular save), and the money earned while away once it is
    // claimed.
    private static bool IsQuickSaveKey(DoubleUserInfoIndex key, double before, double after) =>
        key is DoubleUserInfoIndex.Money or DoubleUserInfoIndex.UnclaimedOfflineMoney && after < before;

    // A monthly package bought: its daily payments count from its purchase.
    private static bool IsQuickSaveKey(LongUserInfoIndex key, long before, long after) =>
        before != after && key is >= LongUserInfoIndex.PIDPackage1PurchaseTime and <= LongUserInfoIndex.PIDPackage6PurchaseTime;
}
