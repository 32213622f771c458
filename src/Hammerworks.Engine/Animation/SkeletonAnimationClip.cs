/*
 * Holds a clip's length and its time-sorted events, which SkeletonAnimation.Advance reads;
 * SkeletonData.AddAnimation creates it, raising a negative duration to 0.
 */
namespace Hammerworks.Engine.Animation;

/// <summary>One named animation of a skeleton: its length and its events at normalised times.</summary>
public sealed class SkeletonAnimationClip
{
    private readonly List<AnimationEventKey> events = new();

    internal SkeletonAnimationClip(string name, float duration)
    {
        Name = name;
        Duration = duration;
    }

    public string Name { get; }
    public float Duration { get; }
    public IReadOnlyList<AnimationEventKey> Events => events;

    public SkeletonAnimationClip AddEvent(float normalizedTime, string name)
    {
        int at = events.Count;
        // The strict comparison keeps equal times in insertion order: adding 0.5 to 0.2, 0.5, 0.8
        // passes only 0.8 and inserts at index 2.
        while (at > 0 && events[at - 1].NormalizedTime > normalizedTime)
        {
            at--;
        }
        events.Insert(at, new AnimationEventKey(normalizedTime, name));
        return this;
    }
}
