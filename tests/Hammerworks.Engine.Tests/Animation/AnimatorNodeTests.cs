/*
 * Checks an animator as a component on a node: when it runs within a frame, who hears its events,
 * and what switching off a component or the whole node does to it. Make builds a node with an
 * animator and a Receiver that write to one shared log, so the log shows the order of updates and
 * events. The Receiver's Update moves the machine from Idle to Attack in its first frame, unless a
 * test disables it first.
 */
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Tests.Animation;

public class AnimatorNodeTests
{
    private sealed class Receiver : Behaviour, IAnimationEventReceiver
    {
        public List<string>? Log;
        public Animator? Animator;

        /// <summary>
        /// Acts only while AnimState is 0, so it logs once and then stays quiet as long as the
        /// parameter keeps the 2 it sets.
        /// </summary>
        protected override void Update()
        {
            // Game logic runs before the animators in a frame and may change their parameters.
            if (Animator!.GetInteger("AnimState") == 0)
            {
                Log!.Add("update sets Attack");
                Animator.SetInteger("AnimState", 2);
            }
        }

        public void OnAnimationEvent(string eventName) => Log!.Add(eventName);
    }

    private static AnimatorController Controller()
    {
        var c = new AnimatorController("machine");
        c.AddInt("AnimState");
        // An event at 0 fires when the state's clock first moves, which makes the frame in which a
        // state begins to play visible in the log.
        AnimatorState idle = c.AddState("Idle", 1f, loop: true).AddEvent(0f, "IdleStart");
        AnimatorState attack = c.AddState("Attack", 0.5f, loop: true).AddEvent(0f, "HitOn").AddEvent(1f, "FinishAnim");
        c.AddAnyStateTransition(idle).When("AnimState", AnimatorConditionMode.Equals, 0);
        c.AddAnyStateTransition(attack).When("AnimState", AnimatorConditionMode.Equals, 2);
        return c;
    }

    private static (Node, Animator, List<string>) Make(Core.GameEngine engine)
    {
        var node = new Node("machine", engine);
        var log = new List<string>();
        Animator animator = node.AddComponent(new Animator(Controller()));
        // Log and Animator are set before the component joins the node, because Update and
        // OnAnimationEvent use them without a null check.
        node.AddComponent(new Receiver { Log = log, Animator = animator });
        return (node, animator, log);
    }

    [Fact]
    public void The_engine_advances_animators_after_updates_and_their_events_reach_the_node()
    {
        var engine = TestEngine.Create();
        var (_, animator, log) = Make(engine);

        // The parameter set in this frame's update switches the state in this frame's animation phase,
        // after the old state's events of the step; the new state's events begin with the next frame.
        engine.Step(0.1f);
        Assert.Equal(new[] { "update sets Attack", "IdleStart" }, log);
        Assert.Equal("Attack", animator.CurrentStateName);

        engine.Step(0.1f);
        Assert.Equal("HitOn", log[^1]);
        engine.Steps(4, 0.1f); // 0.5 s of attack in all: the cycle ends as the next begins
        // Five steps of 0.1 s fill the 0.5 s attack, so the last one fires the end of this cycle
        // and the start of the next.
        Assert.Equal(new[] { "FinishAnim", "HitOn" }, log.TakeLast(2));
    }

    [Fact]
    public void A_switched_off_receiver_hears_nothing_and_an_inactive_animator_stands_still()
    {
        var engine = TestEngine.Create();
        var (node, animator, log) = Make(engine);
        engine.Step(0.1f);
        node.GetComponent<Receiver>()!.Enabled = false;
        // One second is two whole attack cycles, so a receiver that still listened would have
        // logged several events.
        engine.Steps(10, 0.1f);
        Assert.Equal(new[] { "update sets Attack", "IdleStart" }, log);

        // Only the animator is disabled here; its node stays active, and that alone must stop the
        // clock.
        animator.Enabled = false;
        float t = animator.NormalizedTime;
        engine.Steps(3, 0.1f);
        Assert.Equal(t, animator.NormalizedTime);
    }

    private sealed class NeedsNode : StateMachineBehaviour
    {
        /// <summary>
        /// Static because the controller creates the behaviour from its type, and the test has no
        /// instance to ask. It keeps its value between tests, so it is reset before use.
        /// </summary>
        public static int Entered;

        // As the game's behaviours do: find a component on the animator's node when the state begins.
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo)
        {
            // The result is dropped, and the node in this test has no Receiver; what counts is
            // that the lookup can run during the enter.
            _ = animator.GetComponent<Receiver>();
            Entered++;
        }
    }

    [Fact]
    public void State_behaviours_are_entered_only_once_the_animator_is_on_an_active_node()
    {
        AnimatorController c = Controller();
        c.FindState("Idle")!.AddBehaviour<NeedsNode>();
        NeedsNode.Entered = 0;
        var animator = new Animator(c);
        // A new animator already names Idle as its state, but the enter call waits until there is
        // a node to look things up on.
        Assert.Equal(0, NeedsNode.Entered);
        Assert.Equal("Idle", animator.CurrentStateName);

        var engine = TestEngine.Create();
        var node = new Node("manager", engine);
        node.AddComponent(animator);
        // Adding the component to an active node is enough to run the enter; no step is taken.
        Assert.Equal(1, NeedsNode.Entered);
    }

    [Theory]
    [InlineData(false, "Idle", 0)]
    [InlineData(true, "Attack", 2)]
    public void Switching_the_node_on_again_restarts_from_the_default_state_unless_kept(bool keep, string state, int animState)
    {
        var engine = TestEngine.Create();
        var (node, animator, _) = Make(engine);
        // With the receiver off, only the test itself changes AnimState.
        node.GetComponent<Receiver>()!.Enabled = false;
        animator.KeepStateOnDisable = keep;
        animator.SetInteger("AnimState", 2);
        engine.Steps(3, 0.1f);

        // No step lies between off and on or before the checks, so the restart comes from the
        // switching itself. Without KeepStateOnDisable, both the state and the parameters fall
        // back: Attack to Idle and 2 to 0.
        node.SetActive(false);
        node.SetActive(true);

        Assert.Equal(state, animator.CurrentStateName);
        Assert.Equal(animState, animator.GetInteger("AnimState"));
    }
}
