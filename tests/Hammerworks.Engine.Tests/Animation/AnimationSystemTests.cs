/*
 * Checks the pass in which AnimationSystem advances an engine's animators. One test lets an event
 * handler switch off another node in the middle of the pass, the other measures that a settled
 * scene allocates no memory. Cycle supplies short looping states that each end in an event, and
 * Switcher receives those events on the node.
 */
using System.Numerics;
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Particles;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Tests.Animation;

public class AnimationSystemTests
{
    /// <summary>
    /// Counts the events it hears and switches off Target if one is set; with no target it is a
    /// plain counter.
    /// </summary>
    private sealed class Switcher : Component, IAnimationEventReceiver
    {
        public Node? Target { get; set; }
        public int Heard { get; private set; }

        public void OnAnimationEvent(string eventName)
        {
            Heard++;
            Target?.SetActive(false);
        }
    }

    private static AnimatorController Cycle()
    {
        var c = new AnimatorController("cycle");
        c.AddInt("AnimState").AddFloat("AnimSpeed", 1f);
        // Event times are fractions of the cycle, so 1 is its end, 0.3 s in at normal speed.
        AnimatorState idle = c.AddState("Idle", 0.3f, loop: true).WithSpeedParameter("AnimSpeed").AddEvent(1f, "FinishAnim");
        AnimatorState attack = c.AddState("Attack", 0.4f, loop: true).AddEvent(0.5f, "HitOn").AddEvent(1f, "FinishAnim");
        c.AddAnyStateTransition(idle).When("AnimState", AnimatorConditionMode.Equals, 0);
        c.AddAnyStateTransition(attack).When("AnimState", AnimatorConditionMode.Equals, 2);
        return c;
    }

    [Fact]
    public void An_animator_switched_off_by_anothers_event_stops_at_once_and_the_pass_goes_on()
    {
        var engine = TestEngine.Create();
        var first = new Node("first", engine);
        var second = new Node("second", engine);
        var third = new Node("third", engine);
        Animator a = first.AddComponent(new Animator(Cycle()));
        Animator b = second.AddComponent(new Animator(Cycle()));
        Animator c = third.AddComponent(new Animator(Cycle()));
        var switcher = first.AddComponent(new Switcher { Target = second });
        third.AddComponent<Switcher>();

        // The step is just longer than the 0.3 s cycle, so the first animator's FinishAnim fires
        // within it and switches the second node off during the pass.
        engine.Step(0.31f);
        // Read after the switch-off; three more steps must leave it unchanged.
        float held = b.NormalizedTime;
        engine.Steps(3, 0.31f);

        Assert.True(switcher.Heard > 0);
        Assert.Equal(held, b.NormalizedTime);
        // Each of the four steps passes a cycle end, so the third animator must keep hearing
        // events although the one before it dropped out.
        Assert.True(third.GetComponent<Switcher>()!.Heard >= 3);
        Assert.Equal(2, AnimationSystem.For(engine).AnimatorCount);
    }

    [Fact]
    public void Animating_and_emitting_in_steady_state_allocates_nothing()
    {
        var engine = TestEngine.Create();
        for (int i = 0; i < 20; i++)
        {
            var n = new Node("machine" + i, engine);
            Animator a = n.AddComponent(new Animator(Cycle()));
            // Even machines idle and odd ones attack, so both states are running while memory is
            // measured.
            a.SetInteger("AnimState", i % 2 == 0 ? 0 : 2);
            n.AddComponent<Switcher>();
            ParticleEmitter e = n.AddComponent<ParticleEmitter>();
            e.Loop = true;
            e.Rate = 40f;
            e.Bursts.Add(new ParticleBurst(0.1f, 5));
            e.Gravity = new Vector2(0f, -300f);
        }
        AnimationSystem system = AnimationSystem.For(engine);
        // Two seconds of warm-up let lists and particle storage reach their working size, so that
        // growth is not counted below.
        for (int i = 0; i < 120; i++)
        {
            system.Advance(1f / 60f);
        }

        // The counter covers this thread only, so tests running on other threads do not disturb
        // it. Advance is called directly to keep the rest of the engine's step out of the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 240; i++)
        {
            system.Advance(1f / 60f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
