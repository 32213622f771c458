using System.Globalization;
using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Dialogs;

/// <summary>
/// Offers the player state found in the cloud (its factory level, sell-offs and diamonds); confirming restarts the
/// game with it. A state whose played factory has no level is not offered.
/// </summary>
public sealed class CloudLoadResultWin : WindowBase, ICloudLoadResultWindow
{
    public UiLabel? levelText;
    public UiText? sellOffText;
    public AmountLabel? diamondText;
    private UserInfo? newUserInfo;

    public UserInfo? OfferedState => newUserInfo;

    public void SetData(UserInfo? info)
    {
        newUserInfo = info;
        if (info == null)
            return;
        // A state read from text has not chosen its world factory yet; the offer names the one the game will play,
        // not the first one, which a sell-off left behind.
        int level = info.GetFactory(info.GetNewestWorldFactory())?.Level ?? -1;
        if (level <= 0)
        {
            newUserInfo = null;
            return;
        }
        if (levelText != null)
            levelText.Text = string.Format(CultureInfo.InvariantCulture, "Lv. {0}", level);
        sellOffText?.SetTextData("Cloud_Data_Sell_Off_Count", info.GetIntData(IntUserInfoIndex.SellOffCount));
        diamondText?.Set(info.GetIntData(IntUserInfoIndex.Diamond).ToString(CultureInfo.InvariantCulture));
    }

    public void OnClickRestartWithCloudData()
    {
        var app = owner?.GetOwner()?.GetOwner();
        if (app != null && newUserInfo != null)
        {
            app.ReLoadGameFromUserInfo(newUserInfo);
            owner!.Execute(new CloseWindowMsg(WindowID.OptionWin));
            owner.Execute(new OpenAlertWinMsg("Cloud_Load_Alert_Win_Title", "Cloud_Load_Alert_Win_Message", null));
        }
        newUserInfo = null;
        owner?.Execute(new CloseWindowMsg(id));
    }

    public void OnClickClose()
    {
        newUserInfo = null;
        owner?.Execute(new CloseWindowMsg(id));
    }

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<CloudLoadResultWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: "Cloud_Load_Result_Win_Title");
        frame.CloseButton!.Clicked += win.OnClickClose;
        var body = frame.Body.Node;
        Kit.Label(body, "Message", textId: "Cloud_Data_Win_Message", lines: 3);
        var card = Kit.Card(body, "Card", padding: UiTheme.SpaceL);
        Kit.Label(card.Node, "LevelCaption", textId: "Cloud_Data_Factory_Level", style: UiTheme.Caption);
        win.levelText = Kit.Text(card.Node, "Level", style: UiTheme.Heading);
        win.sellOffText = Kit.Label(card.Node, "SellOff", style: UiTheme.Body);
        Kit.Label(card.Node, "DiamondCaption", textId: "Cloud_Data_Diamonds", style: UiTheme.Caption);
        // The diamonds sit centred under their caption like the lines above, the icon before the number.
        var diamonds = Kit.Row(card.Node, "DiamondRow", slot: UiSlot.Height(UiTheme.Number.LineHeight));
        win.diamondText = Kit.Amount(diamonds.Node, "Diamonds", UiTheme.Number, UiSlot.Center(new Vector2(UiTheme.ButtonPair.X, UiTheme.Number.LineHeight)), KitIcons.Diamond);
        var buttons = frame.AddFooter((ButtonRole.Secondary, "Common_Cancel"), (ButtonRole.Primary, "Common_Confirm"));
        buttons[0].Clicked += win.OnClickClose;
        buttons[1].Clicked += win.OnClickRestartWithCloudData;
        return win.Node;
    }
}
