/*
 * Picks how UiImage.Draw fits its sprite to the rectangle.
 */
namespace Hammerworks.Engine.UI;

public enum UiImageType : short
{
    Simple = 0,
    /// <summary>
    /// Draws like Simple when the sprite is unknown.
    /// </summary>
    Sliced = 1,
    Filled = 2,
}
