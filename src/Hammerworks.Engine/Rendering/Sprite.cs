namespace Hammerworks.Engine.Rendering;

/// <summary>A named picture drawn by a procedural drawer; <see cref="Width"/>/<see cref="Height"/> are its natural size in units.</summary>
public sealed class Sprite
{
    public Sprite(string name, SpriteDrawer drawer, float width, float height)
    {
        Name = name;
        Drawer = drawer;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public SpriteDrawer Drawer { get; }
    public float Width { get; }
    public float Height { get; }
}
