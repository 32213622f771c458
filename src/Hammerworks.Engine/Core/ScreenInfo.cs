using System.Numerics;

namespace Hammerworks.Engine.Core;

/// <summary>
/// The game view in pixels. The view keeps the design aspect; the host letterboxes it inside the
/// window, so Width/Height are the view's pixel size, not the window's.
/// </summary>
public sealed class ScreenInfo
{
    public const float DefaultDesignWidth = 720f;
    public const float DefaultDesignHeight = 1280f;

    public int Width { get; private set; } = (int)DefaultDesignWidth;
    public int Height { get; private set; } = (int)DefaultDesignHeight;

    public float DesignWidth { get; set; } = DefaultDesignWidth;
    public float DesignHeight { get; set; } = DefaultDesignHeight;

    /// <summary>Screen pixels per design unit.</summary>
    public float DesignScale => Width / DesignWidth;

    /// <summary>Raised after the view's size changed (cameras refit here).</summary>
    public event Action<ScreenInfo>? Resized;

    public void SetSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height)
            return;
        Width = width;
        Height = height;
        SafeEvents.Raise(Resized, this, "resize listener");
    }

    public Vector2 DesignToScreen(Vector2 design) => design * DesignScale;
    public Vector2 ScreenToDesign(Vector2 screen) => screen / DesignScale;
}
