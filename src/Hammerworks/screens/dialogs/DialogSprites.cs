using System.Numerics;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Screens.Factory.World;

namespace Hammerworks.Screens.Dialogs;

/// <summary>
/// The dialogs' pictures, drawn from the theme's colours: the manager who explains features, the factory-expansion
/// picture of the help dialog and the new line's multiplier balloons ("box_speechballoon_x2", "_x4", "_x8").
/// </summary>
public static class DialogSprites
{
    public const string Manager = "img_descripter_manager";
    public const string FactoryExpand = "img_factoryExpand";

    public static void Register(GameEngine engine)
    {
        var sprites = engine.Sprites;
        if (!sprites.Contains(Manager))
        {
            sprites.Register(Manager, DrawManager, 128f, 160f);
        }

        if (!sprites.Contains(FactoryExpand))
        {
            sprites.Register(FactoryExpand, DrawFactoryExpand, 128f, 128f);
        }

        foreach (int multiply in new[] { 2, 4, 8 })
        {
            string name = Core.Util.GlobalConstants.GetMultiplyIconName(multiply);
            if (!sprites.Contains(name))
            {
                sprites.Register(name, (l, t) => DrawBalloon(l, t, multiply), 128f, 112f);
            }
        }
    }

    /// <summary>The foreman: a hard hat, a round face with a moustache, blue overalls over a white shirt.</summary>
    private static void DrawManager(DrawList l, Color tint)
    {
        var skin = UiTheme.Mix(UiTheme.Panel, UiTheme.Warning, 0.35f) * tint;
        var overalls = UiTheme.Primary * tint;
        var ink = UiTheme.Ink * tint;
        l.FillRoundedRect(new RectF(0.14f, 0.58f, 0.72f, 0.42f), 0.14f, UiTheme.Shade(UiTheme.Primary, 0.7f) * tint);
        l.FillRoundedRect(new RectF(0.2f, 0.62f, 0.6f, 0.38f), 0.1f, overalls);
        l.FillTriangle(new Vector2(0.38f, 0.58f), new Vector2(0.62f, 0.58f), new Vector2(0.5f, 0.72f), UiTheme.InkOnDark * tint);
        l.FillRect(new RectF(0.3f, 0.72f, 0.08f, 0.06f), UiTheme.Gold * tint);
        l.FillRect(new RectF(0.62f, 0.72f, 0.08f, 0.06f), UiTheme.Gold * tint);
        // The hard hat's dome goes behind the face, its brim and ridge in front.
        l.FillCircle(new Vector2(0.5f, 0.27f), 0.19f, UiTheme.Warning * tint);
        l.FillRect(new RectF(0.47f, 0.07f, 0.06f, 0.2f), UiTheme.Shade(UiTheme.Warning, 1.3f) * tint);
        l.FillCircle(new Vector2(0.5f, 0.42f), 0.17f, skin);
        l.FillRect(new RectF(0.22f, 0.26f, 0.56f, 0.06f), UiTheme.Shade(UiTheme.Warning, 0.7f) * tint);
        l.FillCircle(new Vector2(0.43f, 0.4f), 0.022f, ink);
        l.FillCircle(new Vector2(0.57f, 0.4f), 0.022f, ink);
        l.FillRoundedRect(new RectF(0.41f, 0.46f, 0.18f, 0.045f), 0.022f, UiTheme.Shade(UiTheme.PanelDark, 0.8f) * tint);
        l.FillRoundedRect(new RectF(0.46f, 0.52f, 0.08f, 0.02f), 0.01f, ink);
    }

    /// <summary>A factory with a green plus badge: a new one can be bought.</summary>
    private static void DrawFactoryExpand(DrawList l, Color tint)
    {
        WorldSprites.DrawFactory(l, tint, 4);
        var c = new Vector2(0.78f, 0.24f);
        l.FillCircle(c, 0.2f, UiTheme.Shade(UiTheme.Positive, 0.6f) * tint);
        l.FillCircle(c, 0.17f, UiTheme.Positive * tint);
        l.FillRect(new RectF(c.X - 0.1f, c.Y - 0.03f, 0.2f, 0.06f), UiTheme.InkOnDark * tint);
        l.FillRect(new RectF(c.X - 0.03f, c.Y - 0.1f, 0.06f, 0.2f), UiTheme.InkOnDark * tint);
    }

    /// <summary>A speech balloon reading "x2", "x4" or "x8", its digits drawn as segments.</summary>
    private static void DrawBalloon(DrawList l, Color tint, int multiply)
    {
        var face = UiTheme.Gold * tint;
        var edge = UiTheme.Shade(UiTheme.Gold, 0.55f) * tint;
        l.FillRoundedRect(new RectF(0.04f, 0.04f, 0.92f, 0.7f), 0.2f, edge);
        l.FillTriangle(new Vector2(0.26f, 0.7f), new Vector2(0.46f, 0.7f), new Vector2(0.2f, 0.96f), edge);
        l.FillRoundedRect(new RectF(0.08f, 0.08f, 0.84f, 0.62f), 0.17f, face);
        l.FillTriangle(new Vector2(0.29f, 0.66f), new Vector2(0.42f, 0.66f), new Vector2(0.24f, 0.88f), face);
        var ink = UiTheme.Ink * tint;
        Stroke(l, new Vector2(0.22f, 0.3f), new Vector2(0.4f, 0.52f), 0.07f, ink);
        Stroke(l, new Vector2(0.4f, 0.3f), new Vector2(0.22f, 0.52f), 0.07f, ink);
        Digit(l, new RectF(0.5f, 0.18f, 0.26f, 0.4f), multiply, ink);
    }

    /// <summary>A thick stroke as a filled quad, which keeps its width however the sprite is scaled.</summary>
    private static void Stroke(DrawList l, Vector2 a, Vector2 b, float width, Color ink)
    {
        var along = Vector2.Normalize(b - a);
        var side = new Vector2(-along.Y, along.X) * (width * 0.5f);
        l.FillTriangle(a + side, b + side, b - side, ink);
        l.FillTriangle(a + side, b - side, a - side, ink);
    }

    // Segments a to g of a seven-segment digit: top, upper right, lower right, bottom, lower left, upper left, middle.
    private static readonly byte[] Segments = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];

    // Each segment's two ends as fractions of the digit's box, in the order of the bits above.
    private static readonly Vector4[] SegmentEnds =
    [
        new(0f, 0f, 1f, 0f), new(1f, 0f, 1f, 0.5f), new(1f, 0.5f, 1f, 1f), new(0f, 1f, 1f, 1f),
        new(0f, 0.5f, 0f, 1f), new(0f, 0f, 0f, 0.5f), new(0f, 0.5f, 1f, 0.5f),
    ];

    private static void Digit(DrawList l, RectF r, int digit, Color ink)
    {
        int mask = Segments[Math.Clamp(digit, 0, 9)];
        const float width = 0.07f;
        for (int bit = 0; bit < SegmentEnds.Length; bit++)
        {
            if ((mask & (1 << bit)) == 0)
            {
                continue;
            }

            var e = SegmentEnds[bit];
            float x0 = r.X + (MathF.Min(e.X, e.Z) * r.Width);
            float y0 = r.Y + (MathF.Min(e.Y, e.W) * r.Height);
            float x1 = r.X + (MathF.Max(e.X, e.Z) * r.Width);
            float y1 = r.Y + (MathF.Max(e.Y, e.W) * r.Height);
            l.FillRoundedRect(new RectF(x0 - (width * 0.5f), y0 - (width * 0.5f), x1 - x0 + width, y1 - y0 + width), width * 0.5f, ink);
        }
    }
}
