/*
 * Registers drawing functions for the line panel's sprites under the names that the panel asks
 * for. Register walks the names and Add stores a drawer for each one not yet taken. Drawers work
 * in coordinates from 0 to 1 with Y growing downward, paint back to front, and multiply most
 * colours by the tint they are given. The name methods are shared by registration and lookup, so a
 * change to a pattern must be made there.
 */
using System.Globalization;
using System.Numerics;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Screens.Factory.Art;

namespace Hammerworks.Screens.Factory;

/// <summary>
/// The line panel's procedural sprites: the slot walls per world factory and coin-dungeon floor ("BG{0}_Wall",
/// "DungeonBG{0}_Wall"), the lock, the guide arrow, the ad mark, the red dot and the manager icons. A name
/// another drawer claimed first keeps its look.
/// </summary>
public static class LinePanelSprites
{
    public const string Lock = "icon_lock";
    public const string Arrow = "icon_guide_arrow";
    public const string ADIcon = "icon_ad";
    public const string Reddot = "icon_reddot";
    public const string Hopper = "icon_supply_machine";
    public const int ManagerIconCount = 12;

    /// <summary>
    /// Builds the registry key, for example 3 gives "BG3_Wall"; the invariant culture keeps it the
    /// same under any system language.
    /// </summary>
    public static string WallName(int worldFactory) => "BG" + worldFactory.ToString(CultureInfo.InvariantCulture) + "_Wall";

    public static string DungeonWallName(int index) => "DungeonBG" + index.ToString(CultureInfo.InvariantCulture) + "_Wall";

    public static string ManagerIconName(int id) => "Icon_Manager_" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Calling this again on the same engine adds nothing, since Add skips names that exist.
    /// </summary>
    public static void Register(GameEngine engine)
    {
        var sprites = engine.Sprites;
        for (int i = 0; i < FactorySprites.WorldFactoryCount; i++)
        {
            // Runs from 0 to just under 1. It is declared inside the loop, so each stored drawer
            // captures its own value.
            float hue = i / (float)FactorySprites.WorldFactoryCount;
            Add(sprites, WallName(i), (l, t) => DrawWall(l, FactoryPalette.Mul(FactoryPalette.Brick, t), hue));
        }

        // The upper bound is included, so this registers DungeonBGCount + 1 names. All share a hue
        // of 0 and so look alike.
        for (int i = 0; i <= FactorySprites.DungeonBGCount; i++)
        {
            Add(sprites, DungeonWallName(i), (l, t) => DrawWall(l, FactoryPalette.Mul(FactoryPalette.DarkSteel, t), 0f));
        }

        Add(sprites, Lock, DrawLock);
        Add(sprites, Hopper, DrawHopper);
        Add(sprites, Arrow, DrawArrow);
        Add(sprites, ADIcon, DrawAD);
        Add(sprites, Reddot, (l, t) => l.FillCircle(new Vector2(0.5f, 0.5f), 0.5f, FactoryPalette.Mul(FactoryPalette.Reddot, t)));
        Add(sprites, GlobalConstants.EmptyManagerIcon, (l, t) => DrawManager(l, FactoryPalette.Mul(FactoryPalette.DarkSteel, t), true));
        for (int i = 0; i < ManagerIconCount; i++)
        {
            // The palette index moves in steps of three: manager 0 takes Group(0), manager 1
            // Group(3), manager 11 Group(33).
            var colour = FactoryPalette.Group(i * 3);
            Add(sprites, ManagerIconName(i), (l, t) => DrawManager(l, FactoryPalette.Mul(colour, t), false));
        }
    }

    private static void Add(SpriteRegistry sprites, string name, SpriteDrawer drawer)
    {
        if (!sprites.Contains(name))
        {
            sprites.Register(name, drawer, 64f, 64f);
        }
    }

    /// <summary>A brick wall with a hazard band: an unbought slot, closed off.</summary>
    private static void DrawWall(DrawList list, Color brick, float hue)
    {
        // The dark base shows through between the bricks as mortar.
        list.FillRoundedRect(new RectF(0f, 0f, 1f, 1f), 0.06f, FactoryPalette.Shade(brick, 0.55f));
        for (int row = 0; row < 7; row++)
        {
            // Rows are 0.135 apart and bricks 0.11 high, which leaves a 0.025 joint; the last row
            // ends at 0.85 + 0.11 = 0.96.
            float y = 0.04f + (row * 0.135f);
            // Odd rows shift by half the 0.44 column pitch, giving the staggered bond.
            float offset = (row % 2) * 0.22f;
            // Column -1 exists for the shifted rows: there x is -0.17 and the brick is clipped to
            // 0.05 to 0.23. In even rows it would end at 0.01, left of the wall, and is skipped
            // below.
            for (int col = -1; col < 3; col++)
            {
                float x = 0.05f + offset + (col * 0.44f);
                float left = MathF.Max(x, 0.05f);
                float right = MathF.Min(x + 0.4f, 0.95f);
                if (right > left)
                {
                    // The hue only shifts the phase of the sine, about one full turn from 0 to 1,
                    // so walls differ in which bricks are lighter, not in colour. The shade stays
                    // between 0.75 and 1.05.
                    list.FillRect(new RectF(left, y, right - left, 0.11f), FactoryPalette.Shade(brick, 0.9f + (0.15f * MathF.Sin((hue * 6.28f) + row + col))));
                }
            }
        }
    }

    private static void DrawLock(DrawList list, Color tint)
    {
        var body = FactoryPalette.Mul(FactoryPalette.Gold, tint);
        // The ring goes first so that the body, starting at 0.42, hides its lower part and leaves
        // a shackle.
        list.StrokeCircle(new Vector2(0.5f, 0.4f), 0.2f, 0.08f, FactoryPalette.Mul(FactoryPalette.Steel, tint));
        list.FillRoundedRect(new RectF(0.22f, 0.42f, 0.56f, 0.46f), 0.08f, body);
        list.FillCircle(new Vector2(0.5f, 0.6f), 0.07f, FactoryPalette.Shade(body, 0.5f));
    }

    /// <summary>The supply machine as its popup shows it: the hopper on its legs.</summary>
    private static void DrawHopper(DrawList list, Color tint)
    {
        var body = FactoryPalette.Mul(FactoryPalette.Hopper, tint);
        var dark = FactoryPalette.Shade(body, 0.6f);
        Span<Vector2> hopper = stackalloc Vector2[4];
        // A funnel narrowing from 0.8 wide at the top to 0.28 at the bottom; the points go round
        // the outline in order.
        hopper[0] = new Vector2(0.1f, 0.12f);
        hopper[1] = new Vector2(0.9f, 0.12f);
        hopper[2] = new Vector2(0.64f, 0.5f);
        hopper[3] = new Vector2(0.36f, 0.5f);
        list.FillPolygon(hopper, body);
        list.FillRect(new RectF(0.1f, 0.08f, 0.8f, 0.06f), FactoryPalette.Mul(FactoryPalette.Chevron, tint));
        list.FillRect(new RectF(0.38f, 0.5f, 0.24f, 0.1f), dark);
        // The legs are drawn last, over the funnel's sides, and mirror each other around the
        // middle.
        list.FillRect(new RectF(0.16f, 0.3f, 0.08f, 0.62f), dark);
        list.FillRect(new RectF(0.76f, 0.3f, 0.08f, 0.62f), dark);
    }

    private static void DrawArrow(DrawList list, Color tint)
    {
        Span<Vector2> tip = stackalloc Vector2[3];
        tip[0] = new Vector2(0.15f, 0.45f);
        tip[1] = new Vector2(0.85f, 0.45f);
        tip[2] = new Vector2(0.5f, 0.95f);
        var colour = FactoryPalette.Mul(FactoryPalette.Gold, tint);
        list.FillPolygon(tip, colour);
        // The shaft ends at 0.47, slightly inside the head that starts at 0.45, so no gap shows
        // between them.
        list.FillRect(new RectF(0.35f, 0.05f, 0.3f, 0.42f), colour);
    }

    private static void DrawAD(DrawList list, Color tint)
    {
        list.FillRoundedRect(new RectF(0f, 0.1f, 1f, 0.8f), 0.15f, FactoryPalette.Mul(FactoryPalette.PlateText, tint));
        Span<Vector2> play = stackalloc Vector2[3];
        // Two points on the left and one on the right make a play mark pointing right.
        play[0] = new Vector2(0.38f, 0.28f);
        play[1] = new Vector2(0.38f, 0.72f);
        play[2] = new Vector2(0.7f, 0.5f);
        list.FillPolygon(play, FactoryPalette.Mul(FactoryPalette.BoostButton, tint));
    }

    /// <summary>A round portrait: head and shoulders, grey for a line without a manager.</summary>
    private static void DrawManager(DrawList list, Color colour, bool empty)
    {
        // The plate disc is larger than the coloured one by 0.06 and remains visible as a rim.
        // Rim, head and cap band keep their palette colours; only the passed colour carries the
        // tint.
        list.FillCircle(new Vector2(0.5f, 0.5f), 0.5f, FactoryPalette.Plate);
        list.FillCircle(new Vector2(0.5f, 0.5f), 0.44f, FactoryPalette.Shade(colour, 0.55f));
        list.FillCircle(new Vector2(0.5f, 0.4f), 0.17f, empty ? FactoryPalette.Steel : FactoryPalette.Skin);
        list.FillRoundedRect(new RectF(0.24f, 0.6f, 0.52f, 0.26f), 0.12f, colour);
        if (!empty)
        {
            // A cap band across the top of the head, which spans 0.23 to 0.57, sets a hired
            // manager apart from the empty portrait.
            list.FillRect(new RectF(0.3f, 0.24f, 0.4f, 0.07f), FactoryPalette.Gold);
        }
    }
}
