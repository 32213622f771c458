using System.Globalization;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// A timed run's score against its goal: the share reached as a percent (it may pass 100%; the gauge then shows
/// full, and empty for a goal of 0) over a gauge. The text is rewritten only when the whole percent changes, so a HUD that follows every hit
/// allocates little.
/// </summary>
public sealed class RunScore
{
    private int shownPercent = int.MinValue;

    public RunScore(UiLabel text, UiGauge gauge)
    {
        Text = text;
        Gauge = gauge;
    }

    public UiLabel Text { get; }

    public UiGauge Gauge { get; }

    /// <summary>"57%": the share of the goal, whole (a goal of 0 counts as 1).</summary>
    public static string Percent(double current, double goal) =>
        ((float)(current / (goal == 0d ? 1d : goal)) * 100f).ToString("N0", CultureInfo.InvariantCulture) + "%";

    public void Set(double current, double goal)
    {
        Gauge.SetRatio(current, goal);
        double g = goal == 0d ? 1d : goal;
        int percent = (int)MathF.Round((float)(current / g) * 100f);
        if (percent == shownPercent)
            return;
        shownPercent = percent;
        Text.Text = Percent(current, g);
    }
}
