using System.Numerics;

namespace Hammerworks.Simulation.Units;

/// <summary>A ranged machine: its hit window launches a projectile instead of opening its hit colliders.</summary>
public class MachineRange : Machine
{
    public List<MachineProjectile> projectiles = new();
    public List<Hammerworks.Engine.Scene.Node> projectileStarts = new();
    public Vector3 ProjectTileOffset;

    public override void HitOn() => modeMsgController?.CreateMachineProjectile(this);
}
