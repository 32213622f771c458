/*
 * Builds the manager and its throw as node trees and registers both builders with the engine's
 * assets. Register defines the throw's physics layer before it registers the builders, because
 * BuildProjectile looks that layer up by name. Build gives each manager its own skeleton data and
 * animator, but the animator controller is made once and shared. The manager's state number drives
 * that controller, and the Fix state raises the hit event partway through its cycle.
 */
using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>
/// The pooled manager ("Manager") and its heal throw ("Projectile_Manager_0"). Scene values: the fix cycle lasts
/// <see cref="FixCycle"/> seconds at fixing speed 1 and throws at its middle; a throw lives
/// <see cref="ProjectileLifetime"/> seconds and touches machines only.
/// </summary>
public static class ManagerTemplate
{
    public const float FixCycle = 0.8f;
    /// <summary>
    /// A fraction of the cycle, not seconds: 0.5 of 0.8 s is 0.4 s in at fixing speed 1, and sooner
    /// at a higher speed.
    /// </summary>
    public const float FixHitTime = 0.5f;
    public const float ProjectileLifetime = 1.2f;
    public const float ProjectileRadius = 8f;
    public const string ProjectileLayerName = "ManagerShot";
    public static readonly Vector3 ProjectileStart = new(14f, 6f, 0f);

    public static void Register(GameEngine engine)
    {
        DefineLayer(engine);
        engine.Assets.RegisterTemplate(Simulation.Mode.GameRuleMain.ManagerTemplate, Build);
        engine.Assets.RegisterTemplate(Manager.ProjectileTemplate, BuildProjectile);
    }

    /// <summary>The throw's layer meets only the machines' layer.</summary>
    public static void DefineLayer(GameEngine engine)
    {
        int shot = PhysicsLayers.Add(ProjectileLayerName);
        int machine = PhysicsLayers.Add("Machine");
        var world = PhysicsWorld2D.For(engine);
        // Switches off the throw's collisions with each layer but the machines', its own included,
        // so throws pass through one another. The loop covers just the layers that exist at this
        // moment; one added later keeps its collisions with the throw unless this runs again.
        for (int layer = 0; layer < PhysicsLayers.Count; layer++)
        {
            if (layer != machine)
            {
                world.IgnoreLayerCollision(shot, layer);
            }
        }
    }

    /// <summary>
    /// Shared by all managers, so a change to it after the first build reaches each of them;
    /// per-manager values belong in the Animator.
    /// </summary>
    private static AnimatorController? controller;

    private static AnimatorController Controller()
    {
        if (controller != null)
        {
            return controller;
        }

        var c = new AnimatorController("Manager");
        // Fixing speed starts at 1, so the Fix state plays at its plain length until a manager
        // sets another value.
        c.AddInt(Manager.AnimKeyState).AddFloat(Manager.AnimKeyFixingSpeed, 1f);
        var idle = c.AddState("Idle", 1f, loop: true).AddBehaviour<ManagerIdleUpdate>();
        var move = c.AddState("Move", 0.5f, loop: true);
        var fix = c.AddState("Fix", FixCycle, loop: true).WithSpeedParameter(Manager.AnimKeyFixingSpeed).AddEvent(FixHitTime, Manager.EventHitOn)
            .AddBehaviour<ManagerFixUpdate>();
        // Transitions from any state let the state number alone pick the animation, so Move can go
        // straight to Fix without passing through Idle. Each AnimState value needs its own
        // transition here, or setting it would change nothing.
        c.AddAnyStateTransition(idle).When(Manager.AnimKeyState, AnimatorConditionMode.Equals, (int)Manager.AnimState.Idle);
        c.AddAnyStateTransition(move).When(Manager.AnimKeyState, AnimatorConditionMode.Equals, (int)Manager.AnimState.Move);
        c.AddAnyStateTransition(fix).When(Manager.AnimKeyState, AnimatorConditionMode.Equals, (int)Manager.AnimState.Fix);
        c.DefaultState = idle;
        controller = c;
        return c;
    }

    public static Node Build(GameEngine engine)
    {
        var node = new Node("Manager", engine);
        var data = new SkeletonData("Manager");
        // Skins come from the manager table, one per distinct name; null rows, blank names and
        // repeats are skipped. If the tables are not loaded yet, the node is still built, but its
        // skeleton data gets no skins.
        if (AppMain.Tables.IsInit() && AppMain.Tables.GetTable(TableIndex.Manager) is ManagerTable table && table.Rows != null)
        {
            foreach (var row in table.Rows)
            {
                if (row != null && !string.IsNullOrEmpty(row.SkinName) && !data.HasSkin(row.SkinName))
                {
                    data.AddSkin(row.SkinName);
                }
            }
        }

        var skeleton = node.AddComponent(new SkeletonAnimation(data));
        var animator = node.AddComponent(new Animator(Controller()));
        // The animator and skeleton are handed over before the component joins the node, so code
        // that runs on adding it already finds them.
        var manager = new Manager { myAnimator = animator, skeleton = skeleton };
        manager.projectileTrans = new Node("ProjectileStart", engine);
        // A child of the manager's node, so the throw's starting point moves along with the
        // manager.
        manager.projectileTrans.SetParent(node, false);
        manager.projectileTrans.LocalPosition = ProjectileStart;
        node.AddComponent(manager);
        node.AddComponent<ManagerEventReceiver>();
        var look = node.AddComponent<ManagerDrawable>();
        look.Owner = manager;
        look.SortingOrder = 11;
        return node;
    }

    public static Node BuildProjectile(GameEngine engine)
    {
        var node = new Node(Manager.ProjectileTemplate, engine) { Layer = PhysicsLayers.NameToLayer(ProjectileLayerName) };
        var body = node.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Dynamic;
        // Without gravity the throw keeps the course its velocity gives it instead of sagging
        // towards the floor.
        body.GravityScale = 0f;
        var collider = node.AddComponent<CircleCollider2D>();
        collider.Radius = ProjectileRadius;
        // A trigger reports the overlap without pushing, so a throw does not shove the machine it
        // reaches.
        collider.IsTrigger = true;
        var projectile = new ManagerProjectile { myRigidbody2D = body, Lifetime = ProjectileLifetime };
        node.AddComponent(projectile);
        node.AddComponent<ManagerProjectileDrawable>();
        return node;
    }
}
