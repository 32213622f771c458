namespace Hammerworks.Engine.Animation;

/// <summary>
/// A transition to <see cref="Destination"/>, taken when every condition holds and, with an exit time,
/// once the source state has reached that normalised time.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState destination)
    {
        this.controller = controller;
        Destination = destination;
    }

    public AnimatorState Destination { get; }
    public bool HasExitTime { get; set; }
    /// <summary>Normalised time of the source state; below 1 on a looping state it is met once per cycle.</summary>
    public float ExitTime { get; set; } = 1f;
    /// <summary>Blend time in seconds; while it runs the animator reports <c>IsInTransition</c>.</summary>
    public float Duration { get; set; }
    /// <summary>Only read for transitions from any state: whether the current state may restart itself.</summary>
    public bool CanTransitionToSelf { get; set; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        int index = controller.GetParameterIndex(parameter);
        if (index < 0)
        {
            throw new ArgumentException($"Animator controller '{controller.Name}' has no parameter '{parameter}'.", nameof(parameter));
        }
        conditions.Add(new AnimatorCondition(index, mode, threshold));
        return this;
    }

    public AnimatorTransition WithExitTime(float exitTime)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    public AnimatorTransition WithDuration(float seconds)
    {
        Duration = seconds;
        return this;
    }
}
