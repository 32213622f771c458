using System.Globalization;
using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Screens.Factory.Art;

namespace Hammerworks.Screens.Factory.World;

/// <summary>
/// The world map's factory pictures, one per world factory ("World_Factory_{0}", the names the FactoryRebirth
/// table gives): each a plant with more halls and chimneys, and a warmer roof, the further along the chain it is.
/// </summary>
public static class WorldSprites
{
    public const string Atlas = "World";
    public const int FactoryCount = 12;
    public const float FactorySize = 160f;
    public const string FactorySpriteFormat = "World_Factory_{0}";

    public static string FactorySpriteName(int index) => string.Format(CultureInfo.InvariantCulture, FactorySpriteFormat, index);

    public static void Register(GameEngine engine)
    {
        for (int i = 0; i < FactoryCount; i++)
        {
            string name = FactorySpriteName(i);
            if (engine.Sprites.Contains(name))
            {
                continue;
            }

            int index = i;
            engine.Sprites.Register(name, (list, tint) => DrawFactory(list, tint, index), FactorySize, FactorySize, Atlas);
        }
    }

    /// <summary>A plant in the y-down unit box: halls with saw-tooth roofs on a yard, chimneys behind.</summary>
    public static void DrawFactory(DrawList list, Color tint, int index)
    {
        var wall = FactoryPalette.Mul(FactoryPalette.Steel, tint);
        var roof = FactoryPalette.Mul(FactoryPalette.Group(index), tint);
        var dark = FactoryPalette.Shade(wall, 0.55f);
        int halls = 1 + Math.Min(index / 4, 2);
        int chimneys = 1 + (index % 3);

        // The yard.
        list.FillRoundedRect(new RectF(0.04f, 0.8f, 0.92f, 0.14f), 0.05f, FactoryPalette.Shade(roof, 0.35f));

        for (int c = 0; c < chimneys; c++)
        {
            float x = 0.62f + (c * 0.1f);
            list.FillRect(new RectF(x, 0.2f + (c * 0.05f), 0.07f, 0.45f), dark);
            list.FillRect(new RectF(x - 0.01f, 0.18f + (c * 0.05f), 0.09f, 0.04f), FactoryPalette.Shade(roof, 0.8f));
        }

        float hallWidth = 0.84f / halls;
        for (int h = 0; h < halls; h++)
        {
            float left = 0.08f + (h * hallWidth);
            float top = 0.48f - (h * 0.04f);
            list.FillRect(new RectF(left, top, hallWidth - 0.02f, 0.82f - top), wall);

            // Saw-tooth roof: one tooth per tenth of the box.
            int teeth = Math.Max(1, (int)MathF.Round(hallWidth / 0.12f));
            float tooth = (hallWidth - 0.02f) / teeth;
            for (int t = 0; t < teeth; t++)
            {
                float x = left + (t * tooth);
                list.FillTriangle(new Vector2(x, top), new Vector2(x + tooth, top), new Vector2(x + tooth, top - 0.1f), roof);
            }

            // A door and a row of windows.
            list.FillRect(new RectF(left + (hallWidth * 0.35f), 0.66f, hallWidth * 0.25f, 0.16f), dark);
            for (int w = 0; w < teeth; w++)
            {
                list.FillRect(new RectF(left + 0.02f + (w * tooth), top + 0.06f, tooth * 0.6f, 0.06f), FactoryPalette.Shade(WorldPalette.LitWindow, 0.9f));
            }
        }
    }
}
