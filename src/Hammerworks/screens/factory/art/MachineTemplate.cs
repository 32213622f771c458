/*
 * Builds the nodes for machines, their projectiles and their emoticon icons, and the animation
 * cycle the machines share. Build gives each machine its own Animator over the one cached
 * Controller, adds the machine component and drawable that both read that animator, and hangs the
 * hitter on a child node. The animation's events at the hit times open and close the blow. The
 * three builders look up their layers by name, so FactoryTemplates.DefineLayers must have run
 * first.
 */
using System.Numerics;
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>
/// The machine templates (hammers for even grades, presses for odd ones, the top grade throwing bolts), their
/// projectiles and their icons. The cycle lengths and the hit window are chosen so that a product passing under a
/// machine on the belt takes about three blows.
/// </summary>
public static class MachineTemplate
{
    /// <summary>
    /// Lengths are in seconds at speed 1, while the event times below are fractions of a cycle. An
    /// attack therefore hits from 0.3 to 0.45 seconds and a boosted one from 0.2 to 0.3.
    /// </summary>
    public const float IdleLength = 0.5f;
    public const float AttackLength = 0.6f;
    public const float BoostLength = 0.4f;
    public const float TiredLength = 1f;
    /// <summary>
    /// Tied to the arm curve in MachineDrawable.Strike: the arm swings down between 0.4 and 0.55,
    /// stays down until 0.75 and then rises. Moving these times without that curve separates the
    /// blow from the picture.
    /// </summary>
    public const float HitOnTime = 0.5f;
    public const float HitOffTime = 0.75f;

    /// <summary>The hitter: a box over the belt under the machine's arm.</summary>
    public static readonly Vector2 HitterOffset = new(0f, 32f);
    /// <summary>
    /// With its offset the box covers x -28 to 28 and y 10 to 54, from just under the belt's top at
    /// 12. A product's centre crosses it in 56 / 30, about 1.9 seconds.
    /// </summary>
    public static readonly Vector2 HitterSize = new(56f, 44f);
    public static readonly Vector2 HitImpulse = new(0f, -30f);

    public static readonly Vector2 TapBoxOffset = new(0f, 100f);
    /// <summary>
    /// Covers x -40 to 40, so machines on slots 100 apart keep 20 units between their tap boxes.
    /// </summary>
    public static readonly Vector2 TapBoxSize = new(80f, 100f);
    public static readonly Vector3 HittedLocalPosition = new(0f, 100f, 0f);
    /// <summary>
    /// An icon centred here has a tap circle of radius 22, from y 154 to 198, clear of the
    /// machine's tap box, which ends at 150.
    /// </summary>
    public static readonly Vector3 EmoticonLocalPosition = new(0f, 176f, 0f);

    /// <summary>
    /// Machines of this grade and above are built as MachineRange. In the default grades that means
    /// ids 25 to 27.
    /// </summary>
    public const int RangedGrade = 4;
    public const float ProjectileForce = 100f;
    public const float ProjectileHitOffInterval = 0.25f;
    public const int ProjectileCollisionCount = 2;
    public const float ProjectileLifetime = 0.9f;
    public const float ProjectileRadius = 8f;
    public static readonly Vector3 ProjectileOffset = new(10f, 110f, 0f);
    public static readonly Vector2 ProjectileImpulse = new(0f, -20f);

    /// <summary>
    /// Built on first use and then shared, so a change to it reaches all machines; what differs
    /// between machines belongs in their Animator's parameters.
    /// </summary>
    private static AnimatorController? controller;

    /// <summary>The machines' shared cycle: Idle, Tired, Attack and Boost chosen by "AnimState".</summary>
    public static AnimatorController Controller => controller ??= BuildController();

    private static AnimatorController BuildController()
    {
        var c = new AnimatorController("Machine");
        // Speed starts at 1 so that a machine which has not set it still plays its cycle at the
        // normal rate.
        c.AddInt(Machine.AnimKeyState).AddInt(Machine.AnimKeyDuration).AddFloat(Machine.AnimKeySpeed, 1f);
        var idle = c.AddState("Idle", IdleLength, loop: true).WithSpeedParameter(Machine.AnimKeySpeed).AddEvent(1f, Machine.EventFinishAnim);
        // Has no speed parameter, unlike the other three states, so a tired machine keeps its one
        // second cycle whatever speed is set.
        var tired = c.AddState("Tired", TiredLength, loop: true).AddEvent(1f, Machine.EventFinishAnim);
        var attack = c.AddState("Attack", AttackLength, loop: true).WithSpeedParameter(Machine.AnimKeySpeed)
            .AddEvent(HitOnTime, Machine.EventHitOn).AddEvent(HitOffTime, Machine.EventHitOff).AddEvent(1f, Machine.EventFinishAnim);
        var boost = c.AddState("Boost", BoostLength, loop: true).WithSpeedParameter(Machine.AnimKeySpeed)
            .AddEvent(HitOnTime, Machine.EventHitOn).AddEvent(HitOffTime, Machine.EventHitOff).AddEvent(1f, Machine.EventFinishAnim);
        c.DefaultState = idle;
        // Transitions from any state let a change of the one integer switch directly between all
        // four states, without a transition for each pair. The numbers are the values of
        // Machine.AnimState, so the enum and this list must cover the same states.
        c.AddAnyStateTransition(idle).When(Machine.AnimKeyState, AnimatorConditionMode.Equals, (int)Machine.AnimState.Idle);
        c.AddAnyStateTransition(tired).When(Machine.AnimKeyState, AnimatorConditionMode.Equals, (int)Machine.AnimState.Tired);
        c.AddAnyStateTransition(attack).When(Machine.AnimKeyState, AnimatorConditionMode.Equals, (int)Machine.AnimState.Attack);
        c.AddAnyStateTransition(boost).When(Machine.AnimKeyState, AnimatorConditionMode.Equals, (int)Machine.AnimState.Boost);
        return c;
    }

    public static Node Build(GameEngine engine, int machineID, int grade)
    {
        int machineLayer = PhysicsLayers.NameToLayer(FactoryTemplates.MachineLayerName);
        var node = new Node("Machine_" + FactoryTemplates.I(machineID), engine) { Layer = machineLayer };
        // Comes first because the machine and the drawable below are both given this animator; the
        // arm follows the same clock that raises the hit events.
        var animator = node.AddComponent(new Animator(Controller));
        Machine machine = grade >= RangedGrade ? node.AddComponent<MachineRange>() : node.AddComponent<Machine>();
        machine.MachineID = machineID;
        machine.myAnimator = animator;
        var art = node.AddComponent<MachineDrawable>();
        art.Grade = grade;
        // Grades 1 and 3 are presses; 0, 2 and 4 are hammers.
        art.IsPress = grade % 2 == 1;
        art.Machine = machine;
        art.Animator = animator;
        art.SortingOrder = FactoryTemplates.OrderMachine;

        var tap = node.AddComponent<BoxCollider2D>();
        tap.IsTrigger = true;
        tap.Offset = TapBoxOffset;
        tap.Size = TapBoxSize;

        machine.hitted = FactoryTemplates.Child(node, "Hitted", HittedLocalPosition);
        machine.emoticonNode = FactoryTemplates.Child(node, "EmoticonNode", EmoticonLocalPosition);

        // The hitter needs its own node for its layer: products ignore the Machine layer that
        // carries the tap box, but can still meet MachineHit.
        var hitterNode = FactoryTemplates.Child(node, "Hitter", Vector3.Zero, PhysicsLayers.NameToLayer(FactoryTemplates.HitterLayerName));
        var hitter = hitterNode.AddComponent<BoxCollider2D>();
        hitter.Offset = HitterOffset;
        hitter.Size = HitterSize;
        hitter.IsTrigger = true;
        var receiver = hitterNode.AddComponent<MachineCollisionEventReceiver>();
        receiver.myCollider = hitter;
        receiver.startTriggerMode = true;
        receiver.addForceValue = HitImpulse;
        // The machine reaches its hitter through this list, so a receiver that is not added here
        // stays unknown to it.
        machine.colliderEventReceiver.Add(receiver);
        return node;
    }

    public static Node BuildProjectile(GameEngine engine, int index)
    {
        // The layer is set in the initializer so that the collider child made below inherits it.
        var node = new Node("Projectile_" + FactoryTemplates.I(index), engine) { Layer = PhysicsLayers.NameToLayer(FactoryTemplates.ProjectileLayerName) };
        var body = node.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Dynamic;
        // The collider sits on its own child: contacts reach the shot through its body's node.
        var colliderNode = FactoryTemplates.Child(node, "Collider", Vector3.Zero);
        var collider = colliderNode.AddComponent<CircleCollider2D>();
        collider.Radius = ProjectileRadius;
        // A trigger, so the shot reports a contact without being stopped or bounced by it.
        collider.IsTrigger = true;
        var art = node.AddComponent<ProjectileDrawable>();
        // The projectile index is used as a grade here: indices 0 to 4 take the colours of the
        // machine grades 0 to 4.
        art.Core = FactoryPalette.Grade(index);
        art.SortingOrder = FactoryTemplates.OrderEffect;
        var projectile = node.AddComponent<MachineProjectile>();
        projectile.myRigidBody = body;
        projectile.myCollider = collider;
        projectile.colliderEventReceiver = new CollisionEventReceiverBase();
        projectile.collisionCount = ProjectileCollisionCount;
        projectile.HitOffInterval = ProjectileHitOffInterval;
        projectile.force = ProjectileForce;
        projectile.Offset = ProjectileOffset;
        projectile.startTriggerMode = true;
        projectile.addForceValue = ProjectileImpulse;
        projectile.effectLifetime = ProjectileLifetime;
        return node;
    }

    public static Node BuildEmoticon(GameEngine engine, MachineEmoticon.EmoticonType type)
    {
        // Any type other than Tired gets the boost name, so a new emoticon type needs its own case
        // here.
        var node = new Node(type == MachineEmoticon.EmoticonType.Tired ? "FX_EmoticonTired" : "FX_BoostMode", engine)
        {
            Layer = PhysicsLayers.NameToLayer(FactoryTemplates.EmoticonLayerName),
        };
        var icon = node.AddComponent<MachineEmoticon>();
        icon.emoticonType = type;
        icon.attachEffectNode = MachineEmoticon.AttachEffectNode.HeadUp;
        var art = node.AddComponent<EmoticonDrawable>();
        art.Type = type;
        art.SortingOrder = FactoryTemplates.OrderEffect;
        // The icon can be tapped on its own layer, which products and shots ignore, so it never
        // disturbs the belt.
        var tap = node.AddComponent<CircleCollider2D>();
        tap.Radius = 22f;
        tap.IsTrigger = true;
        return node;
    }
}
