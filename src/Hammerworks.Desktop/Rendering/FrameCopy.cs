namespace Hammerworks.Desktop.Rendering;

/// <summary>What of the kept frame is blitted into the window's back buffer.</summary>
public enum FrameCopy
{
    None,

    /// <summary>All of it, with the letterbox bars cleared.</summary>
    Whole,

    /// <summary>The damaged rectangles only: the back buffer holds the rest from the frame before.</summary>
    Parts,
}
