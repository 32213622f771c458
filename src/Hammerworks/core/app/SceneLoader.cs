using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.App;

/// <summary>
/// A second scene loader that can route through "Loading". The start-up flow uses
/// <see cref="LoadingController"/>; this one only acts when someone calls <see cref="LoadScene"/>.
/// </summary>
public sealed class SceneLoader : Behaviour
{
    public const string loadingSceneName = "Loading";

    private string nextScene = string.Empty;
    private string beforeScene = string.Empty;
    private bool asyncload;
    private SceneLoadMode loadMode = SceneLoadMode.Single;
    private SceneLoadOperation? asyncOperation;
    private bool useLoadingScene;

    public string NextScene => nextScene;

    public string BeforeScene => beforeScene;

    protected override void Awake()
    {
        Engine.Scenes.SceneLoaded += OnSceneLoaded;
        Engine.Scenes.SceneUnloaded += OnSceneUnloaded;
        Engine.Scenes.ActiveSceneChanged += OnActiveSceneChanged;
    }

    protected override void OnDestroy()
    {
        Engine.Scenes.SceneLoaded -= OnSceneLoaded;
        Engine.Scenes.SceneUnloaded -= OnSceneUnloaded;
        Engine.Scenes.ActiveSceneChanged -= OnActiveSceneChanged;
        asyncOperation = null;
    }

    public void SetUseLoadingScene(bool use) => useLoadingScene = use;

    public void LoadScene(string sceneName, bool async, SceneLoadMode mode)
    {
        string active = Engine.Scenes.ActiveScene.Name;
        if (string.IsNullOrEmpty(sceneName) || sceneName == active || active == loadingSceneName)
        {
            return;
        }

        beforeScene = active;
        nextScene = sceneName;
        asyncload = async;
        loadMode = mode;
        Engine.Scenes.LoadScene(useLoadingScene ? loadingSceneName : nextScene);
    }

    public void LoadingSceneJobFinish()
    {
        if (useLoadingScene && Engine.Scenes.ActiveScene.Name != loadingSceneName)
        {
            return;
        }

        GotoScene(nextScene, asyncload, loadMode);
        UnloadScene(loadingSceneName);
    }

    public void GotoScene(string sceneName, bool async, SceneLoadMode mode)
    {
        if (string.IsNullOrEmpty(sceneName))
        {
            return;
        }

        Log.Info(sceneName);
        if (mode == SceneLoadMode.Additive)
        {
            // Our scenes always replace one another; an additive request is refused rather than
            // quietly turned into a replacing load.
            Log.Warning("additive scene loads are not supported: " + sceneName);
            return;
        }

        if (async)
        {
            asyncOperation = Engine.Scenes.LoadSceneAsync(sceneName);
        }
        else
        {
            Engine.Scenes.LoadScene(sceneName);
        }
    }

    /// <summary>
    /// The loading scene goes away with the replacing load that follows it, so there is nothing
    /// further to unload here.
    /// </summary>
    public void UnloadScene(string sceneName)
    {
        _ = sceneName;
    }

    /// <summary>The running load's progress, or 100 when none runs.</summary>
    public float GetProgress() => asyncOperation?.Progress ?? 100f;

    protected override void Update()
    {
        if (asyncOperation == null)
        {
            return;
        }

        Log.Info(asyncOperation.Progress.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (asyncOperation.IsDone)
        {
            asyncOperation = null;
        }
    }

    private static void OnSceneLoaded(GameScene scene)
    {
    }

    private static void OnSceneUnloaded(GameScene scene)
    {
    }

    private static void OnActiveSceneChanged(GameScene oldScene, GameScene newScene) =>
        Log.Info("SceneChanged: " + oldScene.Name + " , " + newScene.Name);
}
