namespace Hammerworks.Commands.Progression.World;

/// <summary>Which way into the takeover challenge the takeover window offers.</summary>
public enum TakeoverEntry
{
    /// <summary>The factory is below the sell-off level: the free entry shows, greyed.</summary>
    Locked,

    /// <summary>No wait is running: the free entry.</summary>
    Free,

    /// <summary>Inside the wait after one failed run: a retry for a rewarded ad.</summary>
    AdRetry,

    /// <summary>Inside the wait after two or more failed runs: a retry for diamonds.</summary>
    DiamondRetry,
}
