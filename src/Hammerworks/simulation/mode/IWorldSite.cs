using Hammerworks.Engine.Scene;

namespace Hammerworks.Simulation.Mode;

/// <summary>A site of the world map as the commands and the site cards see it: the world it stands for, and its node.</summary>
public interface IWorldSite
{
    /// <summary>The world factory of the site (its sell-off count), a special site's id, or -1 while unbound.</summary>
    int ID { get; }

    Node Node { get; }

    bool IsDestroyed { get; }
}
