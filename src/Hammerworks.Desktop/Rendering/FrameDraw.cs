namespace Hammerworks.Desktop.Rendering;

/// <summary>Where a frame is drawn.</summary>
public enum FrameDraw
{
    /// <summary>Not at all: the kept frame (and the window) hold it already.</summary>
    None,

    /// <summary>Whole, straight into the window; the kept frame misses it.</summary>
    Direct,

    /// <summary>Whole, into the kept frame.</summary>
    KeptWhole,

    /// <summary>Only the damaged rectangles, into the kept frame.</summary>
    KeptParts,
}
