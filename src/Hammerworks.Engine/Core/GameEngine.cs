using Hammerworks.Engine.Assets;
using Hammerworks.Engine.Audio;
using Hammerworks.Engine.Input;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Storage;
using Hammerworks.Engine.Tasks;
using Hammerworks.Engine.Tweening;

namespace Hammerworks.Engine.Core;

/// <summary>
/// One running game: time, input, scenes, behaviours, delayed calls, tasks, tweens, drawing,
/// audio and preferences, advanced one frame at a time by <see cref="Step"/>.
/// The most recently created engine is <see cref="Current"/>; nodes made without an engine join it.
/// </summary>
public sealed class GameEngine
{
    private readonly List<IFrameSystem>[] systems = [new(), new(), new()];
    private float fixedAccumulator;
    private bool quitDone;
    private double prefsRetryAt;

    /// <summary>Seconds between tries of a preference write the disk refused.</summary>
    public const double PrefsRetrySeconds = 2.0;

    public GameEngine(string? dataDir = null, string? assetsRoot = null)
    {
        Current = this;
        Time = new GameTime();
        Input = new InputState();
        Screen = new ScreenInfo();
        Application = new ApplicationInfo { DataPath = dataDir ?? "." };
        Behaviours = new BehaviourRegistry();
        Invokes = new DelayedCallQueue(Time);
        Sprites = new SpriteRegistry();
        Rendering = new RenderPipeline(Sprites);
        Assets = new AssetStore(this, assetsRoot);
        Prefs = dataDir == null ? new PreferenceStore() : new PreferenceStore(dataDir);
        Tasks = new MainThreadContext(this);
        Tweens = new TweenManager(Time);
        Audio = new NullAudio();
        Scenes = new SceneManager(this);
    }

    public static GameEngine? Current { get; private set; }

    public GameTime Time { get; }
    public InputState Input { get; }
    public ScreenInfo Screen { get; }
    public ApplicationInfo Application { get; }
    public SceneManager Scenes { get; }
    public BehaviourRegistry Behaviours { get; }
    public DelayedCallQueue Invokes { get; }
    public MainThreadContext Tasks { get; }
    public TweenManager Tweens { get; }
    public SpriteRegistry Sprites { get; }
    public RenderPipeline Rendering { get; }
    public AssetStore Assets { get; }
    public PreferenceStore Prefs { get; set; }
    public IAudio Audio { get; set; }

    public void AddSystem(FramePhase phase, IFrameSystem system) => systems[(int)phase].Add(system);
    public void RemoveSystem(FramePhase phase, IFrameSystem system) => systems[(int)phase].Remove(system);

    /// <summary>
    /// One frame of <paramref name="unscaledDelta"/> wall seconds, in this order:
    /// 1. a pending scene load runs; 2. input is sampled; 3. fixed steps (physics systems) run as
    /// often as the scaled time asks; 4. behaviours start and update; 5. awaited task continuations
    /// run, then due delayed calls; 6. tweens advance and fire completions; 7. animation systems;
    /// 8. late updates; 9. post-late systems; 10. audio streams are fed and changed preferences handed to
    /// their writer (the file is written off the main thread).
    /// Drawing is separate (<see cref="Render"/>) so a headless run may skip it.
    /// </summary>
    public void Step(float unscaledDelta)
    {
        Current = this;
        // Work started during the frame captures the frame context and resumes in a later pump.
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Tasks.Context);
        try
        {
            StepFrame(unscaledDelta);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    private void StepFrame(float unscaledDelta)
    {
        Scenes.ProcessPending();
        Time.Advance(unscaledDelta);
        Input.Sample();

        var physics = systems[(int)FramePhase.Physics];
        if (physics.Count > 0 && Time.FixedDeltaTime > 0f)
        {
            fixedAccumulator += Time.DeltaTime;
            int guard = 0;
            while (fixedAccumulator >= Time.FixedDeltaTime && guard++ < 8)
            {
                fixedAccumulator -= Time.FixedDeltaTime;
                RunSystems(physics, Time.FixedDeltaTime);
            }
            if (guard >= 8)
                fixedAccumulator = 0f; // a long stall drops time instead of spiralling
        }

        Behaviours.RunUpdate();
        Tasks.Pump();
        Invokes.Run();
        Tweens.Update();
        RunSystems(systems[(int)FramePhase.Animation], Time.DeltaTime);
        Behaviours.RunLateUpdate();
        RunSystems(systems[(int)FramePhase.PostLateUpdate], Time.DeltaTime);
        Audio.Update();
        // Changed preferences go to the disk off the main thread; a disk that refused the write is
        // retried every few seconds, not every frame.
        if (Prefs.Poll())
            prefsRetryAt = Time.UnscaledTime + PrefsRetrySeconds;
        if (Prefs.HasUnsavedChanges && Time.UnscaledTime >= prefsRetryAt)
            Prefs.BeginSave();
    }

    private static void RunSystems(List<IFrameSystem> list, float dt)
    {
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Advance(dt);
            }
            catch (Exception e)
            {
                Log.Exception(e, list[i].GetType().Name);
            }
        }
    }

    /// <summary>Steps <paramref name="frames"/> frames of <paramref name="deltaTime"/> each, drawing each one (headless tests and tools).</summary>
    public void RunFrames(int frames, float deltaTime = 1f / 60f, bool render = true)
    {
        for (int i = 0; i < frames && !Application.QuitRequested; i++)
        {
            Step(deltaTime);
            if (render)
                Render();
        }
    }

    /// <summary>Builds the frame's draw list from the cameras and screen passes and hands it to the renderer.</summary>
    public void Render() => Rendering.RenderFrame();

    public void NotifyPause(bool paused) => Behaviours.Broadcast(b => b.CallOnApplicationPause(paused));
    public void NotifyFocus(bool focused) => Behaviours.Broadcast(b => b.CallOnApplicationFocus(focused));

    /// <summary>The quit path: every behaviour's OnApplicationQuit, then preferences are saved (waiting for the disk). Runs once.</summary>
    public void Quit()
    {
        if (quitDone)
            return;
        quitDone = true;
        Application.IsQuitting = true;
        Behaviours.Broadcast(static b => b.CallOnApplicationQuit());
        Prefs.Save();
        Audio.Dispose();
    }
}
