using Hammerworks.Core.Util;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;

namespace Hammerworks.Screens.Challenge;

/// <summary>
/// The short bounce a run HUD gives a figure when it changes. A running bounce is stopped and the label set back to
/// its own size before the next; one tween is kept and replayed, so a figure changing every hit allocates nothing.
/// </summary>
public sealed class HudPunch
{
    private Tween? tween;

    public bool Playing => tween is { IsPlaying: true };

    public void Play(Component? label)
    {
        var node = label?.Node;
        if (node == null || node.IsDestroyed)
        {
            return;
        }

        node.LocalScale = System.Numerics.Vector3.One;
        if (tween == null || tween.IsKilled)
        {
            tween = node.PunchScale(GlobalConstants.PunchEffectUpgrade, GlobalConstants.PunchEffectUpgradeTime, 0, 1f)
                .SetEase(Ease.InOutBack).SetAutoKill(false);
            return;
        }

        tween.Restart();
    }
}
