/*
 * Runs the currency formatting benchmark with 20,000 as its argument, writes the result to the
 * test log and checks only that the measured time is positive, so no speed limit is enforced.
 */
using Hammerworks.Core.Util;
using Xunit.Abstractions;

namespace Hammerworks.Tests.Core.Util;

public class CurrencyConverterBenchTests
{
    private readonly ITestOutputHelper _output;

    public CurrencyConverterBenchTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Bench_prints_the_cost_per_call()
    {
        var result = CurrencyConverterBench.Run(20_000);

        _output.WriteLine(result.ToString());
        Assert.True(result.NanosecondsPerCall > 0);
    }
}
