using System.Numerics;

namespace Hammerworks.Tutorial;

/// <summary>The speech-bubble hint placed at a screen point (the tutorial's bubble over a product).</summary>
public interface IBubbleTooltipWindow
{
    /// <summary>The text with its one argument, the bubble's corner at a screen point in pixels.</summary>
    void SetData(string textId, object? arg, Vector2 position);

    /// <summary>The pixels per design unit of the bubble's canvas.</summary>
    float CanvasScale { get; }
}
