/*
 * Presents one quest slot on one of three pages, of which a single one is visible at a time.
 * SetDataTypeReward fills the money or diamond page of a finished quest, and SetDataType1 fills
 * the page that offers a swap. The collect buttons end in Collect, which pays the goods, reports
 * the quest as accomplished and closes the window; the swap button asks for a new quest after an
 * ad. A rewardType of Max blocks collecting, and both Collect and Close set it.
 */
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Progression.Quests;
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Rewards;

/// <summary>
/// A quest's window: the reward of a finished quest (money or diamonds, doubled for an ad), or, while it runs, the
/// offer to swap it for another quest for an ad.
/// </summary>
public sealed class QuestWin : WindowBase, IQuestWindow
{
    /// <summary>
    /// Indexes the pages array: Type0 is the money reward, Type1 the swap offer and Type2 the
    /// diamond reward. Max gives the array its length and, as currentType, means that no page has
    /// been chosen.
    /// </summary>
    public enum Index : short
    {
        Type0 = 0,
        Type1 = 1,
        Type2 = 2,
        Max = 3,
    }

    public const string MoneyDescTextID = "Quest_Win_Money_Reward_Desc";
    public const string DiamondDescTextID = "Quest_Win_Dia_Reward_Desc";
    public const string ChangeDescTextID = "Quest_Win_Change_Desc";
    public const string ChangeButtonTextID = "Quest_Win_Change_Button";
    public const int ChangePlacement = 5;
    public const int DoubleCollectPlacement = 14;

    private readonly Node?[] pages = new Node?[(int)Index.Max];
    /// <summary>
    /// The swap page's reward rows: 0 for money, 1 for diamonds.
    /// </summary>
    private readonly Node?[] changeVariants = new Node?[2];
    private UiText? moneyDesc;
    private UiText? diamondDesc;
    private UiText? changeDesc;
    private AmountLabel? moneyAmount;
    private AmountLabel? diamondAmount;
    private AmountLabel? changeMoney;
    private AmountLabel? changeDiamond;
    private UiGauge? progress;
    private int slotIndex = -1;
    /// <summary>
    /// Max means there is nothing to collect.
    /// </summary>
    private RewardType rewardType = RewardType.Max;
    private int multiply = 1;
    private double rewardAmount;
    private Index currentType = Index.Max;
    private QuestInfo? newQuest;

    public Index CurrentPage => currentType;

    public RewardType Reward => rewardType;

    public double RewardAmount => rewardAmount;

    /// <summary>
    /// Reads the label that belongs to the current page; on the swap page the reward type picks
    /// between its two rows. With no page chosen it falls through to the money label.
    /// </summary>
    public string RewardText => currentType == Index.Type2 ? diamondAmount?.Text ?? string.Empty
        : currentType == Index.Type1 ? (rewardType == RewardType.Diamond ? changeDiamond : changeMoney)?.Text ?? string.Empty
        : moneyAmount?.Text ?? string.Empty;

    /// <summary>The running quest's delivered and needed counts, as its button on the factory screen shows them.</summary>
    public string ProgressText => progress?.Label?.Text ?? string.Empty;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<QuestWin>(engine, info);
        var frame = WindowFrame.Popup(win, "Quest_Win_Title", size: UiTheme.PopupSmall);
        frame.CloseButton!.Clicked += win.OnClickClose;
        var body = frame.Body.Node;

        var money = Kit.Flex(Kit.Stack(body, "MoneyReward", UiTheme.SpaceM));
        win.moneyDesc = Kit.Label(money.Node, "Desc", MoneyDescTextID, UiTheme.Body, lines: 2);
        win.moneyAmount = KitIconRow.Amount(money.Node, "Amount", UiTheme.Heading, KitIcons.Money, UiTheme.ButtonLarge.X);
        Collect(money.Node, win);

        var change = Kit.Flex(Kit.Stack(body, "Change", UiTheme.SpaceM));
        win.changeDesc = Kit.Label(change.Node, "Desc", ChangeDescTextID, UiTheme.Body, lines: 2);
        win.progress = Kit.Gauge(change.Node, "Progress", withText: true);
        // Each variant is a row of its own, centred and wide enough for a large sum.
        win.changeMoney = KitIconRow.Amount(change.Node, "MoneyVariant", UiTheme.Heading, KitIcons.Money, UiTheme.ButtonLarge.X);
        win.changeDiamond = KitIconRow.Amount(change.Node, "DiamondVariant", UiTheme.Heading, KitIcons.Diamond, UiTheme.ButtonLarge.X);
        // The label's parent is kept rather than the label, so hiding a variant takes its whole
        // row away.
        win.changeVariants[0] = win.changeMoney.Node.Parent!;
        win.changeVariants[1] = win.changeDiamond.Node.Parent!;
        Kit.Button(change.Node, "ChangeButton", ButtonRole.Ad, ChangeButtonTextID, UiTheme.ButtonLarge).Clicked += win.OnClickChangeQuest;

        var diamond = Kit.Flex(Kit.Stack(body, "DiamondReward", UiTheme.SpaceM));
        win.diamondDesc = Kit.Label(diamond.Node, "Desc", DiamondDescTextID, UiTheme.Body, lines: 2);
        win.diamondAmount = KitIconRow.Amount(diamond.Node, "Amount", UiTheme.Heading, KitIcons.Diamond, UiTheme.ButtonLarge.X);
        Collect(diamond.Node, win);

        win.pages[(int)Index.Type0] = money.Node;
        win.pages[(int)Index.Type1] = change.Node;
        win.pages[(int)Index.Type2] = diamond.Node;
        return win.Node;
    }

    /// <summary>
    /// Gives the money and diamond pages the same pair of buttons. Both can share their handlers
    /// because Collect decides by rewardType, not by the page that was clicked.
    /// </summary>
    private static void Collect(Node page, QuestWin win)
    {
        var row = Kit.Row(page, "Buttons", UiTheme.SpaceM);
        Kit.Button(row.Node, "Collect", ButtonRole.Secondary, "Common_Receive", UiTheme.ButtonPair).Clicked += win.OnClickAddReward;
        Kit.Button(row.Node, "CollectDouble", ButtonRole.Ad, "Common_Receive_With_AD", UiTheme.ButtonPair).Clicked += win.OnClickOKShowAD;
    }

    public void SetDataTypeReward(int slot, string productName, int productAmount, RewardType type, double amount)
    {
        // The pages exist only after Build; before that nothing is stored, so no reward can be
        // armed on an unbuilt window.
        if (pages[(int)Index.Type0] == null)
        {
            return;
        }

        slotIndex = slot;
        rewardType = type;
        rewardAmount = amount;
        // Undoes the factor left by an earlier collect.
        multiply = 1;
        if (type == RewardType.Money)
        {
            // The text gets the product's name and amount, while the reward itself goes to the
            // separate amount label.
            moneyDesc?.SetTextData(MoneyDescTextID, productName, productAmount);
            ShowTypeNode(Index.Type0);
            moneyAmount?.Set(AmountFormat.RewardMoney(amount), UiTheme.MoneyColor);
        }
        else if (type == RewardType.Diamond)
        {
            diamondDesc?.SetTextData(DiamondDescTextID, productName, productAmount);
            ShowTypeNode(Index.Type2);
            // The cast shows whole diamonds, the same cut that Collect makes when it pays.
            diamondAmount?.Set(StringUtils.MakeString("+ {0}", (int)amount));
        }
    }

    /// <summary>
    /// Fills the swap page for a running quest. The reward shown is the one the current quest would
    /// give; nothing is paid from this page, whose only action button asks for another quest.
    /// </summary>
    public void SetDataType1(QuestInfo quest, RewardType type, double amount, string productTextID, int slot, int needCount)
    {
        if (pages[(int)Index.Type1] == null)
        {
            return;
        }

        newQuest = quest;
        slotIndex = slot;
        rewardType = type;
        rewardAmount = amount;
        // Both rows are hidden first because the window keeps its nodes between uses, and the row
        // of the previous quest could otherwise stay visible beside the new one.
        foreach (var variant in changeVariants)
        {
            variant?.SetActive(false);
        }

        if (type == RewardType.Diamond)
        {
            changeVariants[1]?.SetActive(true);
            changeDiamond?.Set(amount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
        }
        else if (type == RewardType.Money)
        {
            changeVariants[0]?.SetActive(true);
            changeMoney?.Set(AmountFormat.RewardMoney(amount), UiTheme.MoneyColor);
        }

        // The product arrives as a text ID and is looked up here, whereas SetDataTypeReward is
        // handed a name.
        changeDesc?.SetTextData(ChangeDescTextID, LanguageTable.Holder.GetData(productTextID), needCount);
        if (progress != null)
        {
            // A negative count is shown as 0, in both the bar and the text. With 3 made of 10
            // needed the bar gets the ratio of 3 to 10 and the label reads 3/10.
            int made = Math.Max(0, quest.CurrentCount);
            progress.SetRatio(made, needCount);
            progress.Label!.Text = StringUtils.MakeString("{0}/{1}", made, needCount);
        }

        ShowTypeNode(Index.Type1);
    }

    public void OnClickChangeQuest()
    {
        // The slot is copied because the window closes at once and may be filled for another slot
        // before the ad's callback runs; the request must still name the slot that was clicked.
        int slot = slotIndex;
        owner?.SendMsgToGameMode(new ShowRewardADMsg(() => owner?.SendMsgToGameMode(new MakeNewQuestMsg(slot)), null, ChangePlacement, 2, RewardType.Max, 0));
        owner?.Execute(new CloseWindowMsg(id));
    }

    public void OnClickOKShowAD()
    {
        // Unlike the swap, this leaves the window open: Collect needs the reward fields when the
        // ad ends, and closes the window itself. Had the window been closed by then, Close would
        // have set rewardType to Max and Collect would return without paying.
        owner?.SendMsgToGameMode(new ShowRewardADMsg(() => Collect(2), null, DoubleCollectPlacement, 2, rewardType, rewardAmount));
    }

    public void OnClickAddReward() => Collect(1);

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    /// <summary>
    /// Clears the reward so that a late call to Collect finds nothing to pay. The slot index is
    /// left as it is, since Collect checks rewardType before using it.
    /// </summary>
    public override Task Close()
    {
        rewardAmount = 0d;
        currentType = Index.Max;
        rewardType = RewardType.Max;
        multiply = 1;
        return base.Close();
    }

    /// <summary>
    /// Pays the reward times the factor, 1 for a plain claim and 2 after an ad, then has the quest
    /// in this slot of the selected world factory accomplished. Without a player, an owner or an
    /// armed reward it sends nothing and leaves the window open.
    /// </summary>
    private void Collect(int factor)
    {
        var user = WindowCommandContext.Player(owner);
        if (user == null || owner == null || rewardType == RewardType.Max)
        {
            return;
        }

        multiply = factor;
        if (rewardType == RewardType.Money)
        {
            owner.SendMsgToGameMode(new AddUserMoneyMsg(rewardAmount * multiply, Earned: false));
        }
        else if (rewardType == RewardType.Diamond)
        {
            // The amount is cut to a whole number before it is multiplied, so 7.9 doubled pays 14,
            // not 15.
            owner.SendMsgToGameMode(new AddMoneyDiaMsg(multiply * (int)rewardAmount));
        }

        // The reward is paid above; the quest is closed with the single amount, as reported.
        owner.SendMsgToGameMode(new AccomplishQuestMsg(user.GetSelectedWorldFactory(), slotIndex, rewardType, rewardAmount));
        // Reset only after the message above has taken the type, and before the close command, so
        // a second click cannot collect again.
        rewardType = RewardType.Max;
        owner.Execute(new CloseWindowMsg(id));
    }

    /// <summary>
    /// Makes the given page the only active one: for Type2, index 2 is switched on and indexes 0
    /// and 1 off. If that page was not built, the visible page and currentType stay as they were.
    /// </summary>
    private void ShowTypeNode(Index page)
    {
        if (pages[(int)page] == null)
        {
            return;
        }

        for (int i = 0; i < pages.Length; i++)
        {
            pages[i]?.SetActive(i == (int)page);
        }

        // Set together with the visible nodes, because RewardText chooses its label by this value.
        currentType = page;
    }
}
