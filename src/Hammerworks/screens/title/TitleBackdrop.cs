/*
 * Paints the title picture from plain shapes in a fixed space of 720 by 1280 units. Draw maps that
 * space onto the given rectangle, paints sky and ground, then the buildings, and last the belt,
 * crate and hammer. Later shapes cover earlier ones, so the order of calls is the depth order.
 */
using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Title;

/// <summary>The title's picture: a factory at dusk, a belt in front and the big hammer over a crate. Drawn to fill its rectangle.</summary>
public sealed class TitleBackdrop : UiGraphic
{
    private const float W = 720f;
    private const float H = 1280f;

    public TitleBackdrop() => RaycastTarget = false;

    public override void Draw(DrawList list, RectF rect)
    {
        // Scales first, then moves: in a 360 by 640 rectangle at (10, 20), the point (360, 640)
        // lands on (190, 340). The axes scale separately, so another aspect ratio stretches the
        // picture.
        list.PushTransform(Matrix3x2.CreateScale(rect.Width / W, rect.Height / H) * Matrix3x2.CreateTranslation(rect.X, rect.Y));
        list.FillRect(new RectF(0f, 0f, W, H), TitlePalette.Sky);
        list.FillRect(new RectF(0f, 820f, W, 460f), TitlePalette.Ground);

        // Two halls, a chimney with smoke and lit windows.
        list.FillRect(new RectF(80f, 560f, 300f, 260f), TitlePalette.Building);
        list.FillTriangle(new Vector2(60f, 560f), new Vector2(400f, 560f), new Vector2(230f, 470f), TitlePalette.Roof);
        list.FillRect(new RectF(400f, 620f, 240f, 200f), TitlePalette.Building);
        list.FillTriangle(new Vector2(385f, 620f), new Vector2(655f, 620f), new Vector2(520f, 545f), TitlePalette.Roof);
        // Drawn after the roof, so the chimney's foot covers part of the slope.
        list.FillRect(new RectF(300f, 430f, 50f, 100f), TitlePalette.Building);
        list.FillCircle(new Vector2(330f, 400f), 22f, TitlePalette.Smoke);
        list.FillCircle(new Vector2(362f, 370f), 28f, TitlePalette.Smoke.WithAlpha(0.35f));
        for (int i = 0; i < 3; i++)
        {
            list.FillRect(new RectF(115f + i * 90f, 620f, 50f, 60f), TitlePalette.LitWindow);
            list.FillRect(new RectF(115f + i * 90f, 710f, 50f, 60f), TitlePalette.LitWindow);
        }
        list.FillRect(new RectF(440f, 680f, 160f, 80f), TitlePalette.LitWindow);

        // The belt, a crate on it and the hammer coming down.
        list.FillRoundedRect(new RectF(40f, 860f, 640f, 50f), 25f, TitlePalette.Belt);
        for (int i = 0; i < 8; i++)
        {
            // The marks start at 80 and the last at 626, its tip at 648, inside the belt's span of
            // 40 to 680.
            float x = 80f + i * 78f;
            list.FillTriangle(new Vector2(x, 872f), new Vector2(x + 22f, 885f), new Vector2(x, 898f), TitlePalette.BeltMark);
        }
        list.FillRoundedRect(new RectF(322f, 806f, 76f, 56f), 6f, TitlePalette.Crate);
        list.Line(new Vector2(330f, 834f), new Vector2(390f, 834f), 4f, TitlePalette.CrateEdge);
        list.FillRoundedRect(new RectF(348f, 660f, 24f, 100f), 8f, TitlePalette.Handle);
        // The head follows the handle and hides its lower end, from y 744 to 760.
        list.FillRoundedRect(new RectF(298f, 744f, 124f, 54f), 12f, TitlePalette.Steel);
        // Balances the push above, so that later drawing is not scaled as well.
        list.PopTransform();
    }
}
