using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Screens.Factory.World;

namespace Hammerworks.Screens.World;

/// <summary>
/// The world map's overview picture: the island with the road through the twelve factory sites, in the map's order
/// and with the map's own factory pictures, and the three special sites at its foot. Square, in the y-down unit box.
/// </summary>
public static class WorldMapArt
{
    public const string MapSprite = "img_world_map";
    public const float Size = 640f;
    private const float FactorySize = 0.15f;

    public static void Register(GameEngine engine)
    {
        if (!engine.Sprites.Contains(MapSprite))
            engine.Sprites.Register(MapSprite, Draw, Size, Size, WorldSprites.Atlas);
    }

    /// <summary>The site of world factory <paramref name="index"/>: four to a row, the road turning at each row's end.</summary>
    public static Vector2 Stop(int index)
    {
        int row = index / 4, col = index % 4;
        float x = row % 2 == 0 ? 0.18f + (col * 0.213f) : 0.82f - (col * 0.213f);
        return new Vector2(x, 0.2f + (row * 0.24f));
    }

    private static void Draw(DrawList l, Color tint)
    {
        l.FillRect(new RectF(0f, 0f, 1f, 1f), WorldPalette.Sky * tint);
        l.FillRoundedRect(new RectF(0.04f, 0.06f, 0.92f, 0.9f), 0.14f, WorldPalette.Hill * tint);
        l.FillRoundedRect(new RectF(0.06f, 0.08f, 0.88f, 0.86f), 0.12f, WorldPalette.Meadow * tint);
        for (int i = 0; i < 4; i++)
            l.FillCircle(new Vector2(0.16f + (i * 0.23f), 0.1f), 0.06f, WorldPalette.Hill * tint);

        for (int pass = 0; pass < 2; pass++)
        {
            var colour = (pass == 0 ? WorldPalette.RoadEdge : WorldPalette.Road) * tint;
            float width = pass == 0 ? 0.05f : 0.034f;
            for (int i = 1; i < WorldSprites.FactoryCount; i++)
                l.Line(Stop(i - 1), Stop(i), width, colour);
        }

        for (int i = 0; i < WorldSprites.FactoryCount; i++)
        {
            var at = Stop(i) - new Vector2(FactorySize * 0.5f, FactorySize * 0.7f);
            l.FillCircle(Stop(i), FactorySize * 0.42f, WorldPalette.Plot * tint);
            l.PushTransform(Matrix3x2.CreateScale(FactorySize) * Matrix3x2.CreateTranslation(at));
            WorldSprites.DrawFactory(l, tint, i);
            l.PopTransform();
        }

        DrawSpecialSites(l, tint);
    }

    // The coin dungeon's cave and the two piggy banks, on their own plots below the road.
    private static void DrawSpecialSites(DrawList l, Color tint)
    {
        var cave = new Vector2(0.26f, 0.88f);
        l.FillCircle(cave, 0.055f, WorldPalette.SpecialBase * tint);
        l.FillCircle(cave, 0.045f, WorldPalette.Rock * tint);
        l.FillCircle(cave + new Vector2(0f, 0.012f), 0.022f, WorldPalette.Cave * tint);
        DrawPig(l, tint, new Vector2(0.5f, 0.88f), WorldPalette.Money);
        DrawPig(l, tint, new Vector2(0.74f, 0.88f), WorldPalette.Diamond);
    }

    private static void DrawPig(DrawList l, Color tint, Vector2 at, Color mark)
    {
        l.FillCircle(at, 0.055f, WorldPalette.SpecialBase * tint);
        l.FillCircle(at, 0.042f, WorldPalette.PigDark * tint);
        l.FillCircle(at, 0.036f, WorldPalette.Pig * tint);
        l.FillCircle(at + new Vector2(0.028f, 0.004f), 0.012f, WorldPalette.PigDark * tint);
        l.FillCircle(at + new Vector2(-0.008f, -0.03f), 0.012f, mark * tint);
    }
}
