using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.App;

/// <summary>The loading screen's progress: its message and the gauge whose fill shows the scene load's progress.</summary>
public sealed class LoadingGauge : Component
{
    private float fill;

    public UiText? Message { get; set; }

    public UiGauge? Gauge { get; set; }

    /// <summary>0 to 1.</summary>
    public float FillAmount
    {
        get => fill;
        set
        {
            fill = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
            if (Gauge != null)
                Gauge.Value = fill;
        }
    }
}
