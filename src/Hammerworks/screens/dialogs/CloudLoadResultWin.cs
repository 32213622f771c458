using System.Globalization;
using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Dialogs;

/// <summary>
/// Offers the player state found in the cloud (its factory level, sell-offs and diamonds); confirming restarts the
/// game with it. A state whose selected factory has no level is not offered.
/// </summary>
public sealed class CloudLoadResultWin : WindowBase, ICloudLoadResultWindow
{
    public UiText? levelText;
    public UiText? sellOffText;
    public UiText? diamondText;
    private UserInfo? newUserInfo;

    public UserInfo? OfferedState => newUserInfo;

    public void SetData(UserInfo? info)
    {
        newUserInfo = info;
        if (info == null)
            return;
        int level = info.GetSelectedWorldFactoryLevel();
        if (level <= 0)
        {
            newUserInfo = null;
            return;
        }
        if (levelText != null)
            levelText.Text = string.Format(CultureInfo.InvariantCulture, "Lv. {0}", level);
        sellOffText?.SetTextData("Cloud_Data_Sell_Off_Count", info.GetIntData(IntUserInfoIndex.SellOffCount));
        if (diamondText != null)
            diamondText.Text = info.GetIntData(IntUserInfoIndex.Diamond).ToString(CultureInfo.InvariantCulture);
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
        var frame = PopupFrame.Build(win.Node, new Vector2(600f, 620f), "Cloud_Load_Result_Win_Title", true);
        frame.CloseButton!.Clicked += win.OnClickClose;
        var p = frame.Panel;
        UiKit.Text(p, "Message", "Cloud_Data_Win_Message", new Vector2(0.5f, 0f), new Vector2(520f, 120f), new Vector2(0f, 90f), 28f, UiKit.TextDark);
        UiKit.Text(p, "LevelCaption", "Cloud_Data_Factory_Level", new Vector2(0.5f, 0f), new Vector2(520f, 44f), new Vector2(0f, 230f), 28f, UiKit.TextDark);
        win.levelText = UiKit.Text(p, "Level", string.Empty, new Vector2(0.5f, 0f), new Vector2(520f, 56f), new Vector2(0f, 276f), 40f, UiKit.TextDark);
        win.sellOffText = UiKit.Text(p, "SellOff", string.Empty, new Vector2(0.5f, 0f), new Vector2(520f, 44f), new Vector2(0f, 340f), 28f, UiKit.TextDark);
        UiKit.Text(p, "DiamondCaption", "Cloud_Data_Diamonds", new Vector2(0.5f, 0f), new Vector2(260f, 44f), new Vector2(-80f, 392f), 28f, UiKit.TextDark);
        win.diamondText = UiKit.Text(p, "Diamonds", string.Empty, new Vector2(0.5f, 0f), new Vector2(200f, 44f), new Vector2(120f, 392f), 30f, UiKit.TextDark);
        UiKit.Button(p, "Cancel", GlobalConstants.DisableDiaButtonSpriteName, "Common_Cancel", new Vector2(0.5f, 1f), new Vector2(220f, 84f), new Vector2(-125f, -34f))
            .Clicked += win.OnClickClose;
        UiKit.Button(p, "Confirm", GlobalConstants.EnableDiaButtonSpriteName, "Common_Confirm", new Vector2(0.5f, 1f), new Vector2(220f, 84f), new Vector2(125f, -34f))
            .Clicked += win.OnClickRestartWithCloudData;
        return win.Node;
    }
}
