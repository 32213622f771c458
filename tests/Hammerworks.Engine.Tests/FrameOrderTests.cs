// Kept at the root namespace: a Tests.Core namespace would shadow Hammerworks.Engine.Core for sibling folders.
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;

namespace Hammerworks.Engine.Tests;

public class FrameOrderTests
{
    private sealed class Probe : Behaviour, IFrameSystem
    {
        public List<string> Log { get; } = new();

        protected override void Update() => Log.Add("update");
        protected override void LateUpdate() => Log.Add("late");
        /// <summary>
        /// Implementing the interface does not enter a component in a phase: the probe is never
        /// passed to AddSystem, and "system" is absent from the expected order.
        /// </summary>
        public void Advance(float deltaTime) => Log.Add("system");
    }

    [Fact]
    public void A_frame_runs_physics_updates_tasks_invokes_tweens_animation_then_late_updates()
    {
        var engine = TestEngine.Create();
        var node = new Node("n");
        var probe = node.AddComponent<Probe>();
        var physics = new Recorder(probe.Log, "physics");
        var animation = new Recorder(probe.Log, "animation");
        engine.AddSystem(FramePhase.Physics, physics);
        engine.AddSystem(FramePhase.Animation, animation);
        engine.Step(TestEngine.Frame);
        // The first frame is run and its entries dropped, so the list compared below holds exactly
        // one frame.
        probe.Log.Clear();

        engine.Tasks.Run(async () =>
        {
            // Puts the rest of the task off to the frame stepped below, where it has to land
            // between the updates and the invokes.
            await engine.Tasks.NextFrame();
            probe.Log.Add("task");
        });
        // A delay of 0, like the tween's duration of 0 below, still waits for its phase. Were
        // either run at the call, its entry would come before "physics".
        probe.Invoke(() => probe.Log.Add("invoke"), 0f);
        node.TweenMoveX(1f, 0f).OnComplete(() => probe.Log.Add("tween"));
        engine.Step(TestEngine.Frame);

        Assert.Equal(["physics", "update", "task", "invoke", "tween", "animation", "late"], probe.Log);
    }

    /// <summary>
    /// Writes into a list passed in, so systems and probe can share one log and their order can be
    /// compared.
    /// </summary>
    private sealed class Recorder(List<string> log, string name) : IFrameSystem
    {
        public void Advance(float deltaTime) => log.Add(name);
    }

    [Fact]
    public void Physics_steps_as_often_as_the_scaled_time_asks()
    {
        var engine = TestEngine.Create();
        var steps = new List<string>();
        engine.AddSystem(FramePhase.Physics, new Recorder(steps, "s"));
        engine.Time.FixedDeltaTime = 0.02f;
        engine.Step(0.05f); // 2 steps, 0.01 carried
        Assert.Equal(2, steps.Count);
        engine.Step(0.01f); // the carried time makes a third
        Assert.Equal(3, steps.Count);
        engine.Time.TimeScale = 0f;
        // At normal scale these 0.5 s would bring 25 physics steps of 0.02 s; at scale 0 the count
        // stays at 3.
        engine.Steps(10, 0.05f);
        Assert.Equal(3, steps.Count);
    }

    [Fact]
    public void A_tween_completion_sees_this_frames_updates_and_is_seen_by_late_update()
    {
        var engine = TestEngine.Create();
        var wallet = new Node("w").AddComponent<Wallet>();
        engine.Step(TestEngine.Frame);
        // The tween lasts exactly one frame, so the single Step below both finishes it and runs
        // the late update that must see the money.
        wallet.Node.TweenMoveX(1f, TestEngine.Frame).SetEase(Ease.Linear).OnComplete(() => wallet.Money += 10);
        engine.Step(TestEngine.Frame);
        Assert.Equal(10, wallet.SeenInLate);
    }

    private sealed class Wallet : Behaviour
    {
        public int Money;
        /// <summary>
        /// Keeps what Money was during the late update. Reading Money after the frame would give 10
        /// whichever of the two ran first.
        /// </summary>
        public int SeenInLate;
        protected override void LateUpdate() => SeenInLate = Money;
    }
}
