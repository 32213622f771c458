namespace Hammerworks;

/// <summary>Identity of the game, used in log headers and save metadata.</summary>
public static class GameInfo
{
    public const string Name = "Hammerworks";
}
