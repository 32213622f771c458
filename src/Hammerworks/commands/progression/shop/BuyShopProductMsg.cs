using System.Globalization;
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Reddot;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>
/// Sells one item of the shop's goods section for diamonds: charges them, grants the item's reward, shows the
/// purchase notice and recolours the shop's prices against what is left.
/// </summary>
public readonly struct BuyShopProductMsg : IMessageAction<WindowID, WindowManager>
{
    public const string AnalyticsEvent = "log_shop";

    public BuyShopProductMsg(int etcTableID, int diaCostAmount, RewardType rewardType, double rewardAmount, string productNameTextID)
    {
        DiaCostAmount = diaCostAmount;
        RewardGoodsType = rewardType;
        RewardAmount = rewardAmount;
        ProductNameTextID = productNameTextID;
        EtcTableID = etcTableID;
    }

    public int DiaCostAmount { get; }

    public RewardType RewardGoodsType { get; }

    public double RewardAmount { get; }

    public string ProductNameTextID { get; }

    /// <summary>The item's row key, reported as the shop id.</summary>
    public int EtcTableID { get; }

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var user = WindowCommandContext.Player(controller);
        var mode = WindowCommandContext.Mode(controller);
        // The diamonds are taken through the game mode: without it nothing is charged, so nothing is granted.
        if (controller == null || user == null || mode == null || user.GetIntData(IntUserInfoIndex.Diamond) < DiaCostAmount)
        {
            return false;
        }

        controller.SendMsgToGameMode(new AddMoneyDiaMsg(-DiaCostAmount));
        ShopGoodsGrant.GrantItem(user, RewardGoodsType, RewardAmount);
        user.MarkForQuickSave();
        controller.Execute(new OpenAlertWinMsg(InAppPuchaseSuccessMsg.PurchaseTitleTextID, InAppPuchaseSuccessMsg.PurchaseMessageTextID,
            LanguageTable.Holder.GetData(ProductNameTextID)));
        var plugins = mode.GetOwner()?.Plugins;
        if (plugins != null)
        {
            var parameters = AnalyticsParameterBlock.Create(user);
            parameters.Add(AnalyticsParameter.Of("shop_id", EtcTableID));
            parameters.Add(AnalyticsParameter.Of("count", "1"));
            parameters.Add(AnalyticsParameter.Of("used_quan", DiaCostAmount));
            parameters.Add(AnalyticsParameter.Of("reward_type", (int)RewardGoodsType));
            parameters.Add(AnalyticsParameter.Of("reward_quan", RewardAmount.ToString(CultureInfo.InvariantCulture)));
            plugins.LogEvent(AnalyticsEvent, parameters);
        }

        new RefreshShopDiaCostsMsg().Execute(sender, controller);
        controller.SendMsgToGameMode(new RefreshReddotsMsg(ReddotNotificationID.Gold));
        return true;
    }
}
