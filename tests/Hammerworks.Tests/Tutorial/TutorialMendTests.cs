using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Tests.Simulation.Mode;
using Hammerworks.Tutorial;
using Hammerworks.Tutorial.Normal;
using static Hammerworks.Tutorial.TutorialManager.TutorialType;

namespace Hammerworks.Tests.Tutorial;

public class TutorialMendTests
{
    /// <summary>
    /// The first-run tutorial raises the factory level after the sequencer was built: free step 0 leads to the
    /// level mission all the same, counted from the level the factory has now (finished at once when already met).
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(TutorialFixture.FreeMissionGoal)]
    [InlineData(9)]
    public void Free_step_0_leads_to_the_level_mission_even_when_its_goal_is_already_met(int level)
    {
        using var f = new TutorialFixture(45, 26, p => p.SetSelectedWorldFactoryLevel(1));
        f.Player.SetSelectedWorldFactoryLevel(level);
        f.Manager.StartTutorial(Free, 0);
        f.Frames(2);

        Assert.Equal(1, f.Order(Free));
        Assert.Equal(level, f.Manager.GetMissionNum(Free));
        Assert.Equal(TutorialFixture.FreeMissionGoal, f.Manager.GetMissionFinishNum(Free));
        Assert.Equal(1, f.Player.GetIntData(IntUserInfoIndex.FreeTutorialIndex));
    }

    [Fact]
    public void Leaving_the_mask_and_hiding_only_the_finger_keeps_the_hole_through_the_chats()
    {
        using var f = new TutorialFixture(45, 26);
        Assert.True(f.Play(Normal, 7));
        f.Windows.SetMaskOn(true, true);
        f.Signal(Normal, 7);

        Assert.Equal(8, f.Order(Normal));
        Assert.True(f.Windows.maskRoot!.ActiveSelf);
        Assert.False(f.Windows.fingerNode!.ActiveSelf);
    }

    /// <summary>
    /// A free tutorial running at launch holds the start's rewards back; they come when it ends, and the time played
    /// since the launch is not counted as time away.
    /// </summary>
    [Fact]
    public void The_start_s_rewards_held_by_a_free_tutorial_come_when_it_ends()
    {
        const int daily = 30;
        long now = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc).Ticks;
        long away = now - TimeSpan.FromHours(5).Ticks;
        using var f = new TutorialFixture(45, 20,
            p =>
            {
                p.SetClock(() => now);
                p.SetLongData(LongUserInfoIndex.LastPlayTime, away);
                GiveMonthlyPackageDailyRewardMsg.RecordPurchase(p, 0);
            },
            t => t.Table<StorePackageTable, StorePackageTableData>(TableIndex.StorePackage,
                new StorePackageTableData { PackageID = 0, DailyRewardGoodsType1 = (int)RewardType.DailyDia1, DailyRewardGoodsAmount1 = daily }));
        int diamonds = f.Player.GetIntData(IntUserInfoIndex.Diamond);
        Assert.True(f.Mode.IsFreeTutorial());
        Assert.True(f.Mode.StartOffersHeld);

        now += TimeSpan.FromHours(1).Ticks;
        f.Frames(1);
        Assert.Equal(20, f.Order(Free));
        f.Chat.Next();
        f.Chat.Next();
        f.Signal(Free, 22);
        f.Signal(Free, 23);
        f.Signal(Free, 24);
        Assert.Equal(diamonds, f.Player.GetIntData(IntUserInfoIndex.Diamond));
        f.Chat.Next();

        Assert.False(f.Mode.IsFreeTutorial());
        Assert.False(f.Mode.StartOffersHeld);
        Assert.Equal(diamonds + daily, f.Player.GetIntData(IntUserInfoIndex.Diamond));
        Assert.Equal(TimeSpan.FromHours(5).Ticks, f.Player.GetTimeAwayTicks());
    }

    /// <summary>
    /// The first product's stop waits one second of game time counted by the step itself: it stops the belt when the
    /// step runs, and a step left before (the tutorial ended, a relaunch) never stops it afterwards.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_product_stops_the_belt_a_second_after_its_drop_unless_the_step_was_left(bool leftEarly)
    {
        using var game = new GameFixture();
        var chat = FakeTutorialChatWin.Install(game.Mode.GetWindowManager()!);
        var manager = game.Mode.GetTutorialManager()!;
        Assert.True(new PlayNextTutorialMsg(4, false, Normal).Execute(null, game.Mode));
        Assert.IsType<Tutorial1_5>(manager.GetRunningTutorial(Normal));
        for (int i = 0; i < 1200 && game.Line0.GetProduct(0) == null; i++)
        {
            game.Engine.Step(GameFixture.Frame);
        }

        Assert.NotNull(game.Line0.GetProduct(0));
        if (leftEarly)
        {
            manager.FinishAllTutorial(Normal);
        }

        game.Run(0.5f);
        Assert.True(game.Line0.productLine!.IsRunning);
        game.Run(1f);

        Assert.Equal(!leftEarly, !game.Line0.productLine!.IsRunning);
        Assert.Equal(leftEarly ? 4 : 5, manager.GetCurrentTutorialOrder(Normal));
        Assert.Equal(leftEarly ? [] : ["Tutorial_Manager_Message_5"], chat.Shown);
        Assert.Equal(!leftEarly, game.Line0.GetMaxSupplyerProductNum() == 0);
    }
}
