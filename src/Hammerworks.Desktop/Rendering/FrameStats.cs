namespace Hammerworks.Desktop.Rendering;

/// <summary>What one frame cost the GL: draw calls, vertices, and the pixels repainted out of the view's.</summary>
public readonly record struct FrameStats(int DrawCalls, int Vertices, long PaintedPixels, long ViewPixels);
