using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Pooling;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Simulation.Units;

/// <summary>
/// The repair worker of one line: while idle it asks its line for the oldest tired machine, walks to that
/// machine's attack position, and throws heal projectiles at it at each hit of its fix animation. Any change to
/// the line's tired list sends it home, where it looks for the next tired machine.
/// </summary>
public class Manager : PooledGameObject, IMessagePort<ProductionLine>, IMessagePort<GameModeMain>, ILineManager
{
    public enum AnimState
    {
        Idle = 0,
        Doze = 1,
        Sleep = 2,
        Wakeup = 3,
        Move = 4,
        Fix = 5,
        Tired = 6,
        Max = 7,
    }

    public const string AnimKeyState = "AnimState";
    public const string AnimKeyFixingSpeed = "FixingSpeed";
    public const string EventHitOn = "HitOn";
    public const string ProjectileTemplate = "Projectile_Manager_0";
    public const string HitVFX = "Fx_ManagerHit";

    /// <summary>Where the manager stands under its line's home node.</summary>
    public static readonly Vector3 HomeLocalPosition = new(33f, -43f, 0f);

    /// <summary>Below this distance a walk has arrived.</summary>
    public const float ArriveDistance = 0.01f;

    public Node? projectileTrans;
    public Node? projectileName;
    public Animator? myAnimator;
    public SkeletonAnimation? skeleton;
    protected Machine? tiredMachine;
    protected Node? moveTargetPosition;
    protected int statMoveSpeed;
    protected int statFixSpeed;
    protected int maxStamina;
    protected int statStamina;
    protected float moveSpeed;
    protected float fixSpeed;
    protected AnimState currentState = AnimState.Idle;
    protected AnimState reserveState = AnimState.Max;
    protected ProductionLine? lineMsgController;
    protected IMessageController<GameModeMain>? modeMsgController;

    public int StatMoveSpeed => statMoveSpeed;

    public int StatFixSpeed => statFixSpeed;

    public int StatStamina => statStamina;

    public float MoveSpeed => moveSpeed;

    public float FixSpeed => fixSpeed;

    public AnimState CurrentState => currentState;

    public AnimState ReserveState => reserveState;

    public void SetMessageController(IMessageController<ProductionLine> messageCenter) => lineMsgController = messageCenter as ProductionLine;

    public void SetMessageController(IMessageController<GameModeMain> messageCenter) => modeMsgController = messageCenter;

    public Animator? GetSkeletonAnimator() => myAnimator;

    public Node? GetProjectileStartTrans() => projectileTrans;

    public Machine? GetFixingMachine() => tiredMachine;

    public Node? GetMoveTarget() => moveTargetPosition;

    /// <summary>Takes a hired manager's stats and look; a record without a look is refused and changes nothing.</summary>
    public bool SetStatData(ManagerStat? stat)
    {
        if (stat == null || skeleton == null || string.IsNullOrEmpty(stat.ShapeName))
        {
            return false;
        }

        statMoveSpeed = stat.MoveSpeed;
        statFixSpeed = stat.FixSpeed;
        maxStamina = statStamina = stat.Stamina;
        Engine.Tweens.Kill(Node);
        ChangeState(AnimState.Idle);
        try
        {
            skeleton.SetSkin(stat.ShapeName);
        }
        catch (ArgumentException e)
        {
            Log.Info("argument exception: SetSkeletonAnim" + stat.ShapeName + " : " + e.Message);
        }

        skeleton.SetToSetupPose();
        return true;
    }

    public void SetData(float newFixSpeed, float newMoveSpeed)
    {
        fixSpeed = newFixSpeed;
        moveSpeed = newMoveSpeed;
        myAnimator?.SetFloat(AnimKeyFixingSpeed, newFixSpeed);
    }

    public void ChangeState(AnimState state)
    {
        reserveState = AnimState.Max;
        if (state == currentState)
        {
            return;
        }

        myAnimator?.SetInteger(AnimKeyState, (int)state);
        if (state == AnimState.Move)
        {
            FaceTarget();
        }
        else if (state == AnimState.Idle)
        {
            SetFacing(1f);
            Node.LocalPosition = HomeLocalPosition;
        }

        currentState = state;
    }

    private void FaceTarget()
    {
        if (moveTargetPosition != null)
        {
            SetFacing(moveTargetPosition.Position.X < Node.Position.X ? -1f : 1f);
        }
    }

    private void SetFacing(float sign)
    {
        var scale = Node.LocalScale;
        Node.LocalScale = new Vector3(MathF.Abs(scale.X) * sign, scale.Y, scale.Z);
    }

    /// <summary>A new repair target, or none (the line's tired list changed): with none the manager walks home.</summary>
    public void SetTiredMachine(Machine? machine, Node? attackPosition)
    {
        if (machine != null && (ReferenceEquals(machine, tiredMachine) || attackPosition == null))
        {
            return;
        }

        moveTargetPosition = attackPosition;
        tiredMachine = machine;
        if (machine == null)
        {
            GotoIdle(lineMsgController?.GetManagerDefaultPosition());
            return;
        }

        ChangeState(AnimState.Move);
        reserveState = AnimState.Fix;
    }

    public void GotoIdle() => GotoIdle(lineMsgController?.GetManagerDefaultPosition());

    public void GotoIdle(Node? defaultPosition)
    {
        moveTargetPosition = defaultPosition;
        if (currentState != AnimState.Idle)
        {
            ChangeState(AnimState.Move);
            reserveState = AnimState.Idle;
        }
    }

    /// <summary>Asks the line for its oldest tired machine when there is no target.</summary>
    public void FindTiredMachine()
    {
        var line = lineMsgController;
        if (tiredMachine != null || line == null)
        {
            return;
        }

        var machine = line.GetTiredMachine();
        if (machine == null)
        {
            return;
        }

        SetTiredMachine(machine, line.GetManagerPosition(line.GetMachineIndex(machine)));
    }

    public void GotoNextAction()
    {
        if (reserveState != AnimState.Max)
        {
            ChangeState(reserveState);
        }
    }

    public float GetTimeSecByMoveSpeed(float distance) => distance / moveSpeed;

    /// <summary>
    /// The line's frame step: the walk toward the current target at constant speed. It always arrives, whatever
    /// the speed and the frame time, and the reserved state follows on arrival.
    /// </summary>
    public void UpdateLogic(float deltaTime)
    {
        if (currentState == AnimState.Tired)
        {
            Log.Info("tired");
            return;
        }

        if (moveTargetPosition == null)
        {
            tiredMachine = null;
        }

        if (currentState != AnimState.Move || moveTargetPosition == null)
        {
            return;
        }

        float targetX = moveTargetPosition.Position.X;
        var position = Node.Position;
        float distance = targetX - position.X;
        float step = MathF.Max(0f, moveSpeed) * deltaTime;
        if (MathF.Abs(distance) <= MathF.Max(step, ArriveDistance))
        {
            Node.Position = new Vector3(targetX, position.Y, position.Z);
            GotoNextAction();
            return;
        }

        SetFacing(distance < 0f ? -1f : 1f);
        Node.Position = new Vector3(position.X + MathF.Sign(distance) * step, position.Y, position.Z);
    }

    /// <summary>The fix animation's hit: a heal projectile toward the target machine.</summary>
    public void HitOn()
    {
        var target = tiredMachine;
        if (target == null || target.GetHittedNode() == null || modeMsgController is not GameModeMain mode)
        {
            return;
        }

        // Thrown at the machine's hit node, the point its tap area is built around.
        var from = projectileTrans?.Position ?? Node.Position;
        var aim = target.GetHittedNode()!.Position;
        var d = new Vector2(aim.X - from.X, aim.Y - from.Y);
        float length = d.Length();
        d = length <= 0.00001f ? Vector2.Zero : d / length;
        mode.CreateManagerProjectile(this, d);
    }

    public bool SendGameModeController(Action<GameModeMain> command)
    {
        if (modeMsgController is not GameModeMain mode)
        {
            return false;
        }

        command(mode);
        return true;
    }

    public GameModeMain? GameMode => modeMsgController as GameModeMain;

    public override void TurnOff(bool returnToOwner)
    {
        base.TurnOff(returnToOwner);
        tiredMachine = null;
        moveTargetPosition = null;
    }
}
