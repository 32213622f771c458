namespace Hammerworks.Engine.Animation;

/// <summary>
/// The shared definition of a skinned character drawn procedurally: its named animations (length and
/// events) and its skins. Built once in code; any number of <see cref="SkeletonAnimation"/>s play it.
/// </summary>
public sealed class SkeletonData
{
    public const string DefaultSkin = "default";

    private readonly Dictionary<string, SkeletonAnimationClip> animations = new(StringComparer.Ordinal);
    private readonly HashSet<string> skins = new(StringComparer.Ordinal) { DefaultSkin };

    public SkeletonData(string name)
    {
        Name = name;
    }

    public string Name { get; }
    public IReadOnlyCollection<string> Skins => skins;
    public IReadOnlyCollection<string> AnimationNames => animations.Keys;

    public SkeletonAnimationClip AddAnimation(string name, float duration)
    {
        var clip = new SkeletonAnimationClip(name, MathF.Max(0f, duration));
        animations[name] = clip;
        return clip;
    }

    public SkeletonData AddSkin(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        skins.Add(name);
        return this;
    }

    public bool HasSkin(string name) => skins.Contains(name);

    public SkeletonAnimationClip? FindAnimation(string name) => animations.TryGetValue(name, out SkeletonAnimationClip? c) ? c : null;
}
