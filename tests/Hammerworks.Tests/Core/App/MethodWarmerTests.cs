using System.Runtime;
using Hammerworks.Core.App;
using Hammerworks.Data.Player;
using Xunit;

namespace Hammerworks.Tests.Core.App;

/// <summary>
/// The start-up warm-up compiles, off the main thread, the code the game scene's first frame runs: what it misses is
/// compiled on the main thread during that frame. Judged by the runtime's own count of methods compiled on the calling
/// thread, not by time.
/// </summary>
public class MethodWarmerTests
{
    public enum Shade
    {
        Light,
        Dark,
    }

    public interface IShow
    {
        string Show();
    }

    public sealed class Box<T>
    {
        private static readonly List<T> Made = new();

        public Box(T value) => Made.Add(value);

        public int Count => Made.Count;
    }

    // Two fixtures of the same shape: one warmed, one left cold to show the count sees what the warm-up would save.
    public sealed class WarmShown : IShow
    {
        public string Show() => "warm";
    }

    public static class WarmUse
    {
        public static int Run()
        {
            IShow shown = new WarmShown();
            var names = new Dictionary<Shade, string> { [Shade.Dark] = shown.Show() };
            names.TryGetValue(Shade.Light, out _);
            return new Box<Shade>(Shade.Dark).Count + Pick(names, shown).Length;
        }

        private static T Pick<T>(Dictionary<Shade, T> map, IShow fallback) => map[Shade.Dark];
    }

    public sealed class ColdShown : IShow
    {
        public string Show() => "cold";
    }

    public static class ColdUse
    {
        public static int Run()
        {
            IShow shown = new ColdShown();
            var names = new Dictionary<Shade, string> { [Shade.Dark] = shown.Show() };
            names.TryGetValue(Shade.Light, out _);
            return new Box<Shade>(Shade.Light).Count + Pick(names, shown).Length;
        }

        private static T Pick<T>(Dictionary<Shade, T> map, IShow fallback) => map[Shade.Dark];
    }

    public static class Touched
    {
        public static bool Initialised;
    }

    public sealed class WithInitialiser
    {
        // An explicit class initialiser: the runtime runs it at the first use of the type, never earlier.
        static WithInitialiser() => Touched.Initialised = true;

        public static int Value => 1;
    }

    [Fact]
    public void Warmed_code_runs_without_compiling_on_the_calling_thread()
    {
        // The interface method, the enum-keyed dictionary and its comparer, the generic method and the generic
        // class's initialiser are all compiled ahead; the cold copy shows the count would see them.
        var worker = new Thread(() =>
        {
            var warmer = new MethodWarmer();
            warmer.WarmType(typeof(WarmShown));
            warmer.WarmType(typeof(WarmUse));
        });
        worker.Start();
        worker.Join();

        Assert.Equal(0, CompiledDuring(WarmUse.Run));
        Assert.True(CompiledDuring(ColdUse.Run) > 0, "the cold fixture compiled nothing: the count does not see compilation here");
    }

    [Fact]
    public void Warming_runs_no_class_initialiser()
    {
        var warmer = new MethodWarmer();
        warmer.WarmType(typeof(WithInitialiser));

        Assert.True(warmer.Compiled > 0);
        Assert.False(Touched.Initialised);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[1,2]")]
    [InlineData("{\"intDatas\":\"not a map\"}")]
    [InlineData("{\"intDatas\":{\"Diamond\":5},\"doubleDatas\":{\"Money\":1e300}}")]
    public void The_save_code_warm_up_takes_any_text(string? text)
    {
        // It runs on a background thread over whatever is stored; the real load reports a bad save, this must not throw.
        UserInfo.WarmUpReader(text);
    }

    private static long CompiledDuring(Func<int> run)
    {
        JitInfo.GetCompiledMethodCount(currentThread: true);
        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        run();
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }
}
