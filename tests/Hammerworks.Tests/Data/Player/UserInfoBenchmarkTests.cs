using Hammerworks.Data.Player;
using Xunit.Abstractions;

namespace Hammerworks.Tests.Data.Player;

public class UserInfoBenchmarkTests(ITestOutputHelper output)
{
    [Fact]
    public void Late_game_save_and_load_each_take_under_five_milliseconds()
    {
        var result = UserInfoBenchmark.Run(output.WriteLine);

        Assert.True(result.SaveMilliseconds < 5, "save took " + result.SaveMilliseconds + " ms");
        Assert.True(result.LoadMilliseconds < 5, "load took " + result.LoadMilliseconds + " ms");
    }
}
