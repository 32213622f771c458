/*
 * Checks SceneLoader on two bare scenes, A and B, with a loading scene made here from a single
 * LoadingMain. The constructor obtains the loader and makes A active, so every test starts from
 * there. A request takes effect over the following frames, which is why each test steps the engine
 * before it looks at the active scene.
 */
using Hammerworks.Core.App;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Tests.Core.App;

public sealed class SceneLoaderTests
{
    private const float Frame = 1f / 60f;

    private readonly GameEngine engine = new();
    private readonly SceneLoader loader;

    public SceneLoaderTests()
    {
        foreach (var name in new[] { "A", "B" })
        {
            engine.Scenes.Register(name, _ => new Node(name + "Root"));
        }

        // A loading scene of its own, so the loading controller stays out of these cases.
        engine.Scenes.Register(SceneLoader.loadingSceneName, _ => new Node("LoadingMain").AddComponent<LoadingMain>());
        loader = GOSingleton<SceneLoader>.Get()!;
        engine.Scenes.LoadScene("A");
        engine.Step(Frame);
    }

    private void Steps(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            engine.Step(Frame);
        }
    }

    [Fact]
    public void Empty_and_current_scene_names_are_ignored()
    {
        loader.LoadScene(string.Empty, false, SceneLoadMode.Single);
        loader.LoadScene("A", false, SceneLoadMode.Single);
        Steps(2);

        Assert.Equal("A", engine.Scenes.ActiveScene.Name);
        Assert.Equal(string.Empty, loader.BeforeScene);
    }

    [Fact]
    public void A_load_through_the_loading_scene_arrives_at_the_target_and_logs_each_change()
    {
        var lines = new List<string>();
        void Listen(LogLevel level, string line) => lines.Add(line);
        Log.MessageLogged += Listen;
        try
        {
            loader.SetUseLoadingScene(true);
            loader.LoadScene("B", false, SceneLoadMode.Single);
            // Enough frames for both changes: A to Loading, then Loading to B.
            Steps(4);
        }
        finally
        {
            Log.MessageLogged -= Listen;
        }

        Assert.Equal("B", engine.Scenes.ActiveScene.Name);
        // The scene before is the one the request was made from, not the loading scene passed on
        // the way.
        Assert.Equal("A", loader.BeforeScene);
        Assert.Contains("SceneChanged: A , Loading", lines);
        Assert.Contains("SceneChanged: Loading , B", lines);
    }

    [Fact]
    public void Without_a_request_the_loading_scene_loads_nothing()
    {
        // Goes to the engine directly, past the loader, so the loading scene comes up with no
        // target set. Progress then reads as complete, not as zero.
        engine.Scenes.LoadScene(SceneLoader.loadingSceneName);
        Steps(3);

        Assert.Equal(SceneLoader.loadingSceneName, engine.Scenes.ActiveScene.Name);
        Assert.Equal(100f, loader.GetProgress());
    }
}
