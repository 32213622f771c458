using Hammerworks.Core.Services;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.App;

/// <summary>
/// The first scene: starts the services hub and hands over to "Title" through the loading scene.
/// The cut-scene operations are kept for the scene's buttons; the start-up flow does not use them.
/// </summary>
public sealed class IntroMain : Behaviour
{
    public const string TitleSceneName = "Title";

    public List<CutSceneNode> Cutscenes { get; } = new();

    public int CurrentSceneIndex { get; set; }

    protected override void Awake()
    {
        GOSingleton<AllPlugins>.Get();
        GotoTitle();
    }

    public void GotoTitle()
    {
        Engine.Time.TimeScale = 1f;
        GOSingleton<LoadingController>.Get()?.LoadScene(TitleSceneName);
    }

    public void OnClickSkip() => GotoTitle();

    public void SceneFastMove() => Engine.Time.TimeScale = 4f;

    public void SceneNormalMove() => Engine.Time.TimeScale = 1f;

    /// <summary>Shows or hides the current node by its own flag; the index passed in is not used.</summary>
    public bool startCutScene(int index)
    {
        _ = index;
        if (CurrentSceneIndex < 0 || CurrentSceneIndex >= Cutscenes.Count)
        {
            return false;
        }

        var node = Cutscenes[CurrentSceneIndex];
        if (node == null || node.IsDestroyed)
        {
            return false;
        }

        node.Node.SetActive(node.On);
        return true;
    }
}
