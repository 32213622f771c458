using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Dialogs;

/// <summary>Help layout 10: a gold or machine-material reward ("x{0}") with its picture, a heading and a notice.</summary>
public sealed class HelpWinType10 : Component
{
    public UiLabel? amountTxt;
    public UiText? titleTxt;
    public UiText? noticeTxt;
    public UiImage? goldImg;
    public UiImage? tuingMaterialImg;

    public void SetData(RewardType reward, int amount, string titleTextID, string noticeTextID, string arg0, string arg1)
    {
        Node.SetActive(true);
        if (amountTxt != null)
        {
            amountTxt.Text = StringUtils.MakeString(AmountFormat.Times, amount);
        }

        titleTxt?.SetTextData(titleTextID);
        noticeTxt?.SetTextData(noticeTextID, arg0, arg1);
        // Other rewards leave the pictures as they were.
        if (reward == RewardType.TuningMaterial || reward == RewardType.Credit)
        {
            goldImg?.Node.SetActive(reward == RewardType.Credit);
            tuingMaterialImg?.Node.SetActive(reward == RewardType.TuningMaterial);
        }
    }

    internal static HelpWinType10 Build(Node body, HelpWin win)
    {
        var (layout, stack) = HelpLayout.Make<HelpWinType10>(body, "Type10");
        // The dialog's title ribbon already shows the heading, so the layout keeps no second copy of it.
        var pictures = Kit.Box(stack.Node, "Pictures", UiSlot.Height(UiTheme.IconLarge));
        layout.goldImg = Kit.Icon(pictures.Node, "Gold", KitIcons.Gold, UiTheme.IconLarge);
        layout.tuingMaterialImg = Kit.Icon(pictures.Node, "Material", KitIcons.MachineMaterial, UiTheme.IconLarge);
        layout.tuingMaterialImg.Node.SetActive(false);
        layout.amountTxt = Kit.Text(stack.Node, "Amount", string.Empty, UiTheme.Heading);
        layout.noticeTxt = HelpLayout.Text(stack, "Notice");
        HelpLayout.Ok(stack, win);
        return layout;
    }
}
