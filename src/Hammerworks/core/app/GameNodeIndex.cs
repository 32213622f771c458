namespace Hammerworks.Core.App;

/// <summary>The game mode's top node (Ingame) and the four hierarchy roots under it.</summary>
public enum GameNodeIndex : short
{
    Invalid = -1,
    Ingame = 0,
    Objects = 1,
    Effects = 2,
    OutGame = 3,
    OutGameEffects = 4,
    Max = 5,
}
