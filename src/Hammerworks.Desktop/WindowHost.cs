using System.Numerics;
using Hammerworks.Desktop.Rendering;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Input;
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
        if (DisplayCheck.Problem() is { } problem)
            throw new UsageException(problem);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        XErrorTrap.Install(() =>
        {
            engine.Quit();
            Log.CloseFile();
        });
        bool fixedStep = options.FixedStep;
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
        int targetFps = engine.Application.TargetFrameRate;
        var pacer = fixedStep ? null : new FramePacer(targetFps);

        var fonts = FontLoader.Load(engine.Assets.Root);
        var smooth = SmoothShapes.Create();
        if (smooth == null)
            Log.Warning("Smooth shapes are not available on this GL: edges stay hard");
        var renderer = new RaylibRenderer(fonts, smooth);
        engine.Rendering.Renderer = renderer;
        engine.Audio = RaylibAudio.Open();

        long frame = 0;
        int exit = 0;
        var starts = new SceneStartLog();
        // Unpaced frames would reach the game scene before the start-up warm-up is done; waiting for it first keeps
        // game time the same as a paced run's (as headless runs do).
        if (fixedStep)
            HeadlessHost.WaitForWarmup(quit);
        try
        {
            while (true)
            {
                if (Raylib.WindowShouldClose() || quit.Requested || engine.Application.QuitRequested)
                    break;
                if (options.Frames is { } n && frame >= n)
                    break;
                if (options.Seconds is { } s && engine.Time.UnscaledTime >= s)
                    break;
                if (options.Frames == null && options.Seconds == null && script != null && script.Finished && engine.Time.Time > script.EndTime + 0.5)
                    break;
                if (pacer != null && engine.Application.TargetFrameRate != targetFps)
                {
                    targetFps = engine.Application.TargetFrameRate;
                    pacer.Rate = targetFps;
                }
                float delta = pacer?.BeginFrame() ?? HeadlessHost.FrameTime;

                var view = Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), engine.Screen.DesignWidth, engine.Screen.DesignHeight);
                renderer.Viewport = view;
                engine.Screen.SetSize((int)MathF.Round(view.Width), (int)MathF.Round(view.Height));

                if (script != null)
                {
                    script.Feed(engine, engine.Time.Time);
                    ScriptRequests.RunPreviews(engine, script);
                }
                else
                {
                    engine.Input.Feed(Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMousePosition() - new Vector2(view.X, view.Y), Raylib.IsKeyPressed(KeyboardKey.Escape));
                    engine.Input.FeedWheel(Raylib.GetMouseWheelMove());
                    FeedKeys(engine);
                }

                bool uncovered = false;
                if (Raylib.IsWindowFocused() != focused)
                {
                    focused = !focused;
                    uncovered = focused;
                    engine.NotifyFocus(focused);
                }
                if (Raylib.IsWindowMinimized() != paused)
                {
                    paused = !paused;
                    uncovered |= !paused;
                    engine.NotifyPause(paused);
                }

                starts.BeginFrame(engine);
                engine.Step(delta);
                frame++;

                bool last = (options.Frames is { } f && frame >= f) || (options.Seconds is { } sec && engine.Time.UnscaledTime >= sec);
                if (!fixedStep || MustDraw(engine, options, script, frame))
                {
                    // A picture read from the back buffer needs the whole frame there, and so does a window whose
                    // pixels the desktop dropped (uncovered, restored).
                    renderer.ForceDraw = fixedStep || uncovered
                        || (script != null && script.DueScreenshots.Count > 0) || (last && options.Screenshot != null);
                    Raylib.BeginDrawing();
                    engine.Render();
                    Rlgl.DrawRenderBatchActive();
                    starts.EndFrame(engine);
                    if (script != null)
                    {
                        foreach (var file in script.DueScreenshots)
                        {
                            if (Screenshot(file))
                                ScriptRequests.ReportWindows(engine, file);
                        }
                    }
                    if (last && options.Screenshot != null && !Screenshot(options.Screenshot))
                        exit = 1;
                    // Nothing new drawn: the window keeps showing the last frame, with no copy and no swap.
                    if (renderer.Drew)
                        renderer.Present();
                }
                else
                {
                    // The frame is still built (what draws may lay out or fill lists), only not handed to the GL.
                    engine.Rendering.BuildFrame();
                    starts.EndFrame(engine);
                }
                // Input is read after the wait, so the next frame sees it as fresh as it can be.
                pacer?.Wait();
                Raylib.PollInputEvents();
                fonts.Refresh();
            }
        }
        finally
        {
            engine.Quit();
            renderer.Dispose();
            fonts.Dispose(); // textures and shaders go before the GL context does
            smooth?.Dispose();
            Raylib.CloseWindow();
        }
        return exit;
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

    private static void FeedKeys(GameEngine engine)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Grave))
            engine.Input.FeedKey(Key.Grave);
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            engine.Input.FeedKey(Key.Backspace);
        if (Raylib.IsKeyPressed(KeyboardKey.Three))
            engine.Input.FeedKey(Key.Digit3);
        if (Raylib.IsKeyPressed(KeyboardKey.Four))
            engine.Input.FeedKey(Key.Digit4);
        // Typed characters arrive as code points; the text fields take UTF-16.
        Span<char> pair = stackalloc char[2];
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (!System.Text.Rune.TryCreate(c, out var rune))
                continue;
            int n = rune.EncodeToUtf16(pair);
            for (int i = 0; i < n; i++)
                engine.Input.FeedText(pair[i]);
        }
        for (int i = 0; i < 12; i++)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F1 + i))
                engine.Input.FeedKey((Key)((int)Key.F1 + i));
        }
    }

    private static bool focused = true;
    private static bool paused;

    /// <summary>The largest rectangle of the design aspect centred in the window.</summary>
    public static RectF Letterbox(int windowWidth, int windowHeight, float designWidth, float designHeight)
    {
        float scale = MathF.Min(windowWidth / designWidth, windowHeight / designHeight);
        float w = MathF.Max(1f, MathF.Floor(designWidth * scale)), h = MathF.Max(1f, MathF.Floor(designHeight * scale));
        return new RectF(MathF.Floor((windowWidth - w) / 2f), MathF.Floor((windowHeight - h) / 2f), w, h);
    }

    private static bool Screenshot(string file)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var full = Path.GetFullPath(file);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            bool ok = Raylib.ExportImage(image, full);
            if (ok)
                Log.Info("Screenshot saved: " + full);
            else
                Log.Error("Screenshot not saved: " + full);
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error("Screenshot not saved: " + file + ": " + e.Message);
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
