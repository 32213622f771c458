/*
 * Checks how a machine's projectile deals damage, shows effects and returns to its pool, on a
 * simulated factory line. Parked hangs a motionless shot in the air with an owner machine, and
 * Product places a target on it. The tests then advance the rig, because contacts are found as the
 * simulation steps, and read the product's hit points or the host's effect count. The last test
 * takes the other end of the path, where a ranged machine's HitOn launches the shot.
 */
using System.Numerics;
using Hammerworks.Engine.Scene;
using Hammerworks.Screens.Factory.Art;
using Hammerworks.Simulation.Units;
using Hammerworks.Tests.Simulation.Line;

namespace Hammerworks.Tests.Simulation.Units;

public class MachineProjectileTests
{
    /// <summary>A shot parked still in the air, a machine to own it, and a product that enters it at a chosen time.</summary>
    private static (FactoryLineRig Rig, MachineProjectile Shot, Machine Owner) Parked(int collisionCount, float interval, string hitVFX)
    {
        var rig = LineFixture.Create();
        var owner = rig.MountMachine(0, 0, 0)!;
        // A held animator keeps the owner from running its own attack cycle, so damage in these
        // tests comes from the shot.
        owner.myAnimator!.Speed = 0f;
        owner.SetData(2d, 1f, 10, true);
        var shot = (MachineProjectile)rig.Resources.Get("Projectile_0")!;
        shot.collisionCount = collisionCount;
        shot.HitOffInterval = interval;
        // Longer than the simulated time of the tests that rely on it, so the shot is not returned
        // to its pool halfway through.
        shot.effectLifetime = 5f;
        shot.Node.SetParent(rig.Root, false);
        shot.myRigidBody!.GravityScale = 0f;
        shot.SetData(owner);
        // Zero velocity together with zero gravity keeps the shot in place, so a test can put a
        // product at its position at a time it chooses.
        shot.StartToTarget(new Vector3(0f, 2000f, 0f) - shot.Offset, Vector3.Zero, Vector2.Zero, hitVFX);
        return (rig, shot, owner);
    }

    /// <summary>
    /// Gives the product 100 hit points, so anything below 100 means it was struck. Without gravity
    /// it stays where it is placed instead of falling out of the shot.
    /// </summary>
    private static Product Product(FactoryLineRig rig, Vector3 at)
    {
        var product = (Product)rig.Resources.Get("Product")!;
        product.Node.SetParent(rig.Root, false);
        product.TurnOn();
        product.SetStep(0, null, 100d, 0);
        product.myRigidbody!.GravityScale = 0f;
        product.Node.Position = at;
        return product;
    }

    /// <summary>
    /// With an interval of 0.2 s the shot is on from 0 to 0.2, off until 0.4, and on again until
    /// 0.6 if the count is 2. A product entering at 0.5 is therefore hit with a count of 2 and
    /// missed with a count of 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1f, true)]
    [InlineData(1, 0.5f, false)]
    [InlineData(2, 0.5f, true)]
    public void Contacts_count_only_in_the_first_on_phases(int collisionCount, float enterAt, bool damaged)
    {
        var (rig, shot, _) = Parked(collisionCount, 0.2f, "FX_Hit_0");
        rig.Run(enterAt);
        var product = Product(rig, shot.Node.Position);
        rig.Run(0.15f);
        Assert.Equal(damaged, product.HP < 100d);
    }

    [Fact]
    public void Two_products_are_both_damaged_and_the_hit_effect_shows_once()
    {
        var (rig, shot, _) = Parked(1, 0.5f, "FX_Hit_0");
        // Read after the shot has started, so the difference counts just the effects of the
        // contacts.
        int before = rig.Host.VFXShown;
        var a = Product(rig, shot.Node.Position + new Vector3(-4f, 0f, 0f));
        var b = Product(rig, shot.Node.Position + new Vector3(4f, 0f, 0f));
        rig.Frames(3);
        Assert.True(a.HP < 100d && b.HP < 100d);

        // Each blow shows the machine's hammering effect; the shot's own hit effect shows only at its first touch.
        Assert.Equal(3, rig.Host.VFXShown - before);
        Assert.True(shot.FirstTouch);
    }

    [Fact]
    public void A_dash_names_no_hit_effect()
    {
        var (rig, shot, _) = Parked(1, 0.5f, "-");
        int before = rig.Host.VFXShown;
        Product(rig, shot.Node.Position);
        rig.Frames(3);
        // The one remaining effect is the machine's hammering effect for the single blow.
        Assert.Equal(1, rig.Host.VFXShown - before);
    }

    [Fact]
    public void A_shot_ends_with_its_effects_and_goes_back_to_its_pool()
    {
        var (rig, shot, _) = Parked(1, 0.2f, "FX_Hit_0");
        // Shortened after the shot has started, and it still takes effect: the shot is gone after
        // 0.6 s.
        shot.effectLifetime = 0.5f;
        rig.Run(0.6f);
        Assert.False(shot.Node.ActiveSelf);
        // Getting the same instance back shows that the shot was returned to the pool and not
        // merely hidden.
        Assert.Same(shot, rig.Resources.Get("Projectile_0"));
    }

    /// <summary>
    /// HitOn is called directly in place of the animation event. The melee collider must stay
    /// closed, because a ranged machine does its damage through the shot, which has to name this
    /// machine as its owner.
    /// </summary>
    [Fact]
    public void A_ranged_machine_launches_a_shot_at_its_hit_window()
    {
        var rig = LineFixture.Create();
        var machine = rig.MountMachine(0, 0, 25)!;
        Assert.IsType<MachineRange>(machine);
        machine.HitOn();
        Assert.False(machine.colliderEventReceiver[0].Receiver!.GetColliderEnable());
        var shot = rig.Root.FindDeep("Projectile_4")?.GetComponent<MachineProjectile>();
        Assert.NotNull(shot);
        Assert.Same(machine, shot!.MachineOwner);
    }
}
