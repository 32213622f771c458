using System.Numerics;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Factory.World;

/// <summary>The world map's landscape: sky, hills, a meadow and the road joining the factory sites in order.</summary>
public sealed class WorldMapDrawable : Drawable
{
    public const float Top = 900f;
    public const float Bottom = -900f;

    public float Left;
    public float Width = 720f;

    /// <summary>The road's stops, the sites in map order (local points).</summary>
    public readonly List<Vector2> Stops = new();

    public override void Draw(DrawList list)
    {
        list.FillRect(new RectF(Left, Bottom, Width, Top - Bottom), WorldPalette.Meadow);
        list.FillRect(new RectF(Left, 420f, Width, Top - 420f), WorldPalette.Sky);
        for (float x = Left; x < Left + Width; x += 240f)
        {
            list.FillCircle(new Vector2(x + 120f, 400f), 130f, WorldPalette.Hill);
        }

        list.FillRect(new RectF(Left, 260f, Width, 140f), WorldPalette.Meadow);

        for (int i = 1; i < Stops.Count; i++)
        {
            list.Line(Stops[i - 1], Stops[i], 46f, WorldPalette.RoadEdge);
        }

        for (int i = 1; i < Stops.Count; i++)
        {
            list.Line(Stops[i - 1], Stops[i], 34f, WorldPalette.Road);
        }
    }
}
