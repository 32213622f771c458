/*
 * Paints currency, goods and shop icons from plain filled shapes. Register ties each name to a
 * drawer in the engine's sprite registry, so it has to run before these names can be found there;
 * ForCost and ForReward then turn a table type into such a name, leaving the types they don't list
 * to GlobalConstants. The drawers layer their shapes back to front, mostly through the shared
 * helpers Disc, Block, DrawGem, DrawDoughnut and DrawBar. They keep no state between draws, and
 * each colour is multiplied by the caller's tint, which a new shape must do too or it will ignore
 * tinting.
 */
using System.Numerics;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// Procedural icons of every currency and goods type, under the sprite names the tables and screens use. One style:
/// a dark outline of the shape, its face in the theme's colour for that goods, and a light gloss. Each drawer paints
/// the y-down unit box and allocates nothing (icons are drawn every frame).
/// </summary>
public static class KitIcons
{
    public const string Money = "icon_salary";
    public const string MoneyStack = "icon_money_124";
    public const string Diamond = "icon_gem";
    public const string MachineMaterial = "icon_doughnut";
    public const string Gold = "icon_goldbar";
    public const string Box = "icon_gizmly";
    public const string DungeonCoin = "icon_chip1";
    public const string Ticket = "icon_ticket";
    public const string ShopGem = "icon_shop_reward_gem";
    public const string ShopDoughnut = "icon_shop_reward_doughnut";
    public const string ShopGadget = "icon_shop_reward_gadget";
    public const string ShopGoldbar = "icon_shop_reward_goldbar";
    public const string ShopNoAds = "icon_shop_reward_noads";
    public const string ShopFactory = "icon_shop_reward_factory";
    public const string ShopOfflineReward = "icon_shop_reward_offlinereward";
    public const string ShopMonthlyGem = "icon_shop_reward_monthlygem";
    public const string Check = "icon_check";

    /// <summary>Every icon name this class draws.</summary>
    public static readonly string[] Names =
    {
        Money, MoneyStack, Diamond, MachineMaterial, Gold, Box, DungeonCoin, Ticket, ShopGem, ShopDoughnut, ShopGadget,
        ShopGoldbar, ShopNoAds, ShopFactory, ShopOfflineReward, ShopMonthlyGem, Check,
    };

    /// <summary>
    /// Names and this list are kept in step by hand: a new icon needs its constant, an entry in
    /// Names and an Add here. The lambdas fix the extra offset and scale arguments, since a
    /// registered drawer takes only the list and the tint.
    /// </summary>
    public static void Register(GameEngine engine)
    {
        var s = engine.Sprites;
        Add(s, Money, DrawCoin);
        Add(s, MoneyStack, DrawNotes);
        Add(s, Diamond, (l, t) => DrawGem(l, t, 0f, 1f));
        Add(s, MachineMaterial, (l, t) => DrawDoughnut(l, t, 1f));
        Add(s, Gold, (l, t) => DrawBar(l, t, 0f));
        Add(s, Box, (l, t) => DrawBox(l, t));
        Add(s, DungeonCoin, DrawChip);
        Add(s, Ticket, DrawTicket);
        Add(s, ShopGem, DrawGemPile);
        Add(s, ShopDoughnut, DrawDoughnutPile);
        Add(s, ShopGadget, (l, t) => DrawBox(l, t));
        Add(s, ShopGoldbar, DrawBarPile);
        Add(s, ShopNoAds, DrawNoAds);
        Add(s, ShopFactory, DrawFactory);
        Add(s, ShopOfflineReward, DrawMoon);
        Add(s, ShopMonthlyGem, DrawMonthlyGem);
        Add(s, Check, DrawCheck);
    }

    /// <summary>The icon of a price's currency ("icon_salary", "icon_gem", "icon_doughnut"; gold and dungeon coins too).</summary>
    public static string ForCost(CostType type) => type switch
    {
        CostType.Gold => Gold,
        CostType.BoosterChip0 => DungeonCoin,
        CostType.ADMoney => Money,
        _ => GlobalConstants.GetCostTypeIconName(type),
    };

    /// <summary>The icon of a reward's goods type (the tables' reward icons; dungeon coins and tickets too).</summary>
    public static string ForReward(RewardType type) => type switch
    {
        RewardType.DungeonCoin => DungeonCoin,
        RewardType.ADSkipMoney => Ticket,
        _ => GlobalConstants.GetRewardTypeIconName(type),
    };

    private static void Add(SpriteRegistry sprites, string name, SpriteDrawer drawer)
    {
        // A name that is already registered keeps its present drawer, so a sprite put in earlier
        // wins over the drawn icon and a second Register changes nothing.
        if (!sprites.Contains(name))
            sprites.Register(name, drawer, 64f, 64f);
    }

    /// <summary>
    /// Outlines derive from the face colour, so a change of theme colour carries its outline along.
    /// </summary>
    private static Color Edge(Color c) => UiTheme.Shade(c, 0.5f);

    private static readonly Color Gloss = new(1f, 1f, 1f, 0.38f);

    /// <summary>
    /// The rim is whatever the smaller face leaves uncovered: with r = 0.46 the face has radius
    /// 0.386, which leaves a rim of about 0.074. The gloss sits up and to the left because y grows
    /// downwards.
    /// </summary>
    private static void Disc(DrawList l, Color tint, Vector2 c, float r, Color face)
    {
        l.FillCircle(c, r, Edge(face) * tint);
        l.FillCircle(c, r * 0.84f, face * tint);
        l.FillCircle(c + new Vector2(-r * 0.3f, -r * 0.3f), r * 0.22f, Gloss * tint);
    }

    /// <summary>
    /// The outline is a fixed 0.05 of the unit box on each side, not a share of the block: a height
    /// of 0.6 keeps a face of 0.5, while 0.22 keeps 0.12. Other drawers place details by this
    /// margin, so changing it shifts their fit.
    /// </summary>
    private static void Block(DrawList l, Color tint, RectF r, float radius, Color face)
    {
        l.FillRoundedRect(r, radius, Edge(face) * tint);
        var inner = new RectF(r.X + 0.05f, r.Y + 0.05f, r.Width - 0.1f, r.Height - 0.1f);
        l.FillRoundedRect(inner, radius * 0.7f, face * tint);
        l.FillRoundedRect(new RectF(inner.X + 0.04f, inner.Y + 0.03f, inner.Width - 0.08f, inner.Height * 0.25f), radius * 0.4f, Gloss * tint);
    }

    // A tick on a green disc: something done or received.
    private static void DrawCheck(DrawList l, Color tint)
    {
        Disc(l, tint, new Vector2(0.5f, 0.5f), 0.46f, UiTheme.Positive);
        // Both strokes share the point (0.44, 0.69), which closes the tick's corner; move one end
        // and the other must follow.
        KitShape.Bar(l, new Vector2(0.27f, 0.52f), new Vector2(0.44f, 0.69f), 0.1f, Color.White * tint);
        KitShape.Bar(l, new Vector2(0.44f, 0.69f), new Vector2(0.75f, 0.33f), 0.1f, Color.White * tint);
    }

    private static void DrawCoin(DrawList l, Color tint)
    {
        Disc(l, tint, new Vector2(0.5f, 0.5f), 0.46f, UiTheme.Money);
        // The tint is already multiplied in here, so the strokes below pass the ink as it is.
        var ink = Edge(UiTheme.Money) * tint;
        // A dollar sign of strokes: the S as two bends and the bar through it.
        KitShape.Bar(l, new Vector2(0.5f, 0.22f), new Vector2(0.5f, 0.78f), 0.06f, ink);
        // The S is one path in three strokes, each starting where the last ended: top arm
        // leftwards, diagonal down to the right, bottom arm leftwards.
        KitShape.Bar(l, new Vector2(0.64f, 0.34f), new Vector2(0.38f, 0.34f), 0.07f, ink);
        KitShape.Bar(l, new Vector2(0.38f, 0.34f), new Vector2(0.62f, 0.64f), 0.07f, ink);
        KitShape.Bar(l, new Vector2(0.62f, 0.64f), new Vector2(0.36f, 0.66f), 0.07f, ink);
    }

    private static void DrawNotes(DrawList l, Color tint)
    {
        // Counts down so that the front note is painted last: i = 2 lands at (0.16, 0.44), and i =
        // 0 ends on top at (0.08, 0.2).
        for (int i = 2; i >= 0; i--)
            Note(l, tint, new RectF(0.08f + i * 0.04f, 0.2f + i * 0.12f, 0.8f, 0.42f));
    }

    private static void Note(DrawList l, Color tint, RectF r)
    {
        Block(l, tint, r, 0.06f, UiTheme.Money);
        l.FillCircle(r.Center, r.Height * 0.26f, Edge(UiTheme.Money) * tint);
        l.FillCircle(r.Center, r.Height * 0.17f, UiTheme.Shade(UiTheme.Money, 1.35f) * tint);
    }

    /// <summary>
    /// The dx argument moves the gem sideways and scale resizes it about its own centre, which lets
    /// the pile and the monthly icon reuse it. Outline and face are the same five-point shape at
    /// sizes 1.08 and 0.9 round one centre, and the stack buffer is refilled between the two fills.
    /// </summary>
    private static void DrawGem(DrawList l, Color tint, float dx, float scale)
    {
        Span<Vector2> p = stackalloc Vector2[5];
        GemPoints(p, new Vector2(0.5f + dx, 0.52f), 1.08f * scale);
        l.FillPolygon(p, Edge(UiTheme.Diamond) * tint);
        GemPoints(p, new Vector2(0.5f + dx, 0.52f), 0.9f * scale);
        l.FillPolygon(p, UiTheme.Diamond * tint);
        // The table facet.
        Span<Vector2> f = stackalloc Vector2[4];
        f[0] = P(0.38f, 0.3f, dx, scale);
        f[1] = P(0.62f, 0.3f, dx, scale);
        f[2] = P(0.7f, 0.4f, dx, scale);
        f[3] = P(0.3f, 0.4f, dx, scale);
        l.FillPolygon(f, Gloss * tint);
    }

    /// <summary>
    /// Maps a point of the full-size gem to the moved and scaled one, about the same centre (0.5,
    /// 0.52) that DrawGem uses; the two must change together or the facet drifts off the gem. For
    /// instance (0.38, 0.3) with dx 0.18 and scale 0.7 gives (0.68 - 0.084, 0.52 - 0.154) = (0.596,
    /// 0.366).
    /// </summary>
    private static Vector2 P(float x, float y, float dx, float scale) => new Vector2(0.5f + dx, 0.52f) + (new Vector2(x, y) - new Vector2(0.5f, 0.52f)) * scale;

    /// <summary>
    /// Needs room for five points and writes them in order round the rim, from the left shoulder
    /// over the flat top to the right shoulder and down to the tip. Out of order, the outline would
    /// cross itself.
    /// </summary>
    private static void GemPoints(Span<Vector2> p, Vector2 c, float s)
    {
        p[0] = c + new Vector2(-0.36f, -0.14f) * s;
        p[1] = c + new Vector2(-0.18f, -0.32f) * s;
        p[2] = c + new Vector2(0.18f, -0.32f) * s;
        p[3] = c + new Vector2(0.36f, -0.14f) * s;
        p[4] = c + new Vector2(0f, 0.38f) * s;
    }

    private static void DrawGemPile(DrawList l, Color tint)
    {
        DrawGem(l, tint, -0.18f, 0.7f);
        DrawGem(l, tint, 0.18f, 0.7f);
        // The larger middle gem comes last so that it overlaps the two at the sides.
        DrawGem(l, tint, 0f, 0.85f);
    }

    private static void DrawMonthlyGem(DrawList l, Color tint)
    {
        Block(l, tint, new RectF(0.1f, 0.14f, 0.8f, 0.76f), 0.08f, UiTheme.Panel);
        // The band fits the page's face exactly: Block insets by 0.05, so the face starts at
        // (0.15, 0.19) and is 0.8 - 0.1 = 0.7 wide.
        l.FillRect(new RectF(0.15f, 0.19f, 0.7f, 0.12f), UiTheme.Accent * tint);
        DrawGem(l, tint, 0f, 0.62f);
    }

    /// <summary>
    /// The discs share a centre and cover one another from the largest down. The hole is no gap but
    /// a disc in the panel colour, so it keeps that colour on any background.
    /// </summary>
    private static void DrawDoughnut(DrawList l, Color tint, float scale)
    {
        var c = new Vector2(0.5f, 0.5f);
        l.FillCircle(c, 0.46f * scale, Edge(UiTheme.MachineMaterial) * tint);
        l.FillCircle(c, 0.4f * scale, UiTheme.MachineMaterial * tint);
        l.FillCircle(c, 0.32f * scale, UiTheme.Ticket * tint);
        l.FillCircle(c + new Vector2(-0.14f, -0.16f) * scale, 0.07f * scale, Gloss * tint);
        l.FillCircle(c, 0.13f * scale, Edge(UiTheme.MachineMaterial) * tint);
        l.FillCircle(c, 0.09f * scale, UiTheme.Panel * tint);
    }

    private static void DrawDoughnutPile(DrawList l, Color tint)
    {
        // Scaling comes first and the move second, so a point p lands at 0.7p plus the offset: the
        // centre (0.5, 0.5) goes to (0.3, 0.57). Each transform is popped before the next push, so
        // the three offsets don't add up.
        l.PushTransform(Matrix3x2.CreateScale(0.7f) * Matrix3x2.CreateTranslation(-0.05f, 0.22f));
        DrawDoughnut(l, tint, 1f);
        l.PopTransform();
        l.PushTransform(Matrix3x2.CreateScale(0.7f) * Matrix3x2.CreateTranslation(0.35f, 0.22f));
        DrawDoughnut(l, tint, 1f);
        l.PopTransform();
        l.PushTransform(Matrix3x2.CreateScale(0.7f) * Matrix3x2.CreateTranslation(0.15f, -0.05f));
        DrawDoughnut(l, tint, 1f);
        l.PopTransform();
    }

    /// <summary>
    /// The outline, face and gloss are three trapezoids moved together by dy. At dy = 0 the outline
    /// runs from y 0.45 to 0.79 and the face from 0.5 to 0.74.
    /// </summary>
    private static void DrawBar(DrawList l, Color tint, float dy)
    {
        Span<Vector2> p = stackalloc Vector2[4];
        Trapezoid(p, 0.5f, 0.62f + dy, 0.84f, 0.56f, 0.34f);
        l.FillPolygon(p, Edge(UiTheme.Gold) * tint);
        Trapezoid(p, 0.5f, 0.62f + dy, 0.72f, 0.46f, 0.24f);
        l.FillPolygon(p, UiTheme.Gold * tint);
        Trapezoid(p, 0.5f, 0.55f + dy, 0.42f, 0.3f, 0.06f);
        l.FillPolygon(p, Gloss * tint);
    }

    /// <summary>
    /// Centred on (cx, cy), with the corners in order round the shape: top left, top right, bottom
    /// right, bottom left.
    /// </summary>
    private static void Trapezoid(Span<Vector2> p, float cx, float cy, float bottom, float top, float height)
    {
        p[0] = new Vector2(cx - top * 0.5f, cy - height * 0.5f);
        p[1] = new Vector2(cx + top * 0.5f, cy - height * 0.5f);
        p[2] = new Vector2(cx + bottom * 0.5f, cy + height * 0.5f);
        p[3] = new Vector2(cx - bottom * 0.5f, cy + height * 0.5f);
    }

    private static void DrawBarPile(DrawList l, Color tint)
    {
        // The 0.1 shift recentres the shrunken bar, as 0.5 * 0.8 + 0.1 = 0.5. This lower bar spans
        // y 0.52 to 0.79 and the next one 0.22 to 0.49, so they stack without overlapping.
        l.PushTransform(Matrix3x2.CreateScale(0.8f) * Matrix3x2.CreateTranslation(0.1f, 0.16f));
        DrawBar(l, tint, 0f);
        l.PopTransform();
        l.PushTransform(Matrix3x2.CreateScale(0.8f) * Matrix3x2.CreateTranslation(0.1f, -0.14f));
        DrawBar(l, tint, 0f);
        l.PopTransform();
    }

    private static void DrawBox(DrawList l, Color tint)
    {
        Block(l, tint, new RectF(0.12f, 0.3f, 0.76f, 0.6f), 0.06f, UiTheme.Box);
        // The lid reaches down to 0.38, over the body's top at 0.3, so it has to follow the body;
        // the ribbon comes after both to cross them.
        Block(l, tint, new RectF(0.06f, 0.16f, 0.88f, 0.22f), 0.05f, UiTheme.Shade(UiTheme.Box, 1.25f));
        l.FillRect(new RectF(0.44f, 0.16f, 0.12f, 0.74f), UiTheme.Gold * tint);
    }

    private static void DrawChip(DrawList l, Color tint)
    {
        var c = new Vector2(0.5f, 0.5f);
        Disc(l, tint, c, 0.46f, UiTheme.DungeonCoin);
        // Notches round the rim, as on a casino chip.
        var notch = UiTheme.Shade(UiTheme.DungeonCoin, 1.5f) * tint;
        for (int i = 0; i < 6; i++)
        {
            // Steps of 60 degrees. At distance 0.33 with radius 0.06 the notches cover 0.27 to
            // 0.39, from clear of the 0.18 hub out to the rim.
            float a = i * MathF.PI / 3f;
            l.FillCircle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.33f, 0.06f, notch);
        }
        l.FillCircle(c, 0.18f, Edge(UiTheme.DungeonCoin) * tint);
        l.FillCircle(c, 0.13f, UiTheme.Gold * tint);
    }

    private static void DrawTicket(DrawList l, Color tint)
    {
        Block(l, tint, new RectF(0.06f, 0.24f, 0.88f, 0.52f), 0.08f, UiTheme.Ticket);
        var cut = UiTheme.Shade(UiTheme.Ticket, 0.5f) * tint;
        // Centred on the ticket's side edges, 0.06 and 0.06 + 0.88 = 0.94, so the dark discs read
        // as bites.
        l.FillCircle(new Vector2(0.06f, 0.5f), 0.08f, cut);
        l.FillCircle(new Vector2(0.94f, 0.5f), 0.08f, cut);
        for (int i = 0; i < 4; i++)
            l.FillRect(new RectF(0.62f, 0.3f + i * 0.12f, 0.04f, 0.06f), cut);
        Span<Vector2> play = stackalloc Vector2[3];
        play[0] = new Vector2(0.3f, 0.38f);
        play[1] = new Vector2(0.3f, 0.62f);
        play[2] = new Vector2(0.48f, 0.5f);
        l.FillPolygon(play, Color.White * tint);
    }

    private static void DrawNoAds(DrawList l, Color tint)
    {
        Block(l, tint, new RectF(0.1f, 0.22f, 0.8f, 0.56f), 0.1f, UiTheme.Warning);
        Span<Vector2> play = stackalloc Vector2[3];
        play[0] = new Vector2(0.4f, 0.36f);
        play[1] = new Vector2(0.4f, 0.64f);
        play[2] = new Vector2(0.62f, 0.5f);
        l.FillPolygon(play, Color.White * tint);
        var red = UiTheme.Danger * tint;
        l.StrokeCircle(new Vector2(0.5f, 0.5f), 0.42f, 0.07f, red);
        // The ends lie about 0.396 from the centre, close to the ring's 0.42 radius, so bar and
        // ring join up.
        KitShape.Bar(l, new Vector2(0.22f, 0.22f), new Vector2(0.78f, 0.78f), 0.07f, red);
    }

    private static void DrawFactory(DrawList l, Color tint)
    {
        var wall = UiTheme.Secondary;
        Span<Vector2> roof = stackalloc Vector2[4];
        roof[0] = new Vector2(0.08f, 0.5f);
        roof[1] = new Vector2(0.34f, 0.34f);
        roof[2] = new Vector2(0.34f, 0.5f);
        // Repeats the first point, so the roof is a triangle.
        roof[3] = new Vector2(0.08f, 0.5f);
        Block(l, tint, new RectF(0.66f, 0.1f, 0.14f, 0.5f), 0.03f, UiTheme.Shade(wall, 0.8f));
        // Covers the chimney's foot, which runs on down to 0.6, so the chimney must come first.
        Block(l, tint, new RectF(0.08f, 0.44f, 0.84f, 0.46f), 0.05f, wall);
        for (int i = 0; i < 3; i++)
            l.FillRect(new RectF(0.17f + i * 0.25f, 0.58f, 0.14f, 0.14f), UiTheme.Gold * tint);
        l.FillPolygon(roof, UiTheme.Accent * tint);
    }

    private static void DrawMoon(DrawList l, Color tint)
    {
        Disc(l, tint, new Vector2(0.5f, 0.5f), 0.44f, UiTheme.Primary);
        l.FillCircle(new Vector2(0.46f, 0.5f), 0.26f, UiTheme.Gold * tint);
        // Cuts the crescent by painting over the gold disc, so its colour must match the Disc face
        // above.
        l.FillCircle(new Vector2(0.58f, 0.42f), 0.22f, UiTheme.Primary * tint);
        l.FillCircle(new Vector2(0.72f, 0.7f), 0.05f, Color.White * tint);
        l.FillCircle(new Vector2(0.3f, 0.28f), 0.04f, Color.White * tint);
    }
}
