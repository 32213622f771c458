using Hammerworks.Commands.Production.Products;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Factory;

namespace Hammerworks.Screens.Products;

/// <summary>One product step: its picture, name, hit points and table price (before any bonus).</summary>
public sealed class ProductDetailInfoWin : WindowBase, IProductDetailWindow
{
    public const string TitleTextID = "Product_Detail_Win_Title";

    internal UiImage productImg = null!;
    internal UiText languageNameTxt = null!;
    internal ValueRow hpTxt = null!;
    internal ValueRow priceTxt = null!;

    public string Picture => productImg.SpriteName;

    public string NameText => languageNameTxt.Text;

    public string HpText => hpTxt.ValueText;

    public string PriceText => priceTxt.ValueText;

    public void SetData(string spriteName, string nameTextID, double hp, double price)
    {
        languageNameTxt.SetTextData(nameTextID);
        productImg.SpriteName = spriteName;
        hpTxt.Set(HitPoints(hp));
        priceTxt.Set(AmountFormat.Money(price, MoneyForm.Long));
    }

    /// <summary>Hit points as the product's own label on the line shows them: the whole part below 1000 (a table row's
    /// fraction would read as a stray decimal), then the short form with two decimals ("1.50K").</summary>
    public static string HitPoints(double hp) => ProductHPTextWin.Format(hp);

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<ProductDetailInfoWin>(engine, info);
        var frame = WindowFrame.Popup(win, TitleTextID, true, UiTheme.PopupSmall with { Y = UiTheme.PopupMedium.Y - UiTheme.FooterHeight });
        frame.CloseButton!.Clicked += win.OnClickClose;
        var header = DetailHeader.Build(frame.Body.Node, UiTheme.IconLarge * 2f, UiTheme.Heading, rows: [("HP", "Product_Detail_HP"), ("Price", "Product_Detail_Price")]);
        var picture = Kit.Surface(header.Room, "PictureCard", KitShapeKind.Card, UiTheme.PanelInset, UiSlot.Fill(), UiTheme.RadiusM);
        win.productImg = Kit.Icon(picture.Node, "Picture", string.Empty, UiTheme.IconLarge * 1.8f);
        win.languageNameTxt = header.Name!;
        win.hpTxt = header.Rows[0];
        win.priceTxt = header.Rows[1];
        win.priceTxt.Value.Color = UiTheme.Money;
        frame.AddFooter((ButtonRole.Primary, "Common_OK"))[0].Clicked += win.OnClickClose;
        return win.Node;
    }
}
