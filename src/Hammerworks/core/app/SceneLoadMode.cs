namespace Hammerworks.Core.App;

/// <summary>How <see cref="SceneLoader"/> asks for a scene.</summary>
public enum SceneLoadMode : short
{
    Invalid = -1,
    Single = 0,
    Additive = 1,
    Max = 2,
}
