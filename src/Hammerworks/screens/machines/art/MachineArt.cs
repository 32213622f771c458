/*
 * Registers the machine screens' sprites and one image template per machine. Register binds each
 * name to a drawer that paints in unit coordinates, and each machine address to a builder that
 * calls BuildImage. Grade, box and machine values are fixed at registration and captured by those
 * delegates, so a later change in the tables does not reach them. Names and addresses already
 * taken are skipped, which also makes a second call harmless to the first one's entries.
 */
using System.Globalization;
using System.Numerics;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Factory.Art;

namespace Hammerworks.Screens.Machines.Art;

/// <summary>
/// The machine screens' art under the names the tables and cards use: grade icons and card backgrounds, the box
/// art of every box kind and level, the training material, and one pooled machine image template per machine
/// ("UIMachine_N") holding a figure on the skeleton stand-in. Nothing registers a name another drawer holds.
/// </summary>
public static class MachineArt
{
    public const string Atlas = "UIMainImg";
    public const string IdleAnimation = "Idle";
    public const float IdleSeconds = 1.6f;
    public const string UIMachinePrefix = "UIMachine_";

    public static readonly string[] BoxNames =
        ["Box_General", "Box_Advanced", "Box_Super", "Box_StoreEvent", "Box_Level", "Box_Level_0", "Box_Level_1", "Box_Level_2", "Box_Level_3"];

    /// <summary>
    /// One animation description shared by the machine images; each image gets its own
    /// SkeletonAnimation, so each keeps its own time.
    /// </summary>
    private static readonly SkeletonData Idle = MakeIdle();

    public static void Register(GameEngine engine, ITableContainer? tables)
    {
        var sprites = engine.Sprites;
        for (int g = 0; g < 5; g++)
        {
            // A for loop has a single g for all its passes, so the lambdas capture this copy;
            // capturing g itself would make every drawer see 5.
            int grade = g;
            var name = (MachineGrade)g;
            Add(sprites, GlobalConstants.GetGradeIconName(name), (l, t) => DrawGradeIcon(l, t, grade), 48f, 48f);
            // The card kinds differ in strength, the share of the grade's colour in the fill: 0.35
            // here, 0.2 for machine cards, 0.5 for rewards.
            Add(sprites, GlobalConstants.GetGradeBGName(name), (l, t) => DrawCard(l, t, MachineArtPalette.Grade(grade), 0.35f), 120f, 140f);
            Add(sprites, GlobalConstants.GetGradeMachineCardBGName(name), (l, t) => DrawCard(l, t, MachineArtPalette.Grade(grade), 0.2f), 120f, 140f);
            Add(sprites, GlobalConstants.GetGachaRewardCardGradeImage(name), (l, t) => DrawCard(l, t, MachineArtPalette.Grade(grade), 0.5f), 120f, 160f);
        }

        // The invalid grade lies outside the loop above, so its cards get their grey look here.
        Add(sprites, GlobalConstants.GetGradeMachineCardBGName(MachineGrade.Invalid), (l, t) => DrawCard(l, t, MachineArtPalette.Empty, 0.15f), 120f, 140f);
        Add(sprites, GlobalConstants.GetGradeBGName(MachineGrade.Invalid), (l, t) => DrawCard(l, t, MachineArtPalette.Empty, 0.3f), 120f, 140f);
        Add(sprites, GlobalConstants.PackageMaterialCardBgName, (l, t) => DrawCard(l, t, MachineArtPalette.Donut, 0.5f), 120f, 160f);
        Add(sprites, GlobalConstants.PackageMaterialCardMainBgName, (l, t) => DrawCard(l, t, MachineArtPalette.Donut, 0.2f), 120f, 160f);
        foreach (var box in BoxNames)
        {
            // Worked out once per box and captured, so drawing does not parse the name again.
            var look = BoxLook(box);
            Add(sprites, box, (l, t) => BoxArt.Draw(l, t, look), 160f, 160f);
        }

        var machines = tables?.GetTable(TableIndex.Machine) as MachineTable;
        for (int id = 0; id < FactoryTemplates.MachineCount; id++)
        {
            int machineID = id;
            // Without tables, or without a row for this id, the factory's default grade is used.
            int grade = machines?.GetData(id)?.MachineGrade ?? FactoryTemplates.DefaultGrade(id);
            string address = UIMachinePrefix + id.ToString(CultureInfo.InvariantCulture);
            if (!engine.Assets.HasTemplate(address))
            {
                engine.Assets.RegisterTemplate(address, e => BuildImage(e, address, machineID, grade));
            }
        }
    }

    /// <summary>A machine image: a figure filling its node, swinging on its skeleton's idle loop.</summary>
    public static Node BuildImage(GameEngine engine, string name, int machineID, int grade)
    {
        var node = new Node(name, engine);
        node.AddComponent<RectTransform>().Stretch();
        var skeleton = node.AddComponent(new SkeletonAnimation(Idle));
        // Track 0 loops the idle animation, whose time the figure reads through the skeleton given
        // to it below.
        skeleton.SetAnimation(0, IdleAnimation, true);
        var figure = node.AddComponent<UiMachineFigure>();
        figure.MachineID = machineID;
        figure.Grade = grade;
        figure.Skeleton = skeleton;
        var image = node.AddComponent<UIMachineImage>();
        image.skeletonGraphicUI = skeleton;
        return node;
    }

    /// <summary>
    /// "Box_Level_2" keeps what follows its 10-character prefix and becomes "Gacha_Open_2", so the
    /// box art matches the opening effect. Plain "Box_Level" lacks the last underscore and falls to
    /// the default, the look of level 0.
    /// </summary>
    public static BoxArt.Look BoxLook(string box) => box switch
    {
        "Box_General" => BoxArt.ForSkin("Normal"),
        "Box_StoreEvent" => BoxArt.ForSkin("Gift"),
        "Box_Advanced" => new BoxArt.Look(MachineArtPalette.Grade(1), MachineArtPalette.Ribbon, 2),
        "Box_Super" => new BoxArt.Look(MachineArtPalette.Grade(2), MachineArtPalette.Ribbon, 3),
        _ when box.StartsWith("Box_Level_", StringComparison.Ordinal) => BoxArt.ForSkin("Gacha_Open_" + box[10..]),
        _ => BoxArt.ForSkin("Gacha_Open_0"),
    };

    private static SkeletonData MakeIdle()
    {
        var data = new SkeletonData("UIMachine");
        data.AddAnimation(IdleAnimation, IdleSeconds);
        return data;
    }

    /// <summary>
    /// The first holder of a name keeps it, and an empty name is ignored, so callers need not check
    /// either.
    /// </summary>
    private static void Add(SpriteRegistry sprites, string name, SpriteDrawer drawer, float w, float h)
    {
        if (name.Length > 0 && !sprites.Contains(name))
        {
            sprites.Register(name, drawer, w, h, Atlas);
        }
    }

    private static void DrawGradeIcon(DrawList l, Color tint, int grade)
    {
        var face = MachineArtPalette.Grade(grade);
        l.FillCircle(new Vector2(0.5f, 0.52f), 0.47f, MachineArtPalette.Shade(face, 0.55f) * tint);
        l.FillCircle(new Vector2(0.5f, 0.5f), 0.44f, face * tint);
        // As many pips as the grade's rank, so the grade reads without colour too.
        int pips = grade + 1;
        for (int i = 0; i < pips; i++)
        {
            // Spreads the pips evenly from the top: grade 2 has three, at -90, 30 and 150 degrees.
            float a = -MathF.PI / 2f + i * MathF.PI * 2f / pips;
            // A single pip sits in the middle and is drawn larger, as a ring of one would put it
            // off centre.
            var c = pips == 1 ? new Vector2(0.5f, 0.5f) : new Vector2(0.5f, 0.5f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.22f;
            BoxArt.Star(l, c, pips == 1 ? 0.22f : 0.13f, MachineArtPalette.Glint * tint);
        }
    }

    /// <summary>
    /// Layers a darkened edge, a pale fill and a gloss band, in that order. The edge is shaded from
    /// the full face colour, so it still shows the grade when a low strength makes the fill nearly
    /// white.
    /// </summary>
    private static void DrawCard(DrawList l, Color tint, Color face, float strength)
    {
        var fill = MachineArtPalette.Pale(face, strength);
        l.FillRoundedRect(new RectF(0f, 0.01f, 1f, 0.99f), 0.1f, MachineArtPalette.Shade(face, 0.6f) * tint);
        l.FillRoundedRect(new RectF(0.03f, 0.02f, 0.94f, 0.94f), 0.09f, fill * tint);
        l.FillRoundedRect(new RectF(0.06f, 0.05f, 0.88f, 0.3f), 0.08f, MachineArtPalette.Gloss * tint);
    }
}
