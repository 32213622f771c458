using Hammerworks.Commands.Progression.Boosts;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;

namespace Hammerworks.Tests.Simulation.Mode;

/// <summary>What a frame of ordinary play costs in the booted game: the lines running, every HUD and line screen drawn.</summary>
public sealed class PlayFrameCostTests
{
    // The lines fill up for about a minute after the start: products, bodies and floating texts come out of
    // pools that grow to the lines' capacity, once.
    private const int FillFrames = 3600;

    private static long QuietestWindow(GameFixture game)
    {
        // The quietest of three windows: a one-off allocation (a lazy initialiser, the periodic save, a sale that
        // formats a value never shown before) must not fail the check, a cost paid every frame does. A window
        // outlasts the money HUD's nine-second earnings interval, so a cost paid once an interval is caught too.
        long quietest = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 600; i++)
            {
                game.Engine.Step(GameFixture.Frame);
                game.Engine.Rendering.BuildFrame();
            }

            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return quietest;
    }

    private static void Settle(GameFixture game, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            game.Engine.Step(GameFixture.Frame);
            game.Engine.Rendering.BuildFrame();
        }
    }

    [Fact]
    public void A_frame_of_a_played_factory_with_three_running_lines_allocates_nothing()
    {
        using var game = new GameFixture(fixture: "played");
        // The offline earnings greet the player first; ordinary play starts once they are taken.
        game.Mode.GetWindowManager()!.Close(WindowID.OfflineRewardWin);
        Settle(game, FillFrames);
        Assert.Equal(0L, QuietestWindow(game));
    }

    [Fact]
    public void A_boost_countdown_shown_again_ticks_without_allocating()
    {
        using var game = new GameFixture(fixture: "played");
        game.Mode.GetWindowManager()!.Close(WindowID.OfflineRewardWin);
        Settle(game, FillFrames);
        const int global = GlobalConstants.GlobalIndex;
        Assert.True(game.Mode.Execute(null, new StartBoostMsg(GameEvent.MoneyBoost, global, 1), null));
        var events = game.Mode.GetGameEventController();
        float full = events.GetRunningEvent(GameEvent.MoneyBoost, global)!.GetRemainTimeSec();
        // The first run through makes the seconds' texts; wound back to its start, the boost counts down through
        // the same ones again, and the label lays each out anew as it changes.
        Settle(game, 2400);
        Assert.True(events.StartEvent(GameEvent.MoneyBoost, global, full));
        Settle(game, 60);
        Assert.Equal(0L, QuietestWindow(game));
    }

    [Fact]
    public void A_frame_of_a_fresh_factory_after_mounting_a_machine_allocates_nothing()
    {
        using var game = new GameFixture();
        game.Mount(0);
        Settle(game, FillFrames);
        Assert.Equal(0L, QuietestWindow(game));
    }
}
