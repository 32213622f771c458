/*
 * Starts tweens that read and write a target's colour, alpha or fill through delegates; the
 * current engine's tween manager then runs them, and the target object is the key for killing
 * them.
 */
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Engine.Tweening;

/// <summary>Colour, alpha and fill tweens; the object itself is the target.</summary>
public static class TargetTweenExtensions
{
    private static TweenManager Tweens => GameEngine.Current?.Tweens
        ?? throw new InvalidOperationException("No engine runs tweens.");

    public static ColorTween TweenColor(this IColorTarget target, Color to, float duration) =>
        Tweens.To(target, () => target.Color, c => target.Color = c, to, duration);

    /// <summary>
    /// Rereads the colour on each write, so red, green and blue changed meanwhile are kept.
    /// </summary>
    public static FloatTween TweenAlpha(this IColorTarget target, float alpha, float duration) =>
        Tweens.To(target, () => target.Color.A, a => target.Color = target.Color.WithAlpha(a), alpha, duration);

    /// <summary>
    /// Only written values are clamped: from 0 towards 2, the fill is full at eased progress 0.5.
    /// </summary>
    public static FloatTween TweenFill(this IFillTarget target, float fill, float duration) =>
        Tweens.To(target, () => target.FillAmount, f => target.FillAmount = Math.Clamp(f, 0f, 1f), fill, duration);

    public static int KillTweens(this IColorTarget target, bool complete = false) => Tweens.Kill(target, complete);
}
