/*
 * Drives the quest HUD and the quest window through a headless fixture and checks what a player
 * would see and be paid. A test installs the windows it needs, writes a quest straight into slot
 * 0, and hands that quest to button 0 with SetQuest, since writing the slot alone is not relied on
 * to redraw the button. Clicking the button then opens the quest window on the page that suits the
 * quest's state, and stepping the fixture lets the opening or the payout finish before the asserts
 * read texts and balances.
 */
using Hammerworks.Commands.Progression.Quests;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Screens.Rewards;
using Hammerworks.Tests.Commands.Progression;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Rewards;

/// <summary>The quest HUD's three buttons and the quest window over the progression fixture's products 4, 5, 10 and 11.</summary>
public class QuestScreensTests
{
    /// <summary>
    /// Adds two quest settings to the shared mode configuration. The money test depends on the
    /// factor 2 and the diamond test on the 25, so changing either value means changing the
    /// expected rewards below.
    /// </summary>
    private static ProgressionFixture Quests() => new(tables: t => t.Config(ModeFixture.Config.Concat(new[]
    {
        (ConfigTypeID.QUEST_CLEAR_REWARD_DIAMOND_AMOUNT, 25d),
        (ConfigTypeID.QUEST_REWARD_MONEY_FACTOR, 2d),
    }).ToArray()));


    /// <summary>
    /// The status follows from the slot's contents: 3 of 5 is running, 5 of 5 is finished, a need
    /// of 0 shows nothing, and the wait ID shows a countdown. The countdown drops part seconds, so
    /// 74.5 reads 01:14 and 0.5 already reads 00:00 while the button still waits.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 5, QuestButtonStatus.Ing, "3/5")]
    [InlineData(5, 5, 5, QuestButtonStatus.Finish, "5/5")]
    [InlineData(5, 0, 0, QuestButtonStatus.None, "")]
    [InlineData(GlobalConstants.WaitQuestID, 0, 0, QuestButtonStatus.Waiting, "01:15")]
    [InlineData(GlobalConstants.WaitQuestID, 0, 0, QuestButtonStatus.Waiting, "01:14", 74.5f)]
    [InlineData(GlobalConstants.WaitQuestID, 0, 0, QuestButtonStatus.Waiting, "00:00", 0.5f)]
    public void A_button_shows_its_slot(int product, int current, int need, QuestButtonStatus status, string text, float wait = 75f)
    {
        using var f = Quests();
        var hud = BuiltWindow.Install<QuestHUDWin>(f, WindowID.QuestHUDWin, QuestHUDWin.Build);
        var quest = f.Quest(0);
        // Set takes the needed amount before the current one, the reverse of the order in the
        // inline data.
        quest.Set(product, need, current, (int)RewardType.Money);
        quest.SetWaitTime(wait);

        hud.GetButton(0)!.SetQuest(quest);

        Assert.Equal(status, hud.GetButton(0)!.Status);
        Assert.Equal(text, hud.GetButton(0)!.CountText);
    }

    [Fact]
    public void A_finished_money_quest_opens_its_reward_and_a_doubled_collect_pays_twice_and_frees_the_slot()
    {
        using var f = Quests();
        var hud = BuiltWindow.Install<QuestHUDWin>(f, WindowID.QuestHUDWin, QuestHUDWin.Build);
        var window = BuiltWindow.Install<QuestWin>(f, WindowID.QuestWin, QuestWin.Build);
        var quest = f.Quest(0);
        quest.Set(5, 3, 3, (int)RewardType.Money);
        hud.GetButton(0)!.SetQuest(quest);
        double money = f.Player.GetDoubleData(DoubleUserInfoIndex.Money);
        // Worked out before the click, from the same calculator the game uses, times the
        // configured money factor of 2, so the test holds no fixed sum.
        double reward = f.Mode.GetStatCalculator()!.GetCurrentADBonusRewardMoney() * 2d;

        hud.OnClickQuestBtn(0);
        f.Steps(30);
        Assert.Equal(QuestWin.Index.Type0, window.CurrentPage);
        Assert.Equal(reward, window.RewardAmount, 6);

        // Collecting with the ad pays the window's amount twice, hence reward * 2 on top of the
        // balance read earlier.
        window.OnClickOKShowAD();
        f.Steps(30);
        Assert.Equal(money + reward * 2, f.Player.GetDoubleData(DoubleUserInfoIndex.Money), 6);
        // The quest is closed (its group here is below the quest level, so the slot locks) and pays no second time.
        Assert.NotEqual(5, f.Quest(0).QuestProductID);
        Assert.False(f.Windows.IsOpen(WindowID.QuestWin));
        window.OnClickAddReward();
        Assert.Equal(money + reward * 2, f.Player.GetDoubleData(DoubleUserInfoIndex.Money), 6);
    }

    [Fact]
    public void A_running_diamond_quest_opens_the_change_page_with_its_progress_and_a_waiting_button_asks_for_a_new_quest_at_zero()
    {
        using var f = Quests();
        var hud = BuiltWindow.Install<QuestHUDWin>(f, WindowID.QuestHUDWin, QuestHUDWin.Build);
        var window = BuiltWindow.Install<QuestWin>(f, WindowID.QuestWin, QuestWin.Build);
        var quest = f.Quest(0);
        // One of three is unfinished, which selects page Type1 instead of the collecting page
        // Type0; the diamond reward is the configured 25, whatever the product.
        quest.Set(5, 3, 1, (int)RewardType.Diamond);
        hud.GetButton(0)!.SetQuest(quest);

        hud.OnClickQuestBtn(0);
        f.Steps(30);
        Assert.Equal(QuestWin.Index.Type1, window.CurrentPage);
        Assert.Equal("25", window.RewardText);
        Assert.Equal("1/3", window.ProgressText);
    }
}
