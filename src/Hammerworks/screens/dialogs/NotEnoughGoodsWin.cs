/*
 * Builds a small popup from the UI kit and lets a caller replace its wording. Build creates it
 * with default texts and a diamond icon and keeps the parts in public fields, which SetData then
 * fills. The frame's close button and the footer button both lead to OnClickClose, which asks the
 * owner to close the window by its id.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Dialogs;

/// <summary>Tells the player a purchase needs more of a goods type: its title, the goods' icon, a text and one button that closes it.</summary>
public sealed class NotEnoughGoodsWin : WindowBase
{
    public UiText? titleTxt;
    public UiImage? goodsImg;
    public UiText? descTxt;
    public UiText? buttonTxt;

    public void SetData(string titleTextID, string goodsIcon, string descTextID, string buttonTextID)
    {
        titleTxt?.SetTextData(titleTextID);
        if (goodsImg != null)
        {
            goodsImg.SpriteName = goodsIcon;
        }

        descTxt?.SetTextData(descTextID);
        buttonTxt?.SetTextData(buttonTextID);
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<NotEnoughGoodsWin>(engine, info);
        var frame = WindowFrame.Popup(win, "Not_Enough_Goods_Title", true, UiTheme.PopupSmall);
        win.titleTxt = frame.Title;
        frame.CloseButton!.Clicked += win.OnClickClose;
        var goods = Kit.Box(frame.Body.Node, "Goods", UiSlot.Height(UiTheme.IconLarge));
        // The diamond is only the starting icon; SetData puts the goods' sprite in its place.
        win.goodsImg = Kit.Icon(goods.Node, "Image", KitIcons.Diamond, UiTheme.IconLarge);
        win.descTxt = Kit.Flex(Kit.Label(frame.Body.Node, "Desc", "Not_Enough_Goods_Message", UiTheme.Body, lines: 3));
        // One button is asked for, so index 0 is the OK button, whose caption SetData can reword.
        var ok = frame.AddFooter((ButtonRole.Primary, "Common_OK"))[0];
        ok.Clicked += win.OnClickClose;
        win.buttonTxt = ok.Caption;
        return win.Node;
    }
}
