using System.Diagnostics;
using System.Globalization;
using Hammerworks.Engine.Core;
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
        return 0;
    }

    private static void Frame(GameEngine engine)
    {
        engine.Step(HeadlessHost.FrameTime);
        engine.Render();
    }
}
