/*
 * Runs the headless benchmark of the game mode as a test, once for its allocation figures and once
 * for the state it boots into. Each test owns a temporary folder and an engine over it, and the
 * finally block quits the engine before the folder is deleted.
 */
using Hammerworks.Engine.Core;
using Hammerworks.Simulation.Mode;
using Xunit.Abstractions;

namespace Hammerworks.Tests.Simulation.Mode;

public class GameModeBenchTests(ITestOutputHelper output)
{
    [Fact]
    public void The_mode_with_four_full_lines_runs_without_allocating_once_filled()
    {
        var folder = Directory.CreateTempSubdirectory("hw-bench").FullName;
        var engine = new GameEngine(folder);
        try
        {
            var result = GameModeBench.Run(engine, 3600, 1800);
            output.WriteLine(result.ToString());
            Assert.Equal(GameRuleID.Main, result.Rule);
            // Keeps the allocation check below from passing on idle lines: more than 20 products
            // must be on them.
            Assert.True(result.ProductsOnLines > 20, result.ToString());
            Assert.True(result.Money > 0d);

            // Anything allocated per frame, or even every few frames, would add up to kilobytes here.
            Assert.True(result.BytesPerFrame * result.Frames < 256d, result.ToString());
        }
        finally
        {
            engine.Quit();
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_benchmark_plays_a_new_game_past_its_tutorials()
    {
        var folder = Directory.CreateTempSubdirectory("hw-bench").FullName;
        var engine = new GameEngine(folder);
        try
        {
            // Boot alone is enough here, since the tutorial state is settled before any benchmark
            // frame is measured.
            var mode = GameModeBench.Boot(engine)!;
            Assert.False(mode.IsTutorial());
            Assert.False(mode.IsFreeTutorial());
        }
        finally
        {
            engine.Quit();
            Directory.Delete(folder, true);
        }
    }
}
