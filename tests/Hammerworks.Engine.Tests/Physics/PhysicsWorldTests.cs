/*
 * Runs small scenes through the physics world and checks where bodies end up and which enter
 * events their probes hear. Most tests build with PhysicsFixture, step a fixed number of times and
 * then compare; a step advances a sixtieth of a second, so 60 steps make one second. Resting
 * positions are given as ranges, because touching shapes may sink into each other slightly. Event
 * lists are compared whole, so a repeated or missing enter fails the test.
 */
using System.Numerics;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Scene;
using static Hammerworks.Engine.Tests.Physics.PhysicsFixture;

namespace Hammerworks.Engine.Tests.Physics;

public class PhysicsWorldTests
{
    [Fact]
    public void A_dropped_product_comes_to_rest_on_the_belt_and_rides_it_at_its_speed()
    {
        var f = new PhysicsFixture();
        Node belt = f.Belt(speed: -120f);
        Node product = f.Ball("product", new Vector2(0f, 120f));
        BodyOf(product).AddForce(new Vector2(0f, -500f), ForceMode2D.Impulse);

        f.Engine.Steps(60);

        Vector2 at = At(product);
        Assert.InRange(at.Y, 29.2f, 30.1f); // belt top 10 + radius 20, within the slop
        Assert.Equal(-120f, BodyOf(product).Velocity.X, 1);
        Assert.Equal(0f, BodyOf(product).Velocity.Y, 1);
        // The contact lasts for many steps but is reported once to each side, and each side hears
        // the other's name.
        Assert.Equal(new[] { "hit belt" }, Heard(product));
        Assert.Equal(new[] { "hit product" }, Heard(belt));
        Assert.InRange(product.GetComponent<ContactProbe>()!.LastPoint.Y, 9f, 11f);

        float x = at.X;
        f.Engine.Steps(30);
        Assert.Equal(x - 60f, At(product).X, 0); // half a second at 120 units a second
    }

    [Fact]
    public void A_box_body_rests_flat_on_the_belt_and_rides_it_too()
    {
        var f = new PhysicsFixture();
        f.Belt(speed: 80f);
        var crate = new Node("crate", f.Engine);
        crate.Position = new Vector3(0f, 80f, 0f);
        crate.AddComponent<Rigidbody2D>();
        crate.AddComponent<BoxCollider2D>().Size = new Vector2(40f, 30f);

        f.Steps(90);

        // The centre would rest at 25 with no overlap; the range allows for a little sinking.
        Assert.InRange(At(crate).Y, 24.2f, 25.1f); // belt top 10 + half height 15
        Assert.Equal(80f, BodyOf(crate).Velocity.X, 1);
    }

    [Fact]
    public void A_stopped_belt_lets_its_products_come_to_a_halt()
    {
        var f = new PhysicsFixture();
        Node belt = f.Belt(speed: 100f);
        Node product = f.Ball("product", new Vector2(0f, 31f));
        f.Steps(30);
        // Only the effector goes off: the belt's collider stays and still carries the product.
        belt.GetComponent<SurfaceEffector2D>()!.Enabled = false;
        // Gives the product time to lose the belt's speed before its position is sampled; the next
        // 30 steps must then leave it unmoved to two decimals.
        f.Steps(60);
        float x = At(product).X;
        f.Steps(30);
        Assert.Equal(x, At(product).X, 2);
    }

    [Fact]
    public void Products_carried_into_a_wall_queue_up_behind_each_other()
    {
        var f = new PhysicsFixture();
        f.Belt(speed: 150f);
        f.Static("wall", new Vector2(200f, 60f), new Vector2(20f, 100f));
        Node first = f.Ball("first", new Vector2(100f, 31f));
        Node second = f.Ball("second", new Vector2(0f, 31f));
        Node third = f.Ball("third", new Vector2(-100f, 31f));

        // Four seconds at 150 units a second would cover 600 units, far more than the third ball
        // needs to close up, so the queue has formed and been pressed for a while.
        f.Steps(240);

        Assert.InRange(At(first).X, 168f, 171f); // wall face at 190, radius 20
        // Two touching balls of radius 20 have centres 40 apart; the lower bound leaves room for
        // the belt squeezing them together.
        Assert.InRange(At(first).X - At(second).X, 38.5f, 41f);
        Assert.InRange(At(second).X - At(third).X, 38.5f, 41f);
        Assert.InRange(At(third).Y, 29f, 31f);
    }

    [Fact]
    public void Products_dropped_at_one_point_part_and_settle_side_by_side()
    {
        var f = new PhysicsFixture();
        f.Belt(speed: 0f);
        Node a = f.Ball("a", new Vector2(0f, 100f));
        // With equal centres there is no line between the balls to push along, so the world has to
        // choose a direction itself. The distance is taken as an absolute value since either ball
        // may end up on the left.
        Node b = f.Ball("b", new Vector2(0f, 100f));

        f.Steps(120);

        Assert.InRange(MathF.Abs(At(a).X - At(b).X), 38.5f, 41f);
        Assert.InRange(At(a).Y, 29f, 31f);
        Assert.InRange(At(b).Y, 29f, 31f);
    }

    [Fact]
    public void A_trigger_reports_a_resting_overlap_once_to_both_sides()
    {
        var f = new PhysicsFixture();
        Node area = f.Static("area", new Vector2(0f, 50f), new Vector2(100f, 100f), trigger: true);
        Node product = f.Ball("product", new Vector2(0f, 50f));
        // Without gravity the ball stays inside the area for all ten steps, so a report per step
        // would show up as ten entries.
        BodyOf(product).GravityScale = 0f;

        f.Steps(10);

        Assert.Equal(new[] { "trigger product" }, Heard(area));
        Assert.Equal(new[] { "trigger area" }, Heard(product));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_and_its_collider_on_one_node_hear_each_enter_once(bool trigger)
    {
        // Built by hand because Ball puts its collider on a child. Here the body, the collider and
        // the probe share one node, where telling the collider's node and the body's node
        // separately would make the probe hear the same enter twice.
        var f = new PhysicsFixture();
        f.Static("area", new Vector2(0f, 0f), new Vector2(100f, 20f), trigger);
        var bolt = new Node("bolt", f.Engine);
        bolt.Position = new Vector3(0f, 40f, 0f);
        bolt.AddComponent<Rigidbody2D>();
        bolt.AddComponent<CircleCollider2D>().Radius = 10f;
        bolt.AddComponent<ContactProbe>();

        f.Steps(40);

        Assert.Equal(new[] { (trigger ? "trigger" : "hit") + " area" }, Heard(bolt));
    }

    /// <summary>
    /// What is done to the hitter between two short runs of steps, each case being one that must
    /// make a lasting overlap count as new.
    /// </summary>
    public enum Restart
    {
        ColliderReenabled,
        /// <summary>
        /// Off and on again with no step in between, so comparing the collider's enabled state from
        /// one step to the next would not reveal the change.
        /// </summary>
        ColliderReenabledBetweenSteps,
        NodeReactivated,
        SwitchedToTrigger,
    }

    [Theory]
    [InlineData(Restart.ColliderReenabled, "hit wall,hit wall")]
    [InlineData(Restart.ColliderReenabledBetweenSteps, "hit wall,hit wall")]
    [InlineData(Restart.NodeReactivated, "hit wall,hit wall")]
    [InlineData(Restart.SwitchedToTrigger, "hit wall,trigger wall")]
    public void An_overlap_begins_afresh_when_the_hitter_starts_counting_again_or_changes_kind(Restart how, string expected)
    {
        var f = new PhysicsFixture();
        // The machine's hit collider: a static box that overlaps a product held in place.
        Node hitter = f.Static("hitter", new Vector2(0f, 0f), new Vector2(60f, 60f));
        // The ball reaches from y 10 to 50 and the box up to 30, so they overlap from the first
        // step.
        Node wall = f.Ball("wall", new Vector2(0f, 30f));
        BodyOf(wall).GravityScale = 0f;
        // No gravity and a large mass keep the ball from drifting far while the box pushes against
        // it.
        BodyOf(wall).Mass = 1000f;
        Collider2D hit = ColliderOf(hitter);

        f.Steps(2);
        switch (how)
        {
            case Restart.ColliderReenabled:
                hit.Enabled = false;
                f.Steps(2);
                hit.Enabled = true;
                break;
            case Restart.ColliderReenabledBetweenSteps:
                hit.Enabled = false;
                hit.Enabled = true;
                break;
            case Restart.NodeReactivated:
                hitter.SetActive(false);
                f.Steps(2);
                hitter.SetActive(true);
                break;
            case Restart.SwitchedToTrigger:
                hit.IsTrigger = true;
                break;
        }
        // The first steps may have pushed the ball outwards. Stopping it and putting it back makes
        // the shapes overlap again, so the second event depends on the restart alone.
        BodyOf(wall).Velocity = Vector2.Zero;
        ((Node)wall).Position = new Vector3(0f, 30f, 0f);
        f.Steps(2);

        Assert.Equal(expected, string.Join(",", Heard(hitter)));
    }

    [Fact]
    public void Colliders_that_are_switched_off_or_inactive_never_hit()
    {
        var f = new PhysicsFixture();
        Node area = f.Static("area", new Vector2(0f, 0f), new Vector2(200f, 200f), trigger: true);
        Node disabled = f.Ball("disabled", Vector2.Zero);
        ColliderOf(disabled).Enabled = false;
        Node inactiveStep = f.Ball("inactiveStep", Vector2.Zero);
        // Child 0 is the node that holds the circle, so here the collider's own node is off while
        // the body's node stays on.
        inactiveStep.GetChild(0).SetActive(false);
        Node inactiveRoot = f.Ball("inactiveRoot", Vector2.Zero);
        inactiveRoot.SetActive(false);
        Node bodyOff = f.Ball("bodyOff", Vector2.Zero);
        // Collider and node both stay on in this case; a disabled body alone must take its
        // collider out of both events and queries.
        BodyOf(bodyOff).Enabled = false;

        f.Steps(5);

        Assert.Empty(Heard(area));
        var buffer = new Collider2D?[8];
        // All four balls lie under the query circle, yet the area is the one collider found.
        Assert.Equal(1, f.World.OverlapCircle(Vector2.Zero, 10f, buffer));
        Assert.Same(ColliderOf(area), buffer[0]);
    }

    [Fact]
    public void Destroyed_colliders_and_bodies_leave_the_world()
    {
        var f = new PhysicsFixture();
        Node area = f.Static("area", Vector2.Zero, new Vector2(200f, 200f), trigger: true);
        Node product = f.Ball("product", new Vector2(0f, 500f));
        Assert.Equal(2, f.World.ColliderCount);
        Assert.Equal(1, f.World.BodyCount);

        product.Destroy();
        // Gives a ball that had wrongly stayed in the world time to fall towards the area. The
        // counts are read after these steps, so the test does not require removal to happen inside
        // Destroy itself.
        f.Steps(60);

        Assert.Empty(Heard(area));
        Assert.Equal(1, f.World.ColliderCount);
        Assert.Equal(0, f.World.BodyCount);
    }

    [Fact]
    public void Static_colliders_meet_no_static_colliders_and_kinematic_bodies_meet_only_triggers()
    {
        var f = new PhysicsFixture();
        Node a = f.Static("a", Vector2.Zero, new Vector2(50f, 50f));
        f.Static("b", Vector2.Zero, new Vector2(50f, 50f));
        f.Static("zone", new Vector2(500f, 0f), new Vector2(50f, 50f), trigger: true);
        Node kinematic = f.Ball("kinematic", new Vector2(300f, 0f), type: BodyType2D.Kinematic);
        // Half a second at 600 units a second carries the body from 300 to 600, straight through
        // the zone between 475 and 525.
        BodyOf(kinematic).Velocity = new Vector2(600f, 0f);

        f.Steps(30);

        Assert.Empty(Heard(a));
        Assert.Equal(new[] { "trigger zone" }, Heard(kinematic));
        Assert.Equal(600f, At(kinematic).X, 1); // nothing stopped it
    }

    [Fact]
    public void Ignored_layers_pass_through_each_other()
    {
        var f = new PhysicsFixture();
        int products = PhysicsLayers.Add("Product");
        int machines = PhysicsLayers.Add("Machine");
        f.World.IgnoreLayerCollision(products, machines);
        Node floor = f.Static("floor", Vector2.Zero, new Vector2(400f, 20f), layer: machines);
        Node product = f.Ball("product", new Vector2(0f, 40f), layer: products);

        f.Steps(30);

        Assert.Empty(Heard(floor));
        // The floor's underside is at -10, so a centre below -20 shows that the ball fell through;
        // had they met, it would have rested near y 30.
        Assert.True(At(product).Y < -20f);
        // Asked with the layers swapped, because the setting must hold for the pair in either
        // order.
        Assert.True(f.World.GetIgnoreLayerCollision(machines, products));
    }

    [Fact]
    public void An_impulse_changes_the_velocity_by_its_size_over_the_mass()
    {
        var f = new PhysicsFixture();
        Node product = f.Ball("product", Vector2.Zero);
        Rigidbody2D body = BodyOf(product);
        body.GravityScale = 0f;
        body.Mass = 4f;
        body.AddForce(new Vector2(0f, -500f), ForceMode2D.Impulse);
        // 500 / 4 = 125, and the velocity is already changed before any step runs.
        Assert.Equal(new Vector2(0f, -125f), body.Velocity);

        f.Steps(60);
        // One second at -125 with gravity off; the full distance shows that nothing slows the body
        // by default.
        Assert.Equal(-125f, At(product).Y, 1);

        // Turning a body static clears its velocity at once, and later impulses leave it at zero.
        body.BodyType = BodyType2D.Static;
        Assert.Equal(Vector2.Zero, body.Velocity);
        body.AddForce(new Vector2(100f, 0f), ForceMode2D.Impulse);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void A_body_switched_off_and_on_comes_back_still()
    {
        var f = new PhysicsFixture();
        Node product = f.Ball("product", Vector2.Zero);
        BodyOf(product).Velocity = new Vector2(300f, 300f);
        product.SetActive(false);
        // No step runs between off and on, so the velocity must be cleared by the switching
        // itself.
        product.SetActive(true);
        Assert.Equal(Vector2.Zero, BodyOf(product).Velocity);
    }

    [Fact]
    public void A_component_is_found_on_the_colliders_node_or_a_parent()
    {
        var f = new PhysicsFixture();
        Node product = f.Ball("product", Vector2.Zero);
        Collider2D step = ColliderOf(product);
        Assert.NotSame(product, step.Node);
        Assert.Same(product.GetComponent<ProductMarker>(), step.FindInParents<ProductMarker>());
        // The circle's node has no body of its own, so this is the one on its parent.
        Assert.Same(BodyOf(product), step.AttachedRigidbody);
        Assert.Null(ColliderOf(f.Static("wall", Vector2.Zero, Vector2.One)).FindInParents<ProductMarker>());
    }

    [Fact]
    public void Two_identical_worlds_give_identical_results()
    {
        // Each call builds its own engine and scene, so the two runs share no nodes or bodies.
        static List<Vector2> Run()
        {
            var f = new PhysicsFixture();
            f.Belt(speed: -90f);
            f.Static("wall", new Vector2(-300f, 60f), new Vector2(20f, 100f));
            var balls = new List<Node>();
            for (int i = 0; i < 8; i++)
            {
                // Sizes, positions and impulses all differ by index, giving uneven contacts: p0
                // starts at (-100, 60) with radius 15, p7 at (159, 375) with radius 22.
                Node b = f.Ball("p" + i, new Vector2(i * 37f - 100f, 60f + i * 45f), 15f + i);
                BodyOf(b).AddForce(new Vector2(i * 10f, -500f), ForceMode2D.Impulse);
                balls.Add(b);
            }
            f.Engine.Steps(300);
            return balls.Select(At).ToList();
        }

        // Positions are compared exactly and in order, so even a last-digit difference, such as
        // one from handling contacts in another order, fails.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Stepping_a_settled_line_allocates_nothing()
    {
        var f = new PhysicsFixture();
        f.Belt(speed: 100f, width: 4000f);
        f.Static("wall", new Vector2(1500f, 60f), new Vector2(20f, 100f));
        f.Static("shipper", new Vector2(1400f, 60f), new Vector2(40f, 100f), trigger: true);
        for (int i = 0; i < 40; i++)
        {
            // A spacing of 45 against a diameter of 40 keeps the balls apart, and they start one
            // unit above their resting height.
            f.Ball("p" + i, new Vector2(-1500f + i * 45f, 31f));
        }
        // Landings and first-time buffer growth belong in this warm-up. A probe builds a string
        // for each enter, so a new contact in the measured steps would count as an allocation. The
        // leader starts at 255 and rides about 400 units in all 240 steps, well short of the
        // shipper's edge at 1380.
        f.Steps(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Steps(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
