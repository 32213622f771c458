/*
 * Checks the questions a physics world answers without being stepped: circle and point overlaps
 * and raycasts. Each test places colliders through PhysicsFixture and queries at once, so a new or
 * moved collider has to be visible to the very next query. Layer masks, the trigger switch and the
 * limits of buffer and ray length are covered along with the geometry.
 */
using System.Numerics;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Scene;
using static Hammerworks.Engine.Tests.Physics.PhysicsFixture;

namespace Hammerworks.Engine.Tests.Physics;

public class PhysicsQueryTests
{
    [Fact]
    public void A_circle_overlap_fills_at_most_the_buffer_and_clears_the_rest()
    {
        var f = new PhysicsFixture();
        for (int i = 0; i < 40; i++)
        {
            // Forty circles of radius 5 stand one unit apart. The farthest centre, at 39, is well
            // inside the reach of 60 + 5, so all forty match and only the buffer's 32 places limit
            // the count.
            f.Ball("p" + i, new Vector2(i, 0f), 5f);
        }
        var buffer = new Collider2D?[32];
        Assert.Equal(32, f.World.OverlapCircle(Vector2.Zero, 60f, buffer));
        Assert.All(buffer, c => Assert.NotNull(c));
        Assert.Equal("p0", buffer[0]!.Name); // in the order the colliders were made

        Assert.Equal(6, f.World.OverlapCircle(Vector2.Zero, 0.5f, buffer)); // centres 0..5 are within 5.5
        // The earlier call filled all 32 places, so nulls here prove that the second call wiped
        // the stale entries behind its six results.
        Assert.All(buffer.Skip(6), c => Assert.Null(c));
    }

    [Fact]
    public void Queries_see_only_the_layers_of_their_mask()
    {
        var f = new PhysicsFixture();
        int machine = PhysicsLayers.Add("Machine");
        int emoticon = PhysicsLayers.Add("Emoticon");
        int product = PhysicsLayers.Add("Product");
        f.Static("machine", Vector2.Zero, new Vector2(100f, 100f), layer: machine);
        f.Static("icon", new Vector2(0f, 40f), new Vector2(20f, 20f), layer: emoticon);
        f.Ball("product", Vector2.Zero, layer: product);
        int tapMask = PhysicsLayers.GetMask("Machine", "Emoticon");
        var buffer = new Collider2D?[32];

        Assert.Equal(2, f.World.OverlapCircle(Vector2.Zero, 60f, buffer, tapMask));
        Assert.DoesNotContain(buffer, c => c?.Layer == product);
        // The point also lies inside the machine's box, which reaches y 50, so the mask is what
        // singles out the icon, which spans y 30 to 50.
        Assert.Equal("icon", f.World.OverlapPoint(new Vector2(0f, 45f), PhysicsLayers.GetMask("Emoticon"))!.Name);
        Assert.Null(f.World.OverlapPoint(new Vector2(0f, 45f), PhysicsLayers.GetMask("Product")));
        // An unknown name adds no bit to the mask and does not throw.
        Assert.Equal(0, PhysicsLayers.GetMask("No such layer"));
    }

    [Fact]
    public void A_ray_without_direction_asks_what_lies_under_the_point()
    {
        var f = new PhysicsFixture();
        int slot = PhysicsLayers.Add("WorldSlot");
        f.Static("site", new Vector2(100f, 100f), new Vector2(50f, 50f), layer: slot);
        int mask = PhysicsLayers.GetMask("WorldSlot");

        // With a zero direction the length of 100 plays no part: the point (110, 90) lies in the
        // box spanning 75 to 125 on both axes, and (300, 300) below lies in none.
        RaycastHit2D hit = f.World.Raycast(new Vector2(110f, 90f), Vector2.Zero, 100f, mask);
        Assert.True(hit);
        Assert.Equal("site", hit.Collider!.Name);
        Assert.False(f.World.Raycast(new Vector2(300f, 300f), Vector2.Zero, 100f, mask));
    }

    [Fact]
    public void A_ray_hits_the_nearest_collider_on_its_path_within_its_length()
    {
        var f = new PhysicsFixture();
        // The far box is made first, so a ray that returned the first match in creation order
        // would fail.
        f.Static("far", new Vector2(300f, 0f), new Vector2(20f, 20f));
        f.Static("near", new Vector2(100f, 0f), new Vector2(20f, 20f));
        f.Ball("ball", new Vector2(0f, 200f), 10f);

        RaycastHit2D hit = f.World.Raycast(Vector2.Zero, new Vector2(1f, 0f), 500f);
        Assert.Equal("near", hit.Collider!.Name);
        // The near box is centred at 100 with half width 10, so its face stands at 90; a ray of
        // length 50 stops short of it.
        Assert.Equal(90f, hit.Distance, 3);
        Assert.Equal(new Vector2(-1f, 0f), hit.Normal);

        // The direction has length 2 here and 1 on the next line, and both find the ball, so
        // callers need not pass a unit vector.
        Assert.Equal("ball", f.World.Raycast(Vector2.Zero, new Vector2(0f, 2f), 500f).Collider!.Name);
        Assert.Equal(190f, f.World.Raycast(Vector2.Zero, new Vector2(0f, 1f), 500f).Distance, 3);
        Assert.False(f.World.Raycast(Vector2.Zero, new Vector2(1f, 0f), 50f));
    }

    [Fact]
    public void Queries_skip_triggers_when_told_to()
    {
        var f = new PhysicsFixture();
        f.Static("tap area", Vector2.Zero, new Vector2(100f, 100f), trigger: true);
        Assert.NotNull(f.World.OverlapPoint(Vector2.Zero));
        f.World.QueriesHitTriggers = false;
        Assert.Null(f.World.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void Rotated_and_scaled_boxes_are_tested_by_their_true_shape()
    {
        var f = new PhysicsFixture();
        Node bar = f.Static("bar", Vector2.Zero, new Vector2(100f, 10f));
        bar.Rotation = 90f;
        // Scale applies before rotation: 100 by 10 becomes 200 by 10, then stands upright,
        // covering x from -5 to 5 and y from -100 to 100. That puts (0, 95) inside and both (95,
        // 0) and (0, 105) outside.
        bar.LocalScale = new Vector3(2f, 1f, 1f);

        Assert.NotNull(f.World.OverlapPoint(new Vector2(0f, 95f)));
        Assert.Null(f.World.OverlapPoint(new Vector2(95f, 0f)));
        Assert.Null(f.World.OverlapPoint(new Vector2(0f, 105f)));

        // A character facing left is mirrored by its x scale; its collider's offset mirrors with it.
        Node facingLeft = f.Static("hand", new Vector2(500f, 0f), new Vector2(10f, 10f));
        facingLeft.LocalScale = new Vector3(-1f, 1f, 1f);
        // The offset of 50 times the x scale of -1 gives -50, so the box is centred at 450 and not
        // at 550.
        ColliderOf(facingLeft).Offset = new Vector2(50f, 0f);
        Assert.Equal("hand", f.World.OverlapPoint(new Vector2(450f, 0f))!.Name);
        Assert.Null(f.World.OverlapPoint(new Vector2(550f, 0f)));
    }
}
