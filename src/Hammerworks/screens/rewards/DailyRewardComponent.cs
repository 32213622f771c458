/*
 * Builds and fills one cell of the attendance calendar. Make creates the nodes once, and SetData
 * later writes status, goods, icon and amount into them. DailyRewardWin owns the cells, fills them
 * each time it opens, then reads the type and amount back from today's cell, so the sum a cell
 * displays and the sum a claim pays come from the same fields. Until SetData has run with complete
 * data, both status and reward type stay at Max.
 */
using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Rewards;

/// <summary>One day of the attendance calendar: its day number, its goods and whether it is past, today or to come.</summary>
public sealed class DailyRewardComponent : Component
{
    public const string DayTextID = "Daily_Reward_Day";

    public enum StatusIndex : short
    {
        Received = 0,
        Receive = 1,
        WillReceive = 2,
        Max = 3,
    }

    private UiText? dayText;
    /// <summary>
    /// Zero-based, matching the row index of the reward table; the label adds one, so day 0 reads
    /// as day 1.
    /// </summary>
    private int day;
    private UiImage? icon;
    private UiLabel? amountText;
    private Node? receivedMark;
    private Node? cover;
    private KitShape? face;
    private StatusIndex currentStatus = StatusIndex.Max;
    private RewardType currentReward = RewardType.Max;
    private double currentRewardAmount;

    public StatusIndex Status => currentStatus;

    public string AmountText => amountText?.Text ?? string.Empty;

    public bool CoverShown => cover?.ActiveSelf ?? false;

    public RewardType GetRewardType() => currentReward;

    public double GetRewardAmount() => currentRewardAmount;

    public static DailyRewardComponent Make(Node parent, int day)
    {
        // The card stacks its contents; the marks lie over it, so they hang off the cell's root instead.
        var root = Kit.Box(parent, "Day" + day);
        var cell = root.Node.AddComponent<DailyRewardComponent>();
        var card = Kit.Card(root.Node, "Card", UiTheme.SpaceXS, UiTheme.SpaceS, UiSlot.Fill());
        cell.face = card.Node.GetComponent<KitShape>();
        cell.day = day;
        cell.dayText = Kit.Label(card.Node, "DayNumber", style: UiTheme.Caption);
        cell.icon = Kit.Icon(card.Node, "Icon", KitIcons.Diamond, UiTheme.IconLarge * 0.8f);
        cell.amountText = Kit.Text(card.Node, "Amount", style: UiTheme.Number);
        cell.cover = Kit.Surface(root.Node, "Cover", KitShapeKind.Flat, UiTheme.CellCover, UiSlot.Fill()).Node;
        var mark = new Vector2(UiTheme.IconMedium, UiTheme.IconMedium);
        cell.receivedMark = Kit.Icon(root.Node, "Received", KitIcons.Check, UiTheme.IconMedium, UiSlot.TopRight(mark, new Vector2(-UiTheme.SpaceXS, UiTheme.SpaceXS))).Node;
        return cell;
    }

    /// <summary>Shows a day; a money day shows the daily money formula instead of the table's amount.</summary>
    public void SetData(StatusIndex status, GameStatCalculator? calculator, ConfigCommonTable? config, AttendanceRewardTableData? row)
    {
        // With any source missing the cell keeps whatever it showed before, including its status
        // and reward, rather than being half updated.
        if (calculator == null || config == null || row == null)
        {
            return;
        }

        currentStatus = status;
        // Set with the data: a format label shown before its window is bound would lose its argument.
        dayText?.SetTextData(DayTextID, day + 1);
        currentReward = (RewardType)row.GoodsTypeAllAddExist;
        // The fraction is dropped, not rounded: a table amount of 2.9 becomes 2.
        currentRewardAmount = Math.Truncate(row.GoodsAmountAllAddExist);
        // The mark and the cover exclude each other, and today's cell has neither: it stands out
        // by its highlighted face instead.
        receivedMark?.SetActive(status == StatusIndex.Received);
        cover?.SetActive(status == StatusIndex.WillReceive);
        if (face != null)
        {
            face.Fill = status == StatusIndex.Receive ? UiTheme.Highlight : UiTheme.PanelInset;
        }

        // A row without an image name leaves the present sprite in place, which is the diamond
        // from Make if no earlier row named one.
        if (icon != null && row.IconImageName.Length > 0)
        {
            icon.SpriteName = row.IconImageName;
        }

        if (amountText == null)
        {
            return;
        }

        if (currentReward == RewardType.Money)
        {
            // Replaces the truncated table amount before the window reads it through
            // GetRewardAmount, so a money claim pays the formula's value. Unlike the table amount
            // it may keep a fraction, because only the text is shortened.
            currentRewardAmount = DailyRewardMoney.Amount(calculator, config);
            amountText.Text = AmountFormat.Money(currentRewardAmount, MoneyForm.Compact);
            amountText.Color = UiTheme.MoneyColor;
        }
        else
        {
            amountText.Text = AmountFormat.Count(currentRewardAmount);
            amountText.Color = UiTheme.Ink;
        }
    }
}
