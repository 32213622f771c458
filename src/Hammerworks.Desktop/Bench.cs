using System.Diagnostics;
using System.Globalization;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Desktop.Rendering;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Desktop;

/// <summary>Measures the headless game loop: frames per second and bytes allocated per frame once it has settled.</summary>
public static class Bench
{
    private const int WarmupFrames = 600;
    private const int MeasuredFrames = 6000;

    public static int Run(GameEngine engine)
    {
        // The start-up warm-up's threads would share the machine with the measured frames.
        HeadlessHost.WaitForWarmup(null);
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
        Console.WriteLine();
        Console.WriteLine(Isolated(e => "with the draw list of the four line screens and every HUD\n" + GameModeBench.Run(e, warmupFrames: 9000, render: true)));
        return 0;
    }

    /// <summary>Seconds the windowed benchmark draws the scene for, after a warm-up.</summary>
    public const float WindowSeconds = 6f;
    public const float WindowWarmupSeconds = 2f;

    /// <summary>Seconds the windowed benchmark then runs at the usual 60 frames a second to take the process's CPU time.</summary>
    public const float CappedSeconds = 6f;

    /// <summary>
    /// In the window: the game scene with the four full lines and every HUD, drawn as fast as the machine goes (no
    /// frame-rate cap, no vsync) for a few seconds; the median and 99th-percentile frame time, the GL's draw calls,
    /// vertices and repainted share of the view per frame, what presenting costs; then the same scene at 60 frames a second, with the CPU
    /// time the whole process (the GL's own threads included) takes of one core.
    /// </summary>
    public static int RunWindowed()
    {
        if (DisplayCheck.Problem() is { } problem)
            throw new UsageException(problem);
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib_cs.Raylib.InitWindow(WindowHost.DefaultWidth, WindowHost.DefaultHeight, "Hammerworks bench");
        DisplayCheck.Release();
        if (!Raylib_cs.Raylib.IsWindowReady())
            throw new UsageException("cannot open a window (is a display available? try --headless)");
        Raylib_cs.Raylib.SetTargetFPS(0);
        string folder = Directory.CreateTempSubdirectory("hammerworks-bench-").FullName;
        var engine = new GameEngine(folder, Path.Combine(AppContext.BaseDirectory, "assets"));
        var fonts = FontLoader.Load(engine.Assets.Root);
        var smooth = SmoothShapes.Create();
        var renderer = new RaylibRenderer(fonts, smooth);
        RedrawSwitch.Apply(renderer, Environment.GetEnvironmentVariable(RedrawSwitch.Variable));
        engine.Rendering.Renderer = renderer;
        try
        {
            var view = WindowHost.Letterbox(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight(), engine.Screen.DesignWidth, engine.Screen.DesignHeight);
            renderer.Viewport = view;
            engine.Screen.SetSize((int)MathF.Round(view.Width), (int)MathF.Round(view.Height));
            GameModeBench.Prepare(engine, out _);
            HeadlessHost.WaitForWarmup(null);
            var times = new List<double>(4096);
            long drawCalls = 0, vertices = 0;
            double painted = 0;
            var present = new PresentCost();
            renderer.TimesCopy = true;
            var total = Stopwatch.StartNew();
            var frame = new Stopwatch();
            while (total.Elapsed.TotalSeconds < WindowWarmupSeconds + WindowSeconds && !Raylib_cs.Raylib.WindowShouldClose())
            {
                frame.Restart();
                bool measured = total.Elapsed.TotalSeconds >= WindowWarmupSeconds;
                WindowFrame(engine, fonts, renderer, null, measured ? present : null);
                if (measured)
                {
                    times.Add(frame.Elapsed.TotalMilliseconds);
                    var stats = renderer.LastFrame;
                    drawCalls += stats.DrawCalls;
                    vertices += stats.Vertices;
                    painted += stats.ViewPixels > 0 ? (double)stats.PaintedPixels / stats.ViewPixels : 0;
                }
            }

            times.Sort();
            var inv = CultureInfo.InvariantCulture;
            Console.WriteLine("window: the game scene, four full lines and every HUD, no frame cap");
            Console.WriteLine("frames: " + times.Count.ToString(inv));
            if (times.Count > 0)
            {
                Console.WriteLine("median frame ms: " + times[times.Count / 2].ToString("F2", inv));
                Console.WriteLine("99th percentile frame ms: " + times[Math.Min(times.Count - 1, (int)(times.Count * 0.99))].ToString("F2", inv));
                Console.WriteLine("draw calls per frame: " + ((double)drawCalls / times.Count).ToString("F0", inv));
                Console.WriteLine("vertices per frame: " + ((double)vertices / times.Count).ToString("F0", inv));
                Console.WriteLine("view repainted per frame: " + (100.0 * painted / times.Count).ToString("F0", inv) + "%");
                Console.WriteLine(present.Report(times.Count));
            }

            // Paced as in play (the window's own pacer sleeps between frames); the process's CPU time counts every
            // thread, the GL's too.
            renderer.TimesCopy = false;
            var pacer = new FramePacer(60);
            var process = Process.GetCurrentProcess();
            process.Refresh();
            var cpuBefore = process.TotalProcessorTime;
            var wall = Stopwatch.StartNew();
            int capped = 0, presented = 0;
            while (wall.Elapsed.TotalSeconds < CappedSeconds && !Raylib_cs.Raylib.WindowShouldClose())
            {
                WindowFrame(engine, fonts, renderer, pacer, null);
                capped++;
                if (renderer.Drew)
                    presented++;
            }
            process.Refresh();
            double share = (process.TotalProcessorTime - cpuBefore).TotalSeconds / wall.Elapsed.TotalSeconds;
            Console.WriteLine("at 60 fps: " + (capped / wall.Elapsed.TotalSeconds).ToString("F1", inv) + " fps, CPU " + (100.0 * share).ToString("F0", inv)
                + "% of one core, " + (100.0 * presented / Math.Max(1, capped)).ToString("F0", inv) + "% of frames presented");
        }
        finally
        {
            engine.Quit();
            renderer.Dispose();
            fonts.Dispose();
            smooth?.Dispose();
            Raylib_cs.Raylib.CloseWindow();
            Directory.Delete(folder, recursive: true);
        }

        return 0;
    }

    /// <summary>One frame as the window runs it: a changed frame is presented, then the pacer (if any) waits, then input is read.</summary>
    private static void WindowFrame(GameEngine engine, FontAtlas fonts, RaylibRenderer renderer, FramePacer? pacer, PresentCost? cost)
    {
        pacer?.BeginFrame();
        engine.Step(HeadlessHost.FrameTime);
        Raylib_cs.Raylib.BeginDrawing();
        engine.Render();
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (renderer.Drew)
        {
            double shown = cost != null ? renderer.ShownShare : 0;
            cost?.BeginSwap();
            renderer.Present();
            cost?.EndSwap(renderer.CopySeconds, shown);
        }
        pacer?.Wait();
        Raylib_cs.Raylib.PollInputEvents();
        fonts.Refresh();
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
