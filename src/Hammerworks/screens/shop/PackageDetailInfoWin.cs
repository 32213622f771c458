using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Shop;

/// <summary>
/// One package of the shop in full: its box, what it holds (the goods now and the daily goods), its value and its
/// price. Buying grants it at once and shows the purchase notice over the popup, which stays open.
/// </summary>
public sealed class PackageDetailInfoWin : WindowBase, IPackageDetailWindow
{
    public const int KoreanLanguageCode = 1;
    public const string RefundKrTextID = "Shop_Refund_Notice_Kr";

    private UiText? titleTxt;
    private UiText? descTxt;
    private CostButton? priceTxt;
    private UiText? valuableTxt;
    private UiImage? packageImg;
    private readonly ShopGoodsAmountIcon[] goods = new ShopGoodsAmountIcon[3];
    private Node? refundNoticeNodeKr;
    private Node? refundNoticeNodeEtc;
    private string pID = string.Empty;
    private string price = string.Empty;

    public string ProductID => pID;

    public IReadOnlyList<ShopGoodsAmountIcon> Goods => goods;

    /// <summary>The description's arguments as shown (its text id first).</summary>
    public string DescriptionTextID => descTxt?.TextId ?? string.Empty;

    public object?[] DescriptionArguments { get; private set; } = [];

    public string PriceText => priceTxt?.Amount.Text ?? string.Empty;

    public bool KoreanRefundNoticeShown => refundNoticeNodeKr?.ActiveSelf == true;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<PackageDetailInfoWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: "Package_Detail_Win_Title");
        frame.CloseButton!.Clicked += win.OnClickClose;
        win.titleTxt = frame.Title;
        var body = frame.Body.Node;
        var top = Kit.Row(body, "Top", UiTheme.SpaceM, slot: UiSlot.Height(UiTheme.IconLarge * 1.5f));
        win.packageImg = Kit.Icon(top.Node, "Package", string.Empty, UiTheme.IconLarge * 1.5f);
        var value = Kit.Surface(top.Node, "Value", KitShapeKind.Ribbon, UiTheme.Accent, UiSlot.Width(UiTheme.ButtonMedium.X));
        win.valuableTxt = Kit.Label(value.Node, "Text", PackageBuyComponent.ValueTextID, UiTheme.OnDark, UiSlot.Fill(UiTheme.SpaceS, 0f, UiTheme.SpaceS, 0f));
        win.descTxt = Kit.Label(body, "Desc", string.Empty, UiTheme.Body, lines: 3);
        var row = Kit.Row(body, "Goods", UiTheme.SpaceM, slot: UiSlot.Height(ShopGoodsAmountIcon.Height + UiTheme.SpaceL));
        for (int i = 0; i < win.goods.Length; i++)
        {
            win.goods[i] = ShopGoodsAmountIcon.Make(row.Node, "Goods" + i);
        }

        Kit.Flex(Kit.Spacer(body));
        // Korean players read the refund terms here; others follow the refund link.
        win.refundNoticeNodeKr = Kit.Label(body, "RefundKr", RefundKrTextID, UiTheme.Caption, lines: 2).Node;
        var links = Kit.Row(body, "Links", UiTheme.SpaceS, slot: UiSlot.Height(UiTheme.ButtonSmall.Y));
        var refund = Link(links.Node, "Refund", "Shop_Refund_Notice");
        refund.Clicked += win.OnClickRefundNotice;
        win.refundNoticeNodeEtc = refund.Node;
        Link(links.Node, "Terms", "Shop_Terms").Clicked += win.OnClickAgreement;
        Link(links.Node, "Privacy", "Shop_Privacy_Policy").Clicked += win.OnClickPrivacyPolicy;
        win.priceTxt = frame.AddCostFooter();
        win.priceTxt.Button.Role = ButtonRole.Primary;
        ShopCellLayout.PriceOnly(win.priceTxt);
        win.priceTxt.Clicked += win.OnClickBuy;
        return win.Node;
    }

    // A web-page link: a small button whose caption takes the caption size, so the three fit one row.
    private static KitButton Link(Node parent, string name, string captionId) =>
        Kit.Button(parent, name, ButtonRole.Secondary, captionId, UiTheme.ButtonSmall, captionStyle: UiTheme.ButtonText with { Size = UiTheme.Caption.Size });

    public void SetData(StorePackageTableData row, ResourceAllocator allocator, string price)
    {
        if (row == null || allocator == null)
        {
            return;
        }

        bool korean = AppMain.LanguageCodeShown(WindowCommandContext.Player(owner)?.GetIntData(IntUserInfoIndex.Language) ?? 0) == KoreanLanguageCode;
        refundNoticeNodeKr?.SetActive(korean);
        refundNoticeNodeEtc?.SetActive(!korean);
        pID = row.AndroidPID;
        titleTxt?.SetTextData(row.TitleTextID);
        // Packages whose daily goods are counted in diamonds, gold or money name the daily amount first.
        DescriptionArguments = (RewardType)row.DailyRewardGoodsType1 is RewardType.Diamond or RewardType.Credit or RewardType.Money
            or RewardType.Reddia or RewardType.DailyDia1 or RewardType.DailyDia2
            ? [row.DailyRewardGoodsAmount1, row.RewardGoodsAmount1, row.RewardGoodsAmount2]
            : [row.RewardGoodsAmount1, row.RewardGoodsAmount2];
        descTxt?.SetTextData(row.MessageAOSTextID, DescriptionArguments);
        if (packageImg != null)
        {
            packageImg.SpriteName = row.IconImageName;
        }

        this.price = price ?? string.Empty;
        priceTxt?.Amount.Set(this.price);
        priceTxt?.Node.SetActive(true);
        valuableTxt?.SetTextData(PackageBuyComponent.ValueTextID, row.PackageValue);
        ShowGoods(0, allocator, row.RewardGoodsType1, row.RewardGoodsAmount1);
        ShowGoods(1, allocator, row.RewardGoodsType2, row.RewardGoodsAmount2);
        ShowGoods(2, allocator, row.DailyRewardGoodsType1, row.DailyRewardGoodsAmount1);
    }

    public override Task Open()
    {
        // Windows draw in the order they were made, and the purchase notice was made before this popup; it opens
        // over the popup, which stays open, so the popup takes the notice's place below it.
        var alert = owner?.Get(WindowID.AlertPopupWin);
        if (alert != null && alert.Node.Parent == Node.Parent && alert.Node.GetSiblingIndex() < Node.GetSiblingIndex())
        {
            Node.SetSiblingIndex(alert.Node.GetSiblingIndex());
        }

        return base.Open();
    }

    public void OnClickBuy()
    {
        if (pID.Length > 0)
        {
            owner?.SendMsgToGameMode(new InAppPuchaseSuccessMsg(pID, price));
        }
    }

    public void OnClickClose() => owner?.Execute(new Hammerworks.Core.Commands.CloseWindowMsg(id));

    public void OnClickRefundNotice() => ShopLinks.OpenTerms(owner);

    public void OnClickAgreement() => ShopLinks.OpenTerms(owner);

    public void OnClickPrivacyPolicy() => ShopLinks.OpenPrivacy(owner);

    private void ShowGoods(int index, ResourceAllocator allocator, int type, int amount)
    {
        if (type < 0)
        {
            goods[index]?.MakeInvalid();
        }
        else
        {
            goods[index]?.SetData(allocator, (RewardType)type, amount);
        }
    }
}
