/*
 * Registers the lab's sprites as drawing functions under fixed names, which screens then use to
 * look them up. Register makes one entry per item, one per grade background and one arrow, all
 * through Add, which skips names already taken. The drawers paint back to front in a unit box, so
 * the order of their calls is what makes the layers visible, and each colour is multiplied by the
 * caller's tint.
 */
using System.Globalization;
using System.Numerics;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Lab;

/// <summary>
/// The laboratory's pictures, drawn in code: one flask per lab item ("Icon_LabItem_n", its liquid in a colour of its
/// own), the cell backgrounds of the three grades (unless the machine screens drew them already) and the arrow from
/// a buff now to the buff after the next level.
/// </summary>
public static class LabArt
{
    public const string ItemPrefix = "Icon_LabItem_";
    public const string NextArrow = "Icon_Lab_Next";
    /// <summary>
    /// Items 0 to 63 get a flask; an item id of 64 or more would have no picture registered here.
    /// </summary>
    public const int ItemCount = 64;

    public static void Register(GameEngine engine)
    {
        var sprites = engine.Sprites;
        for (int i = 0; i < ItemCount; i++)
        {
            // The drawer runs later, so it captures these per-pass locals. Capturing the loop
            // counter itself would give every flask the counter's final value.
            var liquid = LabPalette.Liquid(i);
            // Shapes repeat in threes: item 0 is round, 1 a cone, 2 a tube, and 3 is round again.
            int shape = i % 3;
            Add(sprites, ItemPrefix + i.ToString(CultureInfo.InvariantCulture), (l, t) => DrawFlask(l, t, liquid, shape), 96f, 96f);
        }

        for (int grade = 0; grade < LabPalette.GradeCount; grade++)
        {
            var face = LabPalette.Grade(grade);
            Add(sprites, GlobalConstants.GetLabItemBG(grade), (l, t) => DrawBackground(l, t, face), 150f, 190f);
        }

        Add(sprites, NextArrow, DrawArrow, 48f, 48f);
    }

    /// <summary>
    /// The first registration of a name wins, so calling Register again or after another screen has
    /// drawn the same background changes nothing.
    /// </summary>
    private static void Add(SpriteRegistry sprites, string name, SpriteDrawer drawer, float w, float h)
    {
        if (!sprites.Contains(name))
            sprites.Register(name, drawer, w, h);
    }

    // Drawers paint into the unit box (0,0)-(1,1), y down.
    private static void DrawFlask(DrawList l, Color tint, Color liquid, int shape)
    {
        switch (shape)
        {
            case 0:
                // A round flask.
                l.FillRect(new RectF(0.42f, 0.1f, 0.16f, 0.3f), LabPalette.GlassEdge * tint);
                l.FillCircle(new Vector2(0.5f, 0.62f), 0.3f, LabPalette.GlassEdge * tint);
                l.FillCircle(new Vector2(0.5f, 0.62f), 0.26f, LabPalette.Glass * tint);
                l.FillCircle(new Vector2(0.5f, 0.66f), 0.2f, liquid * tint);
                // Painted last so that it cuts through the edge colour where neck and bulb meet:
                // it reaches down to 0.42, past the top of the inner glass at 0.36.
                l.FillRect(new RectF(0.45f, 0.12f, 0.1f, 0.3f), LabPalette.Glass * tint);
                break;
            case 1:
                // A cone flask.
                l.FillTriangle(new Vector2(0.5f, 0.08f), new Vector2(0.12f, 0.9f), new Vector2(0.88f, 0.9f), LabPalette.GlassEdge * tint);
                l.FillTriangle(new Vector2(0.5f, 0.16f), new Vector2(0.19f, 0.86f), new Vector2(0.81f, 0.86f), LabPalette.Glass * tint);
                l.FillTriangle(new Vector2(0.5f, 0.46f), new Vector2(0.25f, 0.86f), new Vector2(0.75f, 0.86f), liquid * tint);
                l.FillRect(new RectF(0.4f, 0.06f, 0.2f, 0.08f), LabPalette.GlassEdge * tint);
                break;
            default:
                // A test tube.
                l.FillRoundedRect(new RectF(0.32f, 0.08f, 0.36f, 0.84f), 0.16f, LabPalette.GlassEdge * tint);
                l.FillRoundedRect(new RectF(0.36f, 0.12f, 0.28f, 0.76f), 0.13f, LabPalette.Glass * tint);
                // Ends at 0.46 + 0.42 = 0.88, the same bottom as the glass at 0.12 + 0.76, so the
                // liquid rests on the floor of the tube.
                l.FillRoundedRect(new RectF(0.36f, 0.46f, 0.28f, 0.42f), 0.13f, liquid * tint);
                break;
        }

        // Shared by the three shapes, so both bubbles must lie inside each liquid area. In the
        // cone at y 0.7 the liquid spans x 0.35 to 0.65, which holds the first bubble.
        l.FillCircle(new Vector2(0.42f, 0.7f), 0.035f, LabPalette.Bubble * tint);
        l.FillCircle(new Vector2(0.56f, 0.78f), 0.025f, LabPalette.Bubble * tint);
    }

    private static void DrawBackground(DrawList l, Color tint, Color face)
    {
        var dark = UiTheme.Shade(face, 0.7f);
        l.FillRoundedRect(new RectF(0f, 0f, 1f, 1f), 0.1f, dark * tint);
        // The inset leaves the dark layer as a border. On a 150 by 190 sprite it is 6 wide at the
        // sides and 5.7 at top and bottom, so it looks even.
        l.FillRoundedRect(new RectF(0.04f, 0.03f, 0.92f, 0.94f), 0.08f, face * tint);
        l.FillRoundedRect(new RectF(0.04f, 0.03f, 0.92f, 0.3f), 0.08f, LabPalette.Sheen * tint);
    }

    private static void DrawArrow(DrawList l, Color tint)
    {
        // The shaft runs to x 0.55 while the head starts at 0.5; the overlap keeps a seam from
        // showing between them.
        l.FillRect(new RectF(0.1f, 0.4f, 0.45f, 0.2f), LabPalette.Arrow * tint);
        l.FillTriangle(new Vector2(0.5f, 0.15f), new Vector2(0.5f, 0.85f), new Vector2(0.92f, 0.5f), LabPalette.Arrow * tint);
    }
}
