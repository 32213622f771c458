namespace Hammerworks.Desktop.Rendering;

/// <summary>How the back buffer reaches the screen.</summary>
public enum FrameShow
{
    /// <summary>Not shown: the screen keeps the frame before.</summary>
    None,

    /// <summary>A buffer swap, which shows all of it and leaves the back buffer undefined.</summary>
    Swap,

    /// <summary>A sub-buffer copy of the rectangle around what changed; the back buffer stays as it is.</summary>
    Changed,

    /// <summary>A sub-buffer copy of the whole window.</summary>
    Whole,
}
