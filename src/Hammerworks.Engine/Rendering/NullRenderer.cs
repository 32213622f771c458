namespace Hammerworks.Engine.Rendering;

/// <summary>Draws nothing; measures text with a fixed advance so layout still works headless.</summary>
public sealed class NullRenderer : IRenderer
{
    public long FramesRendered { get; private set; }
    public int LastCommandCount { get; private set; }

    public void Render(DrawList list, Color clearColor)
    {
        FramesRendered++;
        LastCommandCount = list.Count;
    }

    public float MeasureText(string text, float size) => text.Length * size * 0.55f;
}
