using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.App;

/// <summary>The loading scene's root: tells the alternative scene loader that "Loading" is up.</summary>
public sealed class LoadingMain : Behaviour
{
    protected override void Start() => GOSingleton<SceneLoader>.Get()?.LoadingSceneJobFinish();
}
