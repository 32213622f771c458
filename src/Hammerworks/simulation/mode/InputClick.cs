using System.Numerics;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Simulation.Mode;

/// <summary>The tap hit test: every collider overlapping a circle around the tap point, at most 32.</summary>
public class InputClick
{
    public const int MaxHits = 32;

    private readonly Collider2D?[] hitted = new Collider2D?[MaxHits];

    /// <summary>Fills the hit array (clearing what a previous tap left) and answers the number of hits.</summary>
    public int OnClick(PhysicsWorld2D? world, Vector3 position, float radius)
    {
        Clear();
        if (world == null)
        {
            return 0;
        }

        return world.OverlapCircle(new Vector2(position.X, position.Y), radius, hitted, PhysicsLayers.AllLayers);
    }

    public IReadOnlyList<Collider2D?> GetHitted() => hitted;

    public void Clear() => Array.Clear(hitted);
}
