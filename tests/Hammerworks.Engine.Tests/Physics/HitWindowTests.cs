using System.Numerics;
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Scene;
using static Hammerworks.Engine.Tests.Physics.PhysicsFixture;

namespace Hammerworks.Engine.Tests.Physics;

/// <summary>The frame order as a machine's blow uses it: an animation event opens the hit collider, the next physics step reports the touch.</summary>
public class HitWindowTests
{
    private sealed class Hammer : Component, IAnimationEventReceiver
    {
        public Collider2D? HitCollider { get; set; }

        public void OnAnimationEvent(string eventName) => HitCollider!.Enabled = eventName == "HitOn";
    }

    [Fact]
    public void An_opened_hit_window_touches_the_product_in_the_next_frames_physics_and_again_each_blow()
    {
        var f = new PhysicsFixture();
        f.World.Gravity = Vector2.Zero;
        Node product = f.Ball("product", Vector2.Zero);

        var c = new AnimatorController("hammer");
        c.AddState("Attack", 0.5f, loop: true).AddEvent(0.4f, "HitOn").AddEvent(0.6f, "HitOff");
        var machine = new Node("machine", f.Engine);
        machine.AddComponent(new Animator(c));
        Node hitbox = f.Static("hitbox", new Vector2(0f, 30f), new Vector2(30f, 30f), trigger: true);
        ColliderOf(hitbox).Enabled = false;
        machine.AddComponent(new Hammer { HitCollider = ColliderOf(hitbox) });

        var heardAt = new List<int>();
        for (int frame = 1; frame <= 12; frame++)
        {
            int before = Heard(product).Count;
            f.Engine.Step(0.05f);
            if (Heard(product).Count > before)
            {
                heardAt.Add(frame);
            }
        }

        // HitOn fires at 0.2 s, in frame 4's animation phase, after that frame's physics: frame 5 reports it.
        Assert.Equal(new[] { 5 }, heardAt);
        Assert.Equal(new[] { "trigger hitbox" }, Heard(product));

        f.Engine.Steps(10, 0.05f); // the second cycle's blow at 0.7 s (frame 14) begins afresh
        Assert.Equal(new[] { "trigger hitbox", "trigger hitbox" }, Heard(product));
    }
}
