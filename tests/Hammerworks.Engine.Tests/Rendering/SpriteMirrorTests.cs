/*
 * Checks that a sprite under a negative scale is mirrored the same way whether a world sprite, a
 * screen image or a world canvas holds it. The sprite paints a grey box with a red mark in one
 * corner. Each case builds one holder, renders one frame, finds both rectangles by colour and
 * compares where the mark sits within the box.
 */
using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tests.UI;
using Hammerworks.Engine.UI;

namespace Hammerworks.Engine.Tests.Rendering;

public class SpriteMirrorTests
{
    /// <summary>
    /// Where the sprite is shown and, for the flip and canvas cases, what does the mirroring: FlipX
    /// at a normal scale, the image's own node, or the canvas node above it.
    /// </summary>
    public enum Holder
    {
        WorldSprite,
        WorldSpriteFlipX,
        ScreenImage,
        WorldCanvasImage,
        WorldCanvasItself,
    }

    /// <summary>
    /// A sprite whose top-left quarter is marked, under a negative scale: x mirrors left-right only, y turns it
    /// upside down, both turn it half round, in a y-up world as on a y-down screen.
    /// </summary>
    [Theory]
    [InlineData(Holder.WorldSprite, 1f, 1f, false, false)]
    [InlineData(Holder.WorldSprite, -1f, 1f, true, false)]
    [InlineData(Holder.WorldSprite, 1f, -1f, false, true)]
    [InlineData(Holder.WorldSprite, -1f, -1f, true, true)]
    [InlineData(Holder.WorldSpriteFlipX, 1f, 1f, true, false)]
    [InlineData(Holder.ScreenImage, 1f, 1f, false, false)]
    [InlineData(Holder.ScreenImage, -1f, 1f, true, false)]
    [InlineData(Holder.ScreenImage, 1f, -1f, false, true)]
    [InlineData(Holder.WorldCanvasImage, -1f, 1f, true, false)]
    [InlineData(Holder.WorldCanvasItself, -1f, 1f, true, false)]
    public void A_negative_scale_mirrors_a_sprite_along_its_own_axis(Holder holder, float sx, float sy, bool markRight, bool markBottom)
    {
        var ui = new UiFixture();
        ui.Engine.Screen.SetSize(720, 1280);
        ui.Engine.Sprites.Register("marked", (list, tint) =>
        {
            list.FillRect(new RectF(0f, 0f, 1f, 1f), Color.Gray * tint);
            // Covers half the width and a quarter of the height, so a mirror along either axis
            // moves it to a different place.
            list.FillRect(new RectF(0f, 0f, 0.5f, 0.25f), Color.Red * tint);
        });
        var camNode = new Node("Main Camera", ui.Engine) { Tag = Camera.MainCameraTag };
        camNode.AddComponent<Camera>().OrthographicSize = 640f;
        var scale = new Vector3(sx, sy, 1f);
        switch (holder)
        {
            case Holder.WorldSprite:
            case Holder.WorldSpriteFlipX:
            {
                var node = new Node("s", ui.Engine) { LocalScale = scale };
                var sprite = node.AddComponent<SpriteRenderer>();
                sprite.SpriteName = "marked";
                sprite.Size = new Vector2(100f, 100f);
                sprite.FlipX = holder == Holder.WorldSpriteFlipX;
                break;
            }

            case Holder.ScreenImage:
                Image(ui, null).Node.LocalScale = scale;
                break;
            // Both canvas cases build the same panel and image; they differ only in which of the
            // two nodes takes the scale.
            default:
            {
                var panel = new Node("Panel", ui.Engine);
                panel.AddComponent<UiWorldCanvas>().Size = new Vector2(400f, 200f);
                var image = Image(ui, panel);
                (holder == Holder.WorldCanvasItself ? panel : image.Node).LocalScale = scale;
                break;
            }
        }

        ui.Engine.Rendering.BuildFrame();

        var box = Find(ui.Engine.Rendering.List, Color.Gray);
        var mark = Find(ui.Engine.Rendering.List, Color.Red);
        // Sizes are compared as shares of the box, so the check holds at any pixel scale and shows
        // that mirroring leaves the mark's size alone.
        Assert.Equal(box.Width / 2f, mark.Width, 3);
        Assert.Equal(box.Height / 4f, mark.Height, 3);
        // A world sprite's box spans x 310 to 410 on this screen, so the mark starts at 360 when
        // mirrored and at 310 otherwise.
        Assert.Equal(markRight ? box.X + box.Width / 2f : box.X, mark.X, 3);
        // Screen y runs down, so a mark at the bottom starts its own height above YMax: 690 - 25 =
        // 665 for a world sprite.
        Assert.Equal(markBottom ? box.YMax - mark.Height : box.Y, mark.Y, 3);
    }

    private static UiImage Image(UiFixture ui, Node? parent)
    {
        var image = ui.Add(parent, "Image", new Vector2(0.5f, 0.5f), new Vector2(100f, 100f)).Node.AddComponent<UiImage>();
        image.SpriteName = "marked";
        return image;
    }

    private static RectF Find(DrawList list, Color color)
    {
        foreach (var c in list.Commands)
        {
            // Accepts plain rectangles in the exact colour only, so a mirrored sprite must still
            // be recorded as a Rect and not a polygon, and the default tint must leave colours
            // unchanged.
            if (c.Kind == DrawKind.Rect && c.Color == color)
            {
                return c.Rect;
            }
        }

        throw new Xunit.Sdk.XunitException("nothing drawn in " + color);
    }
}
