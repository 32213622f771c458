namespace Hammerworks.Desktop.Rendering;

/// <summary>What <see cref="FramePlanner.Decide"/> knows of a frame.</summary>
public readonly record struct FrameFacts
{
    /// <summary>The draw list differs from the last drawn one somewhere.</summary>
    public bool Changed { get; init; }

    /// <summary>The whole view is damaged (new glyphs, a new clear colour, a list beyond matching).</summary>
    public bool DamageFull { get; init; }

    /// <summary>The share of the view in the damaged rectangles, 0 to 1.</summary>
    public double DamagedShare { get; init; }

    /// <summary>There is a kept frame (its texture could be made).</summary>
    public bool HasKept { get; init; }

    /// <summary>The kept frame holds the last drawn frame, at this view's size.</summary>
    public bool KeptValid { get; init; }

    /// <summary>The window's size changed since the last frame shown.</summary>
    public bool Resized { get; init; }

    /// <summary>The window must be shown whole now: a picture is read from it, or it lost its pixels.</summary>
    public bool Forced { get; init; }

    /// <summary>Frames since the window was last shown whole.</summary>
    public int SinceWhole { get; init; }

    /// <summary>Frames are shown by sub-buffer copies, not swaps.</summary>
    public bool SubBuffer { get; init; }

    /// <summary>(Sub-buffer copies) the back buffer holds the last frame shown, at this window size.</summary>
    public bool BackBufferHolds { get; init; }

    /// <summary>Presents still to be swapped since the last resize.</summary>
    public int SwapsLeft { get; init; }

    /// <summary>Every frame is drawn whole straight into the window (the reference the kept frames are checked against).</summary>
    public bool FullRedraw { get; init; }
}
