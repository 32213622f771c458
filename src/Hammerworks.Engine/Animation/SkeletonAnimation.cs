using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Animation;

/// <summary>
/// Plays the animations of a <see cref="SkeletonData"/> on one track, with a skin; a procedural drawer
/// reads <see cref="AnimationName"/>, <see cref="Skin"/> and <see cref="NormalizedTime"/> to pose the art.
/// Its events, and "Complete" at the end of each play-through, go to the components of its node that
/// receive animation events. It advances in the engine's animation phase while active.
/// </summary>
public sealed class SkeletonAnimation : Behaviour
{
    /// <summary>The event raised when an animation reaches its end (each loop of a looping one).</summary>
    public const string CompleteEvent = "Complete";

    private const float FreshStart = -1e-6f;
    private SkeletonAnimationClip? clip;
    private float time;
    private bool fresh;
    private int serial;

    public SkeletonAnimation()
    {
    }

    public SkeletonAnimation(SkeletonData data)
    {
        Data = data;
    }

    public SkeletonData? Data { get; set; }
    public string Skin { get; private set; } = SkeletonData.DefaultSkin;
    public string AnimationName => clip?.Name ?? string.Empty;
    public bool Loop { get; private set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>Seconds into the current animation.</summary>
    public float Time => MathF.Max(0f, time);
    public float Duration => clip?.Duration ?? 0f;
    /// <summary>Place in the current play-through, 0 to 1.</summary>
    public float NormalizedTime
    {
        get
        {
            if (clip is null || clip.Duration <= 0f)
            {
                return clip is null ? 0f : 1f;
            }
            float n = Time / clip.Duration;
            return Loop ? n - MathF.Floor(n) : MathF.Min(n, 1f);
        }
    }

    /// <summary>A one-shot animation that has played to its end.</summary>
    public bool IsComplete => clip is not null && !Loop && Time >= clip.Duration;

    /// <summary>Shows a skin of the data; an unknown name throws <see cref="ArgumentException"/> and keeps the skin.</summary>
    public void SetSkin(string skinName)
    {
        if (Data is null || string.IsNullOrEmpty(skinName) || !Data.HasSkin(skinName))
        {
            throw new ArgumentException("Skin not found: " + skinName, nameof(skinName));
        }
        Skin = skinName;
    }

    /// <summary>Back to the setup pose: the current animation restarts from its first frame.</summary>
    public void SetToSetupPose()
    {
        time = 0f;
        fresh = true;
    }

    /// <summary>Plays an animation from its start on track 0; false (nothing changes) for an unknown name.</summary>
    public bool SetAnimation(int trackIndex, string animationName, bool loop)
    {
        SkeletonAnimationClip? found = Data?.FindAnimation(animationName);
        if (trackIndex != 0 || found is null)
        {
            Log.Warning("SkeletonAnimation: no animation " + animationName + " on track " + trackIndex);
            return false;
        }
        clip = found;
        Loop = loop;
        time = 0f;
        fresh = true;
        serial++;
        return true;
    }

    /// <summary>Stops showing any animation.</summary>
    public void ClearTrack()
    {
        clip = null;
        serial++;
    }

    public void Advance(float deltaTime)
    {
        SkeletonAnimationClip? c = clip;
        if (c is null || deltaTime <= 0f || TimeScale <= 0f)
        {
            return;
        }
        float from = fresh ? FreshStart : time;
        fresh = false;
        if (!Loop && time >= c.Duration)
        {
            return;
        }
        time += deltaTime * TimeScale;
        float duration = MathF.Max(c.Duration, 1e-4f);
        float fromN = from / duration;
        float toN = time / duration;
        int first = Loop ? Math.Max(0, (int)MathF.Floor(fromN)) : 0;
        int last = Loop ? (int)MathF.Floor(toN) : 0;
        first = Math.Max(first, last - 3);
        int mine = serial;
        for (int cycle = first; cycle <= last; cycle++)
        {
            for (int k = 0; k < c.Events.Count; k++)
            {
                float at = cycle + c.Events[k].NormalizedTime;
                if (at > fromN && at <= toN && !Raise(c.Events[k].Name, mine))
                {
                    return;
                }
            }
            float end = cycle + 1f;
            if (end > fromN && end <= toN && !Raise(CompleteEvent, mine))
            {
                return;
            }
        }
    }

    // False when a receiver started another animation, which ends this one's events.
    private bool Raise(string eventName, int mine)
    {
        IReadOnlyList<Component> components = Node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IAnimationEventReceiver r && (components[i] is not Behaviour b || b.IsActiveAndEnabled))
            {
                r.OnAnimationEvent(eventName);
                if (serial != mine)
                {
                    return false;
                }
            }
        }
        return true;
    }

    protected override void OnEnable() => AnimationSystem.For(Engine).Add(this);

    protected override void OnDisable() => AnimationSystem.For(Engine).Remove(this);
}
