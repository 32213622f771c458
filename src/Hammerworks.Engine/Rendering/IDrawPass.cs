namespace Hammerworks.Engine.Rendering;

/// <summary>A pass drawn after the world in screen space, in ascending <see cref="Order"/> (UI canvases).</summary>
public interface IDrawPass
{
    int Order { get; }

    /// <summary>Draws with the list's transform at identity (screen pixels).</summary>
    void Draw(DrawList list);
}
