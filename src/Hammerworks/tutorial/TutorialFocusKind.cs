namespace Hammerworks.Tutorial;

/// <summary>What looking up a focus target found.</summary>
public enum TutorialFocusKind : short
{
    /// <summary>The target's window is not there: the focus command fails and the overlay stays as it was.</summary>
    Missing = 0,

    /// <summary>The target needs nothing, or its control is not there where that is allowed: no overlay change, success.</summary>
    Nothing = 1,

    /// <summary>A control of a screen window: the hole goes to its centre.</summary>
    Screen = 2,

    /// <summary>A point of the world: the hole goes where the main camera shows it.</summary>
    World = 3,
}
