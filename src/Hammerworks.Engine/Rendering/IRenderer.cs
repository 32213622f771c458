namespace Hammerworks.Engine.Rendering;

/// <summary>Draws one frame's list. The desktop host provides a window renderer; tests use <see cref="NullRenderer"/>.</summary>
public interface IRenderer
{
    void Render(DrawList list, Color clearColor);

    /// <summary>Pixel width of <paramref name="text"/> drawn <paramref name="size"/> pixels tall.</summary>
    float MeasureText(string text, float size);
}
