using System.Diagnostics;
using System.Globalization;

namespace Hammerworks.Desktop.Rendering;

/// <summary>
/// The benchmark's tally of what showing frames costs: the copy of the kept frame into the window and the swap (or sub-buffer copy) that shows it, in
/// this thread's CPU time (a wall clock would also count the wait for the GL's own threads to finish the frame), and
/// the swap's wall time beside it.
/// </summary>
public sealed class PresentCost
{
    private long swapStart;
    private double swapCpuStart;
    private double copyCpu;
    private double swapCpu;
    private double swapWall;
    private int presented;
    private double shown;

    public void BeginSwap()
    {
        swapCpuStart = ThreadCpuClock.Seconds();
        swapStart = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends a swap begun by <see cref="BeginSwap"/>; <paramref name="copySeconds"/> is the frame's copy, <paramref name="shownShare"/> the share of the window shown.</summary>
    public void EndSwap(double copySeconds, double shownShare)
    {
        shown += shownShare;
        swapWall += Stopwatch.GetElapsedTime(swapStart).TotalSeconds;
        swapCpu += ThreadCpuClock.Seconds() - swapCpuStart;
        copyCpu += copySeconds;
        presented++;
    }

    /// <summary>One line: per frame of <paramref name="frames"/>, the copy's and the swap's cost and the share presented.</summary>
    public string Report(int frames)
    {
        var inv = CultureInfo.InvariantCulture;
        double n = Math.Max(1, frames);
        return "present per frame: copy " + (1000.0 * copyCpu / n).ToString("F3", inv) + " ms CPU, show "
            + (1000.0 * swapCpu / n).ToString("F3", inv) + " ms CPU (" + (1000.0 * swapWall / n).ToString("F3", inv) + " ms wall), "
            + (100.0 * presented / n).ToString("F0", inv) + "% of frames presented, " + (100.0 * shown / n).ToString("F0", inv) + "% of the window shown";
    }
}
