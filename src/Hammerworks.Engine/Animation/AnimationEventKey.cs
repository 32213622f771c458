namespace Hammerworks.Engine.Animation;

/// <summary>An event placed on a state's clip at a normalised time (0 = start, 1 = end of one cycle).</summary>
public readonly record struct AnimationEventKey(float NormalizedTime, string Name);
