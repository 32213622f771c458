/*
 * Plays timed runs from start to finish using site taps and button clicks, with no money or coins
 * added by the tests. Boot fills the shared game, engine and mode fields and has to come first,
 * because the helpers read them. Run and RunUntil move the game forward by stepping the engine,
 * and Saved forces a write by pausing. Each test notes the starting balance, plays to the result
 * window, then compares the save with that balance. Dispose releases the game afterwards.
 */
using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Core;
using Hammerworks.Screens.Challenge;
using Hammerworks.Screens.Dungeon;
using Hammerworks.Screens.Factory.World;
using Hammerworks.Screens.World;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Challenge;

/// <summary>
/// The whole game, headless, from the committed saves the tour plays: each timed run is entered through the world
/// map's sites and the windows' own buttons, played by the machines to its result, and read back from the save.
/// </summary>
public sealed class FixtureRunTests : IDisposable
{
    private const float Frame = GameFixture.Frame;
    private GameFixture? game;
    private GameEngine? engine;
    private GameModeMain mode = null!;

    /// <summary>
    /// Loads the named save into a fresh game; until this has run, mode is null and the properties
    /// below would throw.
    /// </summary>
    private void Boot(string fixture)
    {
        game = new GameFixture(fixture: fixture);
        engine = game.Engine;
        mode = game.Mode;
    }

    private UserInfo Player => mode.GetUserInfo()!;

    private WindowManager Windows => mode.GetWindowManager()!;

    /// <summary>
    /// Rounds to the nearest whole number of frames, so a time shorter than half a frame steps
    /// nothing.
    /// </summary>
    private void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            engine!.Step(Frame);
        }
    }

    /// <summary>
    /// Tests the condition before each step, so one already met costs no frames, and once more
    /// after the loop, so one met on the last step still passes. The limit is game time, not real
    /// time.
    /// </summary>
    private void RunUntil(Func<bool> done, float limit)
    {
        for (float t = 0f; t < limit && !done(); t += Frame)
        {
            engine!.Step(Frame);
        }

        Assert.True(done(), "did not happen within " + limit + " s");
    }

    // The menu bar's world button, then a tap on a site of the map.
    private void TapSite(WorldSlot site)
    {
        mode.Execute(null, new Hammerworks.Commands.Progression.TimedRuns.ChangeGameRuleMsg(GameRuleID.Main, GameRuleID.OutGame, true, -1), null);
        Run(1.5f);
        // The cast holds only after the rule change has taken effect, and it fails the test if the
        // map was not reached.
        var map = (GameRuleOutGame)mode.GetCurrentRule()!;
        Vector3 at = site.Node.Position;
        map.Press(at);
        // Press and release share one point, so the gesture has no drag in it.
        map.Release(at);
        Run(0.8f);
    }

    // What a pause writes (the game saves when it goes to the background), read back as the next start would.
    private UserInfo Saved()
    {
        // Pausing has an effect beyond the write: it also pays out result money still held, so
        // read any held amount before calling this. The second call resumes the game so that later
        // steps can go on.
        engine!.NotifyPause(true);
        engine.NotifyPause(false);
        return UserInfo.FromJson(engine.Prefs.GetString(UserInfoStorage.SaveKey))!;
    }

    [Fact]
    public void A_takeover_run_from_the_map_plays_to_its_result_and_the_save_holds_the_sell_off_and_the_prize()
    {
        Boot("timed");
        int gold = Player.GetIntData(IntUserInfoIndex.Gold);
        TapSite(mode.GetWorldLine()!.GetSlot(1)!);
        var takeover = Windows.GetWindow<MnAWin>(WindowID.MnAWin)!;
        Assert.True(takeover.IsOpen());
        takeover.ChallengeWithNormalBtn!.Click();
        Assert.Equal(GameRuleID.Challenge, mode.GetCurrentRuleID());

        var result = Windows.GetWindow<ChallengeResultWin>(WindowID.ChallengeResultWin)!;
        // Nothing is clicked during the run, so the income comes from the machines in the save.
        // The limit has to cover the count-down as well as the run.
        RunUntil(result.IsOpen, 70f);
        // Read before Saved, whose pause pays this money out.
        double prize = result.HeldMoney;
        Assert.True(prize > 0d);
        var saved = Saved();
        Assert.Equal(1, saved.GetIntData(IntUserInfoIndex.SellOffCount));
        // A win counts as a sell-off and leaves no failure behind.
        Assert.Equal(0, saved.GetIntData(IntUserInfoIndex.SellOffFailCount));
        Assert.True(saved.GetIntData(IntUserInfoIndex.Gold) > gold);

        // The pause paid the prize already; the way back to the map holds nothing more to pay.
        result.OnClickClose();
        Run(1.5f);
        Assert.Equal(GameRuleID.OutGame, mode.GetCurrentRuleID());
        var summary = Windows.GetWindow<MnAResultWin>(WindowID.MnAResultWin)!;
        Assert.True(summary.IsOpen());
        Assert.True(summary.IsWin);
        Assert.Equal(0d, summary.HeldMoney);
    }

    [Fact]
    public void A_dungeon_floor_from_the_map_plays_to_its_result_and_the_save_holds_the_next_floor_and_the_coins()
    {
        Boot("dungeon");
        int coins = Player.GetIntData(IntUserInfoIndex.Type1DungeonCoin);
        var world = (WorldLine)mode.GetWorldLine()!;
        TapSite(world.specialSlots.First(s => s.ID == Hammerworks.Core.Util.GlobalConstants.WorldSpecialSlotDungeon));
        var floors = Windows.GetWindow<CoinDungeonWin>(WindowID.CoinDungeonWin)!;
        Assert.True(floors.IsOpen());
        Run(0.3f);
        // Single fails on no match as well as on two, so exactly one active cell must stand for
        // table row 0.
        var first = floors.scroll!.Cells<CoinDungeonComponent>().Single(c => c.Node.ActiveInHierarchy && c.TableID == 0);
        first.enterBtn!.Click();
        Run(0.6f);
        var entry = Windows.GetWindow<EnterCoinDungeonWin>(WindowID.EnterCoinDungeonWin)!;
        Assert.True(entry.IsOpen());
        entry.coinDungeonWithNormalBtn!.Click();
        Assert.Equal(GameRuleID.Type1CoinDungeon, mode.GetCurrentRuleID());
        var dungeon = (GameRuleCoinDungeon)mode.GetCurrentRule()!;
        // Taken from the running floor, so the expected payment follows the table data instead of
        // a fixed number.
        int goal = dungeon.DungeonData!.TargetProductBreakAmount;

        var result = Windows.GetWindow<CoinDungeonResultWin>(WindowID.CoinDungeonResultWin)!;
        RunUntil(result.IsOpen, 70f);
        Assert.False(result.RetryShown);
        // Time left over shows that the goal ended the floor, not the clock.
        Assert.True(dungeon.RemainTime > 0f, "a normal floor ends when its goal is met");
        var saved = Saved();
        Assert.Equal(1, saved.GetIntData(IntUserInfoIndex.Type1CoinDungeonLevel));
        // The coins are in the save while the result window is still up, before any reward window
        // has opened.
        Assert.Equal(coins + goal, saved.GetIntData(IntUserInfoIndex.Type1DungeonCoin));
        Assert.True(saved.GetLongData(LongUserInfoIndex.LastType1CoinDungeonPlayTime) > 0L);

        result.OnClickClose();
        Run(1.5f);
        var reward = Windows.GetWindow<CoinDungeonRewardResultWin>(WindowID.CoinDungeonRewardResultWin)!;
        Assert.True(reward.IsOpen());
        reward.OnClickClose();
        Run(0.5f);
        // Saves again after the reward window has closed; the same total shows that closing it
        // does not pay a second time.
        saved = Saved();
        Assert.Equal(coins + goal, saved.GetIntData(IntUserInfoIndex.Type1DungeonCoin));
        Assert.Equal(0, saved.GetIntData(IntUserInfoIndex.Type1CoinDungeonFailCount));
    }

    /// <summary>
    /// The null check covers a test that ends before Boot has created the game.
    /// </summary>
    public void Dispose() => game?.Dispose();
}
