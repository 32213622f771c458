/*
 * Launches the projectile named in the machine's table row. Execute fetches it from the resource
 * allocator, hands it the machine, places it under a scene root and starts its flight from the
 * machine's position. A missing controller, machine, row or projectile ends it with false before
 * anything is launched.
 */
using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>A ranged machine throws its projectile in an arc toward the belt's origin.</summary>
public readonly record struct CreateMachineProjectileMsg(MachineRange Machine) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller == null)
        {
            return false;
        }

        if (Machine == null)
        {
            Log.Info("11");
            return false;
        }

        var resources = controller.GetResourceAllocator();
        var row = (controller.GetTable()?.GetTable(TableIndex.Machine) as MachineTable)?.GetData(Machine.MachineID);
        if (resources == null || row == null)
        {
            return false;
        }

        if (resources.Get(row.Projectile) is not MachineProjectile projectile)
        {
            Log.Error("no machine projectile " + row.Projectile);
            return false;
        }

        projectile.SetData(Machine);
        // Effects is the preferred parent and Objects the fallback; with neither, the projectile
        // keeps its present parent and still flies.
        var root = resources.GetRoot(GameNodeIndex.Effects) ?? resources.GetRoot(GameNodeIndex.Objects);
        if (root != null)
        {
            projectile.Node.SetParent(root, false);
        }

        float force = projectile.GetForce();
        // The second force component is twice the first, so a force of 3 gives (3, 6).
        projectile.StartToTarget(Machine.Node.Position, Vector3.Zero, new Vector2(force, 2f * force), row.HitVFX);
        return true;
    }
}
