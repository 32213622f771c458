using Hammerworks.Commands.Progression;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Challenge;

/// <summary>What a world factory further ahead on the map pays, and the money its takeover asks for.</summary>
public sealed class ChallengeRewardInfoWin : WindowBase, IChallengeRewardInfoWindow
{
    public UiImage? goodsIcon;
    public UiLabel? amountTxt;
    public UiLabel? targetMoney;

    public string AmountText => amountTxt?.Text ?? string.Empty;

    public void SetData(int sellOffCount)
    {
        var row = WindowCommandContext.Table<FactoryRebirthTable>(owner, TableIndex.FactoryRebirth)?.GetData(sellOffCount);
        if (row == null)
        {
            return;
        }

        var kind = (RewardType)(short)row.GoodsRewardType;
        if (goodsIcon != null)
        {
            goodsIcon.SpriteName = KitIcons.ForReward(kind);
        }

        if (amountTxt != null)
        {
            amountTxt.Text = AmountFormat.Reward(kind, row.GoodsRewardAmount);
        }

        if (targetMoney != null)
        {
            targetMoney.Text = AmountFormat.Money(row.TargetMoneyAmount, MoneyForm.Long);
        }
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<ChallengeRewardInfoWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: "Challenge_Reward_Info_Win_Title", size: UiTheme.PopupSmall);
        frame.CloseButton!.Clicked += win.OnClickClose;
        var body = frame.Body.Node;
        var reward = Kit.Row(body, "Reward", UiTheme.SpaceM, slot: UiSlot.Height(UiTheme.IconLarge));
        win.goodsIcon = Kit.Icon(reward.Node, "Goods", KitIcons.Gold, UiTheme.IconLarge);
        win.amountTxt = Kit.Text(reward.Node, "Amount", string.Empty, UiTheme.Display.Tinted(UiTheme.Ink), UiSlot.Width(UiTheme.ButtonLarge.X));
        win.targetMoney = Kit.Amount(body, "Target", UiTheme.Heading, UiSlot.Height(UiTheme.Heading.LineHeight), KitIcons.Money).Label;
        frame.AddFooter((ButtonRole.Primary, "Common_OK"))[0].Clicked += win.OnClickClose;
        return win.Node;
    }
}
