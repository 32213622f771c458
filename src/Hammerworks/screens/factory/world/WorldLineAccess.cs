using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Factory.World;

/// <summary>The factory mode's world map as the world screens and their commands use it.</summary>
public static class WorldLineAccess
{
    public static WorldLine? GetWorldLine(this GameModeMain? mode) => mode?.worldLine as WorldLine;
}
