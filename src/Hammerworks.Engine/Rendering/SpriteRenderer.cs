/*
 * Records one sprite by name on each draw, looking up its natural size in the list's registry only
 * when no size is set.
 */
using System.Numerics;

namespace Hammerworks.Engine.Rendering;

/// <summary>Draws a named sprite centred on its node, <see cref="Size"/> units large (the sprite's own size when zero).</summary>
public sealed class SpriteRenderer : Drawable, Tweening.IColorTarget
{
    public string SpriteName { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public Vector2 Size { get; set; }
    public bool FlipX { get; set; }

    public override void Draw(DrawList list)
    {
        if (SpriteName.Length == 0)
            return;
        var size = Size;
        // Only an exact zero in both axes counts as unset; a size of (0, 50) is used as given.
        if (size == Vector2.Zero)
        {
            var s = list.Sprites.Get(SpriteName);
            if (s == null)
                return;
            size = new Vector2(s.Width, s.Height);
        }
        // The rectangle is centred on the origin, so a negative X scale mirrors it in place.
        if (FlipX)
            list.PushTransform(System.Numerics.Matrix3x2.CreateScale(-1f, 1f));
        list.Sprite(SpriteName, RectF.FromCenter(Vector2.Zero, size), Color);
        if (FlipX)
            list.PopTransform();
    }
}
