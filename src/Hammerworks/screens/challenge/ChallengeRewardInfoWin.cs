/*
 * Shows one row of the factory rebirth table: the goods that factory pays and the money goal of
 * its takeover. Build lays out two cards and keeps their icon and labels in fields, and SetData
 * looks up the row and writes into them. Build must therefore run first for the values to appear,
 * as SetData skips any part that is missing. Both buttons only close the window.
 */
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Challenge;

/// <summary>What a world factory further ahead on the map pays, and the money its takeover asks for.</summary>
public sealed class ChallengeRewardInfoWin : WindowBase, IChallengeRewardInfoWindow
{
    public UiImage? goodsIcon;
    public UiLabel? amountTxt;
    public UiLabel? targetMoney;

    /// <summary>
    /// Read back from the label itself, so it is empty until the label exists and otherwise gives
    /// what is on screen.
    /// </summary>
    public string AmountText => amountTxt?.Text ?? string.Empty;

    /// <summary>
    /// The count is the key of the table row, so a different count shows a different factory's
    /// reward and goal.
    /// </summary>
    public void SetData(int sellOffCount)
    {
        var row = WindowCommandContext.Table<FactoryRebirthTable>(owner, TableIndex.FactoryRebirth)?.GetData(sellOffCount);
        // With no table or no row for this count, the window keeps whatever it showed before.
        if (row == null)
        {
            return;
        }

        // The kind picks both the icon and the way the amount is written, so the two agree.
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
        // What the factory pays as its regular goods, then the money its takeover asks for.
        float card = UiTheme.Caption.LineHeight + UiTheme.Title.LineHeight + UiTheme.SpaceS + UiTheme.SpaceM * 2f;
        // Both cards share one height: a caption line, a title line, one small gap and a medium
        // space counted twice.
        var pay = Kit.Card(body, "Reward", slot: UiSlot.Height(card));
        Kit.Label(pay.Node, "RewardCaption", textId: "Take_Over_Win_Regular_Reward", style: UiTheme.Caption);
        var centre = Kit.Row(pay.Node, "Centre", 0f, slot: UiSlot.Height(UiTheme.Title.LineHeight));
        var goods = Kit.Amount(centre.Node, "Goods", UiTheme.Title.Tinted(UiTheme.Ink), UiSlot.Width(UiTheme.ButtonMedium.X), KitIcons.Gold);
        // The amount control's icon and label are kept apart because SetData changes each on its
        // own; the gold icon given above stands only until then.
        win.goodsIcon = goods.Icon;
        win.amountTxt = goods.Label;
        var ask = Kit.Card(body, "Goal", slot: UiSlot.Height(card));
        Kit.Label(ask.Node, "GoalCaption", textId: "Take_Over_Win_Goal", style: UiTheme.Caption);
        // Built empty, since the goal is known only once SetData has found its row.
        win.targetMoney = Kit.Text(ask.Node, "Target", string.Empty, UiTheme.Title.Tinted(UiTheme.Money), UiSlot.Height(UiTheme.Title.LineHeight));
        frame.AddFooter((ButtonRole.Primary, "Common_OK"))[0].Clicked += win.OnClickClose;
        return win.Node;
    }
}
