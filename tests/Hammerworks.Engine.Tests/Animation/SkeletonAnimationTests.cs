/*
 * Plays clips on track 0 of a skeleton animation and checks the events and completions it raises,
 * how loops and replacements behave, and how unknown names are answered. Make builds a fresh
 * engine for each test, with one node holding the animation and a Listener that records the names
 * it is told. Time then moves through engine.Steps, or through Advance for a single large step.
 */
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Tests.Animation;

public class SkeletonAnimationTests
{
    private sealed class Listener : Component, IAnimationEventReceiver
    {
        public readonly List<string> Heard = new();
        /// <summary>
        /// Runs after the name is recorded, so a callback that replaces the animation still leaves
        /// the event in Heard.
        /// </summary>
        public Action<string>? Then { get; set; }

        public void OnAnimationEvent(string eventName)
        {
            Heard.Add(eventName);
            Then?.Invoke(eventName);
        }
    }

    private static (SkeletonAnimation, Listener, Core.GameEngine) Make()
    {
        var data = new SkeletonData("box").AddSkin("Normal").AddSkin("Gift");
        data.AddAnimation("Gacha", 1f).AddEvent(0.8f, "ShowResult");
        // Idle has no events of its own, so whatever is heard while it plays is a completion.
        data.AddAnimation("Idle", 0.5f);
        var engine = TestEngine.Create();
        var node = new Node("box", engine);
        SkeletonAnimation skeleton = node.AddComponent(new SkeletonAnimation(data));
        // No subscription is made: sharing the node with the animation is the only link that
        // brings events to the listener.
        Listener listener = node.AddComponent<Listener>();
        return (skeleton, listener, engine);
    }

    [Fact]
    public void A_one_shot_animation_raises_its_event_and_completes_once()
    {
        var (skeleton, listener, engine) = Make();
        Assert.True(skeleton.SetAnimation(0, "Gacha", loop: false));
        // 90 steps make 1.5 s for a 1 s clip, so a completion repeated after the end would show up
        // in the list.
        engine.Steps(90, 1f / 60f);

        Assert.Equal(new[] { "ShowResult", SkeletonAnimation.CompleteEvent }, listener.Heard);
        Assert.True(skeleton.IsComplete);
        Assert.Equal(1f, skeleton.NormalizedTime);
        Assert.Equal("Gacha", skeleton.AnimationName);
    }

    [Fact]
    public void A_looping_animation_completes_at_every_loop_and_a_receiver_may_chain_another()
    {
        var (skeleton, listener, engine) = Make();
        skeleton.SetAnimation(0, "Idle", loop: true);
        engine.Steps(4, 0.3f); // 1.2 s: two loops of 0.5 s
        Assert.Equal(2, listener.Heard.Count(e => e == SkeletonAnimation.CompleteEvent));

        listener.Heard.Clear();
        listener.Then = e =>
        {
            // The name check ties the switch to Idle's completion; without it, Gacha's own
            // completion would start Gacha again.
            if (e == SkeletonAnimation.CompleteEvent && skeleton.AnimationName == "Idle")
            {
                skeleton.SetAnimation(0, "Gacha", loop: false);
            }
        };
        skeleton.SetAnimation(0, "Idle", loop: true);
        skeleton.Advance(1.2f); // would be two completes, but the first one switches to Gacha
        Assert.Equal(new[] { SkeletonAnimation.CompleteEvent }, listener.Heard);
        Assert.Equal("Gacha", skeleton.AnimationName);
        // The 0.7 s left of the step after Idle's end at 0.5 s is dropped, not carried into Gacha.
        Assert.Equal(0f, skeleton.Time);
    }

    [Fact]
    public void An_unknown_skin_is_refused_and_the_shown_skin_stays()
    {
        var (skeleton, _, _) = Make();
        Assert.Equal(SkeletonData.DefaultSkin, skeleton.Skin);
        skeleton.SetSkin("Gift");
        Assert.Throws<ArgumentException>(() => skeleton.SetSkin("NoSuchSkin"));
        Assert.Equal("Gift", skeleton.Skin);
        // Unlike an unknown skin, which throws, an unknown animation is reported by the return
        // value.
        Assert.False(skeleton.SetAnimation(0, "NoSuchAnimation", loop: false));
    }
}
