using Hammerworks.Engine.Core;
using Hammerworks.Screens.Factory.Art;
using Xunit.Abstractions;

namespace Hammerworks.Tests.Simulation.Line;

public class FactoryLineBenchTests(ITestOutputHelper output)
{
    [Fact]
    public void Four_full_lines_run_without_allocating_once_filled()
    {
        var result = FactoryLineBench.Run(new GameEngine(), LineFixture.Tables, 6000, 1800);
        output.WriteLine(result.ToString());
        Assert.True(result.ProductsOnLines > 20);
        Assert.True(result.Money > 0d);
        // Anything allocated per frame, or even every few frames, would add up to kilobytes here; a one-off
        // object made elsewhere on the test thread stays under this.
        Assert.True(result.BytesPerFrame * result.Frames < 128d, result.ToString());
    }
}
