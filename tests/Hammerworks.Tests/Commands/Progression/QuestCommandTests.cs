/*
 * Checks the life of a quest slot through its commands: a quest is made, deliveries are counted,
 * the quest is collected, the slot waits, and a changed quest is copied in. The tests run the
 * commands on a ProgressionFixture, whose product rows fix the possible products and goals, and
 * read the slots back with Quest(slot). A slot takes a quest only once its product order has been
 * reached, so most tests open it first. Small fakes stand in for the status view and the quest
 * button, to record redraws and to name a slot.
 */
using Hammerworks.Commands.Progression.Quests;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Commands.Progression;

public class QuestCommandTests
{
    /// <summary>
    /// Product order 5 is the last step in the fixture's product rows. Without it slot 0 counts as
    /// locked and MakeNewQuestMsg refuses, as the "locked slot" row below shows.
    /// </summary>
    private static ProgressionFixture WithFirstSlotOpen() => new(player: p => p.SetProductOrder(0, 0, 5));

    [Fact]
    public void A_new_quest_asks_for_a_final_step_product_and_deliveries_count_up_to_the_goal()
    {
        using var fixture = WithFirstSlotOpen();
        Assert.True(fixture.Run(new MakeNewQuestMsg(0)));
        var quest = fixture.Quest(0);
        // Either of the last two steps of group 0 may be drawn, so both ids are accepted. Their
        // rows share a goal of 3, which keeps the next check independent of the draw.
        Assert.Contains(quest.QuestProductID, new[] { 4, 5 });
        Assert.Equal(3, quest.NeedCount);
        Assert.Equal(0, quest.CurrentCount);

        Assert.True(fixture.Run(new UpdateQuestProductCountMsg(quest.QuestProductID, 2)));
        Assert.True(fixture.Run(new UpdateQuestProductCountMsg(quest.QuestProductID, 5)));
        // The deliveries of 2 and 5 add up to 7, but the count stops at the goal of 3.
        Assert.Equal(3, fixture.Quest(0).CurrentCount);
        Assert.True(fixture.Quest(0).IsAccomplish());
    }

    /// <summary>
    /// The same collection leads to different waits: 500 seconds, the fixture's configured change
    /// time, when diamonds were paid, and 30 when money was.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Diamond, ProgressionFixture.QuestChangeSeconds)]
    [InlineData(RewardType.Money, 30)]
    public void A_collected_quest_waits_its_reselect_time_or_the_change_time_after_diamonds(RewardType reward, int waitSeconds)
    {
        using var fixture = WithFirstSlotOpen();
        Assert.True(fixture.Run(new StartNewQuestMsg(0)));
        double questsDone = fixture.Player.GetAchivementCount((int)AchievementTypeID.QUEST_COMPLETE_COUNT);

        Assert.True(fixture.Run(new AccomplishQuestMsg(0, 0, reward, 10d)));

        var slot = fixture.Quest(0);
        Assert.Equal(GlobalConstants.WaitQuestID, slot.QuestProductID);
        Assert.Equal(waitSeconds, slot.WaitTimeSec);
        Assert.Equal(questsDone + 1, fixture.Player.GetAchivementCount((int)AchievementTypeID.QUEST_COMPLETE_COUNT));
    }

    [Fact]
    public void A_quest_button_names_the_slot_it_starts()
    {
        // Slots 0 and 1 are both open, so a command that ignored the button and started slot 0
        // would still return true. That is why the check reads slot 1.
        using var fixture = new ProgressionFixture(player: p =>
        {
            p.SetProductOrder(0, 0, 5);
            p.SetProductOrder(0, 1, 5);
        });
        var button = new FakeButton(1);
        Assert.True(fixture.Run(new StartNewQuestMsg(button)));
        Assert.True(fixture.Quest(1).QuestProductID >= 0);
    }

    [Theory]
    [InlineData("locked slot")]
    [InlineData("missing slot")]
    [InlineData("accomplish missing slot")]
    public void Quest_commands_refuse_without_their_slot_and_change_nothing(string fault)
    {
        // No product order is set here, which keeps slot 0 locked; slot 7 does not exist at all.
        using var fixture = new ProgressionFixture();
        string before = fixture.Snapshot();
        bool result = fault switch
        {
            "locked slot" => fixture.Run(new MakeNewQuestMsg(0)),
            "missing slot" => fixture.Run(new StartNewQuestMsg(7)),
            _ => fixture.Run(new AccomplishQuestMsg(0, 7, RewardType.Money, 1d)),
        };
        Assert.False(result);
        Assert.Equal(before, fixture.Snapshot());
    }

    /// <summary>
    /// A change succeeds over a waiting slot and over a running quest alike. It is refused for a
    /// null quest or a slot that does not exist, and then nothing is redrawn either.
    /// </summary>
    [Theory]
    [InlineData("over a waiting slot", 0, true)]
    [InlineData("over an active quest", 0, true)]
    [InlineData("no quest", 0, false)]
    [InlineData("missing slot", 7, false)]
    public void A_changed_quest_is_copied_into_its_slot_which_keeps_its_wait_and_redraws(string start, int slotIndex, bool copied)
    {
        using var fixture = WithFirstSlotOpen();
        var view = new FakeStatusView();
        fixture.Mode.GetQuestController().SetStatusView(view);
        if (start == "over an active quest")
        {
            Assert.True(fixture.Run(new MakeNewQuestMsg(0)));
        }

        // Set after the optional MakeNewQuestMsg, so that the 12 seconds are in the slot when the
        // change arrives and can be seen to survive it.
        fixture.Quest(0).WaitTimeSec = 12f;
        // Drops redraws caused by the set-up, so that the list holds only those of the change
        // itself.
        view.Slots.Clear();
        string before = fixture.Snapshot();
        var given = new QuestInfo();
        given.Set(11, 4, 2, (int)RewardType.Diamond);

        bool result = fixture.Run(new ChangeQuestMsg(start == "no quest" ? null : given, slotIndex));

        Assert.Equal(copied, result);
        if (!copied)
        {
            Assert.Equal(before, fixture.Snapshot());
            Assert.Empty(view.Slots);
            return;
        }

        // The sender's quest changing afterwards must not reach the saved slot.
        given.Set(4, 9, 9, (int)RewardType.Money);
        var slot = fixture.Quest(0);
        // The first four values come from the quest that was sent, as it stood at sending; the
        // last is the slot's own wait.
        Assert.Equal((11, 4, 2, (int)RewardType.Diamond, 12f), (slot.QuestProductID, slot.NeedCount, slot.CurrentCount, slot.RewardType, slot.WaitTimeSec));
        Assert.Equal([0], view.Slots);
    }

    private sealed class FakeStatusView : Hammerworks.Simulation.Quests.IQuestStatusView
    {
        /// <summary>
        /// Keeps the slot indices in call order, so a test sees which slot was redrawn and how
        /// often.
        /// </summary>
        public readonly List<int> Slots = new();

        public void RefreshQuestStatusButton(int slotIndex) => Slots.Add(slotIndex);
    }

    internal sealed class FakeButton(int slot) : IQuestStatusButton
    {
        public int Refreshes;

        public int SlotIndex => slot;

        public void RefreshQuestStatus() => Refreshes++;
    }
}
