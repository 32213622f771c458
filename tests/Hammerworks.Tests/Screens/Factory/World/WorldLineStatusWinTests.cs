/*
 * Checks the site cards of the world map: idle cash paid per interval, the regular reward's
 * countdown, which parts a card shows and how it slides into view. Most tests use a game whose
 * clock is driven by hand: Pass moves the time and then runs a frame, in which the cards check
 * their intervals against the clock and raise their payment event. Payments collect in a list that
 * the tests count by world. Start times are in ticks and lengths in seconds, so the tests convert
 * between the two.
 */
using Hammerworks.Commands.Production.World;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Factory.World;
using Hammerworks.Tests.Commands.Production;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Factory.World;

public class WorldLineStatusWinTests
{
    private const long Second = TimeSpan.TicksPerSecond;

    /// <summary>
    /// Wraps a game that was sold off twice with a clock the test moves and a record of the idle
    /// cash paid out.
    /// </summary>
    private sealed class Clocked : IDisposable
    {
        public Clocked(int level = 1)
        {
            Game = WorldMapCommandTests.TwoSellOffs(level);
            // The lambda reads the field on every call, so raising Now later moves the game's
            // clock as well.
            Game.Player.SetClock(() => Now);
            foreach (var card in Cards)
            {
                // Subscribed before any Pass, so the payment a card makes on its first check there
                // is recorded too.
                card.IdleCashPaid += (c, amount) => Paid.Add((c.GetWorldFactoryID(), amount));
            }
        }

        public GameFixture Game { get; }

        /// <summary>
        /// Current time in ticks, starting from a fixed instant so results do not depend on the day
        /// of the run.
        /// </summary>
        public long Now = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc).Ticks;

        public List<(int World, double Amount)> Paid { get; } = new();

        public IEnumerable<WorldLineStatusWin> Cards
        {
            // Looks the cards up afresh on each enumeration, in index order, which is why Card can
            // use the world number as a position.
            get
            {
                var manager = Game.Mode.GetWorldSpaceWindowManager()!;
                for (int i = 0; i < WorldSpaceWindowManager.SiteCardCount; i++)
                {
                    yield return (WorldLineStatusWin)manager.Get(WorldSpaceWindowID.WorldLineStatusWin, i)!;
                }
            }
        }

        public WorldLineStatusWin Card(int world) => Cards.ElementAt(world);

        public int PaymentsOf(int world) => Paid.Count(p => p.World == world);

        public void Pass(double seconds)
        {
            // Time moves before the frame runs, so that frame already sees the new value. However
            // long the jump, only one frame's worth of game time is run; Pass(0) just lets the
            // cards check once.
            Now += (long)(seconds * Second);
            Game.Run(GameFixture.Frame);
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void An_owned_world_pays_its_idle_cash_once_per_interval_and_once_after_a_long_absence()
    {
        using var map = new Clocked();
        int interval = (map.Game.Mode.GetTable()!.GetTable(TableIndex.FactoryRebirth) as FactoryRebirthTable)!.GetData(1)!.IdleRewardTime;
        double reward = map.Game.Mode.GetStatCalculator()!.GetIdleCashReward(1);
        double money = map.Game.Player.GetDoubleData(DoubleUserInfoIndex.Money);

        // A world that never had an interval pays on its first check and starts one.
        map.Pass(0);
        Assert.Equal(1, map.PaymentsOf(1));
        Assert.Equal(reward, map.Paid.Single(p => p.World == 1).Amount);
        Assert.Equal(money + map.Paid.Sum(p => p.Amount), map.Game.Player.GetDoubleData(DoubleUserInfoIndex.Money), 6);
        // The stored value is the clock reading at the payment, in ticks, and not a span left to
        // wait.
        Assert.Equal(map.Now, map.Game.Player.GetIdleCashRemainTime(1));

        // One second short pays nothing; the next call lands exactly on the interval and pays, so
        // the limit is inclusive.
        map.Pass(interval - 1);
        Assert.Equal(1, map.PaymentsOf(1));
        map.Pass(1);
        Assert.Equal(2, map.PaymentsOf(1));

        // A day away settles one interval, not twenty-four.
        map.Pass(24 * 3600);
        // A further check right after the long gap must not pay out the remaining hours one frame
        // at a time.
        map.Pass(1);
        Assert.Equal(3, map.PaymentsOf(1));
    }

    [Fact]
    public void The_first_world_earns_nothing_below_the_level_that_opens_the_world()
    {
        using var map = new Clocked();
        // Level 99 is just short: two hours bring neither pay nor the cash part. At 100 the next
        // check pays and shows it.
        map.Game.Player.GetFactory(0)!.Level = 99;
        map.Pass(0);
        map.Pass(7200);
        Assert.Equal(0, map.PaymentsOf(0));
        Assert.False(map.Card(0).idleCashNode!.ActiveSelf);

        map.Game.Player.GetFactory(0)!.Level = 100;
        map.Pass(1);
        Assert.Equal(1, map.PaymentsOf(0));
        Assert.True(map.Card(0).idleCashNode!.ActiveSelf);
    }

    [Fact]
    public void Cards_of_worlds_not_owned_stay_closed_and_pay_nothing()
    {
        using var map = new Clocked();
        map.Pass(0);
        map.Pass(7200);

        // Two sell-offs leave worlds 0 to 2 owned, so world 3 is the first closed card, and its
        // stored time must stay at 0.
        Assert.All(map.Paid, p => Assert.InRange(p.World, 0, 2));
        Assert.False(map.Card(3).IsOpen());
        Assert.Equal(0L, map.Game.Player.GetIdleCashRemainTime(3));
    }

    [Fact]
    public void The_regular_reward_counts_down_then_shows_collect_and_its_badge()
    {
        using var map = new Clocked();
        var card = map.Card(2);
        card.SetRegularRewardInfo(map.Now, 90f, RewardType.Diamond, 3);
        Assert.Equal("00:01:30", card.timeGaugeRemainTimeTxt!.Text);
        Assert.False(card.reddotNotification!.ActiveSelf);

        // 59.5 of 90 seconds are left and read as one minute, so the countdown rounds up. The
        // gauge shows time gone: 30.5 / 90 is about 0.34.
        map.Pass(30.5);
        Assert.Equal("00:01:00", card.timeGaugeRemainTimeTxt.Text);
        Assert.InRange(card.timeGaugeSliderImg!.FillAmount, 0.33f, 0.35f);

        // Brings the total to 90.5 seconds, just past the end.
        map.Pass(60);
        Assert.True(card.reddotNotification.ActiveSelf);
        Assert.True(card.collectTxt!.Node.ActiveSelf);
        Assert.False(card.timeGaugeRemainTimeTxt.Node.ActiveSelf);

        // Due, the full gauge gives way to the label: a filled bar with a word on it would read as a button.
        Assert.False(card.timeGaugeBar!.ActiveSelf);
    }

    /// <summary>
    /// A site at 300 needs a shift of -83, which puts the centre at 217. From 480 the same centre
    /// would take -263, but the shift stops at -135, and at 700 the card does not move at all.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(300f, -83f)]
    [InlineData(-300f, 83f)]
    [InlineData(480f, -135f)]
    [InlineData(700f, 0f)]
    public void A_card_near_the_screen_edge_slides_into_view_but_never_off_its_site(float siteX, float shift)
    {
        var engine = new Hammerworks.Engine.Core.GameEngine();
        var card = WorldMapTemplates.Build(engine).GetComponent<WorldLineStatusWin>()!;
        card.Node.Position = new System.Numerics.Vector3(siteX, 150f, 0f);
        // Centred on the origin: X runs from -360 to 360 and Y from -640 to 640.
        var view = new Hammerworks.Engine.Rendering.RectF(-360f, -640f, 720f, 1280f);

        card.KeepInView(view);

        var canvas = card.cardCanvas!;
        Assert.Equal(shift, canvas.Node.LocalPosition.X, 0.5f);
        // Taking both canvas edges back to world space checks where the card ends up and not just
        // its local offset.
        float left = canvas.CanvasToWorld(System.Numerics.Vector2.Zero).X, right = canvas.CanvasToWorld(canvas.Size).X;
        Assert.Equal(siteX + shift, (left + right) / 2f, 0.5f);
        // Full visibility is demanded only when the shift stayed under half the card's width and
        // the site lies left of the view's right edge. A site at 480 fails this, so its card may
        // stick out.
        if (Math.Abs(shift) < canvas.Size.X / 2f && siteX < view.XMax)
        {
            Assert.InRange(left, view.X, view.XMax);
            Assert.InRange(right, view.X, view.XMax);
        }

        engine.Quit();
    }

    /// <summary>
    /// Money gets a dollar sign and, for the large sum, a short suffix; the other rewards are
    /// counts with the fraction dropped, so 25.7 reads x25.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Money, 2500d, "$2,500")]
    [InlineData(RewardType.Money, 1.5e9, "$1.50B")]
    [InlineData(RewardType.Diamond, 25.7, "x25")]
    [InlineData(RewardType.TuningMaterial, 3d, "x3")]
    public void The_regular_reward_amount_reads_as_money_or_as_a_count(RewardType type, double amount, string expected)
    {
        using var map = new Clocked();
        var card = map.Card(1);

        card.SetRegularRewardInfo(map.Now, 60f, type, amount);

        Assert.Equal(expected, card.rewardAmountTxt!.Text);
        Assert.Equal(Hammerworks.Core.Util.GlobalConstants.GetRewardTypeIconName(type), card.rewardIconImg!.SpriteName);
    }

    [Fact]
    public void A_start_time_of_zero_keeps_what_the_card_showed()
    {
        using var map = new Clocked();
        var card = map.Card(1);
        card.SetRegularRewardInfo(map.Now, 60f, RewardType.Diamond, 4);

        // A start of 0 stands for no start at all, so this call must not replace the 4 already
        // shown with 9999.
        card.SetRegularRewardInfo(0, 60f, RewardType.Money, 9999);

        Assert.Equal("x4", card.rewardAmountTxt!.Text);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    public void An_idle_interval_of_no_length_pays_nothing_rather_than_every_frame(float coolTime)
    {
        using var map = new Clocked();
        var card = map.Card(1);
        // Only the interval is replaced; the slot and the cash factor are handed back from the
        // card itself.
        card.SetData(map.Game.Player, map.Game.Mode.GetStatCalculator(), card.GetSlot(), coolTime, card.IdleCashFactor);

        for (int frame = 0; frame < 10; frame++)
        {
            map.Pass(1);
        }

        Assert.Equal(0, map.PaymentsOf(1));
        // World 2 keeps its own interval and does pay, which shows that the clock and the payments
        // were running.
        Assert.True(map.PaymentsOf(2) > 0);
    }

    [Fact]
    public void A_card_that_never_received_its_regular_reward_shows_nothing_due()
    {
        using var map = new Clocked();
        Assert.Equal(0L, map.Game.Player.GetRegularRewardStartTime(1));
        var card = map.Card(1);

        map.Pass(0);
        // Counted from tick 0 the reward would be long overdue, so the card has to treat 0 as
        // never started.
        map.Pass(3600);

        Assert.False(card.reddotNotification!.ActiveSelf);
        Assert.False(card.collectTxt!.Node.ActiveSelf);
        Assert.False(card.timeGaugeRemainTimeTxt!.Node.ActiveSelf);

        // 100 seconds have gone of a 60-second reward, so it is due at once, with no frame run in
        // between.
        card.SetRegularRewardInfo(map.Now - (100 * Second), 60f, RewardType.Diamond, 2);
        Assert.True(card.reddotNotification.ActiveSelf);
        Assert.True(card.collectTxt.Node.ActiveSelf);
    }

    // Sold off twice: world 2 is the current factory, worlds 1 and 0 are sold. A start of null was never stamped;
    // "due" starts the interval a minute more than its length ago.
    [Theory]
    [InlineData(2, 1, "counting", true, true, false)]
    [InlineData(2, 1, "due", true, true, true)]
    [InlineData(1, 1, "counting", true, true, false)]
    [InlineData(1, 1, "due", true, true, true)]
    [InlineData(1, 1, null, true, false, false)]
    [InlineData(0, 1, null, false, false, false)]
    [InlineData(0, 1, "counting", false, true, false)]
    [InlineData(0, 1, "due", false, true, true)]
    [InlineData(0, 100, null, true, false, false)]
    public void A_site_card_shows_only_the_parts_its_world_has(int world, int firstLevel, string? start, bool cash, bool reward, bool due)
    {
        using var map = new Clocked();
        map.Game.Player.GetFactory(0)!.Level = firstLevel;
        var card = map.Card(world);
        int timer = (map.Game.Mode.GetTable()!.GetTable(TableIndex.FactoryRebirth) as FactoryRebirthTable)!.GetData(world)!.GoodsRewardTimer;
        if (start != null)
        {
            // A counting start is the present moment, so only the one second passed below is taken
            // off the timer. The table's timer is in seconds, hence the conversion to ticks in the
            // next statement.
            long ago = start == "due" ? timer + 60L : 0L;
            map.Game.Player.SetRegularRewardStartTime(world, map.Now - (ago * Second));
        }

        // The level and the start time must be written first, since the command brings the card up
        // to date with them.
        Assert.True(new RefreshWorldLineStatusWin(card).Execute(null, map.Game.Mode));
        map.Pass(0);
        map.Pass(1);

        Assert.True(card.IsOpen());
        // The panel goes away when it has neither part, though the card still counts as open.
        Assert.Equal(cash || reward, card.Rect!.Node.ActiveSelf);
        Assert.Equal(cash, card.idleCashNode!.ActiveSelf);
        Assert.Equal(reward, card.timeGaugeSlider!.ActiveSelf);
        Assert.Equal(due, card.reddotNotification!.ActiveSelf);
        Assert.Equal(due, card.collectTxt!.Node.ActiveSelf);
        // The countdown text and the bar must both be on while counting; in the other cases it is
        // enough for this check that one of them is off.
        Assert.Equal(reward && !due, card.timeGaugeRemainTimeTxt!.Node.ActiveSelf && card.timeGaugeBar!.ActiveSelf);
        if (reward)
        {
            Assert.NotEqual(string.Empty, card.rewardAmountTxt!.Text);
        }

        if (cash || reward)
        {
            AssertPanelHoldsItsParts(card, cash, reward);
        }
    }

    // The panel is as tall as what it shows: no empty band where a hidden part would stand.
    private static void AssertPanelHoldsItsParts(WorldLineStatusWin card, bool cash, bool reward)
    {
        // The panel's height is resolved against the full card, and both parts are then measured
        // against the panel, because a part's size can depend on its parent's.
        var canvas = new RectF(0f, 0f, WorldMapTemplates.CardSize.X, WorldMapTemplates.CardSize.Y);
        float height = card.Rect!.GetSize(canvas).Y;
        var panel = new RectF(0f, 0f, WorldMapTemplates.CardSize.X, height);
        var cashBox = card.idleCashNode!.GetComponent<RectTransform>()!;
        var rewardBox = card.timeGaugeSlider!.GetComponent<RectTransform>()!;
        // Y is read as the distance from the panel's top, growing downward, so a part's bottom is
        // its position plus its height.
        float cashTop = cashBox.AnchoredPosition.Y, cashBottom = cashTop + cashBox.GetSize(panel).Y;
        float rewardTop = rewardBox.AnchoredPosition.Y, rewardBottom = rewardTop + rewardBox.GetSize(panel).Y;

        // Cash stands first when shown and the reward last. With a single part, both edges come
        // from that part, so a gap left for the hidden one would show up in the ranges below.
        float top = cash ? cashTop : rewardTop;
        float bottom = reward ? rewardBottom : cashBottom;
        Assert.InRange(top, 0f, UiTheme.SpaceS + 0.5f);
        // Allows twice the gap permitted at the top; the extra 0.5 absorbs rounding.
        Assert.InRange(height - bottom, 0f, (UiTheme.SpaceS * 2f) + 0.5f);
        if (cash && reward)
        {
            Assert.True(rewardTop >= cashBottom, "the regular reward stands below the idle cash");
        }
    }
}
