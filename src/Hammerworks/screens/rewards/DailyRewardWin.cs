/*
 * Shows the calendar and turns a click into one claim message for the game mode. Open gathers the
 * player, tables and calculator, and Fill sets every cell and copies today's reward out of its
 * cell. Both claim handlers work from that copy, announce the goods in an alert and end in Finish,
 * which disarms the window and closes it. A currentReward of Max is the shared sign that there is
 * nothing to claim.
 */
using System.Globalization;
using System.Numerics;
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Rewards;

/// <summary>The seven-day attendance calendar: today's goods paid plainly or ten times for an ad, once a UTC day.</summary>
public sealed class DailyRewardWin : WindowBase
{
    public const string TitleTextID = "Daily_Reward_Win_Title";
    public const string ReceiveTitleTextID = "Daily_Reward_Receive_Title";
    public const string DiamondMessageTextID = "Daily_Reward_Receive_Message";
    public const string OtherMessageTextID = "Daily_Reward_Money_Receive_Message";
    public const string TenfoldCaptionTextID = "Daily_Reward_Receive_With_AD";
    public const int TenfoldPlacement = 10;
    public const int Days = 7;

    private readonly List<DailyRewardComponent> cells = new();
    private int currentDay;
    /// <summary>
    /// Max means no claim is armed; Fill arms it and Finish clears it again.
    /// </summary>
    private RewardType currentReward = RewardType.Max;
    private double currentRewardAmount;

    public IReadOnlyList<DailyRewardComponent> Cells => cells;

    public int CurrentDay => currentDay;

    public RewardType CurrentReward => currentReward;

    public double CurrentRewardAmount => currentRewardAmount;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<DailyRewardWin>(engine, info);
        var frame = WindowFrame.Popup(win, TitleTextID, size: UiTheme.PopupMedium);
        frame.CloseButton!.Clicked += win.OnClickClose;
        // Seven cells in four columns give a row of four and a row of three.
        var grid = Kit.Grid(frame.Body.Node, "Days", columns: 4, cellSize: new Vector2(130f, 190f), gap: UiTheme.SpaceS);
        for (int day = 0; day < Days; day++)
        {
            win.cells.Add(DailyRewardComponent.Make(grid.Node, day));
        }

        Kit.Flex(Kit.Spacer(frame.Body.Node));
        var buttons = frame.AddFooter((ButtonRole.Secondary, "Common_Receive"), (ButtonRole.Ad, TenfoldCaptionTextID));
        buttons[0].Clicked += win.OnClickOK;
        buttons[1].Clicked += win.OnClickOKWithAD;
        return win.Node;
    }

    public override Task Open()
    {
        var user = WindowCommandContext.Player(owner);
        var table = WindowCommandContext.Table<AttendanceRewardTable>(owner, TableIndex.AttendanceReward);
        var config = WindowCommandContext.Table<ConfigCommonTable>(owner, TableIndex.ConfigCommon);
        var calculator = WindowCommandContext.Mode(owner)?.GetStatCalculator();
        // The fallback of 0 only keeps the lookup below well formed; a missing player is still
        // rejected by the check that follows.
        int day = user?.GetDailyRewardReceiveDay() ?? 0;
        // Without today's row there is nothing to claim: the window stays shut.
        if (user == null || table == null || config == null || calculator == null || table.GetData(day) == null)
        {
            return Task.CompletedTask;
        }

        // Filled before the base class opens the window, so the cells already hold this day's data
        // when it appears.
        Fill(day, table, config, calculator);
        return base.Open();
    }

    /// <summary>
    /// Compares each cell's index with the day. For day 2, cells 0 and 1 are received, cell 2 can
    /// be claimed and cells 3 to 6 are still to come.
    /// </summary>
    public void Fill(int day, AttendanceRewardTable table, ConfigCommonTable config, Hammerworks.Data.Formulas.GameStatCalculator calculator)
    {
        currentDay = day;
        for (int i = 0; i < cells.Count; i++)
        {
            var status = i < day ? DailyRewardComponent.StatusIndex.Received
                : i == day ? DailyRewardComponent.StatusIndex.Receive : DailyRewardComponent.StatusIndex.WillReceive;
            cells[i].SetData(status, calculator, config, table.GetData(i));
        }

        // Must follow the loop, since SetData is what computes the cell's reward. A day outside
        // the cells leaves the armed reward and amount untouched.
        if (day >= 0 && day < cells.Count)
        {
            currentReward = cells[day].GetRewardType();
            currentRewardAmount = cells[day].GetRewardAmount();
        }
    }

    public void OnClickOK()
    {
        if (currentReward == RewardType.Max || owner == null)
        {
            return;
        }

        owner.SendMsgToGameMode(new AddDailyRewardMsg(currentReward, currentRewardAmount, currentDay, 0));
        // Has to come before Finish, which resets currentReward and would lose the type the alert
        // is worded by.
        ShowReceived(currentReward, currentRewardAmount);
        Finish();
    }

    public void OnClickOKWithAD()
    {
        if (currentReward == RewardType.Max || owner == null)
        {
            return;
        }

        // Copied to locals because Finish below sets currentReward to Max, while the callback may
        // run only after the ad. The multiplied amount is fixed here too: a day worth 5 is paid
        // and announced as 50.
        var reward = currentReward;
        double amount = currentRewardAmount * 10d;
        int day = currentDay;
        owner.SendMsgToGameMode(new ShowRewardADMsg(() =>
        {
            owner?.SendMsgToGameMode(new AddDailyRewardMsg(reward, amount, day, 1));
            ShowReceived(reward, amount);
        }, null, TenfoldPlacement, 2, reward, amount));
        Finish();
    }

    /// <summary>
    /// Closing by the button sends no claim, so the day's goods are not paid by it.
    /// </summary>
    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    private void ShowReceived(RewardType reward, double amount)
    {
        // Money keeps its compact form; other goods are cut to a whole number and written without
        // regard to the device's culture.
        string argument = reward == RewardType.Money ? AmountFormat.Money(amount, MoneyForm.Compact)
            : ((int)amount).ToString(CultureInfo.InvariantCulture);
        owner?.Execute(new OpenAlertWinMsg(ReceiveTitleTextID, reward == RewardType.Diamond ? DiamondMessageTextID : OtherMessageTextID, argument));
    }

    // One claim per opening: the day has moved on once it is paid.
    private void Finish()
    {
        // Cleared before the close command, so a further click on either button returns at its
        // first check until Fill arms a new reward.
        currentReward = RewardType.Max;
        owner?.Execute(new CloseWindowMsg(id));
    }
}
