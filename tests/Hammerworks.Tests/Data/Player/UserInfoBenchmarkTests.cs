using Hammerworks.Data.Player;
using Xunit.Abstractions;

namespace Hammerworks.Tests.Data.Player;

public class UserInfoBenchmarkTests(ITestOutputHelper output)
{
    // The 5 ms budget is checked by the desktop's --bench on a quiet machine; here the bound only catches a
    // pathological slowdown, since a test host under full parallel load can stall any single run.
    [Fact]
    public void Late_game_save_and_load_stay_far_from_a_pathological_cost()
    {
        var result = UserInfoBenchmark.Run(output.WriteLine);

        Assert.True(result.DocumentLength > 10_000, "document of " + result.DocumentLength + " chars");
        Assert.True(result.SaveMilliseconds < 100, "save took " + result.SaveMilliseconds + " ms");
        Assert.True(result.LoadMilliseconds < 100, "load took " + result.LoadMilliseconds + " ms");
    }
}
