/*
 * Supplies the factory's sprites as drawing code and hands them to the engine's sprite store under
 * fixed names. Register walks the group, step and index ranges and pairs a name from the name
 * helpers with a delegate that calls DrawProduct, DrawFactoryBG or DrawDungeonBG. The draw methods
 * keep no state: they work in a unit box with y running down, and take their look from the tint
 * and from the numbers captured at registration. FactoryTemplates.Register calls Register and
 * reuses the background names as template names, so both sides must go through the same helpers.
 */
using System.Globalization;
using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>
/// The factory's procedural sprites, registered under the names the tables and the line address: a look per
/// product group and step, the line backgrounds per world factory and for the coin dungeon.
/// </summary>
public static class FactorySprites
{
    public const string Atlas = "Ingame1";
    public const int ProductGroupCount = 15;
    public const int ProductStepCount = 6;
    public const int WorldFactoryCount = 12;
    public const int DungeonBGCount = 2;
    public const float ProductSpriteSize = 40f;
    public const float BGWidth = 720f;
    /// <summary>
    /// Equal to LineLayout.LineSpacing, so the backgrounds of neighbouring lines meet without a gap
    /// or an overlap; change the two together.
    /// </summary>
    public const float BGHeight = 270f;

    /// <summary>
    /// Group 3 at step 2 gives "Product_3_2". Both numbers count from 0, so the last name
    /// registered is "Product_14_5".
    /// </summary>
    public static string ProductSpriteName(int group, int step) =>
        string.Format(CultureInfo.InvariantCulture, "Product_{0}_{1}", group, step);

    public static string BGSpriteName(int index) => "BG" + index.ToString(CultureInfo.InvariantCulture);

    public static string DungeonBGSpriteName(int index) => "DungeonBG" + index.ToString(CultureInfo.InvariantCulture);

    public static void Register(GameEngine engine)
    {
        var sprites = engine.Sprites;
        for (int g = 0; g < ProductGroupCount; g++)
        {
            for (int s = 0; s < ProductStepCount; s++)
            {
                // A for loop has one variable for all its passes, so a delegate that captured g
                // and s would read their final values when it draws. The copies give each delegate
                // its own pair.
                int group = g;
                int step = s;
                sprites.Register(ProductSpriteName(g, s), (list, tint) => DrawProduct(list, tint, group, step), ProductSpriteSize, ProductSpriteSize, Atlas);
            }
        }

        for (int i = 0; i < WorldFactoryCount; i++)
        {
            int index = i;
            sprites.Register(BGSpriteName(i), (list, tint) => DrawFactoryBG(list, tint, index), BGWidth, BGHeight, Atlas);
        }

        for (int i = 0; i < DungeonBGCount; i++)
        {
            int index = i;
            sprites.Register(DungeonBGSpriteName(i), (list, tint) => DrawDungeonBG(list, tint, index), BGWidth, BGHeight, Atlas);
        }
    }

    /// <summary>
    /// A product in the unit box: the group gives the colour and outline, each step adds finish: a raw lump, a cut
    /// shape, a band, rivets, a shine, and a gold rim at the last step.
    /// </summary>
    public static void DrawProduct(DrawList list, Color tint, int group, int step)
    {
        var c = FactoryPalette.Mul(FactoryPalette.Group(group), tint);
        var dark = FactoryPalette.Shade(c, 0.55f);
        var centre = new Vector2(0.5f, 0.5f);
        // Gives 3 to 7 sides and repeats every five groups: groups 0, 5 and 10 are all triangles
        // and differ by colour alone.
        int sides = 3 + (group % 5);
        // Grows from 0.38 at step 1 to 0.46 at step 5. Step 0 returns before the radius is used.
        float radius = 0.36f + (0.02f * step);
        if (step == 0)
        {
            // Raw material: a dull, lumpy rock.
            list.FillCircle(centre, 0.40f, FactoryPalette.Shade(c, 0.75f));
            list.FillCircle(new Vector2(0.38f, 0.42f), 0.16f, FactoryPalette.Shade(c, 0.85f));
            list.FillCircle(new Vector2(0.62f, 0.6f), 0.12f, dark);
            return;
        }

        // Seven corners at most fit the eight places; the Min below keeps the loop inside the
        // buffer if the side formula is ever raised.
        Span<Vector2> outline = stackalloc Vector2[8];
        int n = Math.Min(sides, 8);
        for (int i = 0; i < n; i++)
        {
            // The quarter turn back puts the first corner straight above the centre. At step 1
            // that corner lies at (0.5, 0.08), which is 0.38 + 0.04 from the middle.
            float a = (MathF.PI * 2f * i / n) - (MathF.PI / 2f);
            outline[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (radius + 0.04f);
        }

        if (step >= 5)
        {
            // Must be drawn before the body, which then covers all but the rim. At step 5 the disc
            // reaches 0.56 from the centre and the polygon's corners 0.50.
            list.FillCircle(centre, radius + 0.1f, FactoryPalette.Gold);
        }

        list.FillPolygon(outline[..n], dark);
        list.FillCircle(centre, radius * 0.82f, c);
        // The finishes add up: step 4 has the band, the rivets and the shine. Later ones are
        // painted over earlier ones, so the order of these blocks matters.
        if (step >= 2)
        {
            list.FillRect(new RectF(0.2f, 0.46f, 0.6f, 0.08f), dark);
        }

        if (step >= 3)
        {
            list.FillCircle(new Vector2(0.34f, 0.34f), 0.05f, FactoryPalette.Steel);
            list.FillCircle(new Vector2(0.66f, 0.34f), 0.05f, FactoryPalette.Steel);
            list.FillCircle(new Vector2(0.5f, 0.68f), 0.05f, FactoryPalette.Steel);
        }

        if (step >= 4)
        {
            list.FillCircle(new Vector2(0.4f, 0.36f), 0.07f, FactoryPalette.ProductShine);
        }
    }

    /// <summary>A factory hall behind a line: wall, windows and floor, a colour per world factory.</summary>
    public static void DrawFactoryBG(DrawList list, Color tint, int index)
    {
        // The cast avoids integer division, which would give 0 for all twelve factories. Index 3
        // gives 0.25, and the range stays below 1.
        float hue = index / (float)WorldFactoryCount;
        var wall = FactoryPalette.Mul(FactoryPalette.HallWall(hue), tint);
        list.FillRect(new RectF(0f, 0f, 1f, 1f), FactoryPalette.Shade(wall, 0.7f));
        for (int i = 0; i < 6; i++)
        {
            // Six panes 0.12 wide at a pitch of 0.16 end at 0.96, leaving the same 0.04 margin on
            // both sides.
            list.FillRect(new RectF(0.04f + (i * 0.16f), 0.12f, 0.12f, 0.22f), FactoryPalette.Shade(wall, 1.25f));
            // The bar is 0.01 wide and starts 0.055 into the pane, which centres it.
            list.FillRect(new RectF(0.095f + (i * 0.16f), 0.12f, 0.01f, 0.22f), FactoryPalette.Shade(wall, 0.6f));
        }

        list.FillRect(new RectF(0f, 0.78f, 1f, 0.22f), FactoryPalette.Shade(wall, 0.45f));
        list.FillRect(new RectF(0f, 0.76f, 1f, 0.02f), FactoryPalette.Shade(wall, 0.3f));
    }

    /// <summary>The coin dungeon's stone vault; the special level glows warmer.</summary>
    public static void DrawDungeonBG(DrawList list, Color tint, int index)
    {
        var stone = FactoryPalette.Mul(index == 0 ? FactoryPalette.DungeonStone : FactoryPalette.DungeonStoneSpecial, tint);
        list.FillRect(new RectF(0f, 0f, 1f, 1f), stone);
        for (int row = 0; row < 5; row++)
        {
            for (int col = 0; col < 8; col++)
            {
                // Odd rows shift by half a stone, 0.0625, to stagger the joints. Five rows of 0.15
                // end at 0.75, just above the floor at 0.78.
                float x = (col * 0.125f) + ((row % 2) * 0.0625f);
                list.StrokeRect(new RectF(x, row * 0.15f, 0.125f, 0.15f), 0.004f, FactoryPalette.Shade(stone, 0.6f));
            }
        }

        list.FillCircle(new Vector2(0.15f, 0.3f), 0.03f, FactoryPalette.Gold);
        list.FillCircle(new Vector2(0.85f, 0.3f), 0.03f, FactoryPalette.Gold);
        list.FillRect(new RectF(0f, 0.78f, 1f, 0.22f), FactoryPalette.Shade(stone, 0.5f));
    }
}
