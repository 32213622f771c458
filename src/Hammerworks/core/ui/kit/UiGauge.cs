using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>A bar filled from the left by <see cref="Value"/> (0 to 1), on the theme's dark track, with an optional text over it.</summary>
public sealed class UiGauge : Component
{
    public KitShape Track { get; internal set; } = null!;

    public UiImage Fill { get; internal set; } = null!;

    public UiLabel? Label { get; internal set; }

    public float Value
    {
        get => Fill.FillAmount;
        set => Fill.FillAmount = float.IsFinite(value) ? value : 0f;
    }

    public Color FillColor
    {
        get => Fill.Color;
        set => Fill.Color = value;
    }

    /// <summary>Sets the fill from a count of a total (an empty total shows empty).</summary>
    public void SetRatio(double value, double total) => Value = total > 0 ? (float)Math.Clamp(value / total, 0, 1) : 0f;
}
