using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.App;

/// <summary>
/// Every scene change passes through here: the target is remembered, "Loading" replaces all
/// scenes, and after 1 s of game time the target loads asynchronously while the gauge fills.
/// </summary>
public sealed class LoadingController : Behaviour
{
    public const string LoadingSceneName = "Loading";
    public const string ProgressTag = "LoadingProgress1";

    /// <summary>Game seconds "Loading" is shown before the target starts loading.</summary>
    public const float WaitSeconds = 1f;

    private enum Phase : short
    {
        Idle = 0,
        Waiting = 1,
        Loading = 2,
    }

    private string next = string.Empty;
    private LoadingGauge? progress;
    private Phase phase;
    private double waitStart;
    private long loadedFrame;
    private bool waitStarted;
    private SceneLoadOperation? operation;

    public string Next => next;

    /// <summary>Whether the target scene is being loaded (the wait is over).</summary>
    public bool IsLoadingTarget => phase == Phase.Loading;

    protected override void Awake() => Engine.Scenes.SceneLoaded += OnSceneLoaded;

    protected override void OnDestroy() => Engine.Scenes.SceneLoaded -= OnSceneLoaded;

    public void LoadScene(string sceneName)
    {
        next = sceneName;
        Engine.Scenes.LoadScene(LoadingSceneName);
    }

    private void OnSceneLoaded(GameScene scene)
    {
        if (scene.Name != LoadingSceneName)
        {
            return;
        }

        if (progress == null || progress.IsDestroyed)
        {
            progress = Engine.Scenes.FindWithTag(ProgressTag)?.GetComponent<LoadingGauge>();
            if (progress == null)
            {
                Log.Info("can't find progress");
            }
        }

        if (progress != null)
        {
            progress.FillAmount = 0f;
        }

        operation = null;
        loadedFrame = Engine.Time.FrameCount;
        waitStarted = false;
        phase = Phase.Waiting;
    }

    protected override void Update()
    {
        switch (phase)
        {
            case Phase.Waiting:
                // The wait counts from the frame after the scene's first one, when that frame is on screen: the first
                // frame can be long (fonts for new texts) and its time must not shorten the wait.
                if (!waitStarted)
                {
                    if (Engine.Time.FrameCount <= loadedFrame)
                    {
                        return;
                    }

                    waitStarted = true;
                    waitStart = Engine.Time.Time;
                }

                if (Engine.Time.Time - waitStart + 1e-6 < WaitSeconds)
                {
                    return;
                }

                phase = Phase.Loading;
                // The young garbage of the start-up (tables, the warm-up, the screen before) is collected here, where a
                // pause is one loading frame, instead of during the target's set-up, which would otherwise meet a
                // nearly full young generation.
                GC.Collect(1, GCCollectionMode.Forced, blocking: true);
                operation = Engine.Scenes.LoadSceneAsync(next);
                if (operation == null)
                {
                    phase = Phase.Idle;
                    return;
                }

                operation.AllowSceneActivation = true;
                break;

            case Phase.Loading:
                if (operation == null)
                {
                    phase = Phase.Idle;
                    return;
                }

                if (progress != null && !progress.IsDestroyed)
                {
                    progress.FillAmount = operation.Progress;
                }

                if (operation.IsDone)
                {
                    operation = null;
                    phase = Phase.Idle;
                    Engine.Assets.ReleaseUnused();
                }

                break;
        }
    }
}
