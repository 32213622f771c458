using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// The milestone gauge of the level-up popups: one track with the level after the chosen upgrade (light, behind)
/// and the current level (in front), both toward the next milestone.
/// </summary>
public sealed class MilestoneGauge : Component
{
    public UiImage Current { get; internal set; } = null!;

    public UiImage Predicted { get; internal set; } = null!;

    /// <summary>
    /// 1 - d / w in single precision, d the levels left to the milestone (0.001 when none are left), w the levels
    /// between the milestone before and this one (the milestone's own level when there are none): below the first
    /// milestone the fill is level / milestone, and a level at or past the milestone fills the gauge.
    /// </summary>
    public static float Fill(int level, int milestone, int before)
    {
        int d = milestone - level;
        int w = milestone - before;
        float dd = d < 1 ? 0.001f : d;
        float ww = w < 1 ? milestone : w;
        return Math.Clamp(1f - (dd / ww), 0f, 1f);
    }

    public static MilestoneGauge Build(Node parent, string name = "Milestone", UiSlot? slot = null)
    {
        var gauge = Kit.Gauge(parent, name, UiTheme.Mix(UiTheme.GaugeFill, UiTheme.InkOnDark, 0.55f), slot);
        var milestone = gauge.Node.AddComponent<MilestoneGauge>();
        milestone.Predicted = gauge.Fill;
        var front = Kit.Box(gauge.Node, "Current", UiSlot.Fill(3f, 3f, 3f, 3f)).Node.AddComponent<UiImage>();
        front.Type = UiImageType.Filled;
        front.FillMethod = UiFillMethod.Horizontal;
        front.Color = UiTheme.GaugeFill;
        front.CornerRadius = UiTheme.GaugeHeight * 0.4f;
        front.RaycastTarget = false;
        front.FillAmount = 0f;
        milestone.Current = front;
        return milestone;
    }
}
