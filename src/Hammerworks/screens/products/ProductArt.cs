using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Products;

/// <summary>
/// The product screens' own pictures: the locked step (a grey crate with a padlock, by the name the product
/// table gives every step) and the arrow from one step to the next. The steps' own pictures are the factory's.
/// </summary>
public static class ProductArt
{
    public const string LockedIcon = "Icon_Product_Locked";
    public const string StepArrow = "Icon_Product_Step_Arrow";

    public static void Register(GameEngine engine)
    {
        Add(engine.Sprites, LockedIcon, DrawLocked, 80f, 80f);
        Add(engine.Sprites, StepArrow, DrawArrow, 40f, 40f);
    }

    private static void Add(SpriteRegistry sprites, string name, SpriteDrawer drawer, float w, float h)
    {
        if (!sprites.Contains(name))
            sprites.Register(name, drawer, w, h);
    }

    // Drawers paint into the unit box (0,0)-(1,1), y down.
    private static void DrawLocked(DrawList l, Color tint)
    {
        l.FillRoundedRect(new RectF(0.12f, 0.16f, 0.76f, 0.7f), 0.1f, ProductPalette.CrateDark * tint);
        l.FillRoundedRect(new RectF(0.16f, 0.2f, 0.68f, 0.62f), 0.08f, ProductPalette.Crate * tint);
        // A padlock on the crate.
        l.StrokeCircle(new Vector2(0.5f, 0.46f), 0.1f, 0.045f, ProductPalette.LockGlyph * tint);
        l.FillRoundedRect(new RectF(0.36f, 0.47f, 0.28f, 0.22f), 0.04f, ProductPalette.LockGlyph * tint);
        l.FillCircle(new Vector2(0.5f, 0.57f), 0.03f, ProductPalette.CrateDark * tint);
    }

    private static void DrawArrow(DrawList l, Color tint)
    {
        l.FillRect(new RectF(0.38f, 0.1f, 0.24f, 0.45f), ProductPalette.Arrow * tint);
        l.FillTriangle(new Vector2(0.15f, 0.5f), new Vector2(0.85f, 0.5f), new Vector2(0.5f, 0.92f), ProductPalette.Arrow * tint);
    }
}
