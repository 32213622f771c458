using Hammerworks.Desktop.Rendering;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Raylib_cs;

namespace Hammerworks.Desktop;

/// <summary>
/// The desktop window: portrait 540 x 960 by default, resizable; the game view keeps the design
/// aspect and is letterboxed inside the window. Closing the window runs the quit path. With
/// --fixed-step each frame is 1/60 s of game time, unpaced, and only the frames a picture needs are drawn.
/// </summary>
public static class WindowHost
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public static int Run(GameEngine engine, DesktopOptions options, ScriptPlayer? script, QuitSignal quit)
    {
        Open(engine, options.FixedStep);
        using var frames = new WindowFrames(engine, options, script);
        // Unpaced frames would reach the game scene before the start-up warm-up is done; waiting for it first keeps
        // game time the same as a paced run's (as headless runs do).
        if (options.FixedStep)
            HeadlessHost.WaitForWarmup(quit);
        try
        {
            while (!frames.Done(quit))
                frames.Run();
        }
        finally
        {
            engine.Quit();
        }
        return frames.Exit;
    }

    /// <summary>Opens the window, or throws <see cref="UsageException"/> with one line when there is no display to open it on.</summary>
    private static void Open(GameEngine engine, bool fixedStep)
    {
        if (DisplayCheck.Problem() is { } problem)
            throw new UsageException(problem);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        XErrorTrap.Install(() =>
        {
            engine.Quit();
            Log.CloseFile();
        });
        // Unpaced fixed steps must not wait for the display between frames.
        Raylib.SetConfigFlags(fixedStep ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Hammerworks");
        DisplayCheck.Release();
        if (!Raylib.IsWindowReady())
            throw new UsageException("cannot open a window (is a display available? try --headless)");
        Raylib.SetWindowMinSize(180, 320);
        WindowIcon.Apply();
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not a way out
        // Frames are paced here, not by Raylib's cap, which spins through the end of every wait.
        Raylib.SetTargetFPS(0);
    }

    /// <summary>Game seconds drawn before each picture in a fixed-step run, so what animates into it has been drawn as a player saw it.</summary>
    public const float DrawnBeforePicture = 1f;

    /// <summary>Whether a fixed-step frame is drawn: it takes a picture, or one is due within <see cref="DrawnBeforePicture"/>.</summary>
    public static bool MustDraw(GameEngine engine, DesktopOptions options, ScriptPlayer? script, long frame)
    {
        if (script != null && (script.DueScreenshots.Count > 0 || script.NextScreenshotAt is { } at && at - engine.Time.Time <= DrawnBeforePicture))
            return true;
        if (options.Screenshot == null)
            return false;
        if (options.Frames is { } n)
            return frame >= n - (long)MathF.Round(DrawnBeforePicture / HeadlessHost.FrameTime);
        return options.Seconds is { } s && engine.Time.UnscaledTime >= s - DrawnBeforePicture;
    }

    /// <summary>The largest rectangle of the design aspect centred in the window.</summary>
    public static RectF Letterbox(int windowWidth, int windowHeight, float designWidth, float designHeight)
    {
        float scale = MathF.Min(windowWidth / designWidth, windowHeight / designHeight);
        float w = MathF.Max(1f, MathF.Floor(designWidth * scale)), h = MathF.Max(1f, MathF.Floor(designHeight * scale));
        return new RectF(MathF.Floor((windowWidth - w) / 2f), MathF.Floor((windowHeight - h) / 2f), w, h);
    }
}
