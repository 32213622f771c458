namespace Hammerworks.Engine.UI;

/// <summary>
/// The timing of a held button: the first repeat after <see cref="FirstDelay"/>, each later interval
/// <see cref="Shrink"/> of the one before, never below <see cref="MinDelay"/>; at most one repeat per frame.
/// </summary>
public struct HoldRepeat
{
    public const float FirstDelay = 0.21f;
    public const float MinDelay = 0.03f;
    public const float Shrink = 0.9f;

    /// <summary>Time left until the next repeat.</summary>
    public float Remaining { get; private set; }

    /// <summary>The current interval.</summary>
    public float Interval { get; private set; }

    public void Start()
    {
        Interval = FirstDelay;
        Remaining = FirstDelay;
    }

    /// <summary>Counts a frame down; true when the held action repeats in this frame.</summary>
    public bool Tick(float deltaTime)
    {
        Remaining -= deltaTime;
        if (Remaining > 0f)
            return false;
        Interval = MathF.Max(Interval * Shrink, MinDelay);
        Remaining = Interval;
        return true;
    }
}
