using System.Globalization;
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>
/// Grants a bought shop product by its identifier: a diamond offer, a package (both, when one identifier names a
/// row in each table), the diamond piggy bank or the pre-registration gift. The store here is a local stand-in, so
/// the purchase is already complete when this runs; <see cref="Price"/> is only the text that was shown.
/// </summary>
public readonly record struct InAppPuchaseSuccessMsg(string ProductID, string Price) : IMessageAction<GameModeMain>
{
    public const string AnalyticsEvent = "log_shop_iap";
    public const string PurchaseTitleTextID = "Notice_Purchase_Title";
    public const string PurchaseMessageTextID = "Notice_Purchase_Message";
    public const string PreRegistrationTitleTextID = "Pre_Registration_Win_Title";
    public const string PreRegistrationMessageTextID = "Pre_Registration_Win_Message";
    public const int PreRegistrationDiamonds = 300;
    public const string DiamondPiggyBankShopPrice = "5500";

    public InAppPuchaseSuccessMsg(string productID)
        : this(productID, string.Empty)
    {
    }

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var windows = controller?.GetWindowManager();
        var plugins = controller?.GetOwner()?.Plugins;
        var user = controller?.GetUserInfo();
        // The services hub only carries the analytics event: a purchase is granted without it.
        if (windows == null || string.IsNullOrEmpty(ProductID) || user == null)
        {
            return false;
        }

        if (ProductID == ShopProductPrices.PreRegistrationProductID)
        {
            // The gift is paid once; asking again is no error.
            if (user.GetIntData(IntUserInfoIndex.PreOrderRewardReceive) < 1)
            {
                controller!.Execute(null, new AddMoneyDiaMsg(PreRegistrationDiamonds), null);
                user.SetIntData(IntUserInfoIndex.PreOrderRewardReceive, 1);
                windows.Execute(new OpenAlertWinMsg(PreRegistrationTitleTextID, PreRegistrationMessageTextID, null));
                Log(plugins, user, "0", 0);
            }

            return true;
        }

        if (ProductID == ShopProductPrices.DiamondPiggyBankProductID)
        {
            // The payout is the sum the bank's diamond page showed last; the bank fills again from the level it saw.
            int diamonds = user.GetIntData(IntUserInfoIndex.PiggyBankDia);
            controller!.Execute(null, new AddMoneyDiaMsg(diamonds), null);
            windows.Execute(new CloseWindowMsg(WindowID.PiggyBankWin));
            windows.Execute(new OpenAlertWinMsg(PurchaseTitleTextID, PurchaseMessageTextID, diamonds.ToString(CultureInfo.InvariantCulture)));
            user.SetIntData(IntUserInfoIndex.PiggyBankDia, 0);
            user.SetIntData(IntUserInfoIndex.PiggyBankDiaReceiveTotalLevel, user.GetIntData(IntUserInfoIndex.PiggyBankTryDiaReceiveTotalLevel));
            Log(plugins, user, DiamondPiggyBankShopPrice, 0);
            return true;
        }

        var tables = controller!.GetTable();
        if (tables?.GetTable(TableIndex.StoreDiamond) is not StoreDiamondTable diamondTable
            || tables.GetTable(TableIndex.StorePackage) is not StorePackageTable packageTable)
        {
            return false;
        }

        string priceText = string.Empty;
        int rewardQuantity = 0;
        bool result = false;
        var diamondRow = diamondTable.GetData(ProductID);
        if (diamondRow != null)
        {
            controller.Execute(null, new AddMoneyDiaMsg(diamondRow.RewardGoodsBaseAmount + diamondRow.RewardGoodsBonusAmount), null);
            windows.Execute(new OpenAlertWinMsg(PurchaseTitleTextID, PurchaseMessageTextID, LanguageTable.Holder.GetData(diamondRow.NameTextID)));
            priceText = diamondRow.AOSPrice;
            result = true;
        }

        var packageRow = packageTable.GetData(ProductID);
        if (packageRow != null)
        {
            ShopGoodsGrant.GrantPackageGoods(controller, user, (RewardType)packageRow.RewardGoodsType1, packageRow.RewardGoodsAmount1);
            ShopGoodsGrant.GrantPackageGoods(controller, user, (RewardType)packageRow.RewardGoodsType2, packageRow.RewardGoodsAmount2);
            rewardQuantity += packageRow.RewardGoodsType1 == (int)RewardType.Credit ? packageRow.RewardGoodsAmount1 : 0;
            rewardQuantity += packageRow.RewardGoodsType2 == (int)RewardType.Credit ? packageRow.RewardGoodsAmount2 : 0;
            // A monthly package pays its daily diamonds only once bought, for its days from now.
            GiveMonthlyPackageDailyRewardMsg.RecordPurchase(user, packageRow.PackageID);
            windows.Execute(new OpenAlertWinMsg(PurchaseTitleTextID, PurchaseMessageTextID, LanguageTable.Holder.GetData(packageRow.TitleTextID)));
            priceText = packageRow.AOSPrice;
            result = true;
        }

        Log(plugins, user, priceText, rewardQuantity);
        if (result)
        {
            // A purchase is kept at the next quick save, whatever kinds of goods it held.
            user.MarkForQuickSave();
        }

        return result;
    }

    private void Log(AllPlugins? plugins, UserInfo user, string price, int rewardQuantity)
    {
        if (plugins == null)
        {
            return;
        }

        var parameters = AnalyticsParameterBlock.Create(user);
        parameters.Add(AnalyticsParameter.Of("shop_id", ProductID));
        parameters.Add(AnalyticsParameter.Of("shop_price", price));
        parameters.Add(AnalyticsParameter.Of("reward_quan", rewardQuantity));
        plugins.LogEvent(AnalyticsEvent, parameters);
    }
}
