#if DEBUG
using System.Globalization;
using System.Numerics;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Devtools;

/// <summary>Frames per second over half-second periods of real time, as a label near the screen's top-left corner.</summary>
public sealed class FPSCounter : Behaviour
{
    public const string NodeName = "FPSCounter";
    public const float fpsMeasurePeriod = 0.5f;
    public const string display = "{0} FPS";

    private int m_FpsAccumulator;
    private double m_FpsNextPeriod;
    private int m_CurrentFps = -1;
    private UiLabel? label;

    public int CurrentFps => Math.Max(m_CurrentFps, 0);

    public UiLabel? Label => label;

    protected override void Awake()
    {
        var root = Node.GetComponent<DebugInfo>()?.Layer?.FindChild("Root");
        if (root == null)
            return;
        label = Kit.Text(root, NodeName, string.Format(CultureInfo.InvariantCulture, display, 0), UiTheme.Title,
            UiSlot.TopLeft(new Vector2(UiTheme.ButtonSmall.X, UiTheme.IconMedium), new Vector2(30f, 200f)));
        label.Alignment = Hammerworks.Engine.Rendering.TextAlign.Left;
    }

    protected override void Start() => m_FpsNextPeriod = Engine.Time.UnscaledTime + fpsMeasurePeriod;

    public void SetShown(bool shown) => label?.Node.SetActive(shown);

    protected override void Update()
    {
        m_FpsAccumulator++;
        double now = Engine.Time.UnscaledTime;
        if (now <= m_FpsNextPeriod)
            return;
        int fps = (int)(m_FpsAccumulator / fpsMeasurePeriod);
        m_FpsAccumulator = 0;
        m_FpsNextPeriod += fpsMeasurePeriod;
        if (m_FpsNextPeriod < now)
            m_FpsNextPeriod = now + fpsMeasurePeriod; // after a stall, count from now rather than catch up
        // The text is made only when the figure changes.
        if (fps != m_CurrentFps && label != null)
            label.Text = string.Format(CultureInfo.InvariantCulture, display, fps);
        m_CurrentFps = fps;
    }
}
#endif
