namespace Hammerworks.Simulation.Reddot;

/// <summary>
/// A red-dot badge on a button as the controller sees it: its id, its line and slot arguments (per-line badges),
/// and the switch that shows or hides it. The badge component of the screens implements it.
/// </summary>
public interface IReddotBadge
{
    ReddotNotificationID NotificationID { get; }

    /// <summary>The line index of a per-line badge.</summary>
    int Argument0 { get; }

    /// <summary>The slot index, or -1; for a line-expansion badge the first closed slot, or the largest int.</summary>
    int Argument1 { get; }

    void SetOn(bool on);
}
