using System.Globalization;
using System.Numerics;
using Hammerworks.Core.Effects;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Factory.World;

/// <summary>
/// The world map's scene: a landscape over the factory area, a road winding through the twelve factory sites and
/// the three special sites below it, each site with its tap area on the "WorldSlot" layer, and the map's scroll range.
/// </summary>
public static class WorldMapLayout
{
    public const string SiteLayerName = GameRuleOutGame.SiteLayer;
    public const int SiteCount = 12;
    public const int SpecialSiteCount = 3;
    public const float SiteSpacing = 280f;
    public const float LowSiteY = -170f;
    public const float HighSiteY = 150f;
    public const float SpecialSiteY = -400f;
    public const float SiteTapRadius = 100f;
    public const float SpecialTapRadius = 75f;
    public const float HalfView = 360f;

    /// <summary>The map stands beyond the four lines, so its cards never float over a line the camera shows.</summary>
    public const float MapOriginX = 10000f;

    /// <summary>The map draws above the factory lines behind it.</summary>
    public const int MapLayer = 10;

    public static Vector3 SitePosition(int position) =>
        new(position * SiteSpacing, position % 2 == 0 ? LowSiteY : HighSiteY, 0f);

    public static Vector3 SpecialSitePosition(int position) =>
        new(((position * 2) + 1) * SiteSpacing, SpecialSiteY, 0f);

    /// <summary>
    /// Builds the map under <paramref name="parent"/> (the mode's OutGame node) and registers its sprites and its
    /// site cards' template; with a mode, adds the map's scroll range to the mode's camera limits.
    /// </summary>
    public static WorldLine Build(GameEngine engine, Node? parent, GameModeMain? mode = null)
    {
        WorldSprites.Register(engine);
        WorldMapTemplates.Register(engine);
        int layer = PhysicsLayers.Add(SiteLayerName);

        var node = new Node("WorldLine", engine);
        node.SetParent(parent, false);
        node.LocalPosition = new Vector3(MapOriginX, 0f, 0f);
        var map = node.AddComponent<WorldMapDrawable>();
        map.SortingLayer = MapLayer;
        map.Width = ((SiteCount - 1) * SiteSpacing) + (2f * HalfView);
        map.Left = -HalfView;
        var line = node.AddComponent<WorldLine>();
        for (int i = 0; i < SiteCount; i++)
        {
            var site = Site(engine, node, "WorldSlot" + i.ToString("00", CultureInfo.InvariantCulture), SitePosition(i), layer, SiteTapRadius);
            var art = site.Node.AddComponent<WorldSlotDrawable>();
            art.SortingLayer = MapLayer;
            art.SortingOrder = 10;
            site.Art = art;
            line.slots.Add(site);
            map.Stops.Add(new Vector2(SitePosition(i).X, SitePosition(i).Y));
        }

        for (int i = 0; i < SpecialSiteCount; i++)
        {
            var site = Site(engine, node, "WorldSpecialSlot" + i.ToString(CultureInfo.InvariantCulture), SpecialSitePosition(i), layer, SpecialTapRadius);
            var art = site.Node.AddComponent<WorldSpecialSlotDrawable>();
            art.ID = GlobalConstants.WorldSpecialSlotStartIndex + i;
            art.SortingLayer = MapLayer;
            art.SortingOrder = 10;
            line.specialSlots.Add(site);
        }

        mode?.cameraMoveLimits.Add(ScrollRange(engine, node, -HalfView, ((SiteCount - 1) * SiteSpacing) + HalfView));
        return line;
    }

    private static WorldSlot Site(GameEngine engine, Node parent, string name, Vector3 position, int layer, float radius)
    {
        var node = new Node(name, engine) { Layer = layer };
        node.SetParent(parent, false);
        node.LocalPosition = position;
        var tap = node.AddComponent<CircleCollider2D>();
        tap.IsTrigger = true;
        tap.Radius = radius;
        return node.AddComponent<WorldSlot>();
    }

    private static CameraMoveLimitHolder ScrollRange(GameEngine engine, Node parent, float minX, float maxX)
    {
        var node = new Node("CameraLimitOutGame", engine);
        node.SetParent(parent, false);
        var holder = node.AddComponent<CameraMoveLimitHolder>();
        holder.RuleID = (int)GameRuleID.OutGame;
        holder.Min = End(engine, node, "Min", minX);
        holder.Max = End(engine, node, "Max", maxX);
        holder.MinCollider = holder.Min.GetComponent<BoxCollider2D>();
        holder.MaxCollider = holder.Max.GetComponent<BoxCollider2D>();
        return holder;
    }

    private static Node End(GameEngine engine, Node parent, string name, float x)
    {
        var end = new Node(name, engine);
        end.SetParent(parent, false);
        end.LocalPosition = new Vector3(x, 0f, 0f);
        var edge = end.AddComponent<BoxCollider2D>();
        edge.IsTrigger = true;
        edge.Size = new Vector2(2f, 2f);
        return end;
    }
}
