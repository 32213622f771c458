using Hammerworks.Commands.Production.Currency;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>
/// Where each kind of shop goods goes. A priced product (a package) and an item bought with diamonds differ in
/// three kinds: a package pays diamonds and counts its money as earned, an item pays skip tickets and adds its
/// money as it stands. Integer stores take the amount cut toward zero.
/// </summary>
public static class ShopGoodsGrant
{
    /// <summary>The goods of a package product.</summary>
    public static void GrantPackageGoods(GameModeMain controller, UserInfo user, RewardType type, double amount)
    {
        switch (type)
        {
            case RewardType.Diamond:
                controller.Execute(null, new AddMoneyDiaMsg(Whole(amount)), null);
                break;
            case RewardType.Money:
                controller.Execute(null, new AddUserMoneyMsg(amount, Earned: false), null);
                break;
            default:
                AddToStore(user, type, amount);
                break;
        }
    }

    /// <summary>The reward of an item bought with diamonds.</summary>
    public static void GrantItem(UserInfo user, RewardType type, double amount)
    {
        switch (type)
        {
            case RewardType.Money:
                user.AddDoubleData(DoubleUserInfoIndex.Money, amount);
                break;
            case RewardType.ADSkipMoney:
                user.AddIntData(IntUserInfoIndex.ADSkipMoney, Whole(amount));
                break;
            default:
                AddToStore(user, type, amount);
                break;
        }
    }

    /// <summary>The integer store a kind of goods fills in both grants, or false for a kind the shop does not hand out.</summary>
    public static bool TryGetStore(RewardType type, out IntUserInfoIndex store)
    {
        store = type switch
        {
            RewardType.TuningMaterial => IntUserInfoIndex.MachineMaterial,
            RewardType.BoxGeneral => IntUserInfoIndex.NormalBoxInven,
            RewardType.BoxAdvanced or RewardType.BoxSuper or RewardType.BoxLevelGacha => IntUserInfoIndex.LevelGachaInven,
            RewardType.Credit => IntUserInfoIndex.Gold,
            _ => IntUserInfoIndex.Invalid,
        };
        return store != IntUserInfoIndex.Invalid;
    }

    /// <summary>The amount cut toward zero, held within the integer range (a huge amount must not wrap negative).</summary>
    public static int Whole(double amount) => UserInfo.WholeAmount(amount);

    private static void AddToStore(UserInfo user, RewardType type, double amount)
    {
        if (TryGetStore(type, out var store))
        {
            user.AddIntData(store, Whole(amount));
        }
    }
}
