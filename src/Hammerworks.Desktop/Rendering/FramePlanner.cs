namespace Hammerworks.Desktop.Rendering;

/// <summary>
/// The one place that decides what each frame draws, copies and shows (see RENDERER.md). <see cref="Decide"/> is the
/// rule, from the frame's facts alone; the planner keeps the few facts that run across frames (when the window was
/// last shown whole, swaps owed after a resize, what the back buffer holds). The rule never repaints less than what
/// changed, and never shows less than what it copied.
/// </summary>
public sealed class FramePlanner
{
    /// <summary>Past this share of the view damaged, one pass straight into the window costs less than repainting and copying.</summary>
    public const double DirectShare = 0.75;

    /// <summary>
    /// The window is shown whole at least once in this many frames (half a second at 60 fps), changed or not: pixels
    /// the desktop dropped (an uncovered window) come back.
    /// </summary>
    public const int WholeEvery = 30;

    /// <summary>
    /// Presents swapped after the window's size changes. The software rasteriser sizes its back buffer anew only after
    /// a swap, so a sub-buffer copy at the new size would reach outside the old buffer (the X server refuses it). Two
    /// swaps: after the first the buffer takes the new size, the second shows a frame drawn into it whole.
    /// </summary>
    public const int SwapsAfterResize = 2;

    private int sinceWhole;
    private int swapsLeft;
    private bool backBufferHolds;
    private (int Width, int Height) shownWindow;

    /// <summary>The plan for a frame of a window <paramref name="windowWidth"/> x <paramref name="windowHeight"/>; the facts that run across frames are filled in here.</summary>
    public FramePlan Next(FrameFacts facts, int windowWidth, int windowHeight)
    {
        // The first frame shown sets the size the buffer was made at: no resize.
        bool resized = shownWindow != default && shownWindow != (windowWidth, windowHeight);
        if (resized)
            swapsLeft = SwapsAfterResize;
        var plan = Decide(facts with
        {
            Resized = resized,
            SinceWhole = sinceWhole,
            BackBufferHolds = backBufferHolds,
            SwapsLeft = swapsLeft,
        });
        switch (plan.Show)
        {
            case FrameShow.None:
                sinceWhole++;
                break;
            case FrameShow.Changed:
                sinceWhole++;
                backBufferHolds = true;
                break;
            case FrameShow.Whole:
                sinceWhole = 0;
                backBufferHolds = true;
                break;
            case FrameShow.Swap:
                sinceWhole = 0;
                backBufferHolds = false;
                if (swapsLeft > 0)
                    swapsLeft--;
                break;
        }
        if (plan.Show != FrameShow.None)
            shownWindow = (windowWidth, windowHeight);
        return plan;
    }

    /// <summary>Something other than a planned frame drew into the back buffer: the next copy into it is whole.</summary>
    public void BackBufferOverdrawn() => backBufferHolds = false;

    /// <summary>The plan for a frame with <paramref name="f"/>.</summary>
    public static FramePlan Decide(in FrameFacts f)
    {
        if (f.FullRedraw)
            return new FramePlan(FrameDraw.Direct, FrameCopy.None, FrameShow.Swap);
        bool swap = !f.SubBuffer || f.Resized || f.SwapsLeft > 0;
        // Whether the back buffer holds all but what changed; a swap or a new size leaves it undefined.
        bool holds = !swap && f.BackBufferHolds;
        bool showWhole = f.Forced || f.SinceWhole + 1 >= WholeEvery;
        var shown = swap ? FrameShow.Swap : FrameShow.Whole;
        if (!f.Changed && f.HasKept && f.KeptValid && !f.Resized)
        {
            // Shown again whole, copied in whole first: the driver may have dropped the back buffer's pixels too.
            return showWhole ? new FramePlan(FrameDraw.None, FrameCopy.Whole, shown) : FramePlan.Skip;
        }
        if (!f.HasKept || f.DamagedShare > DirectShare)
            return new FramePlan(FrameDraw.Direct, FrameCopy.None, shown);
        var draw = !f.KeptValid || f.DamageFull ? FrameDraw.KeptWhole : FrameDraw.KeptParts;
        if (draw == FrameDraw.KeptParts && holds && !showWhole)
            return new FramePlan(draw, FrameCopy.Parts, FrameShow.Changed);
        return new FramePlan(draw, FrameCopy.Whole, shown);
    }
}
