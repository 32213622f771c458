/*
 * Builds tweens from a pair of closures that read and write one property of the node, and hands
 * them to the tween manager of the node's engine with the node as target. That shared target is
 * what KillTweens and RewindTweens pass on to select tweens. The node's engine must therefore be
 * available when any of these methods is called.
 */
using System.Numerics;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Tweening;

/// <summary>Tweens of a node's transform; the node is their target, so killing the node's tweens stops them.</summary>
public static class NodeTweenExtensions
{
    /// <summary>
    /// Writes the whole vector at each step, so it overwrites what a single-axis tween of the same
    /// position has set.
    /// </summary>
    public static Vector3Tween TweenMove(this Node node, Vector3 to, float duration) =>
        node.Engine.Tweens.To(node, () => node.Position, v => node.Position = v, to, duration);

    public static Vector3Tween TweenLocalMove(this Node node, Vector3 to, float duration) =>
        node.Engine.Tweens.To(node, () => node.LocalPosition, v => node.LocalPosition = v, to, duration);

    /// <summary>
    /// Reads the position again at each write and replaces X only, so a TweenMoveY or other code
    /// can change the remaining axes meanwhile.
    /// </summary>
    public static FloatTween TweenMoveX(this Node node, float x, float duration) =>
        node.Engine.Tweens.To(node, () => node.Position.X, v => node.Position = node.Position with { X = v }, x, duration);

    public static FloatTween TweenMoveY(this Node node, float y, float duration) =>
        node.Engine.Tweens.To(node, () => node.Position.Y, v => node.Position = node.Position with { Y = v }, y, duration);

    public static FloatTween TweenLocalMoveX(this Node node, float x, float duration) =>
        node.Engine.Tweens.To(node, () => node.LocalPosition.X, v => node.LocalPosition = node.LocalPosition with { X = v }, x, duration);

    public static FloatTween TweenLocalMoveY(this Node node, float y, float duration) =>
        node.Engine.Tweens.To(node, () => node.LocalPosition.Y, v => node.LocalPosition = node.LocalPosition with { Y = v }, y, duration);

    public static Vector3Tween TweenScale(this Node node, Vector3 to, float duration) =>
        node.Engine.Tweens.To(node, () => node.LocalScale, v => node.LocalScale = v, to, duration);

    /// <summary>
    /// Uses one number for all three axes: 2 aims at (2, 2, 2), whatever proportions the node
    /// starts with.
    /// </summary>
    public static Vector3Tween TweenScale(this Node node, float to, float duration) =>
        node.TweenScale(new Vector3(to, to, to), duration);

    /// <summary>
    /// The angle is interpolated as a plain number, with no search for the shorter way round: from
    /// 350 to 10 it turns back through 340 degrees.
    /// </summary>
    public static FloatTween TweenRotate(this Node node, float degrees, float duration) =>
        node.Engine.Tweens.To(node, () => node.LocalRotation, v => node.LocalRotation = v, degrees, duration);

    /// <summary>Swings the local scale by <paramref name="punch"/> and back to where it was.</summary>
    public static PunchTween PunchScale(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        node.Engine.Tweens.Punch(node, () => node.LocalScale, v => node.LocalScale = v, punch, duration, vibrato, elasticity);

    /// <summary>
    /// Each step writes the captured rest position plus an offset, so moves that other code makes
    /// to the local position during the punch are overwritten.
    /// </summary>
    public static PunchTween PunchPosition(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        node.Engine.Tweens.Punch(node, () => node.LocalPosition, v => node.LocalPosition = v, punch, duration, vibrato, elasticity);

    public static int KillTweens(this Node node, bool complete = false) => node.Engine.Tweens.Kill(node, complete);
    public static int RewindTweens(this Node node) => node.Engine.Tweens.Rewind(node);
}
