using Hammerworks.Desktop.Rendering;
using Hammerworks.Engine.Core;
using Raylib_cs;

namespace Hammerworks.Desktop;

/// <summary>
/// The open window's frame loop: when to stop, one frame (input, focus, the game's step, drawing or only building,
/// pictures, presenting, the wait) and what it leaves to close. The renderer decides what each drawn frame repaints
/// and shows; this decides which frames are drawn and which must be drawn and shown whole.
/// </summary>
public sealed class WindowFrames : IDisposable
{
    private readonly GameEngine engine;
    private readonly DesktopOptions options;
    private readonly ScriptPlayer? script;
    private readonly FontAtlas fonts;
    private readonly SmoothShapes? smooth;
    private readonly RaylibRenderer renderer;
    private readonly FramePacer? pacer;
    private readonly SceneStartLog starts = new();
    private readonly WindowFocus focus = new();
    private readonly bool checksPictures;
    private int targetFps;
    private long frame;

    public WindowFrames(GameEngine engine, DesktopOptions options, ScriptPlayer? script)
    {
        this.engine = engine;
        this.options = options;
        this.script = script;
        targetFps = engine.Application.TargetFrameRate;
        pacer = options.FixedStep ? null : new FramePacer(targetFps);
        fonts = FontLoader.Load(engine.Assets.Root);
        smooth = SmoothShapes.Create();
        if (smooth == null)
            Log.Warning("Smooth shapes are not available on this GL: edges stay hard");
        renderer = new RaylibRenderer(fonts, smooth);
        checksPictures = RedrawSwitch.Apply(renderer, Environment.GetEnvironmentVariable(RedrawSwitch.Variable));
        engine.Rendering.Renderer = renderer;
        engine.Audio = RaylibAudio.Open();
    }

    /// <summary>The exit status so far: 1 once a picture asked for on the command line could not be saved.</summary>
    public int Exit { get; private set; }

    /// <summary>Whether the run is over: the window closed, a quit asked for, or the frames, seconds or script ran out.</summary>
    public bool Done(QuitSignal quit)
    {
        if (Raylib.WindowShouldClose() || quit.Requested || engine.Application.QuitRequested)
            return true;
        if (options.Frames is { } n && frame >= n)
            return true;
        if (options.Seconds is { } s && engine.Time.UnscaledTime >= s)
            return true;
        return options.Frames == null && options.Seconds == null && script != null && script.Finished && engine.Time.Time > script.EndTime + 0.5;
    }

    /// <summary>One frame, from its input to the wait before the next.</summary>
    public void Run()
    {
        if (pacer != null && engine.Application.TargetFrameRate != targetFps)
        {
            targetFps = engine.Application.TargetFrameRate;
            pacer.Rate = targetFps;
        }
        float delta = pacer?.BeginFrame() ?? HeadlessHost.FrameTime;

        var view = WindowHost.Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), engine.Screen.DesignWidth, engine.Screen.DesignHeight);
        renderer.Viewport = view;
        engine.Screen.SetSize((int)MathF.Round(view.Width), (int)MathF.Round(view.Height));
        if (script != null)
        {
            script.Feed(engine, engine.Time.Time);
            ScriptRequests.RunPreviews(engine, script);
        }
        else
        {
            WindowInput.Feed(engine, view);
        }
        bool uncovered = focus.Update(engine);

        starts.BeginFrame(engine);
        engine.Step(delta);
        frame++;

        bool last = (options.Frames is { } f && frame >= f) || (options.Seconds is { } sec && engine.Time.UnscaledTime >= sec);
        if (!options.FixedStep || WindowHost.MustDraw(engine, options, script, frame))
        {
            Draw(uncovered, last);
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

    private void Draw(bool uncovered, bool last)
    {
        bool pictures = (script != null && script.DueScreenshots.Count > 0) || (last && options.Screenshot != null);
        // A picture read from the back buffer needs the whole frame copied there, and so does a window whose pixels
        // the desktop dropped (uncovered, restored). Checked pictures are read as the repaints and their copies left
        // the back buffer, to be compared with a whole redraw.
        renderer.ForceDraw = uncovered || (!checksPictures && (options.FixedStep || pictures));
        Raylib.BeginDrawing();
        engine.Render();
        Rlgl.DrawRenderBatchActive();
        starts.EndFrame(engine);
        if (script != null)
        {
            foreach (var file in script.DueScreenshots)
            {
                if (WindowPictures.Save(file, checksPictures ? renderer : null))
                    ScriptRequests.ReportWindows(engine, file);
            }
        }
        if (last && options.Screenshot != null && !WindowPictures.Save(options.Screenshot, checksPictures ? renderer : null))
            Exit = 1;
        // Nothing new to show: the window keeps showing the last frame, with no copy and no swap.
        if (renderer.Drew)
            renderer.Present();
    }

    public void Dispose()
    {
        renderer.Dispose();
        fonts.Dispose(); // textures and shaders go before the GL context does
        smooth?.Dispose();
        Raylib.CloseWindow();
    }
}
