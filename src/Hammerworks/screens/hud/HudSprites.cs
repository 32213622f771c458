/*
 * Supplies the HUD icons as drawing callbacks stored in the engine's sprite registry under the
 * name constants, which the menu bar then uses to pick its pictures. Register passes each callback
 * through Add, which leaves taken names alone. A drawer paints back to front, so later shapes
 * cover earlier ones, and runs its palette colours through T so that the caller's tint reaches the
 * whole icon. The drawers keep no state between calls.
 */
using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Hud;

/// <summary>The menu bar's and HUDs' procedural icons, drawn in the unit box (y down). A name already claimed keeps its look.</summary>
public static class HudSprites
{
    public const string Factory = "icon_menu_factory";
    public const string Shop = "icon_menu_shop";
    public const string Machine = "icon_menu_machine";
    public const string Trophy = "icon_menu_achievement";
    public const string Globe = "icon_menu_world";
    public const string Arrow = "icon_menu_fold";
    public const string ArrowBack = "icon_menu_unfold";
    public const string Gear = "icon_option";

    public static void Register(GameEngine engine)
    {
        var sprites = engine.Sprites;
        Add(sprites, Factory, DrawFactory);
        Add(sprites, Shop, DrawShop);
        Add(sprites, Machine, DrawMachine);
        Add(sprites, Trophy, DrawTrophy);
        Add(sprites, Globe, DrawGlobe);
        // One drawer serves both chevrons; each lambda fixes the side, since a registered drawer
        // receives only the list and the tint.
        Add(sprites, Arrow, (l, t) => DrawArrow(l, t, 1f));
        Add(sprites, ArrowBack, (l, t) => DrawArrow(l, t, -1f));
        Add(sprites, Gear, DrawGear);
    }

    private static void Add(SpriteRegistry sprites, string name, SpriteDrawer drawer)
    {
        // The first registration of a name wins, so running Register twice on the same engine adds
        // nothing the second time.
        if (!sprites.Contains(name))
        {
            sprites.Register(name, drawer, 64f, 64f);
        }
    }

    /// <summary>A bar from <paramref name="a"/> to <paramref name="b"/>, <paramref name="half"/> thick on each side.</summary>
    private static void Quad(DrawList l, Vector2 a, Vector2 b, float half, Color c)
    {
        // The two ends must differ: normalising a zero-length difference gives NaN corners.
        var d = Vector2.Normalize(b - a);
        // The direction turned by a quarter and scaled to half the thickness; a half of 0.05 gives
        // a bar 0.1 wide.
        var n = new Vector2(-d.Y, d.X) * half;
        Span<Vector2> q = stackalloc Vector2[4];
        // The corners run round the outline, along one side and back along the other; another
        // order would make the edges cross.
        q[0] = a + n;
        q[1] = b + n;
        q[2] = b - n;
        q[3] = a - n;
        l.FillPolygon(q, c);
    }

    /// <summary>
    /// Multiplies channel by channel, alpha included. A white tint changes nothing, while
    /// HudPalette.LockedTint halves red, green and blue and keeps the alpha.
    /// </summary>
    private static Color T(Color c, Color tint) => new(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);

    private static void DrawFactory(DrawList l, Color tint)
    {
        // Five points hold two roof teeth: points 0 to 2 form the first and 2 to 4 the second,
        // sharing point 2 at x 0.36.
        Span<Vector2> roof = stackalloc Vector2[5];
        roof[0] = new Vector2(0.08f, 0.45f);
        roof[1] = new Vector2(0.36f, 0.28f);
        roof[2] = new Vector2(0.36f, 0.45f);
        roof[3] = new Vector2(0.64f, 0.28f);
        roof[4] = new Vector2(0.64f, 0.45f);
        l.FillRect(new RectF(0.08f, 0.44f, 0.84f, 0.46f), T(HudPalette.Brick, tint));
        l.FillPolygon(roof[..3], T(HudPalette.Roof, tint));
        l.FillPolygon(roof[2..], T(HudPalette.Roof, tint));
        l.FillRect(new RectF(0.7f, 0.12f, 0.14f, 0.34f), T(HudPalette.Dark, tint));
        for (int i = 0; i < 3; i++)
        {
            l.FillRect(new RectF(0.16f + (i * 0.25f), 0.56f, 0.16f, 0.14f), T(HudPalette.Window, tint));
        }
    }

    private static void DrawShop(DrawList l, Color tint)
    {
        l.FillRect(new RectF(0.14f, 0.46f, 0.72f, 0.42f), T(HudPalette.Cloth, tint));
        // Four stripes of 0.2 span x 0.1 to 0.9, so the awning overhangs the wall by 0.04 on each
        // side. Even stripes are coloured, odd ones cloth.
        for (int i = 0; i < 4; i++)
        {
            l.FillRoundedRect(new RectF(0.1f + (i * 0.2f), 0.22f, 0.2f, 0.26f), 0.06f, T(i % 2 == 0 ? HudPalette.Awning : HudPalette.Cloth, tint));
        }

        l.FillRect(new RectF(0.4f, 0.6f, 0.2f, 0.28f), T(HudPalette.Roof, tint));
    }

    private static void DrawMachine(DrawList l, Color tint)
    {
        l.FillRoundedRect(new RectF(0.16f, 0.5f, 0.46f, 0.4f), 0.08f, T(HudPalette.Hammer, tint));
        // The handle ends at (0.74, 0.22), the middle of the head, and is drawn first so that the
        // head covers its end.
        Quad(l, new Vector2(0.38f, 0.52f), new Vector2(0.74f, 0.22f), 0.05f, T(HudPalette.Dark, tint));
        Quad(l, new Vector2(0.58f, 0.08f), new Vector2(0.9f, 0.36f), 0.09f, T(HudPalette.Steel, tint));
        l.FillCircle(new Vector2(0.39f, 0.7f), 0.08f, T(HudPalette.Cloth, tint));
    }

    private static void DrawTrophy(DrawList l, Color tint)
    {
        var gold = T(HudPalette.Trophy, tint);
        // The handles are full discs; the cup drawn over them hides their inner parts and leaves
        // only the outer curves.
        l.FillCircle(new Vector2(0.24f, 0.32f), 0.13f, gold);
        l.FillCircle(new Vector2(0.76f, 0.32f), 0.13f, gold);
        l.FillRoundedRect(new RectF(0.26f, 0.14f, 0.48f, 0.42f), 0.14f, gold);
        l.FillRect(new RectF(0.44f, 0.54f, 0.12f, 0.2f), gold);
        l.FillRoundedRect(new RectF(0.28f, 0.74f, 0.44f, 0.12f), 0.04f, T(HudPalette.Dark, tint));
    }

    private static void DrawGlobe(DrawList l, Color tint)
    {
        l.FillCircle(new Vector2(0.5f, 0.5f), 0.4f, T(HudPalette.Sea, tint));
        l.FillCircle(new Vector2(0.38f, 0.38f), 0.14f, T(HudPalette.Land, tint));
        l.FillCircle(new Vector2(0.64f, 0.62f), 0.12f, T(HudPalette.Land, tint));
    }

    /// <summary>A chevron pointing right (<paramref name="side"/> 1) or left (-1).</summary>
    private static void DrawArrow(DrawList l, Color tint, float side)
    {
        var c = T(HudPalette.Cloth, tint);
        // Side 1 puts the back at x 0.34 and the tip at 0.66; side -1 swaps the two, which mirrors
        // the chevron.
        float back = 0.5f - (0.16f * side);
        float tip = 0.5f + (0.16f * side);
        Quad(l, new Vector2(back, 0.18f), new Vector2(tip, 0.5f), 0.07f, c);
        Quad(l, new Vector2(tip, 0.5f), new Vector2(back, 0.82f), 0.07f, c);
    }

    private static void DrawGear(DrawList l, Color tint)
    {
        var c = T(HudPalette.Steel, tint);
        for (int i = 0; i < 8; i++)
        {
            // Eight teeth stand 45 degrees apart, 0.34 from the centre. They reach out to 0.44,
            // inside the box, and in to 0.24, so the 0.28 hub overlaps them without a gap.
            float a = i * MathF.PI / 4f;
            l.FillCircle(new Vector2(0.5f, 0.5f) + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.34f), 0.1f, c);
        }

        l.FillCircle(new Vector2(0.5f, 0.5f), 0.28f, c);
        l.FillCircle(new Vector2(0.5f, 0.5f), 0.11f, T(HudPalette.Dark, tint));
    }
}
