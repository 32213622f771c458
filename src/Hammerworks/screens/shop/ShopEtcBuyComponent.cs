/*
 * Builds and fills one goods cell of the shop list. Make assembles the card and wires the buy
 * click, SetData copies a table row into fields and paints art, title, price and amount, and
 * RefreshCost recolours the price against the player's diamonds. OnClickBuy sends the stored
 * values as a purchase command. SetData has to run before RefreshCost and OnClickBuy, because both
 * work from the fields it stores and not from the row.
 */
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Shop;

/// <summary>
/// Goods of the shop sold for diamonds: their art, name and amount (money in its short form and colour), and the
/// price, red while the player holds too few diamonds.
/// </summary>
public sealed class ShopEtcBuyComponent : ShopBuyChildComponentBase, IShopEtcBuyCell
{
    public const string CostFormat = "{0}";
    public const string MoneyAmountFormat = "{0:F2}{1}";

    private UiText? titleTxt;
    private UiImage? goodsImg;
    private UiLabel? amountTxt;
    private CostButton? costTxt;
    /// <summary>
    /// Max means that no goods are set: the cell starts with it and MakeInvalid returns to it.
    /// </summary>
    private RewardType rewardType = RewardType.Max;
    private RewardType costType = RewardType.Max;
    private double rewardAmount;
    private int costAmount;
    private string productNameTextID = string.Empty;
    private int tableID = -1;

    public RewardType RewardGoodsType => rewardType;

    public double RewardAmount => rewardAmount;

    public int CostAmount => costAmount;

    /// <summary>The price shown and whether it reads affordable (white) rather than short (red).</summary>
    public (string Text, bool Affordable) ShownCost => (costTxt?.Amount.Text ?? string.Empty, costTxt?.Amount.Label.Color == UiTheme.EnoughMoney);

    /// <summary>The amount shown and its colour.</summary>
    public (string Text, Hammerworks.Engine.Rendering.Color Color) ShownAmount => (amountTxt?.Text ?? string.Empty, amountTxt?.Color ?? default);

    public static ShopEtcBuyComponent Make(Node parent)
    {
        var layout = ShopCellLayout.Build(parent, "Etc");
        var cell = layout.Card.AddComponent<ShopEtcBuyComponent>();
        cell.goodsImg = layout.Art;
        cell.titleTxt = layout.Title;
        cell.amountTxt = Kit.Flex(Kit.Text(layout.Detail.Node, "Amount", string.Empty, UiTheme.OnDark));
        cell.costTxt = layout.Buy;
        cell.costTxt.Clicked += cell.OnClickBuy;
        return cell;
    }

    public void SetData(StoreEtcTableData row, ResourceAllocator allocator)
    {
        // A null row or allocator leaves the fields and the visuals as they were before the call.
        if (row == null || allocator == null)
        {
            return;
        }

        rewardType = (RewardType)row.RewardGoodsType;
        rewardAmount = row.RewardGoodsAmount;
        costAmount = row.CostGoodsAmount;
        productNameTextID = row.NameTextID;
        costType = (RewardType)row.CostGoodsType;
        tableID = row.EtcID;
        if (goodsImg != null)
        {
            // Goods without art of their own show their kind's icon.
            goodsImg.SpriteName = allocator.GetSprite(row.IconImageName) != null ? row.IconImageName : KitIcons.ForReward(rewardType);
            // An empty sprite name hides the icon node instead of leaving a blank image in the
            // row.
            goodsImg.Node.SetActive(goodsImg.SpriteName.Length > 0);
        }

        titleTxt?.SetTextData(row.NameTextID);
        if (costTxt != null)
        {
            costTxt.Amount.SetIcon(KitIcons.ForReward(costType));
            costTxt.Amount.Set(StringUtils.MakeString(CostFormat, row.CostGoodsAmount));
        }

        if (amountTxt != null)
        {
            // Money takes two formatting steps: MoneyAmountFormat gives the short number with two
            // decimals, then DollarTight wraps that string. Other goods print the amount
            // unshortened.
            bool money = rewardType == RewardType.Money;
            amountTxt.Color = money ? UiTheme.MoneyColor : UiTheme.EnoughMoney;
            amountTxt.Text = money
                ? StringUtils.MakeString(AmountFormat.DollarTight, CurrencyConverter.GetCurrencyIntoShortMoneyString(rewardAmount, MoneyAmountFormat))
                : StringUtils.MakeString(AmountFormat.Times, rewardAmount);
        }
    }

    public override void Refresh() => Node.SetActive(true);

    public override void MakeInvalid()
    {
        Node.SetActive(false);
        rewardAmount = 0d;
        rewardType = RewardType.Max;
        costAmount = 0;
    }

    /// <summary>A price in diamonds reads red while the player holds fewer; other prices keep their colour.</summary>
    public override void RefreshCost(UserInfo userInfo)
    {
        // The price is repainted only for goods paid in diamonds, so SetData must have stored
        // costType first.
        if (userInfo == null || costType != RewardType.Diamond || costTxt == null)
        {
            return;
        }

        // Holding exactly the price counts as enough: for a cost of 50, 50 diamonds pass and 49 do
        // not.
        costTxt.Amount.Set(StringUtils.MakeString(CostFormat, costAmount), UiTheme.AffordColor(userInfo.GetIntData(IntUserInfoIndex.Diamond) >= costAmount));
    }

    /// <summary>
    /// The command carries what the last SetData stored, so the purchase matches the row on show.
    /// Without an owner the click does nothing.
    /// </summary>
    public void OnClickBuy() => owner?.Execute(new BuyShopProductMsg(tableID, costAmount, rewardType, rewardAmount, productNameTextID));
}
