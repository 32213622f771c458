/*
 * Makes one change to a small UserInfo and checks whether it asks for a save soon. The rule
 * depends on the key and often on the direction: spending money or dungeon coins asks, earning
 * them does not. Each row of Changes names a case in the switch, so a new row needs a matching
 * case.
 */
using Hammerworks.Data.Player;

namespace Hammerworks.Tests.Data.Player;

/// <summary>Which changes of the state ask for a save soon, and which wait for the regular save.</summary>
public class QuickSaveRuleTests
{
    public static TheoryData<string, bool> Changes => new()
    {
        { "diamonds granted", true },
        { "gold spent", true },
        { "takeover failed", true },
        { "dungeon run failed", true },
        { "dungeon coins earned", false },
        { "dungeon coins spent", true },
        { "money earned", false },
        { "money spent", true },
        { "offline money claimed", true },
        { "offline money offered", false },
        { "monthly package bought", true },
        { "daily payment day kept", false },
        { "a value set to what it was", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_asks_for_a_save_soon_by_what_it_changed(string change, bool soon)
    {
        var user = new UserInfo();
        user.SetIntData(IntUserInfoIndex.Gold, 10);
        user.SetIntData(IntUserInfoIndex.Type1DungeonCoin, 10);
        user.SetDoubleData(DoubleUserInfoIndex.Money, 100d);
        user.SetDoubleData(DoubleUserInfoIndex.UnclaimedOfflineMoney, 50d);
        // The values above are set through the same methods that are being tested and may already
        // have asked for a save. Without clearing that, the rows expecting false could fail
        // because of the setup.
        user.ClearQuickSave();

        switch (change)
        {
            case "diamonds granted": user.AddIntData(IntUserInfoIndex.Diamond, 5); break;
            case "gold spent": user.AddIntData(IntUserInfoIndex.Gold, -1); break;
            case "takeover failed": user.AddIntData(IntUserInfoIndex.SellOffFailCount, 1); break;
            case "dungeon run failed": user.AddIntData(IntUserInfoIndex.Type1CoinDungeonFailCount, 1); break;
            case "dungeon coins earned": user.AddIntData(IntUserInfoIndex.Type1DungeonCoin, 1); break;
            case "dungeon coins spent": user.AddIntData(IntUserInfoIndex.Type1DungeonCoin, -1); break;
            case "money earned": user.AddDoubleData(DoubleUserInfoIndex.Money, 1d); break;
            case "money spent": user.AddDoubleData(DoubleUserInfoIndex.Money, -1d); break;
            // From 50 down to 0 is a claim and asks for a save; the next case goes from 50 up to
            // 80, which is only a larger offer and can wait.
            case "offline money claimed": user.SetDoubleData(DoubleUserInfoIndex.UnclaimedOfflineMoney, 0d); break;
            case "offline money offered": user.SetDoubleData(DoubleUserInfoIndex.UnclaimedOfflineMoney, 80d); break;
            case "monthly package bought": user.SetLongData(LongUserInfoIndex.PIDPackage3PurchaseTime, 1234L); break;
            case "daily payment day kept": user.SetLongData(LongUserInfoIndex.LastPIDPackage3RewardTime, 1234L); break;
            // Spending gold does ask for a save, so this row shows that writing the same 10 again
            // is not counted as a change.
            case "a value set to what it was": user.SetIntData(IntUserInfoIndex.Gold, 10); break;
            // A misspelt row fails here; otherwise it would change nothing and pass wherever false
            // is expected.
            default: throw new ArgumentException(change);
        }

        Assert.Equal(soon, user.IsQuickSaveWanted());
    }
}
