/*
 * Checks collecting achievement rewards: one tier at a time, the ad bonus on top, the badges and
 * the refilled card. Game builds a fixture with small tables, a Card records what the command
 * sends to the list entry, and a fake help window records the reward dialog and keeps its ad
 * button's action. Tests raise a counter with a message, run the collect and compare diamonds,
 * collected tiers and the recorded calls.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Hammerworks.Commands.Progression.Achievements;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Tweening;
using Hammerworks.Simulation.Reddot;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Commands.Progression;

/// <summary>
/// Collecting achievement tiers over two achievements: id 0 needs 10 x n for tier n and pays 5 x n diamonds; id 9
/// (money) needs 1000 x 10^(n-1). The level box costs 30 diamonds, so its shop badge tells when diamonds arrived.
/// </summary>
public class AchievementCommandTests
{
    public const int BoxCost = 30;

    /// <summary>
    /// Stands in for a list entry. It keeps the arguments of each fill in order and counts the
    /// punches, so a test can tell a refreshed card from one left alone.
    /// </summary>
    private sealed class Card : IAchievementComponent
    {
        public readonly List<(string Name, int? Row, double Count, int Collected)> Fills = new();
        public int Punches;

        public void SetData(string nameTextID, AchievementTableData? row, ResourceAllocator? resources, double count, int collected) =>
            Fills.Add((nameTextID, row?.AchievementID, count, collected));

        /// <summary>
        /// The values of the punch are checked inside the call, so a wrong size, duration or easing
        /// fails the collect that caused it.
        /// </summary>
        public void DoEffectUpgradeStat(Vector3 punch, float duration, Ease ease)
        {
            Assert.Equal(new Vector3(0.35f, 0.35f, 0f), punch);
            Assert.Equal(0.4f, duration);
            Assert.Equal(Ease.InOutBack, ease);
            Punches++;
        }
    }

    /// <summary>
    /// Builds one row with its tiers computed from the tier number, starting at 1. For id 0, tier 3
    /// needs 30 and pays 15.
    /// </summary>
    private static AchievementTableData Row(int id, Func<int, double> condition, Func<int, int> diamonds)
    {
        var row = new AchievementTableData { AchievementID = id, AchievementType = ((AchievementTypeID)(short)id).ToString(), TextID = "Achievement_Name_" + id };
        var type = typeof(AchievementTableData);
        for (int n = 1; n <= AchievementTableData.StepCount; n++)
        {
            // The tiers are separate numbered properties, so they are set by name through
            // reflection; renaming them would break this at run time and not at compile time.
            type.GetProperty("ConditionValue" + n)!.SetValue(row, condition(n));
            type.GetProperty("RewardAmount" + n)!.SetValue(row, diamonds(n));
        }

        return row;
    }

    /// <summary>
    /// The factor sets how much the ad multiplies a tier's diamonds. Only ids 0 and 9 get rows,
    /// which leaves other ids free for the refusal tests.
    /// </summary>
    private static ProgressionFixture Game(double factor = 2d) => new(tables: t =>
    {
        // The fixture's own settings are kept and the factor is added after them.
        t.Config(ModeFixture.Config.Concat(new[] { (ConfigTypeID.ACHIEVEMENT_DIA_AMOUNT_FACTOR, factor) }).ToArray());
        t.Table<AchievementTable, AchievementTableData>(TableIndex.Achievement,
            Row(0, n => 10 * n, n => 5 * n),
            Row(9, n => 1000 * Math.Pow(10, n - 1), n => 10));
        t.Table<LevelGachaBoxTable, LevelGachaBoxTableData>(TableIndex.LevelGachaBox,
            new LevelGachaBoxTableData { BoxLevel = 1, Cost = BoxCost, GeneralMachineChance = 1 });
    }, player: p => p.SetIntData(IntUserInfoIndex.BoxLevelGachaLevel, 1));

    // The first argument is the achievement's name in the language loaded at the time, which other tests may change.
    private static List<string> Dialogs(DialogFakeWindow dialog) =>
        dialog.Calls.Where(c => c.StartsWith("7 ", StringComparison.Ordinal)).Select(c => Regex.Replace(c, @"\[[^|]*\|", "[name|")).ToList();

    private static bool Dot(ProgressionFixture f, ReddotNotificationID id) => f.Mode.GetReddotController()!.IsOn(id);

    [Fact]
    public void A_counter_past_several_tiers_still_pays_one_tier_per_collect_in_order()
    {
        using var f = Game();
        var dialog = f.Install<DialogFakeWindow>(WindowID.HelpWin);
        var card = new Card();
        // 250 000 passes three thresholds at once, so a collect that jumped to the highest tier
        // reached would show up in the amounts below.
        f.Run(new AddAchievementCountMsg(9, 250_000d));

        var paid = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            int before = f.Player.GetIntData(IntUserInfoIndex.Diamond);
            Assert.True(f.Run(new ReceiveAchievementRewardMsg(card, 9, false)));
            paid.Add(f.Player.GetIntData(IntUserInfoIndex.Diamond) - before);
        }

        // 1000, 10 000 and 100 000 are reached; the fourth tier (1 000 000) is not, so the last two collects do nothing.
        Assert.Equal([10, 10, 10, 0, 0], paid);
        Assert.Equal(3, f.Player.GetReceivedAchievementRewardCount(9));
        // The card is filled after the tier is booked: the first fill already shows 1 collected,
        // and the two idle collects add no fill.
        Assert.Equal([1, 2, 3], card.Fills.Select(c => c.Collected));
        Assert.Equal(3, card.Punches);
        // The number after the bar in each dialog is the tier's own threshold, so the three
        // dialogs must name them in rising order.
        Assert.Equal(
            [1000, 10000, 100000],
            Dialogs(dialog).Select(c => int.Parse(Regex.Match(c, @"\|(\d+)\]").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)));
        Assert.All(Dialogs(dialog), c => Assert.StartsWith("7 10 Achievement_Reward_Win_Title Achievement_Reward_Win_Message [name|", c));
        Assert.All(Dialogs(dialog), c => Assert.EndsWith("] ad True True", c));
    }

    /// <summary>
    /// A count of 9 falls just short of the first tier's 10. A count of 150 meets tier 15 (10 x
    /// 15), but all fifteen have been collected, so nothing is left. In both cases the command
    /// returns true and yet does nothing.
    /// </summary>
    [Theory]
    [InlineData(9d, 0)]
    [InlineData(150d, 15)]
    public void A_collect_short_of_its_tier_or_past_the_last_tier_changes_nothing(double count, int collected)
    {
        using var f = Game();
        var dialog = f.Install<DialogFakeWindow>(WindowID.HelpWin);
        var card = new Card();
        f.Run(new AddAchievementCountMsg(0, count));
        for (int i = 0; i < collected; i++)
        {
            // Collected directly on the player, past the command, so the dialog and the card stay
            // unused before the check.
            f.Player.ReceiveAchievementReward(0);
        }

        string before = f.Snapshot();
        Assert.True(f.Run(new ReceiveAchievementRewardMsg(card, 0, false)));

        Assert.Equal(before, f.Snapshot());
        Assert.Empty(card.Fills);
        Assert.Empty(dialog.Calls);
    }

    [Fact]
    public void A_collect_without_its_card_or_row_is_refused()
    {
        using var f = Game();
        // The counter is well past the first tier, so a refusal below cannot come from a lack of
        // progress.
        f.Run(new AddAchievementCountMsg(0, 100d));
        string before = f.Snapshot();

        Assert.False(f.Run(new ReceiveAchievementRewardMsg(null, 0, false)));
        Assert.False(f.Run(new ReceiveAchievementRewardMsg(new Card(), 5, false)));
        Assert.Equal(before, f.Snapshot());
    }

    // The bonus dialog shows the tier's whole pay, diamonds times the factor, and the ad adds exactly what it lacks;
    // a factor of 1 (or none) leaves nothing to add, so no ad is offered.
    [Theory]
    [InlineData(2d, 10, 10, 20)]
    [InlineData(3d, 10, 20, 30)]
    [InlineData(1d, 10, 0, 0)]
    [InlineData(0d, 10, 0, 0)]
    public void The_ad_bonus_pays_what_its_dialog_shows(double factor, int tier, int bonus, int shown)
    {
        using var f = Game(factor);
        var dialog = f.Install<DialogFakeWindow>(WindowID.HelpWin);
        f.Run(new AddAchievementCountMsg(0, 20d));
        // Tier 1 is taken beforehand, so the command collects tier 2, which needs 20 and pays 10.
        // With a factor of 3 the dialog shows 30, of which 10 is paid at once and 20 by the ad.
        f.Player.ReceiveAchievementReward(0);
        int start = f.Player.GetIntData(IntUserInfoIndex.Diamond);

        Assert.True(f.Run(new ReceiveAchievementRewardMsg(new Card(), 0, false)));
        Assert.Equal(start + tier, f.Player.GetIntData(IntUserInfoIndex.Diamond));
        // The dialog carries an action for its button only when there is a bonus to earn, so its
        // absence stands for no ad offered.
        Assert.Equal(bonus > 0, dialog.Ok != null);
        if (dialog.Ok == null)
        {
            Assert.Equal([$"7 {tier} Achievement_Reward_Win_Title Achievement_Reward_Win_Message [name|20] ad False False"], Dialogs(dialog));
            return;
        }

        // The action is kept and the record cleared before it runs, so the dialogs counted
        // afterwards belong to the bonus alone.
        var offer = dialog.Ok;
        dialog.Calls.Clear();
        offer();
        // The bonus is not checked right after the button's action; the game is stepped first so
        // that the ad's result can arrive.
        f.Steps(3);

        Assert.Equal(start + tier + bonus, f.Player.GetIntData(IntUserInfoIndex.Diamond));
        Assert.Equal(shown, tier + bonus);
        Assert.Equal([$"7 {shown} Achievement_Reward_Win_Title Achievement_Reward_Win_Message [name|20] ad False False"], Dialogs(dialog));
        // The tier stays collected once: the bonus is on top of it, not a second collect.
        Assert.Equal(2, f.Player.GetReceivedAchievementRewardCount(0));
    }

    [Fact]
    public void Collecting_turns_the_achievement_badge_off_and_lights_what_the_diamonds_now_buy()
    {
        using var f = Game();
        f.Install<DialogFakeWindow>(WindowID.HelpWin);
        // Five short of the box's price, which is just what tier 1 of achievement 0 pays: 25 + 5 =
        // 30. This also checks that having exactly the price is enough.
        f.Player.SetIntData(IntUserInfoIndex.Diamond, BoxCost - 5);
        f.Run(new AddAchievementCountMsg(0, 10d));
        // Settles the shop badge for 25 diamonds first, so that its lighting up later comes from
        // the collect.
        f.Run(new RefreshReddotsMsg(ReddotNotificationID.Shop));
        Assert.True(Dot(f, ReddotNotificationID.Achievement));
        Assert.False(Dot(f, ReddotNotificationID.Shop));

        Assert.True(f.Run(new ReceiveAchievementRewardMsg(new Card(), 0, false)));

        Assert.Equal(BoxCost, f.Player.GetIntData(IntUserInfoIndex.Diamond));
        Assert.False(Dot(f, ReddotNotificationID.Achievement));
        Assert.True(Dot(f, ReddotNotificationID.Shop));
    }

    [Fact]
    public void A_card_is_filled_from_its_row_counter_and_collected_tiers_and_an_id_without_a_row_is_refused()
    {
        using var f = Game();
        var card = new Card();
        // The half in 12.5 shows that the counter reaches the card unrounded, and with tier 1
        // collected the count and the collected tiers differ.
        f.Run(new AddAchievementCountMsg(0, 12.5d));
        f.Player.ReceiveAchievementReward(0);

        Assert.True(f.Run(new RefreshAchievementComponentMsg(card, 0)));
        // Id 3 has no row, so the refresh is refused and the list below still holds the one fill
        // from the call before.
        Assert.False(f.Run(new RefreshAchievementComponentMsg(card, 3)));

        Assert.Equal([("Achievement_Name_0", (int?)0, 12.5d, 1)], card.Fills);
    }
}
