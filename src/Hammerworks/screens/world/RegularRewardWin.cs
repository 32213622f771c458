/*
 * Shows the icon, amount and interval of a factory's regular reward. Build creates the widgets and
 * ties both the close and the OK button to OnClickClose. SetData then turns the raw reward into
 * display values, keeps them in the public properties and copies them to the widgets that exist.
 */
using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.World;

/// <summary>
/// A world factory's regular reward: the goods it brings, how many, and how often. Money shows in its short form,
/// every other kind as a whole count; the interval is in whole minutes.
/// </summary>
public sealed class RegularRewardWin : WindowBase, IRegularRewardWindow
{
    public const string TitleTextID = "Take_Over_Win_Regular_Reward";
    public const string IntervalTextID = "Regular_Reward_Interval";

    private UiImage? goodsIcon;
    private UiLabel? amountText;
    private UiText? intervalText;

    /// <summary>
    /// This and the two properties below hold what SetData last worked out, whether or not the
    /// widgets exist, so the shown values can be read without them.
    /// </summary>
    public string IconName { get; private set; } = string.Empty;

    public string AmountText { get; private set; } = string.Empty;

    public int IntervalMinutes { get; private set; }

    public void SetData(RewardType rewardType, double amount, int intervalSeconds)
    {
        IconName = GlobalConstants.GetRewardTypeIconName(rewardType);
        AmountText = AmountFormat.Reward(rewardType, amount);
        // Integer division drops the leftover seconds: 3600 gives 60, 90 gives 1, and anything
        // from 0 to 59 gives 0.
        IntervalMinutes = intervalSeconds / 60;
        if (goodsIcon != null)
        {
            goodsIcon.SpriteName = IconName;
            // A type with an empty icon name hides the picture, which would otherwise keep the
            // previous one. A later call with a name shows it again.
            goodsIcon.Node.SetActive(IconName.Length > 0);
        }

        if (amountText != null)
        {
            amountText.Text = AmountText;
        }

        intervalText?.SetTextData(IntervalTextID, IntervalMinutes);
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<RegularRewardWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: TitleTextID, size: UiTheme.PopupSmall);
        frame.CloseButton!.Clicked += win.OnClickClose;
        // The diamond is a starting picture that SetData replaces.
        win.goodsIcon = KitIconRow.Add(frame.Body.Node, "Goods", KitIcons.Diamond);
        win.amountText = Kit.Text(frame.Body.Node, "Amount", style: UiTheme.Heading);
        win.intervalText = Kit.Label(frame.Body.Node, "Interval", IntervalTextID, UiTheme.Body);
        frame.AddFooter((ButtonRole.Primary, "Common_OK"))[0].Clicked += win.OnClickClose;
        return win.Node;
    }
}
