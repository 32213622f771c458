namespace Hammerworks.Tutorial;

/// <summary>Whether the player can act on a focus target in the screens as they stand.</summary>
public enum TutorialFocusReach : short
{
    /// <summary>The control shows and nothing stands over it: the hole may go there.</summary>
    Reachable = 0,

    /// <summary>The control is there, but a window the player opened (or that opened by itself, or a panel on its way out) stands over it.</summary>
    Covered = 1,

    /// <summary>The control is not there: its window is closed or missing, or the control is hidden.</summary>
    Absent = 2,

    /// <summary>A tap on the control's centre goes elsewhere for good: a HUD lies over it, or it is off screen.</summary>
    OutOfReach = 3,
}
