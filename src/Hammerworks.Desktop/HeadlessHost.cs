using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Desktop;

/// <summary>
/// Runs the game without a window: fixed frames of 1/60 s, as fast as they go, then the quit path. Frames that run
/// unpaced reach the game scene within a fraction of a second, before the start-up warm-up (which a window's intro,
/// loading and title screens cover) is done, so the first frame waits for it: game time is the same either way.
/// </summary>
public static class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    /// <summary>The longest the first frame waits for the start-up warm-up.</summary>
    public static readonly TimeSpan WarmupLimit = TimeSpan.FromSeconds(10);

    public static int Run(GameEngine engine, DesktopOptions options, ScriptPlayer? script, QuitSignal quit)
    {
        engine.Rendering.Renderer = new NullRenderer();
        engine.Screen.SetSize((int)engine.Screen.DesignWidth, (int)engine.Screen.DesignHeight);
        long? frames = options.Frames is { } f ? f : options.Seconds is { } s ? (long)Math.Ceiling(s / FrameTime - 1e-3) : null;
        bool warned = false;
        long frame = 0;
        var starts = new SceneStartLog();
        WaitForWarmup(quit);
        while (!quit.Requested && !engine.Application.QuitRequested)
        {
            if (frames != null && frame >= frames)
                break;
            if (frames == null && script != null && script.Finished && engine.Time.Time > script.EndTime + 0.5)
                break;
            if (script != null)
            {
                script.Feed(engine, engine.Time.Time);
                ScriptRequests.RunPreviews(engine, script);
                if (script.DueScreenshots.Count > 0 && !warned)
                {
                    Log.Warning("Script screenshots need the window; skipped in headless runs");
                    warned = true;
                }
            }
            starts.BeginFrame(engine);
            engine.Step(FrameTime);
            engine.Render();
            starts.EndFrame(engine);
            frame++;
        }
        engine.Quit();
        Log.Info("Headless run ended after " + frame + " frames");
        return 0;
    }

    /// <summary>Waits for the start-up warm-up, at most <see cref="WarmupLimit"/>, or until a quit is asked for.</summary>
    internal static void WaitForWarmup(QuitSignal? quit)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!Hammerworks.Core.App.StartUpWarmup.WaitForEnd(TimeSpan.FromMilliseconds(50)))
        {
            if ((quit != null && quit.Requested) || watch.Elapsed >= WarmupLimit)
                return;
        }
    }
}
