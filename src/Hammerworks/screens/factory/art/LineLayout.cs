/*
 * Builds the node tree of one production line and holds the measurements it is built from. Build
 * creates the root and its ProductionLine, lets the private builders add belt, supplier, shipper
 * and safety line, and stores the resulting parts in the line's fields. Positions are local to the
 * line, with the belt's centre at y 0 and y running up. FactoryTemplates.DefineLayers has to run
 * before Build, because the safety line looks up its layer by name. The caller then places the
 * node, for which LinePosition gives the spot, and runs Init.
 */
using System.Globalization;
using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Particles;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Logistics;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>
/// The production line's scene: the belt with its six slot nodes, the supplier, the shipper and its wall, the
/// safety line, the transporter and manager nodes, name tags, boost effects and the tap area. The belt speed and
/// slot spacing give a product about three seconds under each machine.
/// </summary>
public static class LineLayout
{
    /// <summary>
    /// At full belt speed a product needs 100 / 30, about 3.3 seconds, from one slot to the next.
    /// Changing the speed or the spacing shifts the balance with the cycle lengths in
    /// MachineTemplate.
    /// </summary>
    public const float BeltSpeed = 30f;
    public const float BeltLeft = -340f;
    public const float BeltRight = 320f;
    public const float BeltHeight = 24f;
    public const float BeltFriction = 0.8f;
    /// <summary>
    /// The six slots stand at x -200, -100, 0, 100, 200 and 300, so the last one is still 20 short
    /// of the belt's right end.
    /// </summary>
    public const float FirstSlotX = -200f;
    public const float SlotSpacing = 100f;
    public const int SlotNodeCount = 6;
    /// <summary>
    /// 90 units before the first slot, which gives a dropped product about 3 seconds of travel
    /// before it is centred under the first machine.
    /// </summary>
    public const float SupplierX = -290f;
    public const float DropHeight = 96f;
    public const float TransporterY = -58f;
    /// <summary>
    /// Lies 60 beyond the left edge of the 720 wide background, so a transporter that gets there
    /// has left the hall picture.
    /// </summary>
    public const float TransporterDestX = -420f;
    public const float SafetyLineY = -150f;
    /// <summary>
    /// With a height of 270 the background covers y -88 to 182. The next line stands 270 lower, so
    /// its picture starts exactly at -88.
    /// </summary>
    public const float BackgroundCentreY = 47f;
    public static readonly Vector2 ShipperOffset = new(0f, 30f);
    public static readonly Vector2 ShipperSize = new(12f, 56f);
    /// <summary>
    /// Gate and wall both span y 2 to 58. In x the gate covers -6 to 6 and the wall 21 to 31, so a
    /// product moving right comes to the gate first and the wall 27 units later.
    /// </summary>
    public static readonly Vector2 WallOffset = new(26f, 30f);
    public static readonly Vector2 WallSize = new(10f, 56f);
    public static readonly Vector3 ManagerHome = new(-250f, 40f, 0f);
    /// <summary>
    /// Places the manager left of the slot he works at: slot 0 at x -200 gives -246.
    /// </summary>
    public const float ManagerAttackOffsetX = -46f;
    public static readonly Vector3 NameTagPosition = new(-290f, 176f, 0f);
    public static readonly Vector2 TapAreaOffset = new(0f, 70f);
    /// <summary>
    /// Together with the offset this covers x -340 to 340 and y -15 to 155, the belt and the bodies
    /// of the machines over it.
    /// </summary>
    public static readonly Vector2 TapAreaSize = new(680f, 170f);

    public const string AutoClickTag = "AutoClickCollider";

    /// <summary>
    /// Lines stack down the screen this far apart: the belt, its machines with their level tags and the truck lane
    /// below, so the four lines fill the view between the top HUDs and the menu bar.
    /// </summary>
    public const float LineSpacing = 270f;

    /// <summary>The top line's belt height; the view is centred on y 0.</summary>
    public const float TopLineY = 358f;

    /// <summary>Where line <paramref name="index"/> stands in the world (its line panel stands there too).</summary>
    public static Vector3 LinePosition(int index) => new(0f, TopLineY - (index * LineSpacing), 0f);

    /// <summary>The text ids of the line name plates ("LINE 1" to "LINE 4").</summary>
    public static string NameTextID(int index) => "Production_Line_Name_" + (index + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>Builds a line under <paramref name="parent"/>; the caller positions it and runs its <c>Init</c>.</summary>
    public static ProductionLine Build(GameEngine engine, Node? parent, int index)
    {
        // The index goes into the node's name and nowhere else in this method. The place comes
        // from LinePosition, which gives y 358, 88, -182 and -452 for the four lines.
        var node = new Node("ProductionLine" + FactoryTemplates.I(index), engine);
        node.SetParent(parent, false);
        var line = node.AddComponent<ProductionLine>();

        line.factoryOnNode = FactoryTemplates.Child(node, "FactoryOn", Vector3.Zero);
        for (int i = 0; i < 4; i++)
        {
            // Every line gets all four plates on the same spot, in index order, so the list
            // position tells which plate belongs to which line number. Showing the right one is
            // left to other code.
            var tag = FactoryTemplates.Child(line.factoryOnNode, "NameTag" + FactoryTemplates.I(i), NameTagPosition);
            tag.AddComponent<NameTagDrawable>().TextID = NameTextID(i);
            line.factoryIndexNameTag.Add(tag);
        }

        line.productLine = BuildBelt(node);
        // BuildBelt does not know the line, so the drawable gets it here. The null-forgiving mark
        // relies on BuildBelt having put a BeltDrawable on the belt's node.
        line.productLine.Node.GetComponent<BeltDrawable>()!.Line = line;
        line.productSupplyer = BuildSupplier(node, line);
        line.productShipper = BuildShipper(node);
        BuildSafetyLine(node, line);

        // The truck starts below slot 1, the same x that BuildShipper gives the shipper. Keep the
        // two in step.
        line.transporterStartPosition = FactoryTemplates.Child(node, "TransporterStart", new Vector3(FirstSlotX + SlotSpacing, TransporterY, 0f));
        line.transporterDestPosition = FactoryTemplates.Child(node, "TransporterDest", new Vector3(TransporterDestX, TransporterY, 0f));
        line.managerPosition = FactoryTemplates.Child(node, "ManagerHome", ManagerHome);
        for (int slot = 0; slot < ProductionLine.MachineSlotCount; slot++)
        {
            var x = FirstSlotX + (slot * SlotSpacing) + ManagerAttackOffsetX;
            // Added in slot order, so the list index is the slot number.
            line.managerAtkPositions.Add(FactoryTemplates.Child(node, "ManagerAttack" + FactoryTemplates.I(slot), new Vector3(x, ManagerHome.Y, 0f)));
        }

        var boost = FactoryTemplates.Child(node, "SupplyBoost", new Vector3(SupplierX, 120f, 0f));
        var sparks = boost.AddComponent<ParticleEmitter>();
        sparks.Loop = true;
        sparks.PlayOnEnable = true;
        sparks.Rate = 20f;
        sparks.StartColor = FactoryPalette.Gold;
        sparks.EndColor = FactoryPalette.SparkFade;
        sparks.SortingOrder = FactoryTemplates.OrderEffect;
        // Switched off once it is configured. With PlayOnEnable and Loop set, activating the node
        // is enough to start the sparks and keep them going.
        boost.SetActive(false);
        line.boostEffectNodes.Add(boost);

        // DefineLayers has already added this layer and switched off its contact with products and
        // shots. Those settings hold here because the same name is expected to yield the same
        // layer.
        var tap = FactoryTemplates.Child(node, "AutoClick", Vector3.Zero, PhysicsLayers.Add(AutoClickLayerName));
        tap.Tag = AutoClickTag;
        var area = tap.AddComponent<BoxCollider2D>();
        area.IsTrigger = true;
        area.Offset = TapAreaOffset;
        area.Size = TapAreaSize;
        line.autoClicker = tap.AddComponent<AutoFindClicker>();
        line.autoClicker.myLine = line;
        return line;
    }

    public const string AutoClickLayerName = "AutoClick";

    private static Hammerworks.Simulation.Line.Line BuildBelt(Node lineNode)
    {
        var node = FactoryTemplates.Child(lineNode, "Belt", Vector3.Zero);
        var collider = node.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(BeltRight - BeltLeft, BeltHeight);
        // The belt is not centred on the line: from -340 to 320 it is 660 wide with its middle at
        // x -10.
        collider.Offset = new Vector2((BeltLeft + BeltRight) / 2f, 0f);
        collider.Friction = BeltFriction;
        var effector = node.AddComponent<SurfaceEffector2D>();
        effector.Speed = BeltSpeed;
        var art = node.AddComponent<BeltDrawable>();
        art.Left = BeltLeft;
        art.Right = BeltRight;
        art.Height = BeltHeight;
        // The drawable and the belt component share one effector, so both see the same belt speed.
        art.Effector = effector;
        art.SortingOrder = FactoryTemplates.OrderBelt;
        var belt = node.AddComponent<Hammerworks.Simulation.Line.Line>();
        belt.railEffector = effector;
        belt.myRenderer = art;
        for (int i = 0; i < SlotNodeCount; i++)
        {
            // The slots are children of the belt at its centre height, so the y offsets in
            // MachineTemplate count from the middle of the belt and not from its top at y 12.
            belt.slots.Add(FactoryTemplates.Child(node, "Slot" + FactoryTemplates.I(i), new Vector3(FirstSlotX + (i * SlotSpacing), 0f, 0f)));
        }

        return belt;
    }

    private static ProductSupplyer BuildSupplier(Node lineNode, ProductionLine line)
    {
        var node = FactoryTemplates.Child(lineNode, "Supplyer", new Vector3(SupplierX, 0f, 0f));
        var art = node.AddComponent<SupplierDrawable>();
        art.SortingOrder = FactoryTemplates.OrderMachine;
        // The legs stand in front of the products dropping between them.
        var legs = FactoryTemplates.Child(node, "Legs", Vector3.Zero);
        legs.AddComponent<SupplierLegsDrawable>().SortingOrder = FactoryTemplates.OrderProduct + 1;
        var supplyer = node.AddComponent<ProductSupplyer>();
        supplyer.myRenderer = art;
        supplyer.productDropTransform = FactoryTemplates.Child(node, "Drop", new Vector3(0f, DropHeight, 0f));
        return supplyer;
    }

    private static Shipper BuildShipper(Node lineNode)
    {
        // Starts at slot 1, x -100. Gate and wall are placed relative to this node, so moving it
        // moves both.
        var node = FactoryTemplates.Child(lineNode, "Shipper", new Vector3(FirstSlotX + SlotSpacing, 0f, 0f));
        var gate = node.AddComponent<BoxCollider2D>();
        gate.IsTrigger = true;
        gate.Offset = ShipperOffset;
        gate.Size = ShipperSize;
        node.AddComponent<ShipperDrawable>().SortingOrder = FactoryTemplates.OrderMachine;
        var shipper = node.AddComponent<Shipper>();
        // The wall has its own node so that its trigger and its ShipperWallCollider stay apart
        // from the shipper's gate.
        var wallNode = FactoryTemplates.Child(node, "Wall", Vector3.Zero);
        var wall = wallNode.AddComponent<BoxCollider2D>();
        wall.IsTrigger = true;
        wall.Offset = WallOffset;
        wall.Size = WallSize;
        shipper.wallCollider = wallNode.AddComponent<ShipperWallCollider>();
        return shipper;
    }

    private static void BuildSafetyLine(Node lineNode, ProductionLine line)
    {
        var node = FactoryTemplates.Child(lineNode, "SafetyLine", new Vector3(0f, SafetyLineY, 0f), PhysicsLayers.NameToLayer(FactoryTemplates.CatcherLayerName));
        var area = node.AddComponent<BoxCollider2D>();
        area.IsTrigger = true;
        // Reaches 500 to either side, well past both belt ends, and from y -170 to -130, below the
        // truck lane at -58. A product that drops off either end falls onto it.
        area.Size = new Vector2(1000f, 40f);
        node.AddComponent<SafetyLine>().productionLine = line;
    }
}
