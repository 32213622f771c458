namespace Hammerworks.Engine.Animation;

/// <summary>One test of a transition: parameter, comparison, threshold.</summary>
public readonly record struct AnimatorCondition(int ParameterIndex, AnimatorConditionMode Mode, float Threshold);
