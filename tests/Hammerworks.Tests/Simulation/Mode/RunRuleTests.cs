/*
 * Tests how the rules for limited runs start, end and pay: the challenge, the coin dungeon and the
 * clicking of sites on the world map. The challenge tests go through EnterChallenge, which
 * switches the mode and waits out the count-down, while the dungeon and map tests fetch their rule
 * from the mode and drive it directly without switching to it. Outcomes are gathered by adding to
 * a list from the Finished event, so a test checks both the result and how often it was raised.
 */
using System.Numerics;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tests.Simulation.Mode;

public class RunRuleTests
{
    /// <summary>
    /// Returns a challenge that is already running. The handler and the join type are set before
    /// the switch, so entering the rule already finds them in place.
    /// </summary>
    private static GameRuleChallenge EnterChallenge(GameFixture f, List<bool> outcomes, int joinType = 0)
    {
        var challenge = (GameRuleChallenge)f.Mode.GetGameRule(GameRuleID.Challenge)!;
        challenge.Finished += outcomes.Add;
        challenge.SetJoinType(joinType, 0);
        f.Mode.Execute(null, new ChangeGameRuleMsg(GameRuleID.Main, GameRuleID.Challenge, false, 0), null);
        Assert.Equal(GameRuleID.Challenge, f.Mode.GetCurrentRuleID());
        f.Run(3.05f); // the count-down
        Assert.True(challenge.IsStarted);
        return challenge;
    }

    [Fact]
    public void A_challenge_that_reaches_its_goal_ends_in_that_frame_with_time_left()
    {
        using var f = new GameFixture();
        var outcomes = new List<bool>();
        var challenge = EnterChallenge(f, outcomes);
        Assert.True(challenge.GoalMoney > 0d);

        // The whole goal is paid in at once, and a single frame must be enough for the rule to
        // notice it.
        challenge.AddCurrentMoney(challenge.GoalMoney);
        f.Run(GameFixture.Frame);

        Assert.Equal(new[] { true }, outcomes);
        Assert.False(challenge.IsStarted);
        // Time was left on the clock, so the zero shows that finishing clears RemainTime. The fail
        // count stays at 0 here, while running out of time raises it to 1.
        Assert.Equal(0f, challenge.RemainTime);
        Assert.Equal(0, f.Player.GetIntData(IntUserInfoIndex.SellOffFailCount));
    }

    [Fact]
    public void A_challenge_that_runs_out_of_time_fails_with_no_time_left()
    {
        using var f = new GameFixture();
        var outcomes = new List<bool>();
        var challenge = EnterChallenge(f, outcomes);
        // Read after the count-down, when the run has only just started, so it covers the whole
        // time still to play. The extra half second below also shows that Finished is not raised
        // again after the end.
        float limit = challenge.RemainTime;

        f.Run(limit + 0.5f);

        Assert.Equal(new[] { false }, outcomes);
        Assert.Equal(0f, challenge.RemainTime);
        Assert.Equal(1, f.Player.GetIntData(IntUserInfoIndex.SellOffFailCount));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(2, false)]
    public void Only_a_retry_by_ad_keeps_the_money_of_the_failed_attempt(int joinType, bool kept)
    {
        using var f = new GameFixture();
        var challenge = EnterChallenge(f, new List<bool>());
        challenge.AddCurrentMoney(123d);
        // Ends the attempt by hand, with 123 earned, so that the next ReadyChallenge acts as a
        // retry.
        challenge.FinishChallenge();

        // The join type must be set before ReadyChallenge, which decides from it whether the money
        // stays: 4 keeps the 123, 2 starts again from 0.
        challenge.SetJoinType(joinType, 0);
        challenge.ReadyChallenge();

        Assert.Equal(kept ? 123d : 0d, challenge.CurrentMoney);
        Assert.Equal(challenge.CurrentMoney, challenge.StartedMoney);
    }

    [Fact]
    public void Every_product_a_challenge_tap_hits_earns_the_tap_s_damage()
    {
        using var f = new GameFixture();
        var challenge = EnterChallenge(f, new List<bool>());
        // Gives the supply time to put a product on the belt; First would throw on an empty line.
        f.Run(3f);
        var product = f.Line0.OnTheLine.First();
        double before = challenge.CurrentMoney;

        challenge.OnHammerDamage(product, product.Node.Position, 0);

        // Compared as a gain over the earlier balance, rounded to 6 decimals because the sums are
        // doubles.
        Assert.Equal(before + challenge.GetHammerPower(), challenge.CurrentMoney, 6);
    }

    [Fact]
    public void Leaving_the_challenge_brings_back_the_normal_supply_and_the_factory_timers()
    {
        using var f = new GameFixture();
        EnterChallenge(f, new List<bool>());

        f.Mode.Execute(null, new ChangeGameRuleMsg(GameRuleID.Challenge, GameRuleID.Main, false, 0), null);
        f.Run(3f);

        Assert.Equal(GameRuleID.Main, f.Mode.GetCurrentRuleID());
        // Needed because Assert.All passes on an empty list. IsType then demands exactly Product,
        // so a derived type would fail too.
        Assert.NotEmpty(f.Line0.OnTheLine);
        Assert.All(f.Line0.OnTheLine, p => Assert.IsType<Hammerworks.Simulation.Units.Product>(p));
    }

    [Theory]
    [InlineData(0, 5, true)]
    [InlineData(1, 5, false)]
    public void A_normal_dungeon_level_ends_at_its_target_and_a_special_one_only_when_time_is_up(int special, int coins, bool ended)
    {
        using var f = new GameFixture();
        var dungeon = (GameRuleCoinDungeon)f.Mode.GetGameRule(GameRuleID.Type1CoinDungeon)!;
        var outcomes = new List<bool>();
        dungeon.Finished += outcomes.Add;
        dungeon.Setdata(new DungeonTableData { TargetProductBreakAmount = 5, TimeLimit = 30, IsSpecialLevel = special, ProductPrefab = "DungeonProduct" }, 0f, 1d, 1f);
        dungeon.StartRun();

        dungeon.AddDungeonCoin(coins);
        // The first 5 coins already meet the target of 5. A normal level has ended by then and
        // ignores these, staying at 5, while a special level runs on and reaches 10.
        dungeon.AddDungeonCoin(coins);

        Assert.Equal(ended, !dungeon.IsStarted);
        Assert.Equal(ended ? new[] { true } : Array.Empty<bool>(), outcomes);
        Assert.Equal(ended ? coins : 2 * coins, dungeon.CurrentCoin);
    }

    /// <summary>
    /// The box is 60 wide, so a release 8 away is still on the site and yet must not open it:
    /// moving the pointer is enough to cancel the click. A release 200 away lands on the second
    /// site, which must not open either.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 8f, false)]
    [InlineData(0f, 200f, false)]
    public void A_world_site_opens_only_when_pressed_and_released_in_place(float pressX, float releaseX, bool opened)
    {
        using var f = new GameFixture();
        var map = (GameRuleOutGame)f.Mode.GetGameRule(GameRuleID.OutGame)!;
        var clicked = new List<Node>();
        map.SiteClicked += clicked.Add;
        int layer = PhysicsLayers.Add(GameRuleOutGame.SiteLayer);
        var site = new Node("Site", f.Engine) { Layer = layer };
        site.Position = new Vector3(5000f, 5000f, 0f);
        site.AddComponent<BoxCollider2D>().Size = new Vector2(60f, 60f);
        var other = new Node("Other", f.Engine) { Layer = layer };
        other.Position = new Vector3(5200f, 5000f, 0f);
        other.AddComponent<BoxCollider2D>().Size = new Vector2(60f, 60f);
        f.Run(GameFixture.Frame);

        map.Press(site.Position + new Vector3(pressX, 0f, 0f));
        map.Release(site.Position + new Vector3(releaseX, 0f, 0f));

        Assert.Equal(opened ? 1 : 0, clicked.Count);
        // Holds in all three cases, so a release clears the selection whether or not it counted as
        // a click.
        Assert.Null(map.Selected);
    }
}
