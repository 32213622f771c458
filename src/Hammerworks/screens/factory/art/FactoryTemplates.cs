using System.Globalization;
using System.Numerics;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Logistics;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>
/// The pooled object templates of the factory scene, under the names the tables and the line use: products,
/// challenge and dungeon products, the special product, machines, projectiles, transporters, emoticons and the
/// line backgrounds. Each template's scene values sit at the top of its builder.
/// </summary>
public static class FactoryTemplates
{
    public const string ProductLayerName = "Product";
    public const string MachineLayerName = "Machine";
    public const string EmoticonLayerName = "Emoticon";
    public const string HitterLayerName = "MachineHit";
    public const string ProjectileLayerName = "Projectile";
    public const string CatcherLayerName = "Catcher";

    /// <summary>
    /// Ids run from 0 to 27. By DefaultGrade, ids 0 to 7 are grade 0, 8 to 13 grade 1, 14 to 19
    /// grade 2, 20 to 24 grade 3 and 25 to 27 grade 4.
    /// </summary>
    public const int MachineCount = 28;
    public const int ChallengeProductCount = 12;
    public const int ProjectileCount = 5;

    // Sorting orders of the factory's world drawables, back to front.
    public const int OrderBackground = -10;
    public const int OrderBelt = 0;
    public const int OrderMachine = 10;
    public const int OrderTransporter = 12;
    /// <summary>
    /// LineLayout draws the supplier's legs at this order plus one, so keep 21 free between
    /// products and effects.
    /// </summary>
    public const int OrderProduct = 20;
    public const int OrderEffect = 30;

    public static void Register(GameEngine engine, ITableContainer? tables = null)
    {
        DefineLayers(engine);
        FactorySprites.Register(engine);
        var assets = engine.Assets;
        assets.RegisterTemplate("Product", ProductTemplate.Build);
        for (int i = 0; i < ChallengeProductCount; i++)
        {
            // A copy per pass, because the delegate runs after the loop variable has moved on.
            int index = i;
            assets.RegisterTemplate("ChallengeProduct_" + I(i), e => ProductTemplate.BuildChallenge(e, index));
        }

        assets.RegisterTemplate("DungeonProduct", e => ProductTemplate.BuildDungeon(e, false));
        assets.RegisterTemplate("DungeonProduct_Special", e => ProductTemplate.BuildDungeon(e, true));
        assets.RegisterTemplate(GlobalConstants.SpecialProduct0PrefabName, ProductTemplate.BuildSpecial);

        // Without tables, or with a table of another type, this is null and the grades below come
        // from DefaultGrade.
        var machineTable = tables?.GetTable(TableIndex.Machine) as MachineTable;
        for (int id = 0; id < MachineCount; id++)
        {
            // Read once, at registration, and captured by the delegate: a table that changes later
            // does not alter the grade of machines built from these templates. An id for which
            // GetData gives null also falls back to DefaultGrade.
            int grade = machineTable?.GetData(id)?.MachineGrade ?? DefaultGrade(id);
            int machineID = id;
            assets.RegisterTemplate("Machine_" + I(id), e => MachineTemplate.Build(e, machineID, grade));
        }

        for (int i = 0; i < ProjectileCount; i++)
        {
            int index = i;
            assets.RegisterTemplate("Projectile_" + I(i), e => MachineTemplate.BuildProjectile(e, index));
        }

        for (int line = 0; line < 4; line++)
        {
            // One name per line, all with the same builder. The number goes into the name at once
            // and not into a delegate, so it needs no copy.
            assets.RegisterTemplate(ProductionLine.TransporterTemplatePrefix + I(line), TransporterTemplate.Build);
        }

        assets.RegisterTemplate(StandaloneLineHost.TiredEmoticonTemplate, e => MachineTemplate.BuildEmoticon(e, MachineEmoticon.EmoticonType.Tired));
        assets.RegisterTemplate(StandaloneLineHost.BoostEmoticonTemplate, e => MachineTemplate.BuildEmoticon(e, MachineEmoticon.EmoticonType.PowerBoost));

        for (int i = 0; i < FactorySprites.WorldFactoryCount; i++)
        {
            // Declared inside the loop body, so each delegate keeps its own name. The same string
            // serves as template name, node name and sprite name.
            string sprite = FactorySprites.BGSpriteName(i);
            assets.RegisterTemplate(sprite, e => BuildBackground(e, sprite));
        }

        for (int i = 0; i < FactorySprites.DungeonBGCount; i++)
        {
            string sprite = FactorySprites.DungeonBGSpriteName(i);
            assets.RegisterTemplate(sprite, e => BuildBackground(e, sprite));
        }
    }

    /// <summary>Names the layers and keeps the catchers and hitters from meeting what they must not.</summary>
    public static void DefineLayers(GameEngine engine)
    {
        int product = PhysicsLayers.Add(ProductLayerName);
        int machine = PhysicsLayers.Add(MachineLayerName);
        int emoticon = PhysicsLayers.Add(EmoticonLayerName);
        int hitter = PhysicsLayers.Add(HitterLayerName);
        int projectile = PhysicsLayers.Add(ProjectileLayerName);
        int catcher = PhysicsLayers.Add(CatcherLayerName);
        int autoClick = PhysicsLayers.Add(LineLayout.AutoClickLayerName);
        // No call below names product with MachineHit, Projectile or Catcher. Those pairs must
        // stay able to meet, since blows, shots and the safety line act on products through them.
        var world = PhysicsWorld2D.For(engine);

        // Tap targets take part in queries only; products and shots never touch them.
        world.IgnoreLayerCollision(product, machine);
        world.IgnoreLayerCollision(product, emoticon);
        world.IgnoreLayerCollision(projectile, machine);
        world.IgnoreLayerCollision(projectile, emoticon);
        world.IgnoreLayerCollision(projectile, catcher);
        world.IgnoreLayerCollision(projectile, PhysicsLayers.DefaultLayer);
        // A hitter box reaches down to y 10 while the belt's top is at y 12, so the two overlap
        // wherever a machine stands on the belt; this pair keeps colliders on the default layer
        // out of the blows.
        world.IgnoreLayerCollision(hitter, PhysicsLayers.DefaultLayer);
        world.IgnoreLayerCollision(projectile, projectile);
        world.IgnoreLayerCollision(product, autoClick);
        world.IgnoreLayerCollision(projectile, autoClick);
    }

    /// <summary>The grade of a machine id in the shipped machine table, for templates made without tables.</summary>
    public static int DefaultGrade(int machineID) => machineID switch
    {
        < 8 => 0,
        < 14 => 1,
        < 20 => 2,
        < 25 => 3,
        _ => 4,
    };

    private static Node BuildBackground(GameEngine engine, string sprite)
    {
        var node = new Node(sprite, engine);
        // The art hangs on a child, so the root can be placed at the line's own position while the
        // picture sits BackgroundCentreY above it.
        var art = new Node("Art", engine);
        art.SetParent(node, false);
        art.LocalPosition = new Vector3(0f, LineLayout.BackgroundCentreY, 0f);
        var renderer = art.AddComponent<SpriteRenderer>();
        renderer.SpriteName = sprite;
        renderer.Size = new Vector2(FactorySprites.BGWidth, FactorySprites.BGHeight);
        renderer.SortingOrder = OrderBackground;
        return node;
    }

    /// <summary>
    /// Used for names that are looked up again later, hence the invariant culture: the text must
    /// not depend on the user's settings.
    /// </summary>
    internal static string I(int value) => value.ToString(CultureInfo.InvariantCulture);

    internal static Node Child(Node parent, string name, Vector3 localPosition, int layer = -1)
    {
        var node = new Node(name, parent.Engine);
        node.SetParent(parent, false);
        node.LocalPosition = localPosition;
        // A negative layer means the parent's. It is copied at this moment and does not follow
        // later changes, so a parent's Layer must be set before its children are made.
        node.Layer = layer >= 0 ? layer : parent.Layer;
        return node;
    }
}
