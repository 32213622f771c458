/*
 * Fetches a projectile from the resource allocator by the template named on Manager and launches
 * it from the throwing manager, along the direction the sender worked out. The direction is passed
 * on as given, neither normalised nor checked.
 */
using System.Numerics;
using Hammerworks.Core.Commands;
using Hammerworks.Engine.Core;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>A manager's heal throw toward its target machine (a unit direction, or zero when they meet).</summary>
public readonly record struct CreateManagerProjectileMsg(Manager AtkManager, Vector2 Direction) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var resources = controller?.GetResourceAllocator();
        if (resources == null || AtkManager == null || controller!.GetTable() == null)
        {
            return false;
        }

        // The type test fails for null and for an object of another type alike, so both end in the
        // logged refusal.
        if (resources.Get(Manager.ProjectileTemplate) is not ManagerProjectile projectile)
        {
            Log.Error("no manager projectile " + Manager.ProjectileTemplate);
            return false;
        }

        projectile.StartToTarget(AtkManager, Direction, Manager.HitVFX);
        return true;
    }
}
