namespace Hammerworks.Desktop.Rendering;

/// <summary>What a frame does, in the order it does it: draw, copy the kept frame into the window, show the window.</summary>
public readonly record struct FramePlan(FrameDraw Draw, FrameCopy Copy, FrameShow Show)
{
    /// <summary>Nothing changed and nothing is due: the window keeps showing the frame before.</summary>
    public static readonly FramePlan Skip = new(FrameDraw.None, FrameCopy.None, FrameShow.None);
}
