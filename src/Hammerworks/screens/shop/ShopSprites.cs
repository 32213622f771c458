/*
 * Draws the shop's pictures from plain shapes and enters them in the engine's sprite registry.
 * Register stores one drawer per package and diamond index and one per piggy bank; each receives a
 * draw list and a tint when it is called. The drawers paint from back to front, so the order of
 * the fill calls decides what covers what. Gem is shared by the diamond piles and the diamond
 * piggy bank.
 */
using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Shop;

/// <summary>
/// The shop's procedural art under the names its tables use: a wrapped box per package ("Icon_Package_N"), a pile
/// of diamonds that grows with the offer ("Icon_Diamond_N"), and the two piggy banks. Each drawer paints the unit
/// box (0,0)-(1,1), y down, and allocates nothing.
/// </summary>
public static class ShopSprites
{
    /// <summary>
    /// Indices 0 to 5 are registered for packages and for diamonds alike, and the number of gems in
    /// a pile is capped at the same value.
    /// </summary>
    public const int ArtCount = 6;
    public const string PackagePrefix = "Icon_Package_";
    public const string DiamondPrefix = "Icon_Diamond_";
    public const string MoneyPiggyBank = "icon_piggy_bank_money";
    public const string DiamondPiggyBank = "icon_piggy_bank_diamond";

    public static void Register(GameEngine engine)
    {
        var sprites = engine.Sprites;
        for (int i = 0; i < ArtCount; i++)
        {
            // The lambdas capture a variable, not its value, and a for loop has a single i.
            // Without this copy every drawer would see 6 once the loop has ended.
            int index = i;
            Add(sprites, PackagePrefix + i, (l, t) => DrawPackage(l, t, index));
            Add(sprites, DiamondPrefix + i, (l, t) => DrawDiamonds(l, t, index));
        }

        Add(sprites, MoneyPiggyBank, (l, t) => DrawPig(l, t, false));
        Add(sprites, DiamondPiggyBank, (l, t) => DrawPig(l, t, true));
    }

    private static void Add(SpriteRegistry sprites, string name, SpriteDrawer drawer)
    {
        // A name already in the registry keeps its drawer, so art registered earlier takes
        // precedence and a repeated Register adds nothing.
        if (!sprites.Contains(name))
            sprites.Register(name, drawer, 128f, 128f);
    }

    // A gift box in the package's colour, tied with a ribbon and a bow.
    private static void DrawPackage(DrawList l, Color tint, int index)
    {
        // The remainder keeps the lookup inside the array if there are more packages than colours:
        // with six colours, index 6 would reuse colour 0.
        var wrap = ShopPalette.PackageWraps[index % ShopPalette.PackageWraps.Length];
        l.FillRoundedRect(new RectF(0.1f, 0.38f, 0.8f, 0.54f), 0.06f, ShopPalette.Outline * tint);
        l.FillRoundedRect(new RectF(0.13f, 0.41f, 0.74f, 0.48f), 0.04f, wrap * tint);
        l.FillRoundedRect(new RectF(0.06f, 0.26f, 0.88f, 0.18f), 0.05f, ShopPalette.Outline * tint);
        l.FillRoundedRect(new RectF(0.09f, 0.29f, 0.82f, 0.12f), 0.04f, wrap * tint);
        l.FillRect(new RectF(0.13f, 0.42f, 0.74f, 0.06f), ShopPalette.Gloss * tint);
        // The ribbon follows the gloss so that the sheen does not lie over it, and the knot comes
        // last to cover the inner tips of the bow.
        l.FillRect(new RectF(0.44f, 0.29f, 0.12f, 0.6f), ShopPalette.Ribbon * tint);
        l.FillTriangle(new Vector2(0.5f, 0.27f), new Vector2(0.24f, 0.08f), new Vector2(0.28f, 0.3f), ShopPalette.RibbonEdge * tint);
        l.FillTriangle(new Vector2(0.5f, 0.27f), new Vector2(0.76f, 0.08f), new Vector2(0.72f, 0.3f), ShopPalette.RibbonEdge * tint);
        l.FillCircle(new Vector2(0.5f, 0.27f), 0.07f, ShopPalette.Ribbon * tint);
    }

    // One diamond for the smallest offer; each larger offer heaps more, the last three in a chest.
    private static void DrawDiamonds(DrawList l, Color tint, int index)
    {
        // Indices 0 to 2 are loose gems and 3 to 5 add the chest, which is painted first so that
        // the gems lie over it.
        bool chest = index >= 3;
        if (chest)
        {
            l.FillRoundedRect(new RectF(0.08f, 0.5f, 0.84f, 0.42f), 0.06f, ShopPalette.Outline * tint);
            l.FillRoundedRect(new RectF(0.11f, 0.53f, 0.78f, 0.36f), 0.04f, ShopPalette.Chest * tint);
            l.FillRect(new RectF(0.11f, 0.64f, 0.78f, 0.06f), ShopPalette.ChestBand * tint);
            l.FillRect(new RectF(0.45f, 0.6f, 0.1f, 0.14f), ShopPalette.ChestBand * tint);
        }

        int gems = Math.Min(index + 1, ArtCount);
        // Loose gems shrink to make room as the pile grows: 0.52, 0.44 and 0.36 for indices 0, 1
        // and 2. In a chest they stay at 0.34.
        float size = chest ? 0.34f : 0.52f - index * 0.08f;
        float baseY = chest ? 0.42f : 0.58f;
        for (int g = 0; g < gems; g++)
        {
            // Rows of three from the back; the front row sits lower.
            int row = g / 3;
            int col = g % 3;
            // The last row may be short: five gems give a row of three, then Min(3, 5 - 3) = 2.
            int inRow = Math.Min(3, gems - row * 3);
            // Centres the row on 0.5. Three gems of size 0.34 are 0.272 apart, at 0.228, 0.5 and
            // 0.772.
            float x = 0.5f + (col - (inRow - 1) * 0.5f) * size * 0.8f;
            // Each further row rises by 0.45 of the size, so in a chest row 1 lies at 0.42 - 0.153
            // = 0.267.
            float y = baseY - row * size * 0.45f;
            Gem(l, tint, new Vector2(x, y), size);
        }
    }

    private static void Gem(DrawList l, Color tint, Vector2 c, float s)
    {
        // One stack buffer serves both outlines and avoids a heap allocation per gem. The first
        // polygon is 12 percent larger, which leaves a rim around the second.
        Span<Vector2> p = stackalloc Vector2[5];
        GemPoints(p, c, s * 1.12f);
        l.FillPolygon(p, ShopPalette.GemEdge * tint);
        GemPoints(p, c, s);
        l.FillPolygon(p, ShopPalette.Gem * tint);
        l.FillTriangle(c + new Vector2(-0.18f, -0.14f) * s, c + new Vector2(0.05f, -0.3f) * s, c + new Vector2(0.02f, -0.1f) * s, ShopPalette.GemFacet * tint);
    }

    /// <summary>
    /// Writes the outline in order around the shape: left, top left, top right, right, bottom tip.
    /// The span needs room for five points, and s is the full width of the gem.
    /// </summary>
    private static void GemPoints(Span<Vector2> p, Vector2 c, float s)
    {
        p[0] = c + new Vector2(-0.5f, -0.16f) * s;
        p[1] = c + new Vector2(-0.26f, -0.4f) * s;
        p[2] = c + new Vector2(0.26f, -0.4f) * s;
        p[3] = c + new Vector2(0.5f, -0.16f) * s;
        p[4] = c + new Vector2(0f, 0.5f) * s;
    }

    // A piggy bank from the side, with a coin or a diamond over its slot.
    private static void DrawPig(DrawList l, Color tint, bool diamond)
    {
        var body = (diamond ? ShopPalette.PigDiamond : ShopPalette.Pig) * tint;
        var dark = (diamond ? ShopPalette.PigDiamondDark : ShopPalette.PigDark) * tint;
        l.FillRoundedRect(new RectF(0.26f, 0.78f, 0.1f, 0.14f), 0.04f, dark);
        l.FillRoundedRect(new RectF(0.58f, 0.78f, 0.1f, 0.14f), 0.04f, dark);
        // The dark circle is larger and set lower than the body: both tops meet at 0.26, while the
        // bottoms lie at 0.90 and 0.86, so the rim shows as shade underneath.
        l.FillCircle(new Vector2(0.47f, 0.58f), 0.32f, dark);
        l.FillCircle(new Vector2(0.47f, 0.56f), 0.3f, body);
        l.FillTriangle(new Vector2(0.3f, 0.36f), new Vector2(0.34f, 0.2f), new Vector2(0.44f, 0.31f), dark);
        l.FillRoundedRect(new RectF(0.68f, 0.5f, 0.14f, 0.14f), 0.06f, dark);
        l.FillCircle(new Vector2(0.73f, 0.57f), 0.018f, ShopPalette.Eye * tint);
        l.FillCircle(new Vector2(0.78f, 0.57f), 0.018f, ShopPalette.Eye * tint);
        l.FillCircle(new Vector2(0.62f, 0.45f), 0.03f, ShopPalette.Eye * tint);
        l.FillCircle(new Vector2(0.36f, 0.46f), 0.08f, ShopPalette.Gloss * tint);
        l.FillRoundedRect(new RectF(0.38f, 0.28f, 0.2f, 0.04f), 0.02f, ShopPalette.Outline * tint);
        if (diamond)
        {
            Gem(l, tint, new Vector2(0.48f, 0.16f), 0.22f);
        }
        else
        {
            l.FillCircle(new Vector2(0.48f, 0.15f), 0.1f, ShopPalette.CoinEdge * tint);
            l.FillCircle(new Vector2(0.48f, 0.14f), 0.08f, ShopPalette.Coin * tint);
        }
    }
}
