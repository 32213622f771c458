/*
 * Checks commands that change the saved player state by running them on the factory mode of a
 * ProgressionFixture. A test seeds the state, runs a command, then reads the outcome in two
 * places: the bool the command returns and the entries of UserInfo. Refusals are mostly proved by
 * comparing the whole saved JSON before and after, so a stray write to an unrelated entry fails
 * too. Payments are checked against balances read or set before the run. Each test builds and
 * disposes its own fixture, so no state passes from one to another.
 */
using Hammerworks.Commands.Production.Managers;
using Hammerworks.Commands.Production.World;
using Hammerworks.Commands.Progression.Banks;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tests.Commands.Progression;

/// <summary>The commands the windows send instead of writing the player state: what each changes, and what each refuses without a change.</summary>
public class PlayerStateCommandTests
{
    /// <summary>
    /// The rows give the gold to spend, the credit to book, the gold held and the expected result.
    /// Spending the exact balance is allowed and leaves 0; 101 out of 100 is refused. Zero and
    /// negative amounts are refused although the balance would cover them, because spending -5
    /// would otherwise add gold.
    /// </summary>
    [Theory]
    [InlineData(30, 45, 30, true)]
    [InlineData(100, 100, 100, true)]
    [InlineData(101, 101, 100, false)]
    [InlineData(0, 0, 100, false)]
    [InlineData(-5, 0, 100, false)]
    public void Gold_is_spent_only_within_the_gold_held(int spent, int credit, int gold, bool done)
    {
        using var fixture = new ProgressionFixture(player: p => p.SetIntData(IntUserInfoIndex.Gold, gold));
        var before = fixture.Snapshot();
        // The credit counter accumulates, so its value before the run is needed to check the rise.
        int used = fixture.Player.GetIntData(IntUserInfoIndex.UsedCreditNum);

        Assert.Equal(done, fixture.Run(new UseGoldMsg(spent, credit)));
        if (!done)
        {
            Assert.Equal(before, fixture.Snapshot());
            return;
        }

        Assert.Equal(gold - spent, fixture.Player.GetIntData(IntUserInfoIndex.Gold));
        // The counter rises by the credit, not by the gold spent: the first row takes 30 gold and
        // books 45.
        Assert.Equal(used + credit, fixture.Player.GetIntData(IntUserInfoIndex.UsedCreditNum));
    }

    /// <summary>
    /// Each rule pairs with its own counter. From 3 failures, taking one back leaves 2 and clearing
    /// leaves 0; starting at 1 would not tell the two commands apart.
    /// </summary>
    [Theory]
    [InlineData(GameRuleID.Challenge, IntUserInfoIndex.SellOffFailCount)]
    [InlineData(GameRuleID.Type1CoinDungeon, IntUserInfoIndex.Type1CoinDungeonFailCount)]
    public void A_runs_failures_are_taken_back_one_at_a_time_and_cleared_together(GameRuleID rule, IntUserInfoIndex counter)
    {
        using var fixture = new ProgressionFixture(player: p => p.SetIntData(counter, 3));

        Assert.True(fixture.Run(new TakeBackRunFailureMsg(rule)));
        Assert.Equal(2, fixture.Player.GetIntData(counter));
        Assert.True(fixture.Run(new ClearRunFailCountMsg(rule)));
        Assert.Equal(0, fixture.Player.GetIntData(counter));
    }

    [Theory]
    [InlineData(GameRuleID.Main)]
    [InlineData(GameRuleID.OutGame)]
    public void Rules_without_a_failure_counter_change_nothing(GameRuleID rule)
    {
        // Both counters start above zero, so a command that fell through to either of them for a
        // rule without failures would show up in the snapshot.
        using var fixture = new ProgressionFixture(player: p =>
        {
            p.SetIntData(IntUserInfoIndex.SellOffFailCount, 2);
            p.SetIntData(IntUserInfoIndex.Type1CoinDungeonFailCount, 2);
        });
        var before = fixture.Snapshot();

        Assert.False(fixture.Run(new TakeBackRunFailureMsg(rule)));
        Assert.False(fixture.Run(new ClearRunFailCountMsg(rule)));
        Assert.Equal(before, fixture.Snapshot());
    }

    [Fact]
    public void A_features_introduction_finishes_its_unlock_status()
    {
        using var fixture = new ProgressionFixture(player: p =>
            p.SetIntData(IntUserInfoIndex.ContentUnlockSupplyBoostStatus, GlobalConstants.ContentUnlockStatusIng));

        Assert.True(fixture.Run(new FinishContentUnlockMsg(IntUserInfoIndex.ContentUnlockSupplyBoostStatus)));
        Assert.Equal(GlobalConstants.ContentUnlockStatusFinish, fixture.Player.GetIntData(IntUserInfoIndex.ContentUnlockSupplyBoostStatus));
    }

    [Fact]
    public void Only_the_first_world_map_visit_before_any_sell_off_starts_the_regular_reward()
    {
        // The start is stamped by the player's clock, as every other saved time is.
        long now = new DateTime(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc).Ticks;
        // A sell-off count of 0 and no earlier start are the two conditions for the stamp. The
        // second run below breaks one of them, the soldOff fixture the other.
        using var fixture = new ProgressionFixture(player: p => p.SetIntData(IntUserInfoIndex.SellOffCount, 0));
        fixture.Player.SetClock(() => now);
        Assert.True(fixture.Run(new StartWorldRegularRewardMsg()));
        long started = fixture.Player.GetRegularRewardStartTime(0);
        Assert.Equal(now, started);

        // The start now exists, so the command must report false and keep it; stamping again would
        // lose the waiting time already gathered.
        Assert.False(fixture.Run(new StartWorldRegularRewardMsg()));
        Assert.Equal(started, fixture.Player.GetRegularRewardStartTime(0));

        using var soldOff = new ProgressionFixture(player: p => p.SetIntData(IntUserInfoIndex.SellOffCount, 1));
        var before = soldOff.Snapshot();
        Assert.False(soldOff.Run(new StartWorldRegularRewardMsg()));
        Assert.Equal(before, soldOff.Snapshot());
    }

    /// <summary>
    /// The boundary lies at the exact price: 49 diamonds do not buy a bank costing 50, while 50 do
    /// and leave 0.
    /// </summary>
    [Theory]
    [InlineData(50, 49, false)]
    [InlineData(50, 50, true)]
    public void The_money_piggy_bank_pays_only_for_diamonds_held(int cost, int diamonds, bool paid)
    {
        using var fixture = new ProgressionFixture(player: p => p.SetIntData(IntUserInfoIndex.Diamond, diamonds));
        var before = fixture.Snapshot();
        double money = fixture.Player.GetDoubleData(DoubleUserInfoIndex.Money);

        // The arguments are the price in diamonds, the money paid out and the level total at which
        // the bank is emptied.
        Assert.Equal(paid, fixture.Run(new ReceiveMoneyPiggyBankMsg(cost, 1234d, 17)));
        if (!paid)
        {
            Assert.Equal(before, fixture.Snapshot());
            return;
        }

        Assert.Equal(diamonds - cost, fixture.Player.GetIntData(IntUserInfoIndex.Diamond));
        Assert.Equal(money + 1234d, fixture.Player.GetDoubleData(DoubleUserInfoIndex.Money));
        // The level total is stored as given, not added to the old one. It is the mark that later
        // fillings are counted from.
        Assert.Equal(17, fixture.Player.GetIntData(IntUserInfoIndex.PiggyBankMoneyReceiveTotalLevel));
    }

    [Fact]
    public void A_manager_nobody_hired_is_not_fired()
    {
        using var fixture = new ProgressionFixture();
        var before = fixture.Snapshot();

        // No manager is hired under this id, so the command has to report false rather than throw
        // or touch the roster.
        Assert.False(fixture.Run(new FireManagerMsg(987654321L)));
        Assert.Equal(before, fixture.Snapshot());
    }

    /// <summary>
    /// NaN has its own row because a guard such as held &lt;= 0 is false for it. Added to the
    /// balance, it would turn the player's money into NaN for good.
    /// </summary>
    [Theory]
    [InlineData(0d, false)]
    [InlineData(double.NaN, false)]
    [InlineData(500d, true)]
    public void A_held_run_reward_is_paid_once_on_pause(double held, bool paid)
    {
        using var fixture = new ProgressionFixture();
        double money = fixture.Player.GetDoubleData(DoubleUserInfoIndex.Money);
        double earned = fixture.Player.GetDoubleData(DoubleUserInfoIndex.EarningMoney);
        // Both runs below share this one instance, as the once-only rule rests on the result
        // giving up its money.
        var result = new HeldResult(held);

        Assert.Equal(paid, fixture.Run(new PayHeldRunRewardMsg(result)));
        // Even for the 500 row this run is refused: the first one emptied the result, so this one
        // is handed 0, the same case as the first row.
        Assert.False(fixture.Run(new PayHeldRunRewardMsg(result)));
        Assert.Equal(money + (paid ? held : 0d), fixture.Player.GetDoubleData(DoubleUserInfoIndex.Money));
        // A lump payment is no income of the lines: the money HUD's rate stays as it was.
        Assert.Equal(earned, fixture.Player.GetDoubleData(DoubleUserInfoIndex.EarningMoney));
    }

    [Fact]
    public void World_idle_cash_is_paid_as_a_lump_not_as_the_lines_income()
    {
        using var fixture = new ProgressionFixture();
        double money = fixture.Player.GetDoubleData(DoubleUserInfoIndex.Money);
        double earned = fixture.Player.GetDoubleData(DoubleUserInfoIndex.EarningMoney);

        // The payment raises Money by the full 1234 but must leave EarningMoney alone, since that
        // entry feeds the income rate and a lump would distort it.
        Assert.True(fixture.Run(new PayIdleCashMsg(0, 1234d, 0L)));
        Assert.Equal(money + 1234d, fixture.Player.GetDoubleData(DoubleUserInfoIndex.Money));
        Assert.Equal(earned, fixture.Player.GetDoubleData(DoubleUserInfoIndex.EarningMoney));
    }

    /// <summary>
    /// Two reward types are run so that the save request is shown not to depend on whether money or
    /// diamonds were paid.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Money)]
    [InlineData(RewardType.Diamond)]
    public void A_daily_reward_and_a_claimed_offline_reward_are_saved_soon_whatever_they_pay(RewardType type)
    {
        using var fixture = new ProgressionFixture(player: p => p.SetDoubleData(DoubleUserInfoIndex.UnclaimedOfflineMoney, 300d));
        // The request flag is cleared first, because setting up the fixture may already have
        // raised it; only then does a raised flag prove that the command asked for the save.
        fixture.Player.ClearQuickSave();
        Assert.True(fixture.Run(new AddDailyRewardMsg(type, 10d, 0, 0)));
        Assert.True(fixture.Player.IsQuickSaveWanted());

        // Cleared again, or the request left by the daily reward would satisfy the check on the
        // claim.
        fixture.Player.ClearQuickSave();
        OpenOfflineRewardWinMsg.Claimed(fixture.Player);
        Assert.True(fixture.Player.IsQuickSaveWanted());
    }

    // A result that gives its money up once, as the two result windows do.
    private sealed class HeldResult(double money) : IHeldRunReward
    {
        public double TakeHeldMoney()
        {
            // The constructor parameter serves as the mutable store, so it is read before it is
            // zeroed. HeldResult(500) returns 500 on the first call and 0 from then on.
            double held = money;
            money = 0d;
            return held;
        }
    }
}
