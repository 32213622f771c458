using System.Numerics;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;

namespace Hammerworks.Core.Util;

/// <summary>Tween arithmetic shared by movers and windows.</summary>
public static class TweenUtil
{
    /// <summary>The time that keeps a constant speed: maxTime over maxDistance, times distance.</summary>
    public static float GetTimebyMoveSpeed(float maxDistance, float maxTime, float distance)
    {
        if (maxDistance == 0f)
        {
            maxDistance = 1f;
        }

        return maxTime / maxDistance * distance;
    }

    public static float GetMoveSpeed(float distance, float time)
    {
        if (distance == 0f)
        {
            distance = 1f;
        }

        return time / distance;
    }

    /// <summary>
    /// Returns the target to rest (every running tween rewound, then killed) and punches its
    /// scale: no vibrato, full elasticity.
    /// </summary>
    public static void DoPunch(Node? target, Vector3 punch, float time, Ease ease)
    {
        if (target == null || target.IsDestroyed)
        {
            return;
        }

        target.RewindTweens();
        target.KillTweens();
        target.PunchScale(punch, time, 0, 1f).SetEase(ease);
    }
}
