namespace Hammerworks.Screens.Hud;

/// <summary>
/// The money HUD's rate: the earnings of the last few intervals over their time. Lines are paid a whole truck load
/// at a time, so one interval alone often holds no sale and would read a rate of zero while money rises; and
/// intervals before the first sale of a start are the lines filling up, not a measured rate of zero. While every
/// recent interval holds a sale the rate spans only those, so a change (machines falling asleep, a new line) shows
/// within half a minute; loads that come further apart are averaged over the whole window.
/// </summary>
public sealed class EarningRate
{
    /// <summary>Intervals the rate spans once it has them.</summary>
    public const int Window = 6;

    /// <summary>Intervals the rate spans while each of them holds a sale.</summary>
    public const int SteadyWindow = 3;

    private readonly double[] sums = new double[Window];
    private readonly float period;
    private int next;
    private int filled;

    public EarningRate(float period) => this.period = period;

    /// <summary>Whether a sale has come in since the start, so the rate is measured.</summary>
    public bool HasRate => filled > 0;

    public double PerSecond
    {
        get
        {
            if (filled == 0 || period <= 0f)
            {
                return 0d;
            }

            int span = IsSteady() ? SteadyWindow : filled;
            double sum = 0d;
            for (int i = 1; i <= span; i++)
            {
                sum += sums[(next - i + Window) % Window];
            }

            return sum / (span * (double)period);
        }
    }

    /// <summary>One finished interval's earnings (nothing is counted until the first sale).</summary>
    public void Push(double earned)
    {
        if (filled == 0 && !(earned > 0d))
        {
            return;
        }

        sums[next] = Math.Max(0d, earned);
        next = (next + 1) % Window;
        filled = Math.Min(filled + 1, Window);
    }

    private bool IsSteady()
    {
        if (filled < SteadyWindow)
        {
            return false;
        }

        for (int i = 1; i <= SteadyWindow; i++)
        {
            if (!(sums[(next - i + Window) % Window] > 0d))
            {
                return false;
            }
        }

        return true;
    }
}
