/*
 * Checks the reward, shop, boost, timed-run and effect commands, most of which store a value or
 * prepare a rule. The tests run them on a ProgressionFixture and read back the player entries, the
 * rule objects of the mode or the scene nodes. Time comes from the player's clock, which tests
 * replace before the command that stamps or compares it. Two kinds of refusal occur: some commands
 * return false and leave the snapshot unchanged, while others return true although they had
 * nothing to do.
 */
using System.Numerics;
using Hammerworks.Commands.Progression.Achievements;
using Hammerworks.Commands.Progression.Boosts;
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Events;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tests.Data.Formulas;

namespace Hammerworks.Tests.Commands.Progression;

public class RewardAndSetterCommandTests
{
    /// <summary>
    /// Midday leaves twelve hours to the next UTC day, so offsets of 11.9 and 12.1 hours fall on
    /// either side of midnight.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Packages 0 and 2 carry daily diamond types worth 30 and 50. Package 1 has the plain Diamond
    /// type, and its 999 would stand out in the sums if it were paid daily by mistake.
    /// </summary>
    private static void Packages(FormulaFixture t) =>
        t.Table<StorePackageTable, StorePackageTableData>(TableIndex.StorePackage,
            new StorePackageTableData { PackageID = 0, DailyRewardGoodsType1 = (int)RewardType.DailyDia1, DailyRewardGoodsAmount1 = 30 },
            new StorePackageTableData { PackageID = 1, DailyRewardGoodsType1 = (int)RewardType.Diamond, DailyRewardGoodsAmount1 = 999 },
            new StorePackageTableData { PackageID = 2, DailyRewardGoodsType1 = (int)RewardType.DailyDia2, DailyRewardGoodsAmount1 = 50 });

    [Fact]
    public void Monthly_diamonds_are_paid_once_per_utc_day_for_the_daily_diamond_packages()
    {
        using var fixture = new ProgressionFixture(tables: Packages);
        var now = Noon;
        // The delegate reads the local variable on each call, so assigning now later moves the
        // player's clock.
        fixture.Player.SetClock(() => now.Ticks);
        GiveMonthlyPackageDailyRewardMsg.RecordPurchase(fixture.Player, 0);
        GiveMonthlyPackageDailyRewardMsg.RecordPurchase(fixture.Player, 1);
        GiveMonthlyPackageDailyRewardMsg.RecordPurchase(fixture.Player, 2);
        int diamonds = fixture.Player.GetIntData(IntUserInfoIndex.Diamond);

        Assert.True(fixture.Run(new GiveMonthlyPackageDailyRewardMsg()));
        // 30 from package 0 and 50 from package 2 make 80; package 1 was bought too but adds
        // nothing.
        Assert.Equal(diamonds + 80, fixture.Player.GetIntData(IntUserInfoIndex.Diamond));
        // The stamp is the start of the UTC day, not the moment of payment, so the next payment is
        // due at midnight rather than 24 hours later.
        Assert.Equal(Noon.Date.Ticks, fixture.Player.GetLongData(LongUserInfoIndex.LastPIDPackage1RewardTime));
        // This entry stays 0 although two packages were paid, so neither of them may stamp it.
        Assert.Equal(0L, fixture.Player.GetLongData(LongUserInfoIndex.LastPIDPackage2RewardTime));

        now = Noon.AddHours(11.9);
        // At 23:54 on the same day the command still returns true: the result says that it ran,
        // not that it paid.
        Assert.True(fixture.Run(new GiveMonthlyPackageDailyRewardMsg()));
        Assert.Equal(diamonds + 80, fixture.Player.GetIntData(IntUserInfoIndex.Diamond));

        // This is 00:06 on the next day, only about twelve hours after the first payment, and both
        // packages pay again.
        now = Noon.AddHours(12.1);
        Assert.True(fixture.Run(new GiveMonthlyPackageDailyRewardMsg()));
        Assert.Equal(diamonds + 160, fixture.Player.GetIntData(IntUserInfoIndex.Diamond));
    }

    /// <summary>
    /// The day of purchase counts as day 0, so day 29 is the thirtieth and last paid day and day 30
    /// pays nothing. A purchase dated in the future, as after the clock was set back, pays nothing
    /// either.
    /// </summary>
    [Theory]
    // Days since the purchase of package 0 (null: never bought) and the diamonds paid today.
    [InlineData(null, 0)]
    [InlineData(0, 30)]
    [InlineData(29, 30)]
    [InlineData(30, 0)]
    [InlineData(-1, 0)]
    public void Only_a_bought_package_pays_and_only_for_its_thirty_days(int? daysSincePurchase, int paid)
    {
        using var fixture = new ProgressionFixture(tables: Packages);
        if (daysSincePurchase is { } days)
        {
            // The purchase falls at 01:00 UTC, eleven hours before the payment's time of day. For
            // 29 days that makes 29 days and 11 hours elapsed, still inside the thirty; for -1 it
            // lies 13 hours ahead of the payment.
            fixture.Player.SetClock(() => Noon.AddDays(-days).AddHours(-11).Ticks);
            GiveMonthlyPackageDailyRewardMsg.RecordPurchase(fixture.Player, 0);
        }

        // The clock must move to today after the purchase is recorded, since RecordPurchase takes
        // its date from the same clock.
        fixture.Player.SetClock(() => Noon.Ticks);
        int diamonds = fixture.Player.GetIntData(IntUserInfoIndex.Diamond);

        Assert.True(fixture.Run(new GiveMonthlyPackageDailyRewardMsg()));
        Assert.Equal(diamonds + paid, fixture.Player.GetIntData(IntUserInfoIndex.Diamond));

        // A restart on the same day pays nothing more, and an older save without purchases reads as nothing bought.
        Assert.True(fixture.Run(new GiveMonthlyPackageDailyRewardMsg()));
        Assert.Equal(diamonds + paid, fixture.Player.GetIntData(IntUserInfoIndex.Diamond));
    }

    [Fact]
    public void A_daily_diamond_package_without_a_payment_slot_is_refused_when_the_tables_load()
    {
        var table = new StorePackageTable();
        // Package 6 has a daily diamond type but no entry to remember its payments in, so the
        // once-a-day rule could not be kept for it.
        table.SetDatas([new StorePackageTableData { PackageID = 6, DailyRewardGoodsType1 = (int)RewardType.DailyDia1, DailyRewardGoodsAmount1 = 30 }]);
        // Calling the post-process step directly shows that the error comes at load, before a
        // player could buy the package.
        var e = Assert.Throws<TableLoadException>(table.LoadingPostProcess);
        Assert.Contains("StorePackage", e.Message);
        // The message has to name both the table and the package, so that whoever edits the data
        // can find the row.
        Assert.Contains("package 6", e.Message);
    }

    [Fact]
    public void A_challenge_set_up_scales_the_rule_and_stamps_the_try_time()
    {
        using var fixture = new ProgressionFixture(player: p => p.SetSelectedWorldFactoryLevel(4));
        fixture.Player.SetClock(() => Noon.Ticks);
        var rule = (GameRuleChallenge)fixture.Mode.GetGameRule(GameRuleID.Challenge)!;

        Assert.True(fixture.Run(new SetUpChallengeInfoMsg(rule)));
        Assert.True(fixture.Run(new SetChallangeJoinCostMsg(GlobalConstants.ChallangeJoinDia, 200)));

        // The rule takes the row after the current sell-off count: with no sell-offs yet, that is
        // row 1.
        Assert.Equal(1, rule.RebirthData!.RebirthCount);
        Assert.Equal(3d, rule.GetDamageFactor());
        Assert.Equal(Noon.Ticks, fixture.Player.GetLongData(LongUserInfoIndex.LastSellOffTryTime));
        Assert.Equal(GlobalConstants.ChallangeJoinDia, rule.JoinType);
    }

    [Fact]
    public void A_coin_dungeon_set_up_takes_the_reached_floor_and_stamps_the_play_time()
    {
        using var fixture = new ProgressionFixture();
        fixture.Player.SetClock(() => Noon.Ticks);
        var rule = (GameRuleCoinDungeon)fixture.Mode.GetGameRule(GameRuleID.Type1CoinDungeon)!;

        Assert.True(fixture.Run(new SetUpCoinDungeonInfoMsg(rule)));
        Assert.True(fixture.Run(new SetCoinDungeonJoinCostMsg(GlobalConstants.CoinDungeonJoinRetryAD, 0)));

        // The fixture has only floor 0, which is also the floor a new player has reached.
        Assert.Equal(0, rule.DungeonData!.DungeonLevel);
        Assert.Equal(Noon.Ticks, fixture.Player.GetLongData(LongUserInfoIndex.LastType1CoinDungeonPlayTime));
        Assert.Equal(GlobalConstants.CoinDungeonJoinRetryAD, rule.JoinType);
        // The challenge keeps its own time entry, and a dungeon set-up must leave it untouched.
        Assert.Equal(0L, fixture.Player.GetLongData(LongUserInfoIndex.LastSellOffTryTime));
    }

    // Each entry window names its own rule's command; a command that set the other rule would start that run
    // with the wrong entry (a paid entry booked as free, an ad retry without its kept score).
    public static TheoryData<bool, int, int> JoinCosts => new()
    {
        { true, GlobalConstants.ChallangeJoinDia, 200 },
        { true, GlobalConstants.ChallangeJoinRetryAD, 0 },
        { false, GlobalConstants.CoinDungeonJoinDia, 150 },
        { false, GlobalConstants.CoinDungeonJoinAD, 0 },
    };

    [Theory]
    [MemberData(nameof(JoinCosts))]
    public void A_join_cost_command_sets_its_own_rule_only(bool challenge, int joinType, int diaCost)
    {
        using var fixture = new ProgressionFixture();
        var takeover = (GameRuleChallenge)fixture.Mode.GetGameRule(GameRuleID.Challenge)!;
        var dungeon = (GameRuleCoinDungeon)fixture.Mode.GetGameRule(GameRuleID.Type1CoinDungeon)!;

        // Both commands take the same two arguments, so only the rule they act on tells them
        // apart.
        Assert.True(challenge
            ? fixture.Run(new SetChallangeJoinCostMsg(joinType, diaCost))
            : fixture.Run(new SetCoinDungeonJoinCostMsg(joinType, diaCost)));

        // The cast to the shared base lets one set of checks serve both directions: set is the
        // rule the command names, other the one it must leave alone.
        var (set, other) = challenge ? ((TimedRunRule)takeover, (TimedRunRule)dungeon) : (dungeon, takeover);
        Assert.Equal((joinType, diaCost), (set.JoinType, set.JoinDiaCost));
        // -1 is the join type of a rule for which no entry has been chosen yet.
        Assert.Equal(-1, other.JoinType);
    }

    [Theory]
    [InlineData(GameRuleID.Main)]
    [InlineData(GameRuleID.OutGame)]
    public void A_join_cost_for_a_rule_without_runs_is_refused(GameRuleID rule)
    {
        using var fixture = new ProgressionFixture();

        // The shared helper is called directly, because the two join-cost commands name fixed
        // rules and could not pass Main or OutGame.
        Assert.False(TimedRunRule.SetJoinCost(fixture.Mode, rule, GlobalConstants.ChallangeJoinDia, 200));
        // A refusal must not fall back on the challenge rule, so its join type still has to be
        // unset.
        Assert.Equal(-1, ((GameRuleChallenge)fixture.Mode.GetGameRule(GameRuleID.Challenge)!).JoinType);
    }

    /// <summary>
    /// Each boost event is paired with the entry that must receive its time; a mixed-up mapping
    /// would leave the expected entry without the 12.5 seconds.
    /// </summary>
    [Theory]
    [InlineData(GameEvent.PowerBoost, FloatUserInfoIndex.PowerBoostRemainTime)]
    [InlineData(GameEvent.MoneyBoost, FloatUserInfoIndex.MoneyBoostRemainTime)]
    [InlineData(GameEvent.SupplyBoost, FloatUserInfoIndex.SupplyBoostRemainTime)]
    public void A_boost_time_goes_to_its_own_float_entry(GameEvent boost, FloatUserInfoIndex key)
    {
        using var fixture = new ProgressionFixture();
        Assert.True(fixture.Run(new SaveGameEventUserInfoMsg(boost, 12.5f)));
        Assert.Equal(12.5f, fixture.Player.GetFloatData(key));
    }

    /// <summary>
    /// The first and last achievement counters are stored, and the indices one below and one above
    /// them are not. This guards both ends of the range, since a write outside it would overwrite
    /// an unrelated integer entry.
    /// </summary>
    [Theory]
    [InlineData((int)IntUserInfoIndex.AchievementHammerTabCount, true)]
    [InlineData((int)IntUserInfoIndex.AchievementAddWatchCount, true)]
    [InlineData((int)IntUserInfoIndex.AchievementHammerTabCount - 1, false)]
    [InlineData((int)IntUserInfoIndex.AchievementAddWatchCount + 1, false)]
    public void An_achievement_ad_status_is_stored_only_on_the_achievement_counters(int index, bool stored)
    {
        using var fixture = new ProgressionFixture();
        string before = fixture.Snapshot();
        // The result is true for an index outside the range as well, so only the player state
        // shows whether the value was stored.
        Assert.True(fixture.Run(new SetAchievementADStatusMsg(index, 3)));
        if (stored)
        {
            Assert.Equal(3, fixture.Player.GetIntData((IntUserInfoIndex)index));
        }
        else
        {
            Assert.Equal(before, fixture.Snapshot());
        }
    }

    [Fact]
    public void An_integer_entry_is_set()
    {
        using var fixture = new ProgressionFixture();
        Assert.True(fixture.Run(new SetUserIntDataMsg(IntUserInfoIndex.ShowNoticeVersion, 42)));
        Assert.Equal(42, fixture.Player.GetIntData(IntUserInfoIndex.ShowNoticeVersion));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_effect_is_shown_at_its_world_position_under_the_given_node_or_the_effects_root(bool withParent)
    {
        using var fixture = new ProgressionFixture();
        // The templates are registered before the resources are initialised, and both come before
        // the command, which refuses an effect whose template it cannot find.
        Hammerworks.Core.Effects.EffectTemplates.Register(fixture.Mode.Node.Engine);
        fixture.Resources.Init();
        var parent = withParent ? new Hammerworks.Engine.Scene.Node("Parent", fixture.Mode.Node.Engine) : null;
        var position = new Vector3(12f, -30f, 0f);

        Assert.True(fixture.Run(new ShowVFXMsg(GlobalConstants.VFXHammering, position, parent)));

        // Without a parent the effect goes under the shared Effects root, so the search has to
        // start at a different node in each row.
        var effects = withParent ? parent! : fixture.Resources.GetRoot(Hammerworks.Core.App.GameNodeIndex.Effects)!;
        // The root may already hold other nodes, so the last child is taken as the one just shown.
        var shown = Enumerable.Range(0, effects.ChildCount).Select(effects.GetChild).Last();
        Assert.True(shown.ActiveSelf);
        Assert.Equal(position, shown.Position);
    }

    /// <summary>
    /// These strings select both the set-up and the command in the test below. The last one is
    /// handled by the default arm of the switch, so a new entry needs its own arm before it.
    /// </summary>
    public static TheoryData<string> Refusals => new()
    {
        "monthly without the package table",
        "challenge without the next factory row",
        "challenge without a rule",
        "dungeon without the floor",
        "boost time of another event",
        "effect without a name",
        "effect of an unknown template",
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Commands_missing_what_they_need_refuse_and_change_nothing(string fault)
    {
        // Only two cases need a special player state. The package table is missing in all of them,
        // since this fixture is built without Packages.
        using var fixture = new ProgressionFixture(player: p =>
        {
            if (fault == "challenge without the next factory row")
            {
                // After two sell-offs the challenge asks for row 3, while the fixture's factory
                // rows end at 2.
                p.SetIntData(IntUserInfoIndex.SellOffCount, 2);
            }
            else if (fault == "dungeon without the floor")
            {
                // Floor 5 has no row, because the fixture defines floor 0 alone.
                p.SetIntData(IntUserInfoIndex.Type1CoinDungeonLevel, 5);
            }
        });
        fixture.Resources.Init();
        var challenge = (GameRuleChallenge)fixture.Mode.GetGameRule(GameRuleID.Challenge)!;
        var dungeon = (GameRuleCoinDungeon)fixture.Mode.GetGameRule(GameRuleID.Type1CoinDungeon)!;
        string before = fixture.Snapshot();

        bool result = fault switch
        {
            "monthly without the package table" => fixture.Run(new GiveMonthlyPackageDailyRewardMsg()),
            "challenge without the next factory row" => fixture.Run(new SetUpChallengeInfoMsg(challenge)),
            "challenge without a rule" => fixture.Run(new SetUpChallengeInfoMsg(null)),
            "dungeon without the floor" => fixture.Run(new SetUpCoinDungeonInfoMsg(dungeon)),
            "boost time of another event" => fixture.Run(new SaveGameEventUserInfoMsg(GameEvent.MoneyDrone, 1f)),
            "effect without a name" => fixture.Run(new ShowVFXMsg(string.Empty, null, Vector3.Zero)),
            _ => fixture.Run(new ShowVFXMsg("FX_NoSuchEffect", null, Vector3.Zero)),
        };

        Assert.False(result);
        Assert.Equal(before, fixture.Snapshot());
        // Checked for each case, this shows that a refused challenge set-up does not leave the
        // rule half prepared; the snapshot covers only the player state, not the rule objects.
        Assert.Null(challenge.RebirthData);
    }
}
