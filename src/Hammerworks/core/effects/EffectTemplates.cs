/*
 * Builds the game's short particle effects in code and stores each as a named template in the
 * engine's asset store. Register walks a static table of names and builders and gives each pair to
 * Add, which registers a factory. That factory makes a switched-off root node, lets the builder
 * hang emitters under it and adds the EffectDestroyer last. Builders share a few recipes (sparks,
 * dust, coins, stars, debris) that get their emitters from Emitter, so a mixed effect just calls
 * several recipes on one root.
 */
using System.Globalization;
using System.Numerics;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Particles;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;

namespace Hammerworks.Core.Effects;

/// <summary>
/// The pooled effect templates the game shows by name (hammer hits, sparks, dust, coins, profit bursts, wins, debris),
/// each an <see cref="EffectDestroyer"/> with procedural particles. They must be registered before the resource
/// allocator starts, since the pool learns the template addresses then. World effects draw above the line
/// (<see cref="SortingOrder"/>); sizes and speeds are in world units (one unit is one design pixel at the default zoom).
/// </summary>
public static class EffectTemplates
{
    /// <summary>
    /// Emitters and the hammer sprite share this one value, so the whole effect sits on the same
    /// layer.
    /// </summary>
    public const int SortingOrder = 500;

    /// <summary>Coin effects of the coin dungeon for every dungeon type and product digit the tables can name.</summary>
    public const int DungeonTypes = 4;

    // Every template by name, in registration order; the name list is read from here so the two cannot drift.
    private static readonly (string Name, Action<Node> Build)[] templates = BuildTemplates();

    /// <summary>
    /// Static initializers run from top to bottom, so this must stay below the templates field.
    /// Placed above it, ConvertAll would get null and the type would fail to initialize.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(templates, static t => t.Name);

    public static void Register(GameEngine engine)
    {
        // The builders refer to these sprites only by name, so the names have to be known to the
        // engine before an effect is drawn.
        EffectSprites.Register(engine);
        foreach (var (name, build) in templates)
            Add(engine, name, build);
    }

    private static (string, Action<Node>)[] BuildTemplates()
    {
        var list = new List<(string, Action<Node>)>
        {
            (GlobalConstants.VFXHammering, n => Sparks(n, 16, new Color(1f, 0.95f, 0.5f), new Color(1f, 0.45f, 0.05f, 0f), 1f)),
            (GlobalConstants.VFXHammeringMachine, n => Sparks(n, 10, new Color(1f, 0.9f, 0.55f), new Color(1f, 0.5f, 0.1f, 0f), 0.75f)),
            (GlobalConstants.VFXChallengeHammering, n =>
            {
                Sparks(n, 18, new Color(1f, 0.6f, 1f), new Color(0.6f, 0.2f, 1f, 0f), 1.1f);
                Coins(n, EffectSprites.Coin, 5);
            }),
            (GlobalConstants.VFXOpenSlotName, n => Dust(n, new Color(0.78f, 0.7f, 0.58f, 0.9f), 16, 1.4f)),
            (GlobalConstants.VFXHammer, n => HammerHit(n, EffectSprites.Hammer, flip: false, 1f)),
            (GlobalConstants.VFXHammerFlip, n => HammerHit(n, EffectSprites.Hammer, flip: true, 1f)),
            (GlobalConstants.VFXSuperHammer0, n => HammerHit(n, EffectSprites.GoldHammer, flip: false, 1.6f)),
            (GlobalConstants.VFXSuperHammering0, n =>
            {
                Sparks(n, 28, new Color(1f, 1f, 0.7f), new Color(1f, 0.65f, 0f, 0f), 1.6f);
                Stars(n, 8);
            }),
            (GlobalConstants.VFXEarningProfit, ProfitBurst),
            (GlobalConstants.VFXCostType0, n => Coins(n, EffectSprites.Coin, 10)),
            (GlobalConstants.VFXCostType1, n => Coins(n, EffectSprites.Diamond, 8)),
            (GlobalConstants.VFXCostType2, n => Coins(n, EffectSprites.Donut, 8)),
            (GlobalConstants.VFXWorldFactoryWin, Confetti),
            (GlobalConstants.ManagerProjectileHittedPrefabName, n =>
            {
                Dust(n, new Color(1f, 1f, 1f, 0.85f), 6, 0.6f);
                Sparks(n, 8, new Color(0.6f, 0.9f, 1f), new Color(0.2f, 0.5f, 1f, 0f), 0.6f);
            }),
            (GlobalConstants.CoinDungeonVFX1, n => Debris(n, new Color(0.62f, 0.45f, 0.3f), 14)),
            (GlobalConstants.CoinDungeonVFX2, n => Debris(n, new Color(0.55f, 0.58f, 0.64f), 18)),
            (GlobalConstants.CoinDungeonVFXCoin1, DungeonCoins),
        };
        // Four types by ten digits add 40 names, FX_Hammering_Coin0_0 up to FX_Hammering_Coin3_9,
        // which share one look. The invariant culture keeps the names the same on every device.
        for (int type = 0; type < DungeonTypes; type++)
        {
            for (int digit = 0; digit <= 9; digit++)
                list.Add((StringUtils.MakeString("{0}{1}_{2}", "FX_Hammering_Coin", type.ToString(CultureInfo.InvariantCulture), digit.ToString(CultureInfo.InvariantCulture)), DungeonCoins));
        }
        return list.ToArray();
    }

    private static void DungeonCoins(Node root) => Coins(root, EffectSprites.Coin, 6);

    private static void Add(GameEngine engine, string name, Action<Node> build)
    {
        // The first registration of a name wins, so a template already in the store is kept and a
        // repeated name does not replace it.
        if (engine.Assets.HasTemplate(name))
            return;
        engine.Assets.RegisterTemplate(name, e =>
        {
            // Built switched off, so the effect wakes (and collects its particles) only when first turned on.
            var root = new Node(name, e);
            root.SetActive(false);
            build(root);
            root.AddComponent<EffectDestroyer>();
            return root;
        });
    }

    // Every effect emitter plays once: a single burst of count particles at burstTime, over duration seconds.
    private static ParticleEmitter Emitter(Node parent, string name, float duration, int count, float burstTime = 0f)
    {
        // Each emitter gets a child node of its own, so one root can carry several with different
        // settings.
        var node = new Node(name, parent.Engine);
        node.SetParent(parent);
        var e = node.AddComponent<ParticleEmitter>();
        e.SortingOrder = SortingOrder;
        e.Loop = false;
        // With no steady rate and no loop, the burst added below is the only source of particles.
        e.Rate = 0f;
        // In world space, particles already in flight do not follow the node when it moves.
        e.SimulationSpace = ParticleSimulationSpace.World;
        e.Duration = duration;
        e.Bursts.Add(new ParticleBurst(burstTime, count));
        return e;
    }

    /// <summary>
    /// Pairs one still flash with a spray of sparks. The scale multiplies sizes and speeds but not
    /// lifetimes, gravity or count: at 1.6 the flash is 112 units wide and the sparks leave at 416
    /// to 896. Callers pass an end colour with alpha 0, so the sparks fade out instead of
    /// vanishing.
    /// </summary>
    private static void Sparks(Node root, int count, Color start, Color end, float scale)
    {
        var flash = Emitter(root, "Flash", 0.2f, 1);
        flash.LifetimeMin = flash.LifetimeMax = 0.12f;
        flash.SpeedMin = flash.SpeedMax = 0f;
        flash.SizeMin = flash.SizeMax = 70f * scale;
        flash.EndSizeScale = 1.6f;
        flash.StartColor = new Color(1f, 1f, 0.9f, 0.9f);
        flash.EndColor = new Color(1f, 0.9f, 0.5f, 0f);
        flash.MaxParticles = 2;

        var sparks = Emitter(root, "Sparks", 0.5f, count);
        sparks.Shape = ParticleShape.Spark;
        sparks.Direction = 90f;
        // A spread of 300 degrees around straight up leaves only a gap of 60 degrees at the
        // bottom.
        sparks.Spread = 300f;
        sparks.LifetimeMin = 0.22f;
        sparks.LifetimeMax = 0.45f;
        sparks.SpeedMin = 260f * scale;
        sparks.SpeedMax = 560f * scale;
        sparks.Gravity = new Vector2(0f, -1100f);
        sparks.Drag = 1.5f;
        sparks.SizeMin = 14f * scale;
        sparks.SizeMax = 26f * scale;
        sparks.EndSizeScale = 0.4f;
        sparks.StartColor = start;
        sparks.EndColor = end;
        // The cap has to stay at or above the burst size or part of the burst would be lost; 16
        // sparks get room for 20.
        sparks.MaxParticles = count + 4;
    }

    private static void Dust(Node root, Color color, int count, float scale)
    {
        var dust = Emitter(root, "Dust", 1f, count);
        dust.Direction = 90f;
        dust.Spread = 200f;
        dust.EmitRadius = 30f * scale;
        dust.LifetimeMin = 0.5f;
        dust.LifetimeMax = 0.9f;
        dust.SpeedMin = 40f * scale;
        dust.SpeedMax = 150f * scale;
        dust.Drag = 2.5f;
        // The small upward pull makes the dust drift up while the drag takes away its first push.
        dust.Gravity = new Vector2(0f, 40f);
        dust.SizeMin = 22f * scale;
        dust.SizeMax = 42f * scale;
        dust.EndSizeScale = 1.9f;
        dust.StartColor = color;
        // Only the alpha changes, so the cloud thins out without shifting in hue; the alpha of the
        // given colour is its starting opacity.
        dust.EndColor = color.WithAlpha(0f);
        dust.MaxParticles = count + 2;
    }

    /// <summary>
    /// Takes no scale, so effects differ only in sprite and count.
    /// </summary>
    private static void Coins(Node root, string sprite, int count)
    {
        var coins = Emitter(root, "Coins", 0.9f, count);
        coins.Shape = ParticleShape.Sprite;
        coins.SpriteName = sprite;
        coins.Direction = 90f;
        coins.Spread = 70f;
        coins.LifetimeMin = 0.6f;
        coins.LifetimeMax = 0.85f;
        coins.SpeedMin = 380f;
        coins.SpeedMax = 640f;
        // The pull is strong enough for the coins to rise and fall within their life: one leaving
        // straight up at 640 peaks after about 0.43 s near 137 units, and the shortest life is 0.6
        // s.
        coins.Gravity = new Vector2(0f, -1500f);
        coins.SizeMin = 26f;
        coins.SizeMax = 36f;
        coins.EndSizeScale = 0.7f;
        coins.StartColor = Color.White;
        coins.EndColor = Color.White.WithAlpha(0.1f);
        coins.MaxParticles = count + 2;
    }

    private static void Stars(Node root, int count)
    {
        var stars = Emitter(root, "Stars", 0.8f, count);
        stars.Shape = ParticleShape.Sprite;
        stars.SpriteName = EffectSprites.Star;
        // A full circle needs no Direction, so none is set here.
        stars.Spread = 360f;
        stars.EmitRadius = 20f;
        stars.LifetimeMin = 0.4f;
        stars.LifetimeMax = 0.75f;
        stars.SpeedMin = 80f;
        stars.SpeedMax = 220f;
        stars.Drag = 2f;
        stars.SizeMin = 22f;
        stars.SizeMax = 38f;
        stars.EndSizeScale = 0.2f;
        stars.StartColor = Color.White;
        stars.EndColor = new Color(1f, 0.9f, 0.4f, 0f);
        stars.MaxParticles = count + 2;
    }

    private static void ProfitBurst(Node root)
    {
        Coins(root, EffectSprites.Coin, 12);
        Stars(root, 10);
        var glow = Emitter(root, "Glow", 0.5f, 1);
        glow.LifetimeMin = glow.LifetimeMax = 0.35f;
        // With no speed the glow stays on the spot and only grows and fades behind the coins and
        // stars.
        glow.SpeedMin = glow.SpeedMax = 0f;
        glow.SizeMin = glow.SizeMax = 90f;
        glow.EndSizeScale = 2.2f;
        glow.StartColor = new Color(0.3f, 1f, 0.35f, 0.55f);
        glow.EndColor = new Color(0.3f, 1f, 0.35f, 0f);
        glow.MaxParticles = 2;
    }

    /// <summary>
    /// Worked for scale 1 without flip: the arm pivots at (-80, 0) and is raised by 60 degrees,
    /// which puts the head at about (-40, 69). Turning back by 60 degrees brings it to (0, 0), the
    /// hit point. The flip mirrors all of this. The arm and head offsets must stay equal and
    /// opposite, or the head lands beside the sparks.
    /// </summary>
    private static void HammerHit(Node root, string sprite, bool flip, float scale)
    {
        // The hammer swings down onto the hit point, pivoting at its handle's end: raised at the start,
        // its head lands on the node's origin when the swing ends.
        var arm = new Node("Hammer", root.Engine);
        arm.SetParent(root);
        arm.LocalPosition = new Vector3((flip ? 80f : -80f) * scale, 0f, 0f);
        arm.LocalRotation = flip ? -60f : 60f;
        var head = new Node("Head", root.Engine);
        head.SetParent(arm);
        head.LocalPosition = new Vector3((flip ? -80f : 80f) * scale, 0f, 0f);
        head.LocalRotation = flip ? 90f : -90f;
        var renderer = head.AddComponent<SpriteRenderer>();
        renderer.SpriteName = sprite;
        renderer.Size = new Vector2(90f, 90f) * scale;
        renderer.SortingOrder = SortingOrder;
        // The sparks get a node of their own so that the search below finds only the impact
        // emitters.
        var fade = new Node("Impact", root.Engine);
        fade.SetParent(root);
        // The cast drops the fraction: a scale of 1.6 gives 19.2, so 19 sparks.
        Sparks(fade, (int)(12 * scale), new Color(1f, 0.97f, 0.6f), new Color(1f, 0.5f, 0.05f, 0f), scale);
        // Inactive nodes must be included because the root is switched off while it is built. The
        // delay of 0.15 s has to stay within each emitter's Duration, here 0.2 s for the flash and
        // 0.5 s for the sparks, or the burst would fall after the emitter's run.
        foreach (var e in fade.GetComponentsInChildren<ParticleEmitter>(true))
        {
            // The sparks fly when the head lands, at the end of the swing.
            for (int i = 0; i < e.Bursts.Count; i++)
                e.Bursts[i] = e.Bursts[i] with { Time = 0.15f };
        }
        // The effect's own tween is the swing; it replays at every turn-on.
        var swing = root.AddComponent<EffectTweenPlayer>();
        // The arm is named as target because the player would otherwise turn the root, and the
        // sparks with it.
        swing.Target = arm;
        swing.Duration = 0.16f;
        // Must be the exact opposite of the arm's starting rotation, since the player adds it to
        // that rotation and the swing has to end at zero.
        swing.SwingDegrees = flip ? 60f : -60f;
        // This ease gathers speed up to the end. At 0.15 s of 0.16 s about 88 percent of the swing
        // is done, so the arm is some 7 degrees short when the sparks start.
        swing.Ease = Ease.InQuad;
    }

    private static void Confetti(Node root)
    {
        // One emitter per colour, because an emitter carries a single start colour. The bursts
        // follow each other at 0, 0.05, 0.1 and 0.15 s and together throw 56 squares.
        Color[] colors = { new(1f, 0.3f, 0.3f), new(0.3f, 0.8f, 1f), new(1f, 0.85f, 0.2f), new(0.45f, 1f, 0.45f) };
        for (int i = 0; i < colors.Length; i++)
        {
            var c = Emitter(root, "Confetti" + i, 1.6f, 14, 0.05f * i);
            c.Shape = ParticleShape.Square;
            c.Direction = 90f;
            c.Spread = 110f;
            c.LifetimeMin = 1.1f;
            c.LifetimeMax = 1.5f;
            c.SpeedMin = 420f;
            c.SpeedMax = 820f;
            c.Gravity = new Vector2(0f, -900f);
            c.Drag = 1.2f;
            c.SizeMin = 12f;
            c.SizeMax = 20f;
            c.StartColor = colors[i];
            c.EndColor = colors[i].WithAlpha(0f);
            // Gives the seeds 17, 48, 79 and 110, so the colours do not all fly in the same
            // pattern.
            c.RandomSeed = (uint)(17 + i * 31);
            c.MaxParticles = 16;
        }
        Stars(root, 12);
    }

    private static void Debris(Node root, Color color, int count)
    {
        var d = Emitter(root, "Debris", 0.9f, count);
        d.Shape = ParticleShape.Square;
        d.Direction = 90f;
        d.Spread = 160f;
        d.LifetimeMin = 0.5f;
        d.LifetimeMax = 0.85f;
        d.SpeedMin = 220f;
        d.SpeedMax = 520f;
        d.Gravity = new Vector2(0f, -1400f);
        d.SizeMin = 10f;
        d.SizeMax = 22f;
        d.EndSizeScale = 0.6f;
        d.StartColor = color;
        // The pieces keep a fifth of full opacity at the end of their life, so they are still
        // faintly seen when they go.
        d.EndColor = color.WithAlpha(0.2f);
        d.MaxParticles = count + 2;
        // The dust is the same for every debris effect; only the colour and number of the pieces
        // vary.
        Dust(root, new Color(0.7f, 0.65f, 0.6f, 0.7f), 8, 1f);
    }
}
