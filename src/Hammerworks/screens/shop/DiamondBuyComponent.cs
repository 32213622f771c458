/*
 * Builds and fills one diamond offer cell of the shop. Make lays out the widgets and wires the buy
 * button, SetData copies a table row into them, and SetPrice supplies the price text on its own
 * path. A tap combines the two, sending the stored product id and price to the game mode through
 * the inherited owner, so SetOwner, SetData and SetPrice all come before a useful tap.
 */
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Shop;

/// <summary>
/// A diamond offer of the shop: its pile, its name, the diamonds and the bonus on top, and its price. Buying grants
/// the offer at once (the store is a local stand-in).
/// </summary>
public sealed class DiamondBuyComponent : ShopBuyChildComponentBase, IDiamondBuyCell
{
    public const string BonusFormat = "+{0}";

    private IMessageController<WindowID, WindowManager>? windowManagerController;
    private int buttonIndex;
    private string PIDString = string.Empty;
    /// <summary>
    /// Kept apart from the label because OnClickBuy sends it along with the product id.
    /// </summary>
    private string price = string.Empty;
    private UiText? titleTxt;
    private UiImage? diamondImg;
    private Node? bonusNode;
    private UiLabel? bonusAmountTxt;
    private AmountLabel? diamondAmountTxt;
    private CostButton? priceTxt;

    public string GetPID() => PIDString;

    public int ButtonIndex => buttonIndex;

    /// <summary>What the cell shows, in words of its own: "title x100 +50 $0.99" (no bonus: no "+").</summary>
    public string ShownText =>
        (titleTxt?.TextId ?? string.Empty) + " " + (diamondAmountTxt?.Text ?? string.Empty)
        + (bonusNode?.ActiveSelf == true ? " " + bonusAmountTxt!.Text : string.Empty) + " " + (priceTxt?.Amount.Text ?? string.Empty);

    public static DiamondBuyComponent Make(Node parent)
    {
        var layout = ShopCellLayout.Build(parent, "Diamond");
        var cell = layout.Card.AddComponent<DiamondBuyComponent>();
        cell.diamondImg = layout.Art;
        cell.titleTxt = layout.Title;
        cell.diamondAmountTxt = Kit.Flex(Kit.Amount(layout.Detail.Node, "Amount", UiTheme.OnDark, icon: KitIcons.Diamond));
        cell.bonusAmountTxt = Kit.Text(layout.Detail.Node, "Bonus", string.Empty, UiTheme.OnDark.Tinted(UiTheme.Gold), UiSlot.Width(UiTheme.LabelWidth));
        cell.bonusNode = cell.bonusAmountTxt.Node;
        cell.priceTxt = layout.Buy;
        cell.priceTxt.Clicked += cell.OnClickBuy;
        return cell;
    }

    public void SetMessageController(WindowID windowID, IMessageController<WindowID, WindowManager>? controller) => windowManagerController = controller;

    /// <summary>
    /// A null row or allocator leaves the cell on the offer it already held. The allocator is only
    /// checked for null; the icon is set by sprite name.
    /// </summary>
    public void SetData(StoreDiamondTableData row, ResourceAllocator allocator)
    {
        if (row == null || allocator == null)
        {
            return;
        }

        PIDString = row.AndroidPID;
        buttonIndex = row.DiamondID;
        if (diamondImg != null)
        {
            diamondImg.SpriteName = row.IconImageName;
        }

        // The node is switched both ways because a cell can be filled again with another row. A
        // bonus of 50 shows "+50"; a bonus of 0 hides the node but leaves the old text in it,
        // which is why ShownText tests ActiveSelf before reading it.
        bonusNode?.SetActive(row.RewardGoodsBonusAmount > 0);
        if (row.RewardGoodsBonusAmount > 0 && bonusAmountTxt != null)
        {
            bonusAmountTxt.Text = StringUtils.MakeString(BonusFormat, row.RewardGoodsBonusAmount);
        }

        diamondAmountTxt?.Set(StringUtils.MakeString(AmountFormat.Times, row.RewardGoodsBaseAmount));
        titleTxt?.SetTextData(row.NameTextID);
    }

    public void SetPrice(string price)
    {
        // Null becomes empty text, so the field and the purchase message never carry null.
        this.price = price ?? string.Empty;
        priceTxt?.Amount.Set(this.price);
    }

    public override void Refresh() => Node.SetActive(true);

    public override void MakeInvalid() => Node.SetActive(false);

    /// <summary>
    /// Nothing to recolour: the price is ready-made text, not an amount held against one of the
    /// player's currencies.
    /// </summary>
    public override void RefreshCost(UserInfo userInfo)
    {
    }

    /// <summary>
    /// Without an owner the tap does nothing.
    /// </summary>
    public void OnClickBuy() => owner?.SendMsgToGameMode(new InAppPuchaseSuccessMsg(PIDString, price));
}
