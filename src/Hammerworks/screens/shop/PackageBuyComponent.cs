/*
 * Builds and fills one package offer cell of the shop. Make creates the widgets and wires the
 * button, SetData takes the table row, and SetMarketInfo takes the price text. The button does not
 * buy: it asks the owner to open the package's detail popup, passing the table id and price kept
 * here.
 */
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Shop;

/// <summary>A package offer of the shop: its box, its name, its value and its price; the button opens the package in full.</summary>
public sealed class PackageBuyComponent : ShopBuyChildComponentBase, IPackageBuyCell
{
    public const string ValueTextID = "Package_Value";

    private UiText? titleTxt;
    private UiImage? packageImg;
    private UiText? valueTxt;
    private CostButton? costTxt;
    private string price = string.Empty;
    private string productID = string.Empty;
    /// <summary>
    /// Stays -1 until SetData has accepted a row.
    /// </summary>
    private int tableID = -1;

    public int TableID => tableID;

    public string ProductID => productID;

    public string Price => price;

    /// <summary>What the cell shows, in words of its own: "title value price".</summary>
    public string ShownText => (titleTxt?.TextId ?? string.Empty) + " " + (valueTxt?.Text ?? string.Empty) + " " + (costTxt?.Amount.Text ?? string.Empty);

    public static PackageBuyComponent Make(Node parent)
    {
        var layout = ShopCellLayout.Build(parent, "Package");
        var cell = layout.Card.AddComponent<PackageBuyComponent>();
        cell.packageImg = layout.Art;
        cell.titleTxt = layout.Title;
        cell.valueTxt = Kit.Flex(Kit.Label(layout.Detail.Node, "Value", ValueTextID, UiTheme.OnDark.Tinted(UiTheme.Gold)));
        cell.costTxt = layout.Buy;
        cell.costTxt.Clicked += cell.OnClickBuy;
        return cell;
    }

    public void SetData(StorePackageTableData row, ResourceAllocator allocator)
    {
        // A null argument keeps the previous package whole, ids and texts alike.
        if (row == null || allocator == null)
        {
            return;
        }

        tableID = row.PackageID;
        productID = row.AndroidPID;
        if (packageImg != null)
        {
            packageImg.SpriteName = row.IconImageName;
        }

        titleTxt?.SetTextData(row.TitleTextID);
        valueTxt?.SetTextData(ValueTextID, row.PackageValue);
        // Shows the kept price again, so SetMarketInfo may run before or after SetData. If it has
        // not run yet, the label is set to empty text.
        costTxt?.Amount.Set(price);
    }

    public void SetMarketInfo(string price)
    {
        // Stored as well as shown, since both SetData and OnClickBuy read it later; null is kept
        // as empty text.
        this.price = price ?? string.Empty;
        costTxt?.Amount.Set(this.price);
    }

    public override void Refresh() => Node.SetActive(true);

    public override void MakeInvalid() => Node.SetActive(false);

    /// <summary>
    /// The price is plain text with no player currency to compare, so there is no colour to update.
    /// </summary>
    public override void RefreshCost(UserInfo userInfo)
    {
    }

    public void OnClickBuy() => owner?.Execute(new OpenPackageDetailInfoWinMsg(tableID, price));
}
