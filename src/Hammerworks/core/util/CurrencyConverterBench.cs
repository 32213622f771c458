using System.Diagnostics;

namespace Hammerworks.Core.Util;

/// <summary>Cost of the long-name money text per call, over values that walk every scale row; for the desktop --bench.</summary>
public static class CurrencyConverterBench
{
    public readonly record struct Result(double NanosecondsPerCall, double BytesPerCall, double ResultBytesPerCall)
    {
        public override string ToString() =>
            StringUtils.MakeString(
                "GetCurrencyIntoString: {0:F1} ns/call, {1:F1} bytes/call ({2:F1} of them the returned text)",
                NanosecondsPerCall,
                BytesPerCall,
                ResultBytesPerCall);
    }

    public static Result Run(int calls = 200_000)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(calls, 1);
        var values = new double[64];
        for (var i = 0; i < values.Length; i++)
            values[i] = 1.2345 * Math.Pow(10, i * 4.9);

        // Warm up every path so the measured loop runs optimised code.
        for (var i = 0; i < 5_000; i++)
            CurrencyConverter.GetCurrencyIntoString(values[i % values.Length], CurrencyConverter.FormatF3);

        long resultBytes = 0;
        for (var i = 0; i < values.Length; i++)
            resultBytes += StringBytes(CurrencyConverter.GetCurrencyIntoString(values[i], CurrencyConverter.FormatF3).Length);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < calls; i++)
            CurrencyConverter.GetCurrencyIntoString(values[i & 63], CurrencyConverter.FormatF3);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        return new Result(
            watch.Elapsed.TotalNanoseconds / calls,
            (double)allocated / calls,
            (double)resultBytes / values.Length);
    }

    // A string object on a 64-bit runtime: header, method table, length, the characters and a terminator, 8-byte aligned.
    private static long StringBytes(int length) => (20 + 2 * (length + 1) + 7) / 8 * 8;
}
