/*
 * Runs the achievement window inside a full game fixture and checks its rows, its cards, the
 * reward payout and the label fit. A test first sets counts and collected tiers on the player
 * state through Stand, then opens the window with Open, which steps the game until the window is
 * up, and reads single cards through Card. Clicks only take visible effect once the fixture has
 * run some frames, so each click is followed by a Run before its asserts.
 */
using Hammerworks.Commands.Progression;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Achievement;
using Hammerworks.Screens.Dialogs;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Achievement;

/// <summary>
/// The achievement window in the whole game over the shipped tables (14 achievements; hammer taps need 100, 220,
/// 484 ... and pay 10, 10, 15 ...; money needs 1000, 12 000 ...; the ad bonus factor is 2).
/// </summary>
public class AchievementWindowTests
{
    private static WindowManager Windows(GameFixture f) => f.Mode.GetWindowManager()!;

    /// <summary>
    /// Sends the open message through the window manager, then runs 0.6 seconds of game time before
    /// the window is fetched and checked to be open.
    /// </summary>
    private static AchievementWin Open(GameFixture f)
    {
        Assert.True(Windows(f).Execute(new OpenWindowMsg(WindowID.AchievementWin, true)));
        f.Run(0.6f);
        var window = (AchievementWin)Windows(f).Get(WindowID.AchievementWin)!;
        Assert.True(Windows(f).IsOpen(WindowID.AchievementWin));
        return window;
    }

    /// <summary>
    /// Cards sit two to a row: id 9 is in row 9 / 2 = 4 at position 9 % 2 = 1. The row needs a live
    /// cell, so scroll to rows further down before asking.
    /// </summary>
    private static AchievementComponent Card(AchievementWin window, int id) =>
        window.List.CellAt<AchievementComponentGroup>(id / 2)!.Cards[id % 2];

    /// <summary>
    /// Writes straight to the player state, past the window and its commands. The count goes in
    /// first, so the tiers are reached before their rewards are received.
    /// </summary>
    private static void Stand(GameFixture f, int id, double count, int collected)
    {
        f.Player.AddAchievementCount(id, count);
        for (int i = 0; i < collected; i++)
        {
            f.Player.ReceiveAchievementReward(id);
        }
    }

    [Fact]
    public void Fourteen_achievements_make_seven_rows_of_two()
    {
        using var f = new GameFixture();
        var window = Open(f);

        Assert.Equal(7, window.Rows.Count);
        Assert.Equal(Enumerable.Range(0, 14), window.Rows.SelectMany(r => new[] { r.AchievemenetID1, r.AchievemenetID2 }));
    }

    [Theory]
    [InlineData(0, 100d, 0, "100/100", "btn_blue", "10", 0, 0)]
    [InlineData(0, 50d, 0, "50/100", "btn_gray", "10", 0, 0)]
    [InlineData(0, 2400d, 5, "2400/5154", "btn_gray", "20", 5, 0)]
    [InlineData(0, 11340d, 6, "11340/11340", "btn_blue", "25", 1, 1)]
    [InlineData(0, 7e6, 15, "Max", "btn_gray", "Max", 5, 2)]
    [InlineData(9, 500d, 0, "500/1.00K", "btn_gray", "10", 0, 0)]
    [InlineData(9, 2.5e6, 3, "2.50M/1.73M", "btn_blue", "15", 3, 0)]
    public void A_card_shows_its_tier_band_gauge_and_collect_button(int id, double count, int collected, string gauge, string sprite, string amount, int lit, int band)
    {
        using var f = new GameFixture();
        Stand(f, id, count, collected);
        var card = Card(Open(f), id);

        Assert.Equal(gauge, card.GaugeText);
        Assert.Equal(sprite, card.RewardButton.Sprite);
        Assert.Equal(sprite == "btn_blue" ? GlobalConstants.ButtonDiaBlueColor : GlobalConstants.ButtonGrey, card.RewardButton.PlateColor);
        Assert.Equal(amount, card.RewardButton.AmountText);
        // Five stars make a band, and the next band starts again from one star: 5 collected light
        // five in band 0, 6 light one in band 1, 15 light five in band 2.
        var colours = card.Stars.Select(s => s.Color).ToList();
        Assert.All(colours.Take(lit), c => Assert.Equal(AchievementComponent.LevelColor[band], c));
        Assert.All(colours.Skip(lit), c => Assert.Equal(card.OffStarColor, c));
        // At 15 collected the gauge text is "Max", which has no goal to parse, so a full gauge is
        // expected without calling GaugeGoal. Otherwise the ratio is capped at 1, as with 2.50M of
        // 1.73M.
        Assert.Equal(collected >= 15 ? 1f : (float)Math.Min(1d, count / GaugeGoal(gauge)), card.Gauge, 3);
        Assert.True(LabelFit.Check(card.Node).Count == 0);
    }

    /// <summary>
    /// Reads the goal back from the text after the slash: "500/1.00K" gives "1.00K", then 1.00 *
    /// 1000 = 1000.
    /// </summary>
    private static double GaugeGoal(string gauge)
    {
        string goal = gauge[(gauge.IndexOf('/') + 1)..];
        double scale = goal.EndsWith('K') ? 1e3 : goal.EndsWith('M') ? 1e6 : 1d;
        return double.Parse(goal.TrimEnd('K', 'M'), System.Globalization.CultureInfo.InvariantCulture) * scale;
    }

    [Fact]
    public void Collecting_from_a_card_pays_the_tier_and_the_card_moves_on_then_the_ad_bonus_shows_and_pays_the_double()
    {
        using var f = new GameFixture();
        Stand(f, 0, 100d, 0);
        var window = Open(f);
        // Taken before the first click, so the later asserts compare what was paid and not the
        // fixture's starting balance.
        int start = f.Player.GetIntData(IntUserInfoIndex.Diamond);
        var card = Card(window, 0);

        card.RewardButton.Button.Click();
        f.Run(0.6f);

        // The plain reward of 10 is paid on collecting, before the ad is chosen; the ad then adds
        // another 10, which makes the double.
        Assert.Equal(start + 10, f.Player.GetIntData(IntUserInfoIndex.Diamond));
        Assert.Equal("100/220", card.GaugeText);
        Assert.Equal("btn_gray", card.RewardButton.Sprite);
        Assert.Equal(AchievementComponent.LevelColor[0], card.Stars[0].Color);
        var help = (HelpWin)Windows(f).Get(WindowID.HelpWin)!;
        Assert.True(Windows(f).IsOpen(WindowID.HelpWin));
        Assert.Equal("x10", help.Type7!.amountTxt!.Text);
        Assert.True(help.Type7.OkWithADBtn!.ActiveSelf);

        help.Type7.OkWithADBtn.GetComponent<KitButton>()!.Click();
        f.Run(0.6f);

        // The offer's dialog closed on its ad button and the total came up in its place, without a second offer.
        Assert.Equal(start + 20, f.Player.GetIntData(IntUserInfoIndex.Diamond));
        Assert.True(Windows(f).IsOpen(WindowID.HelpWin));
        Assert.Equal(7, help.ShownLayout);
        Assert.Equal("x20", help.Type7.amountTxt.Text);
        Assert.False(help.Type7.OkWithADBtn.ActiveSelf);

        // Tapping the collect button again below the next tier pays nothing.
        card.RewardButton.Button.Click();
        f.Run(0.2f);
        Assert.Equal(start + 20, f.Player.GetIntData(IntUserInfoIndex.Diamond));
        // The count is still 100 and the second tier needs 220, so only the first reward stays
        // recorded.
        Assert.Equal(1, f.Player.GetReceivedAchievementRewardCount(0));
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.ChineseTraditional)]
    public void Every_card_fits_in_every_language(Language language)
    {
        // The language holder is shared beyond this fixture, so the finally block puts the earlier
        // language back even when an assert fails.
        var before = LanguageTable.Holder.CurrentLanguage;
        try
        {
            using var f = new GameFixture();
            LanguageTable.Holder.ChangeLanguage(language);
            for (int id = 0; id < 14; id++)
            {
                // Large counts give long gauge texts. Ids divisible by 3 have 14 tiers collected,
                // one short of the 15 at which the gauge reads "Max", so they still show numbers.
                Stand(f, id, id == 9 ? 1.2e17 : 5_000_000d, id % 3 == 0 ? 14 : 1);
            }

            var window = Open(f);
            var misfits = new List<string>();
            for (int row = 0; row < window.Rows.Count; row++)
            {
                // Brings the row into view and lets it lay out, so that CellAt has a cell to
                // measure.
                window.List.ScrollTo(row);
                f.Run(0.1f);
                misfits.AddRange(LabelFit.Check(window.List.CellAt<AchievementComponentGroup>(row)!.Node).Select(m => m.ToString()));
            }

            Assert.True(misfits.Count == 0, string.Join("\n", misfits));
        }
        finally
        {
            LanguageTable.Holder.ChangeLanguage(before);
        }
    }
}
