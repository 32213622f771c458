/*
 * Draws the effect sprites from circles, rectangles and polygons, and registers each under a
 * constant name that particle code can refer to. Every drawer works in a unit square with y
 * growing downwards, paints back to front, and multiplies its colours by the tint it is given. The
 * sizes passed at registration are separate from these coordinates.
 */
using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Core.Effects;

/// <summary>The procedural particle sprites of the effects: coin, diamond, doughnut, star and the hammer head.</summary>
public static class EffectSprites
{
    public const string Coin = "fx_coin";
    public const string Diamond = "fx_diamond";
    public const string Donut = "fx_donut";
    public const string Star = "fx_star";
    public const string Hammer = "fx_hammer";
    public const string GoldHammer = "fx_hammer_gold";

    public static void Register(GameEngine engine)
    {
        var s = engine.Sprites;
        Add(s, Coin, DrawCoin, 32f, 32f);
        Add(s, Diamond, DrawDiamond, 32f, 32f);
        Add(s, Donut, DrawDonut, 32f, 32f);
        Add(s, Star, DrawStar, 32f, 32f);
        // Both hammers share one drawer; the lambda supplies the head colour, which the drawer
        // signature has no room for.
        Add(s, Hammer, (l, t) => DrawHammer(l, t, new Color(0.62f, 0.66f, 0.72f)), 96f, 96f);
        Add(s, GoldHammer, (l, t) => DrawHammer(l, t, new Color(1f, 0.8f, 0.2f)), 96f, 96f);
    }

    private static void Add(SpriteRegistry s, string name, SpriteDrawer drawer, float w, float h)
    {
        // A name already in the registry keeps its sprite, so calling Register again on the same
        // engine adds nothing.
        if (!s.Contains(name))
            s.Register(name, drawer, w, h);
    }

    private static void DrawCoin(DrawList l, Color tint)
    {
        var c = new Vector2(0.5f, 0.5f);
        l.FillCircle(c, 0.5f, new Color(0.72f, 0.45f, 0.05f) * tint);
        // The smaller face leaves a dark rim of 0.5 - 0.42 = 0.08 around the coin.
        l.FillCircle(c, 0.42f, new Color(1f, 0.8f, 0.15f) * tint);
        l.FillRect(new RectF(0.44f, 0.24f, 0.12f, 0.52f), new Color(0.85f, 0.6f, 0.08f) * tint);
        l.FillCircle(new Vector2(0.36f, 0.34f), 0.08f, new Color(1f, 1f, 0.8f, 0.8f) * tint);
    }

    private static void DrawDiamond(DrawList l, Color tint)
    {
        l.FillPolygon(stackalloc Vector2[] { new(0.5f, 0.05f), new(0.95f, 0.4f), new(0.5f, 0.95f), new(0.05f, 0.4f) }, new Color(0.2f, 0.75f, 1f) * tint);
        // The pale facet shares the top and bottom points but spans only 0.3 to 0.7, leaving 0.25
        // of darker blue on each side at its widest.
        l.FillPolygon(stackalloc Vector2[] { new(0.5f, 0.05f), new(0.7f, 0.4f), new(0.5f, 0.95f), new(0.3f, 0.4f) }, new Color(0.6f, 0.92f, 1f) * tint);
    }

    private static void DrawDonut(DrawList l, Color tint)
    {
        var c = new Vector2(0.5f, 0.5f);
        l.FillCircle(c, 0.48f, new Color(0.8f, 0.52f, 0.25f) * tint);
        l.FillCircle(c, 0.4f, new Color(1f, 0.45f, 0.7f) * tint);
        l.FillCircle(c, 0.16f, Color.Clear);
        l.FillCircle(c, 0.15f, new Color(0.8f, 0.52f, 0.25f) * tint);
    }

    private static void DrawStar(DrawList l, Color tint)
    {
        var c = new Vector2(0.5f, 0.5f);
        var color = new Color(1f, 1f, 0.75f) * tint;
        l.FillPolygon(stackalloc Vector2[] { new(0.5f, 0f), new(0.62f, 0.5f), new(0.5f, 1f), new(0.38f, 0.5f) }, color);
        l.FillPolygon(stackalloc Vector2[] { new(0f, 0.5f), new(0.5f, 0.38f), new(1f, 0.5f), new(0.5f, 0.62f) }, color);
        // The two thin rhombi are 0.24 wide at the centre, so a disc of radius 0.14 covers their
        // crossing.
        l.FillCircle(c, 0.14f, Color.White * tint);
    }

    /// <summary>
    /// A mallet that reads as a hammer at any angle of its swing: an outlined wooden handle with a grip, and a head
    /// with a dark rim, a lighter top and a bright striking face, so it never shows as a plain grey block.
    /// </summary>
    private static void DrawHammer(DrawList l, Color tint, Color head)
    {
        var outline = new Color(0.16f, 0.12f, 0.1f) * tint;
        var wood = new Color(0.62f, 0.38f, 0.18f) * tint;
        // The handle goes first because the head, reaching down to 0.39, must cover its top at
        // 0.28.
        l.FillRoundedRect(new RectF(0.41f, 0.28f, 0.18f, 0.7f), 0.07f, outline);
        l.FillRoundedRect(new RectF(0.44f, 0.3f, 0.12f, 0.66f), 0.05f, wood);
        l.FillRect(new RectF(0.44f, 0.78f, 0.12f, 0.04f), outline);
        l.FillRect(new RectF(0.44f, 0.86f, 0.12f, 0.04f), outline);
        l.FillRoundedRect(new RectF(0.06f, 0.03f, 0.88f, 0.36f), 0.08f, outline);
        // The body is the head colour at 70 percent, so gold (1, 0.8, 0.2) becomes (0.7, 0.56,
        // 0.14); the full colour follows as the top strip.
        l.FillRoundedRect(new RectF(0.1f, 0.06f, 0.8f, 0.3f), 0.06f, new Color(head.R * 0.7f, head.G * 0.7f, head.B * 0.7f) * tint);
        l.FillRoundedRect(new RectF(0.12f, 0.07f, 0.76f, 0.12f), 0.05f, head * tint);
        // The bright faces mirror each other about x = 0.5, at 0.08 to 0.18 and 0.82 to 0.92.
        l.FillRoundedRect(new RectF(0.08f, 0.06f, 0.1f, 0.3f), 0.04f, new Color(1f, 0.97f, 0.85f) * tint);
        l.FillRoundedRect(new RectF(0.82f, 0.06f, 0.1f, 0.3f), 0.04f, new Color(1f, 0.97f, 0.85f) * tint);
    }
}
