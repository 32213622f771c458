/*
 * Tests the tween engine through node properties: timing, easing curves, sequences, killing and
 * replaying. Each test creates an engine, starts tweens through extension methods on nodes or
 * through the engine's tween service, and advances time with steps of 0.1 s. Values are then read
 * from the nodes, while callbacks count or log completions. Linear easing is set where a value
 * halfway is checked, so that it can be worked out by simple proportion. Tweens are dropped when
 * they complete unless auto-kill is turned off, which the replay tests depend on.
 */
using System.Numerics;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;

namespace Hammerworks.Engine.Tests.Tweening;

public class TweenTests
{
    private const float Dt = 0.1f;

    [Fact]
    public void Move_reaches_its_end_exactly_and_completes_once_on_the_last_frame()
    {
        var engine = TestEngine.Create();
        var node = new Node("n");
        int completions = 0;
        node.TweenMoveX(100f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);

        engine.Steps(5, Dt);
        Assert.Equal(50f, node.Position.X, 3);
        Assert.Equal(0, completions);
        engine.Steps(5, Dt);
        // Compared without a tolerance, unlike the halfway value: the last frame has to set the
        // end value itself and not a rounded interpolation.
        Assert.Equal(100f, node.Position.X);
        Assert.Equal(1, completions);
        engine.Steps(3, Dt);
        Assert.Equal(1, completions);
        // A finished tween leaves the active list by default, so the extra frames cannot fire its
        // callback again.
        Assert.Equal(0, engine.Tweens.ActiveCount);
    }

    [Fact]
    public void A_delayed_tween_starts_from_the_value_at_its_start_not_at_its_creation()
    {
        var engine = TestEngine.Create();
        var node = new Node("n");
        node.TweenLocalMove(new Vector3(10, 0, 0), 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        engine.Steps(2, Dt);
        // Moves the node while the delay is still running. The tween then goes from -10 to 10 and
        // is at 0 halfway; had it taken its start at creation, it would go from 0 to 10 and be at
        // 5.
        node.LocalPosition = new Vector3(-10, 0, 0);
        engine.Steps(3, Dt); // delay ends here
        Assert.Equal(-10f, node.LocalPosition.X, 3);
        engine.Steps(5, Dt);
        Assert.Equal(0f, node.LocalPosition.X, 3);
    }

    [Fact]
    public void Relative_snapped_move_adds_to_the_start_and_lands_on_whole_units()
    {
        var engine = TestEngine.Create();
        var node = new Node("n") { LocalPosition = new Vector3(5, 0, 0) };
        // SetRelative turns 10 into an offset, so the end is 5 + 10 = 15. Snapping rounds the
        // value on the way, which allows exact comparison.
        node.TweenLocalMoveX(10f, 1f).SetRelative().SetSnapping().SetEase(Ease.Linear);
        engine.Steps(3, Dt); // 8 exactly, then 5 + 3.333 rounds to 8
        Assert.Equal(8f, node.LocalPosition.X);
        engine.Steps(8, Dt);
        Assert.Equal(15f, node.LocalPosition.X);
    }

    [Fact]
    public void Scaled_tweens_stop_with_time_scale_zero_but_unscaled_ones_go_on()
    {
        var engine = TestEngine.Create();
        var a = new Node("a");
        var b = new Node("b");
        a.TweenMoveX(1f, 0.5f);
        // Passing true puts this tween on unscaled time. Ten steps are twice its duration, so it
        // finishes while the other has not moved at all.
        b.TweenMoveX(1f, 0.5f).SetUpdate(true);
        engine.Time.TimeScale = 0f;
        engine.Steps(10, Dt);
        Assert.Equal(0f, a.Position.X);
        Assert.Equal(1f, b.Position.X);
    }

    [Fact]
    public void Killing_a_nodes_tweens_leaves_values_or_completes_them_on_request()
    {
        var engine = TestEngine.Create();
        var node = new Node("n");
        bool completed = false;
        node.TweenMoveX(100f, 1f).SetEase(Ease.Linear);
        node.TweenScale(2f, 1f).OnComplete(() => completed = true);
        engine.Steps(5, Dt);
        // Kill returns how many tweens it ended, here the move and the scale. With false the
        // values stay where they were, x = 50 at half time, and OnComplete is not called.
        Assert.Equal(2, node.Engine.Tweens.Kill(node, false));
        engine.Steps(5, Dt);
        Assert.Equal(50f, node.Position.X, 3);
        Assert.False(completed);

        node.TweenScale(3f, 1f).OnComplete(() => completed = true);
        engine.Step(Dt);
        // With complete set, the tween jumps to its end value after only one of its ten frames and
        // its OnComplete runs before the call returns.
        node.KillTweens(complete: true);
        Assert.Equal(new Vector3(3f), node.LocalScale);
        Assert.True(completed);
    }

    [Fact]
    public void Destroying_a_node_kills_its_tweens()
    {
        var engine = TestEngine.Create();
        var node = new Node("n");
        bool completed = false;
        node.TweenMoveX(100f, 0.2f).OnComplete(() => completed = true);
        node.Destroy();
        // Half a second is well past the 0.2 s duration, so a tween that outlived its node would
        // have completed by now.
        engine.Steps(5, Dt);
        Assert.False(completed);
        Assert.Equal(0, engine.Tweens.ActiveCount);
    }

    [Fact]
    public void Rewind_restores_start_values_and_restart_plays_again_when_kept_alive()
    {
        var engine = TestEngine.Create();
        var node = new Node("n") { LocalScale = new Vector3(0.5f) };
        int completions = 0;
        // Without SetAutoKill(false) the tween would be gone after completing, and Rewind and
        // Restart would have nothing left to act on.
        var tween = node.TweenScale(1f, 0.4f).SetEase(Ease.OutBounce).SetAutoKill(false).OnComplete(() => completions++);
        engine.Steps(5, Dt);
        Assert.Equal(new Vector3(1f), node.LocalScale);
        Assert.True(tween.IsActive);

        tween.Rewind();
        // Rewind writes the start value at once, without a step, and leaves the tween paused until
        // Restart.
        Assert.Equal(new Vector3(0.5f), node.LocalScale);
        engine.Steps(5, Dt);
        Assert.Equal(new Vector3(0.5f), node.LocalScale); // a rewound tween waits

        tween.Restart();
        engine.Steps(5, Dt);
        Assert.Equal(new Vector3(1f), node.LocalScale);
        // The callback stays attached across a restart: one completion from the first run and one
        // from the second.
        Assert.Equal(2, completions);
    }

    [Fact]
    public void Punch_swings_out_by_the_punch_and_returns_exactly_to_rest()
    {
        var engine = TestEngine.Create();
        var node = new Node("n");
        // With vibrato 0 there is a single swing from 1 to 1.25 and back. Its peak lies at half
        // time, which the fifth frame hits, so sampling once per frame is enough to catch it.
        var tween = node.PunchScale(new Vector3(0.25f, 0.25f, 0f), 1f, vibrato: 0, elasticity: 1f).SetEase(Ease.Linear);
        var peak = 0f;
        for (int i = 0; i < 10; i++)
        {
            engine.Step(Dt);
            peak = MathF.Max(peak, node.LocalScale.X);
            Assert.True(node.LocalScale.X >= 1f - 1e-5f, "one swing never passes below rest");
        }
        Assert.Equal(1.25f, peak, 3);
        // An exact comparison: the scale must return to rest without a rounding remainder, or
        // repeated punches would let the node drift.
        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// With vibrato 1 the two swings fill one half each, so their middles are at 0.25 and 0.75, the
    /// times sampled here. At 0 and 1 the curve is 0 even with many swings.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 1f, 1f)]       // one swing peaks at the middle
    [InlineData(0.25f, 1, 1f, 1f)]      // two swings: the first at full strength...
    [InlineData(0.75f, 1, 1f, -0.5f)]   // ...the second against the punch, half as far
    [InlineData(0.75f, 1, 0f, 0f)]      // no elasticity: never against the punch
    [InlineData(0f, 10, 1f, 0f)]
    [InlineData(1f, 10, 1f, 0f)]
    public void Punch_curve(float t, int vibrato, float elasticity, float expected)
    {
        Assert.Equal(expected, Easing.Punch(t, vibrato, elasticity), 3);
    }

    /// <summary>
    /// At half time OutQuad gives 1 - 0.5 * 0.5 = 0.75 and OutCubic 1 - 0.5 * 0.5 * 0.5 = 0.875.
    /// Unset gives the same value as OutQuad.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.Unset, 0.5f, 0.75f)] // the default easing
    public void Easing_values(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Fact]
    public void Every_easing_starts_at_zero_and_ends_at_one()
    {
        // Max is used as an exclusive upper bound, so an easing added between Linear and Max is
        // checked without touching this test. Both ends are compared exactly because tweens must
        // start and land on their given values.
        for (var e = Ease.Linear; e < Ease.Max; e++)
        {
            Assert.Equal(0f, Easing.Evaluate(e, 0f));
            Assert.Equal(1f, Easing.Evaluate(e, 1f));
        }
        // Only the ends are bound to 0 and 1. Code that uses an eased value must cope with results
        // outside that range in between.
        Assert.True(Easing.Evaluate(Ease.InOutBack, 0.2f) < 0f, "InOutBack dips below the start");
    }

    [Fact]
    public void Sequence_runs_appended_steps_in_turn_joined_ones_together_and_callbacks_on_time()
    {
        var engine = TestEngine.Create();
        var a = new Node("a");
        var b = new Node("b");
        var log = new List<string>();
        var seq = engine.Tweens.Sequence(a);
        // Join shares the start of the step before it, so the two moves take 0.5 s together. With
        // the 0.2 s pause and the 0.3 s return the length is 1.0 s, and the callback falls at 0.7
        // s.
        seq.Append(a.TweenMoveX(10f, 0.5f).SetEase(Ease.Linear))
            .Join(b.TweenMoveX(20f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.2f)
            .AppendCallback(() => log.Add("cb@" + a.Position.X))
            .Append(a.TweenMoveX(0f, 0.3f).SetEase(Ease.Linear).OnComplete(() => log.Add("back")));
        seq.OnComplete(() => log.Add("seq"));
        Assert.Equal(1.0f, seq.Duration, 4);

        engine.Steps(5, Dt);
        Assert.Equal(10f, a.Position.X, 3);
        Assert.Equal(20f, b.Position.X, 3);
        engine.Steps(2, Dt);
        // The logged text holds the position as it was when the callback ran, so it also proves
        // that the return move had not yet begun.
        Assert.Equal(["cb@10"], log);
        Assert.Equal(10f, a.Position.X, 3);
        engine.Steps(3, Dt);
        Assert.Equal(0f, a.Position.X, 3);
        // In the last frame the final step's own completion is reported before that of the
        // sequence.
        Assert.Equal(["cb@10", "back", "seq"], log);
    }

    [Fact]
    public void A_kept_sequence_restarts_from_its_start_values_and_fires_everything_again()
    {
        var engine = TestEngine.Create();
        var window = new Node("win") { LocalScale = new Vector3(0.5f) };
        var log = new List<string>();
        var open = engine.Tweens.Sequence(window);
        open.AppendCallback(() => log.Add("begin"))
            .Append(window.TweenScale(1f, 0.4f).SetEase(Ease.OutBounce).OnComplete(() => log.Add("scaled")));
        open.SetAutoKill(false).OnComplete(() => log.Add("done"));

        engine.Steps(5, Dt);
        Assert.Equal(Vector3.One, window.LocalScale);
        open.Restart();
        // Restart puts the start value back immediately, before any step, so the window does not
        // show its old end scale for another frame.
        Assert.Equal(new Vector3(0.5f), window.LocalScale);
        engine.Steps(5, Dt);
        Assert.Equal(Vector3.One, window.LocalScale);
        // The second run repeats the callback at time zero, the inner tween's completion and the
        // sequence's completion, in the same order as the first.
        Assert.Equal(["begin", "scaled", "done", "begin", "scaled", "done"], log);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_tweens()
    {
        var engine = TestEngine.Create();
        var a = new Node("a");
        var seq = engine.Tweens.Sequence(a).Append(a.TweenMoveX(10f, 1f).SetEase(Ease.Linear));
        engine.Steps(5, Dt);
        // The sequence was created with a as its target, so killing the tweens of a ends it and
        // the move inside it. The node stays at 5, where half of the second had brought it.
        a.KillTweens();
        engine.Steps(10, Dt);
        Assert.Equal(5f, a.Position.X, 3);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_tween_whose_setter_throws_is_dropped_and_the_others_go_on()
    {
        var engine = TestEngine.Create();
        var node = new Node("n");
        // The failing tween has no target and is created before the healthy one. Its exception
        // must not escape the step or keep the move from reaching its end, and the tween must not
        // stay in the active list.
        engine.Tweens.To(null, () => 0f, _ => throw new InvalidOperationException("gone"), 1f, 1f);
        node.TweenMoveX(10f, 0.5f).SetEase(Ease.Linear);
        engine.Steps(10, Dt);
        Assert.Equal(10f, node.Position.X);
        Assert.Equal(0, engine.Tweens.ActiveCount);
    }

    [Fact]
    public void Destroying_a_node_also_kills_the_tweens_of_its_components()
    {
        var engine = TestEngine.Create();
        var node = new Node("n");
        var renderer = node.AddComponent<Hammerworks.Engine.Rendering.SpriteRenderer>();
        // This tween belongs to the renderer and not to the node, so destroying the node has to
        // reach its components' tweens too. No step runs in between, so it must happen within
        // Destroy.
        renderer.TweenAlpha(0f, 1f);
        node.Destroy();
        Assert.False(engine.Tweens.IsTweening(renderer));
    }

    [Fact]
    public void Capacity_can_be_reserved()
    {
        var engine = TestEngine.Create();
        engine.Tweens.SetCapacity(500, 100);
        // Room for 500 tweens and 100 sequences makes 600, so the tween capacity has to cover the
        // sequences as well. It may be larger, whereas the sequence capacity is checked exactly.
        Assert.True(engine.Tweens.TweenCapacity >= 600);
        Assert.Equal(100, engine.Tweens.SequenceCapacity);
    }
}
