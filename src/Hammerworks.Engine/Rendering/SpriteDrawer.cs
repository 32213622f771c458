namespace Hammerworks.Engine.Rendering;

/// <summary>
/// Draws a sprite as primitives into the unit box (0,0)-(1,1), y down, whatever the space the
/// sprite is placed in; <paramref name="tint"/> multiplies the sprite's own colours.
/// </summary>
public delegate void SpriteDrawer(DrawList list, Color tint);
