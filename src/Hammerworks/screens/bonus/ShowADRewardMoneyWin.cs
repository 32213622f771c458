/*
 * Shows the reward that an ad banner has already paid, and offers only ways to close. Build makes
 * the popup and keeps its amount label, and SetData later fills that label with the icon, text and
 * tint for the reward kind. Both the corner button and the footer button end in OnClickClose,
 * which asks the window's owner to close it by id.
 */
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Bonus;

/// <summary>What an ad banner paid: its goods and amount, with thanks. The reward is paid before this opens.</summary>
public sealed class ShowADRewardMoneyWin : WindowBase, IShowADRewardMoneyWindow
{
    public const string TitleTextID = "Result_Reward_Win_Title";
    public const string MessageTextID = "AD_Reward_Money_Win_Message";

    private AmountLabel? amount;

    public RewardType RewardKind { get; private set; } = RewardType.Money;

    public string AmountText { get; private set; } = string.Empty;

    public void SetData(RewardType rewardType, double amount)
    {
        // The kind and text are stored even when no label has been built, so both properties
        // answer either way.
        RewardKind = rewardType;
        AmountText = AmountFormat.Reward(rewardType, amount);
        if (this.amount != null)
        {
            // Money gets the money tint; every other kind gets the diamond one.
            this.amount.SetIcon(KitIcons.ForReward(rewardType));
            this.amount.Set(AmountText, rewardType == RewardType.Money ? UiTheme.Money : UiTheme.Diamond);
        }
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<ShowADRewardMoneyWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: TitleTextID, size: UiTheme.PopupSmall);
        frame.CloseButton!.Clicked += win.OnClickClose;
        Kit.Label(frame.Body.Node, "Message", MessageTextID, UiTheme.Body, lines: 2);
        win.amount = KitIconRow.Amount(frame.Body.Node, "Amount", UiTheme.Heading, KitIcons.Money, UiTheme.ButtonLarge.X);
        frame.AddFooter((ButtonRole.Primary, "Common_OK"))[0].Clicked += win.OnClickClose;
        return win.Node;
    }
}
