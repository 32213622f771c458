/*
 * Holds the fixed colours that the drawers in BonusSprites paint with, so a change here reaches
 * each icon sharing the entry. The drawers multiply each colour by the caller's tint. Several
 * darker entries go down beneath a lighter partner, such as CoinEdge under Coin, to leave a rim.
 */
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Bonus;

/// <summary>The colours of the bonus art: the boost, drone, hammer and bank icons.</summary>
public static class BonusPalette
{
    /// <summary>
    /// An alpha of 30 out of 255, about 12%, only lightens the disc beneath it; an opaque white
    /// would hide the disc's own colour.
    /// </summary>
    public static readonly Color Highlight = Color.FromRgba(255, 255, 255, 30);
    public static readonly Color Outline = Color.FromRgba(60, 40, 28);
    public static readonly Color Bolt = Color.FromRgba(255, 214, 64);
    public static readonly Color BoltEdge = Color.FromRgba(222, 128, 24);
    public static readonly Color PowerBack = Color.FromRgba(70, 130, 220);
    public static readonly Color MoneyBack = Color.FromRgba(70, 170, 80);
    public static readonly Color Coin = Color.FromRgba(250, 200, 60);
    public static readonly Color CoinEdge = Color.FromRgba(200, 130, 30);
    /// <summary>
    /// Also paints the dollar sign on the drone's bag, so recolouring the money boost's arrow
    /// changes that too.
    /// </summary>
    public static readonly Color Arrow = Color.FromRgba(255, 255, 255);
    public static readonly Color HammerHead = Color.FromRgba(250, 205, 70);
    public static readonly Color HammerShine = Color.FromRgba(255, 245, 190);
    public static readonly Color HammerHandle = Color.FromRgba(150, 90, 50);
    public static readonly Color DroneBody = Color.FromRgba(80, 92, 110);
    public static readonly Color DroneLight = Color.FromRgba(150, 170, 195);
    public static readonly Color Rotor = Color.FromRgba(200, 214, 230, 190);
    public static readonly Color Bag = Color.FromRgba(120, 180, 80);
    public static readonly Color BagDark = Color.FromRgba(70, 120, 50);
    public static readonly Color Bank = Color.FromRgba(240, 130, 150);
    public static readonly Color BankDark = Color.FromRgba(190, 80, 100);
    public static readonly Color Slot = Color.FromRgba(90, 40, 50);
    public static readonly Color Play = Color.FromRgba(255, 255, 255);
}
