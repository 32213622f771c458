/*
 * Checks how the tutorial manager moves from step to step, driving it through a fixture instead of
 * the full screens. Each test puts one tutorial at a chosen step with Play, sends it signals, Next
 * presses or mission counts, and then reads the running order back. The order in memory and the
 * index saved in the player's data are checked separately, because they can differ.
 */
using Hammerworks.Data.Player;
using Hammerworks.Tutorial;
using static Hammerworks.Tutorial.TutorialManager.TutorialType;

namespace Hammerworks.Tests.Tutorial;

public class TutorialSignalTests
{
    /// <summary>A signal finishes only the running conditional step of its own index and type.</summary>
    [Theory]
    [InlineData(Normal, 18, Normal, 18, 19)]
    [InlineData(Normal, 18, Normal, 20, 18)]
    [InlineData(Normal, 18, Free, 18, 18)]
    [InlineData(Normal, 36, Normal, 36, 37)]
    [InlineData(Normal, 42, Normal, 42, 43)]
    [InlineData(Normal, 8, Normal, 7, 8)]
    [InlineData(Normal, 28, Normal, 28, 28)]
    [InlineData(Free, 12, Free, 12, 13)]
    [InlineData(Free, 13, Normal, 13, 13)]
    [InlineData(Free, 24, Free, 24, 25)]
    [InlineData(Free, 3, Free, 5, 3)]
    public void A_condition_signal_finishes_only_the_step_that_waits_for_it(
        TutorialManager.TutorialType running, int current, TutorialManager.TutorialType signalType, int signal, int after)
    {
        using var f = new TutorialFixture(45, 26);
        Assert.True(f.Play(running, current));
        // Signal returns true even for rows where the step stays put, so only the order read
        // afterwards tells whether it counted. With step 18 running, signal 18 gives 19, while
        // signal 20 leaves 18.
        Assert.True(f.Signal(signalType, signal));
        Assert.Equal(after, f.Order(running));
    }

    [Fact]
    public void A_signal_that_came_early_changes_nothing_and_the_same_signal_later_finishes_its_step()
    {
        using var f = new TutorialFixture(45, 26);
        Assert.True(f.Play(Normal, 19));
        // Step 19 is running, so the signal for 20 comes one step too soon and must not be
        // remembered.
        f.Signal(Normal, 20);
        Assert.Equal(19, f.Order(Normal));
        f.Chat.Next();
        // Next leads to step 20, which still waits: had the early signal been kept, the order
        // would already be past 20.
        Assert.Equal(20, f.Order(Normal));
        f.Signal(Normal, 20);
        Assert.Equal(21, f.Order(Normal));
        Assert.Equal(21, f.Player.GetIntData(IntUserInfoIndex.TutorialIndex));
    }

    [Fact]
    public void A_focus_step_cannot_be_skipped_by_next_and_no_signal_counts_once_the_tutorial_is_over()
    {
        using var f = new TutorialFixture(45, 26);
        Assert.True(f.Play(Normal, 18));
        f.Chat.Next();
        Assert.Equal(18, f.Order(Normal));

        // The order stays at 18 after this, though the same signal moves a running step 18 on to
        // 19.
        f.Manager.FinishAllTutorial(Normal);
        f.Signal(Normal, 18);
        Assert.False(f.Mode.IsTutorial());
        Assert.Equal(18, f.Order(Normal));
    }

    [Fact]
    public void Chats_speak_in_order_and_the_list_s_end_starts_the_free_tutorial_without_saving_its_index()
    {
        using var f = new TutorialFixture(45, 26);
        // Saves a recognisable 3, so that the last assertion can tell an untouched index from one
        // overwritten by the free tutorial starting at order 0.
        f.Player.SetIntData(IntUserInfoIndex.FreeTutorialIndex, 3);
        Assert.True(f.Play(Normal, 43));
        f.Chat.Next();
        Assert.Equal(["Tutorial_Manager_Message_25", "Tutorial_Manager_Message_26"], f.Chat.Shown);

        f.Chat.Next();
        Assert.False(f.Mode.IsTutorial());
        Assert.True(f.Mode.IsFreeTutorial());
        Assert.Equal(0, f.Order(Free));
        Assert.Equal(44, f.Player.GetIntData(IntUserInfoIndex.TutorialIndex));
        Assert.Equal(3, f.Player.GetIntData(IntUserInfoIndex.FreeTutorialIndex));
    }

    [Theory]
    [InlineData(Normal, 16, Normal, 16, 3, 3)]
    [InlineData(Normal, 16, Normal, 24, 3, 0)]
    [InlineData(Normal, 16, Normal, 36, 3, 0)]
    [InlineData(Normal, 17, Normal, 16, 3, 0)]
    [InlineData(Normal, 16, Free, 16, 3, 0)]
    [InlineData(Free, 1, Free, 1, 5, 5)]
    [InlineData(Free, 1, Normal, 1, 5, 0)]
    [InlineData(Free, 2, Free, 1, 5, 0)]
    public void A_mission_number_counts_only_at_the_running_mission_s_index(
        TutorialManager.TutorialType running, int current, TutorialManager.TutorialType numberType, int tutorialID, int added, int counted)
    {
        using var f = new TutorialFixture(45, 26, p => p.SetSelectedWorldFactoryLevel(0));
        Assert.True(f.Play(running, current));
        // Only the growth of the count is compared, so a mission that starts above zero does not
        // disturb the result.
        int before = f.Manager.GetMissionNum(running);
        new SendTutorialMissionNumMsg(numberType, tutorialID, added).Execute(null, f.Mode);
        Assert.Equal(counted, f.Manager.GetMissionNum(running) - before);
    }

    [Fact]
    public void The_mission_step_sets_the_goal_and_reward_and_is_left_only_after_its_reward()
    {
        using var f = new TutorialFixture(45, 26);
        Assert.True(f.Play(Normal, 16));
        Assert.Equal(TutorialFixture.MissionGoal, f.Manager.GetMissionFinishNum(Normal));
        Assert.Equal(TutorialFixture.MissionReward, f.Manager.TutorialRewardMoney);
        // Next is refused while the reward is outstanding and works once FinishRunningTutorial has
        // run.
        f.Chat.Next();
        Assert.Equal(16, f.Order(Normal));

        f.Manager.FinishRunningTutorial(Normal);
        f.Chat.Next();
        Assert.Equal(17, f.Order(Normal));
    }
}
