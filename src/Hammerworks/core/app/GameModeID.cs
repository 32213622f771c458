namespace Hammerworks.Core.App;

/// <summary>The game modes; only <see cref="Normal"/>, the factory, exists.</summary>
public enum GameModeID
{
    Normal = 0,
    Max = 1,
}
