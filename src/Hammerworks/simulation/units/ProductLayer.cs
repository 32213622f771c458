using Hammerworks.Core.Util;
using Hammerworks.Engine.Physics;

namespace Hammerworks.Simulation.Units;

/// <summary>The physics layer products ride on, named once for every hitter and catcher.</summary>
public static class ProductLayer
{
    public static readonly int Index = PhysicsLayers.Add(GlobalConstants.LayerRawMaterial);
}
