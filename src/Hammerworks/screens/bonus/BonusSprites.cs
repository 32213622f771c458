/*
 * Paints the bonus icons from circles, polygons and rounded boxes, and puts them in the engine's
 * sprite registry under the names the windows look them up by. BonusScreens calls Register before
 * it adds the window templates. Each drawer works in fractions of the icon's box and layers its
 * shapes from back to front, so the order of the calls decides what covers what. Every colour is
 * multiplied by the tint passed in, which lets one drawing serve any tint.
 */
using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Bonus;

/// <summary>
/// The procedural icons of the bonus screens: the power and money boosts, the super hammer, the money drone and the
/// ad bank. Each drawer paints the unit box (0,0)-(1,1), y down, and is registered once per engine.
/// </summary>
public static class BonusSprites
{
    public const string PowerBoost = "icon_boost_power";
    public const string MoneyBoost = "icon_boost_money";
    public const string SuperHammer = "icon_super_hammer";
    public const string MoneyDrone = "icon_money_drone";
    public const string ADBank = "icon_ad_bank";

    public static void Register(GameEngine engine)
    {
        var sprites = engine.Sprites;
        Add(sprites, PowerBoost, DrawPowerBoost);
        Add(sprites, MoneyBoost, DrawMoneyBoost);
        Add(sprites, SuperHammer, DrawHammer);
        Add(sprites, MoneyDrone, DrawDrone);
        Add(sprites, ADBank, DrawBank);
    }

    /// <summary>
    /// Skips a name the registry already holds, so a second Register on the same engine adds
    /// nothing and the drawer registered first stays.
    /// </summary>
    private static void Add(SpriteRegistry sprites, string name, SpriteDrawer drawer)
    {
        if (!sprites.Contains(name))
            sprites.Register(name, drawer, 96f, 96f);
    }

    /// <summary>
    /// The round backing shared by both boost icons, drawn before their symbol. The outline circle
    /// sits 0.03 lower than the coloured one and is 0.02 larger: its bottom reaches 0.53 + 0.47 =
    /// 1.0 against 0.95, while its top, 0.06, hides under the other's 0.05. The rim therefore shows
    /// as a shadow at the sides and bottom.
    /// </summary>
    private static void Disc(DrawList l, Color tint, Color back)
    {
        l.FillCircle(new Vector2(0.5f, 0.53f), 0.47f, BonusPalette.Outline * tint);
        l.FillCircle(new Vector2(0.5f, 0.5f), 0.45f, back * tint);
        l.FillCircle(new Vector2(0.5f, 0.5f), 0.37f, BonusPalette.Highlight * tint);
    }

    private static void DrawPowerBoost(DrawList l, Color tint)
    {
        Disc(l, tint, BonusPalette.PowerBack);
        ReadOnlySpan<Vector2> bolt =
        [
            new(0.56f, 0.14f), new(0.28f, 0.56f), new(0.47f, 0.56f), new(0.4f, 0.88f), new(0.74f, 0.42f), new(0.54f, 0.42f),
        ];
        Span<Vector2> shadow = stackalloc Vector2[bolt.Length];
        // Shifts each corner right and down by the same amount, so the tip (0.4, 0.88) lands at
        // (0.42, 0.91) and the darker copy peeps out at the bolt's lower right.
        for (int i = 0; i < bolt.Length; i++)
            shadow[i] = bolt[i] + new Vector2(0.02f, 0.03f);
        l.FillPolygon(shadow, BonusPalette.BoltEdge * tint);
        l.FillPolygon(bolt, BonusPalette.Bolt * tint);
    }

    private static void DrawMoneyBoost(DrawList l, Color tint)
    {
        Disc(l, tint, BonusPalette.MoneyBack);
        // The edge ends at 0.56 + 0.25 = 0.81 and the coin at 0.53 + 0.23 = 0.76, which leaves a
        // 0.05 lip below and gives the coin its thickness.
        l.FillCircle(new Vector2(0.44f, 0.56f), 0.25f, BonusPalette.CoinEdge * tint);
        l.FillCircle(new Vector2(0.44f, 0.53f), 0.23f, BonusPalette.Coin * tint);
        l.Text("$", new Vector2(0.44f, 0.53f), 0.3f, BonusPalette.CoinEdge * tint);
        l.FillTriangle(new Vector2(0.74f, 0.16f), new Vector2(0.58f, 0.36f), new Vector2(0.9f, 0.36f), BonusPalette.Arrow * tint);
        // The shaft starts at 0.35, just above the arrowhead's base at 0.36, so no gap shows
        // between them; its middle, 0.69 + 0.05, lines up with the tip at 0.74.
        l.FillRect(new RectF(0.69f, 0.35f, 0.1f, 0.22f), BonusPalette.Arrow * tint);
    }

    private static void DrawHammer(DrawList l, Color tint)
    {
        // The hammer is laid out upright and then turned by -0.6 radians, about 34 degrees, round
        // the box's centre. With y down that tips the head to the left.
        var m = Matrix3x2.CreateRotation(-0.6f, new Vector2(0.5f, 0.5f));
        l.PushTransform(m);
        l.FillRoundedRect(new RectF(0.45f, 0.38f, 0.1f, 0.56f), 0.04f, BonusPalette.Outline * tint);
        l.FillRoundedRect(new RectF(0.465f, 0.38f, 0.07f, 0.54f), 0.03f, BonusPalette.HammerHandle * tint);
        // Drawn after the handle, so the head covers the handle's top end, which starts at 0.38,
        // inside the head's outline.
        l.FillRoundedRect(new RectF(0.16f, 0.12f, 0.68f, 0.3f), 0.07f, BonusPalette.Outline * tint);
        l.FillRoundedRect(new RectF(0.18f, 0.14f, 0.64f, 0.25f), 0.06f, BonusPalette.HammerHead * tint);
        l.FillRoundedRect(new RectF(0.22f, 0.16f, 0.56f, 0.07f), 0.03f, BonusPalette.HammerShine * tint);
        // Must match the push above, or whatever is drawn next in the same list would be turned
        // too.
        l.PopTransform();
    }

    private static void DrawDrone(DrawList l, Color tint)
    {
        // Two rotors on arms, a body with a light, and the money bag hanging under it.
        l.Line(new Vector2(0.16f, 0.24f), new Vector2(0.84f, 0.24f), 0.05f, BonusPalette.DroneBody * tint);
        l.FillRoundedRect(new RectF(0.02f, 0.14f, 0.28f, 0.07f), 0.03f, BonusPalette.Rotor * tint);
        l.FillRoundedRect(new RectF(0.7f, 0.14f, 0.28f, 0.07f), 0.03f, BonusPalette.Rotor * tint);
        l.FillRect(new RectF(0.15f, 0.18f, 0.03f, 0.08f), BonusPalette.DroneBody * tint);
        l.FillRect(new RectF(0.82f, 0.18f, 0.03f, 0.08f), BonusPalette.DroneBody * tint);
        l.FillRoundedRect(new RectF(0.28f, 0.2f, 0.44f, 0.2f), 0.08f, BonusPalette.Outline * tint);
        l.FillRoundedRect(new RectF(0.3f, 0.21f, 0.4f, 0.17f), 0.07f, BonusPalette.DroneBody * tint);
        l.FillCircle(new Vector2(0.5f, 0.29f), 0.05f, BonusPalette.DroneLight * tint);
        l.Line(new Vector2(0.5f, 0.4f), new Vector2(0.5f, 0.5f), 0.025f, BonusPalette.Outline * tint);
        // The bag's dark circle starts at 0.73 - 0.23 = 0.5, exactly where the cord ends, so
        // moving one means moving the other.
        l.FillCircle(new Vector2(0.5f, 0.73f), 0.23f, BonusPalette.BagDark * tint);
        l.FillCircle(new Vector2(0.5f, 0.71f), 0.21f, BonusPalette.Bag * tint);
        l.FillTriangle(new Vector2(0.4f, 0.5f), new Vector2(0.6f, 0.5f), new Vector2(0.5f, 0.58f), BonusPalette.BagDark * tint);
        l.Text("$", new Vector2(0.5f, 0.72f), 0.26f, BonusPalette.Arrow * tint);
    }

    private static void DrawBank(DrawList l, Color tint)
    {
        l.FillRoundedRect(new RectF(0.1f, 0.3f, 0.8f, 0.56f), 0.22f, BonusPalette.BankDark * tint);
        l.FillRoundedRect(new RectF(0.1f, 0.27f, 0.8f, 0.55f), 0.22f, BonusPalette.Bank * tint);
        l.FillRect(new RectF(0.36f, 0.3f, 0.28f, 0.05f), BonusPalette.Slot * tint);
        l.FillTriangle(new Vector2(0.42f, 0.44f), new Vector2(0.42f, 0.7f), new Vector2(0.64f, 0.57f), BonusPalette.Play * tint);
        // The feet start at 0.8, slightly above the body's lower edge at 0.27 + 0.55 = 0.82, so
        // they join it without a gap.
        l.FillRect(new RectF(0.2f, 0.8f, 0.12f, 0.12f), BonusPalette.BankDark * tint);
        l.FillRect(new RectF(0.68f, 0.8f, 0.12f, 0.12f), BonusPalette.BankDark * tint);
    }
}
