namespace Hammerworks.Engine.Rendering;

/// <summary>Horizontal placement of a text relative to its anchor point; the anchor is the vertical middle.</summary>
public enum TextAlign : short
{
    Left = 0,
    Center = 1,
    Right = 2,
}
