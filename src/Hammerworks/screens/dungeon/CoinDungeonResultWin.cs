using System.Globalization;
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Challenge;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Dungeon;

/// <summary>
/// The end of a dungeon floor: cleared or failed, the share of the goal broken, the way back to the world map
/// (which shows the reward) or, after a first failure, one retry by ad that keeps the coins broken.
/// </summary>
public sealed class CoinDungeonResultWin : RunResultWin, ICoinDungeonResultWindow
{
    public const string TimeCaptionTextID = "Coin_Dungeon_Result_Time_Caption";

    public UiLabel? bonusTimeTxt;
    private DungeonTableData? tableData;
    private bool win;
    private int currentCoin;

    public void SetData(bool cleared, DungeonTableData row, int goalCoin, int coins, bool retryOffered)
    {
        tableData = row;
        win = cleared;
        currentCoin = coins;
        bool special = row.IsSpecialLevel > 0;
        string title = special
            ? (cleared ? "Special_Dungeon_Result_Success" : "Special_Dungeon_Result_Fail")
            : (cleared ? "Dungeon_Result_Success" : "Dungeon_Result_Fail");
        resultTxt?.SetTextData(title, row.DungeonLevel + 1);
        if (bonusTimeTxt != null)
        {
            bonusTimeTxt.Text = string.Format(CultureInfo.InvariantCulture, "+{0}s", row.TimeLimit);
        }

        ShowOutcome(cleared, coins, goalCoin, retryOffered);
    }

    protected override GameRuleID Rule => GameRuleID.Type1CoinDungeon;

    protected override void SetRetryJoinCost(GameModeMain mode) =>
        mode.Execute(null, new SetCoinDungeonJoinCostMsg(GlobalConstants.CoinDungeonJoinRetryAD, 0), null);

    protected override void ForgetResult()
    {
        tableData = null;
        win = false;
    }

    /// <summary>Back to the world map and its reward summary (the floor was paid when the result was booked).</summary>
    protected override void LeaveRun()
    {
        if (tableData != null)
        {
            owner?.SendMsgToGameMode(new ChangeGameRuleMsg(GameRuleID.Type1CoinDungeon, GameRuleID.OutGame, true, -1));
            owner?.Execute(new OpenCoinDungeonRewardResultWin(tableData, currentCoin, win));
        }

        ForgetResult();
    }

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var (win, body) = NewResultWindow<CoinDungeonResultWin>(engine, info, "Coin_Dungeon_Result_Win_Title");
        var success = Kit.Row(body, "Success", 0f, slot: UiSlot.Height(UiTheme.IconLarge));
        Kit.Icon(success.Node, "Icon", KitIcons.DungeonCoin, UiTheme.IconLarge);
        win.successTransform = success.Node;
        win.AddScore(body);
        // The floor's time, which a retry gives again: captioned, so it does not stand alone as a bare "+60s".
        win.bonusTimeTxt = StatRow.Build(body, "BonusTime", TimeCaptionTextID).Value;
        win.AddFooter(body);
        return win.Node;
    }
}
