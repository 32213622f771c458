using System.Diagnostics;
using System.Globalization;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Simulation.Mode;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Desktop;

/// <summary>Measures the headless game loop: frames per second and bytes allocated per frame once it has settled.</summary>
public static class Bench
{
    private const int WarmupFrames = 600;
    private const int MeasuredFrames = 6000;

    public static int Run(GameEngine engine)
    {
        engine.Rendering.Renderer = new NullRenderer();
        engine.Screen.SetSize((int)engine.Screen.DesignWidth, (int)engine.Screen.DesignHeight);
        for (int i = 0; i < WarmupFrames; i++)
            Frame(engine);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < MeasuredFrames; i++)
            Frame(engine);
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        double fps = MeasuredFrames / watch.Elapsed.TotalSeconds;
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine("scene: " + engine.Scenes.ActiveScene.Name);
        Console.WriteLine("frames: " + MeasuredFrames.ToString(inv));
        Console.WriteLine("fps: " + fps.ToString("F0", inv));
        Console.WriteLine("bytes allocated per frame: " + ((double)allocated / MeasuredFrames).ToString("F1", inv));
        engine.Quit();

        Console.WriteLine();
        Console.WriteLine("currency text: " + CurrencyConverterBench.Run());
        Console.WriteLine("tables: " + TableLoadBench.Run());
        UserInfoBenchmark.Run(Console.WriteLine);
        Console.WriteLine();
        Console.WriteLine(Isolated(e => GameModeBench.Run(e).ToString()));
        return 0;
    }

    /// <summary>Runs a measurement in a fresh engine over a throw-away data folder, so the player's own save is never touched.</summary>
    private static string Isolated(Func<GameEngine, string> measure)
    {
        string folder = Directory.CreateTempSubdirectory("hammerworks-bench-").FullName;
        try
        {
            var engine = new GameEngine(folder, Path.Combine(AppContext.BaseDirectory, "assets"));
            engine.Rendering.Renderer = new NullRenderer();
            string result = measure(engine);
            engine.Quit();
            return result;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Frame(GameEngine engine)
    {
        engine.Step(HeadlessHost.FrameTime);
        engine.Render();
    }
}
