namespace Hammerworks.Engine.Animation;

/// <summary>A snapshot of a playing state.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState? state;

    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime, float speedMultiplier)
    {
        this.state = state;
        NormalizedTime = normalizedTime;
        SpeedMultiplier = speedMultiplier;
    }

    /// <summary>The state's name; empty when nothing plays.</summary>
    public string Name => state?.Name ?? string.Empty;
    public float Length => state?.Length ?? 0f;
    public bool Loop => state?.Loop ?? false;
    /// <summary>Cycles played: the integer part counts whole loops, the fraction is the place in the cycle.</summary>
    public float NormalizedTime { get; }
    /// <summary>The state's speed times its speed parameter (not the animator's own speed).</summary>
    public float SpeedMultiplier { get; }
    public bool IsValid => state is not null;

    /// <summary>True for the state's name, with or without the "Base Layer." prefix.</summary>
    public bool IsName(string name) => state is not null && (name == state.Name || name == state.FullName);
}
