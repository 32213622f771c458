/*
 * Runs a small state machine driven by animation events. OnAnimationEvent routes the cycle end and
 * the two edges of the hit window; FinishAnim picks the next state through GoAttack or GoIdle, and
 * changeState applies it to the animator, the hit colliders, the emoticons and the line. While
 * HitOn has the hitters open, they report touched products to SendDamage, which passes the
 * machine's power to the game mode. Both message ports are set from outside; without the game
 * mode, damage, effects and emoticons are skipped while the states still advance.
 */
using System.Numerics;
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Pooling;
using Hammerworks.Core.Util;
using Hammerworks.Data.Formulas;
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Line;

namespace Hammerworks.Simulation.Units;

/// <summary>
/// A hammering character in a line's slot. Its animator's cycles call back at the end of each cycle and around the
/// hit window of an attack; every attack wears one point of duration, and at zero it is tired until healed.
/// </summary>
public class Machine : PooledGameObject, IMessagePort<ProductionLine>, IAnimationEventReceiver, IStatMachine
{
    public enum AnimState
    {
        /// <summary>
        /// The numbers are written to the animator's state parameter and compared with it in
        /// FinishAnim, so they must agree with the transitions in the machine templates.
        /// </summary>
        Idle = 0,
        Tired = 1,
        Attack = 2,
        Boost = 3,
    }

    /// <summary>Speeds above this run boost cycles, which cost no duration.</summary>
    public const float BoostSpeedThreshold = 1.001f;

    /// <summary>
    /// Compared ordinally in OnAnimationEvent, so the events in the animations must match these
    /// names exactly, including case.
    /// </summary>
    public const string EventFinishAnim = "FinishAnim";
    public const string EventHitOn = "HitOn";
    public const string EventHitOff = "HitOff";

    // Animator parameters of every machine template.
    public const string AnimKeyState = "AnimState";
    public const string AnimKeyDuration = "Duration";
    public const string AnimKeySpeed = "AnimSpeed";

    /// <summary>The achievement counted by every heal of a tired machine.</summary>
    public const int HealAchievementID = 7;

    public Animator? myAnimator;
    public Node? hitted;
    public Node? emoticonNode;
    /// <summary>
    /// Holds at most one icon per type. ReleaseEmoticon leaves the key with a null value, so a
    /// present key does not mean that an icon is showing; ask IsPlayingEmoticon.
    /// </summary>
    protected readonly Dictionary<MachineEmoticon.EmoticonType, MachineEmoticon?> emoticons = new();
    public List<MachineCollisionEventReceiver> colliderEventReceiver = new();
    protected AnimState currentState = AnimState.Idle;
    protected IMessageController<ProductionLine>? lineMsgController;
    protected ILineGameMode? modeMsgController;
    public string attackVFXName = string.Empty;
    public string boostVFXName = string.Empty;
    protected int machineID = -1;
    protected float speed = 1f;
    protected double power;
    protected int maxDuration;
    protected int duration;

    public int MachineID
    {
        get => machineID;
        set => machineID = value;
    }

    public float Speed
    {
        get => speed;
        set
        {
            speed = value;
            myAnimator?.SetFloat(AnimKeySpeed, value);
        }
    }

    public double Power => power;

    public int MaxDuration => maxDuration;

    public int Duration
    {
        get => duration;
        set
        {
            // Each write reaches the animator and the line, even when the value is unchanged.
            // Nothing is clamped here, so callers keep the value within zero and maxDuration.
            duration = value;
            myAnimator?.SetInteger(AnimKeyDuration, value);
            refreshDuration.Send(lineMsgController, this, new RefreshDurationMsg(machineID, duration, maxDuration));
        }
    }

    public AnimState CurrentState => currentState;

    public IReadOnlyDictionary<MachineEmoticon.EmoticonType, MachineEmoticon?> Emoticons => emoticons;

    // Durability changes on every attack: the line commands go out in reused carriers.
    private readonly CommandSlot<ProductionLine, RefreshDurationMsg> refreshDuration = new();
    private readonly CommandSlot<ProductionLine, AddTiredMachineMsg> addTired = new();
    private readonly CommandSlot<ProductionLine, RemoveTiredMachineMsg> removeTired = new();

    private void SendRemoveTired() => removeTired.Send(lineMsgController, this, new RemoveTiredMachineMsg(this));

    public virtual void SetMessageController(IMessageController<ProductionLine> messageCenter) => lineMsgController = messageCenter;

    public virtual void SetMessageController(ILineGameMode? messageCenter) => modeMsgController = messageCenter;

    public ILineGameMode? GetGameModeMsgController() => modeMsgController;

    public Node? GetHittedNode() => hitted;

    protected override void Start() => InitReceivers();

    /// <summary>The hitters belong to this machine and stay off outside the hit windows.</summary>
    private void InitReceivers()
    {
        foreach (var receiver in colliderEventReceiver)
        {
            // Skips hitters that already have their switch, so this can run repeatedly.
            // CollidersOff calls it as well, which covers a state change that comes before Start
            // and hitters added to the list later.
            if (receiver != null && receiver.Receiver == null)
            {
                receiver.Init(this);
                receiver.ColliderOff();
            }
        }
    }

    public void SetData(double newPower, float newSpeed, int newMaxDuration, bool refreshDuration)
    {
        power = newPower;
        Speed = newSpeed;
        // Stored before Duration is assigned, because that setter sends the current value and the
        // maximum to the line in one message.
        maxDuration = newMaxDuration;
        // Without a refresh the current value is written back to itself so that the line still
        // learns the new maximum: 3 points left with a new maximum of 10 is reported as 3 of 10.
        Duration = refreshDuration ? newMaxDuration : duration;

        // A running attack is cut short whatever the state was.
        changeState(duration <= 0 ? AnimState.Tired : AnimState.Idle);
    }

    public void GoIdle() => changeState(duration <= 0 ? AnimState.Tired : AnimState.Idle);

    public virtual void GoAttack()
    {
        if (currentState == AnimState.Tired)
        {
            return;
        }

        // The point is paid at the start of the attack. With 1 point at speed 1, duration drops to
        // 0 but the attack still plays, and FinishAnim then makes the machine Tired. At speed 1.5
        // the same machine goes to Boost and keeps its point. With 0 points it becomes Tired at
        // either speed.
        if (duration > 0 && speed <= BoostSpeedThreshold)
        {
            Duration = duration - 1;
            changeState(AnimState.Attack);
        }
        else if (duration <= 0)
        {
            changeState(AnimState.Tired);
        }
        else
        {
            changeState(AnimState.Boost);
        }
    }

    /// <summary>
    /// Idle and working cycles alternate: the end of an idle cycle starts an attack or boost, and
    /// the end of that returns to idle, or to Tired when no duration is left.
    /// </summary>
    public virtual void FinishAnim()
    {
        switch (currentState)
        {
            case AnimState.Idle:
                GoAttack();
                break;
            case AnimState.Tired:
                // Repeats the state change only if the animator's parameter differs from the tired
                // state. Doing it at the end of each tired cycle would release and request the
                // icon again and send the line another tired message.
                if (myAnimator != null && myAnimator.GetInteger(AnimKeyState) != (int)AnimState.Tired)
                {
                    changeState(AnimState.Tired);
                }

                break;
            case AnimState.Attack:
                if (duration <= 0)
                {
                    changeState(AnimState.Tired);
                }
                else
                {
                    GoIdle();
                }

                break;
            case AnimState.Boost:
                GoIdle();
                break;
        }
    }

    public virtual void HitOn()
    {
        foreach (var receiver in colliderEventReceiver)
        {
            receiver?.SetColliderOnOff(true);
        }
    }

    public virtual void HitOff() => CollidersOff();

    public void OnAnimationEvent(string eventName)
    {
        // Drops events that reach a machine already switched off; a late cycle end could otherwise
        // start an attack and spend a point.
        if (!IsActiveAndEnabled)
        {
            return;
        }

        if (string.Equals(eventName, EventFinishAnim, StringComparison.Ordinal))
        {
            FinishAnim();
        }
        else if (string.Equals(eventName, EventHitOn, StringComparison.Ordinal))
        {
            HitOn();
        }
        else if (string.Equals(eventName, EventHitOff, StringComparison.Ordinal))
        {
            HitOff();
        }
    }

    public void Heal()
    {
        if (currentState != AnimState.Tired)
        {
            return;
        }

        // The refill must come before GoIdle, which would choose Tired again while duration is
        // zero or less.
        Duration = maxDuration;
        GoIdle();
        SendRemoveTired();
        modeMsgController?.AddAchievementCount(HealAchievementID, 1);
    }

    /// <summary>
    /// Unlike Heal, this refills in any state and counts no achievement. The removal message goes
    /// to the line even if the machine was not tired.
    /// </summary>
    public void SetFullHeal()
    {
        Duration = maxDuration;
        if (currentState == AnimState.Tired)
        {
            GoIdle();
        }

        SendRemoveTired();
    }

    /// <summary>
    /// The result tells whether there was a game mode to ask, not whether the product took damage;
    /// the mode's own answer only decides if the hammering effect is shown.
    /// </summary>
    public virtual bool SendDamage(ProductBase product, Vector3 position)
    {
        if (modeMsgController == null)
        {
            return false;
        }

        if (modeMsgController.SendDamageToProduct(product, power))
        {
            modeMsgController.ShowVFX(GlobalConstants.VFXHammeringMachine, position);
        }

        return true;
    }

    public override void TurnOff(bool returnToOwner)
    {
        base.TurnOff(returnToOwner);
        // The icons are pooled objects of their own, so they are turned off here to go back to
        // their owner instead of staying attached to an unused machine.
        releaseEmoticons();
        SendRemoveTired();
    }

    public virtual bool AddEmoticon(MachineEmoticon? emoticon)
    {
        // On false the machine has stored no reference to the icon and has not attached it. The
        // head node is required even for an icon that attaches to the root.
        if (emoticon == null || emoticonNode == null || IsPlayingEmoticon(emoticon.GetEmoticonType()))
        {
            return false;
        }

        emoticons[emoticon.GetEmoticonType()] = emoticon;
        var parent = emoticon.GetAttachNodeType() == MachineEmoticon.AttachEffectNode.HeadUp ? emoticonNode : Node;
        // The local transform is reset so that a reused icon does not keep the offset, rotation or
        // scale of its last use.
        emoticon.Node.SetParent(parent, false);
        emoticon.Node.LocalPosition = Vector3.Zero;
        emoticon.Node.LocalRotation = 0f;
        emoticon.Node.LocalScale = Vector3.One;
        emoticon.SetParent(this);
        return true;
    }

    public virtual void ReleaseEmoticon(MachineEmoticon.EmoticonType type)
    {
        if (emoticons.TryGetValue(type, out var icon) && IsLive(icon))
        {
            icon!.TurnOff(true);
            emoticons[type] = null;
        }
    }

    public virtual void releaseEmoticons()
    {
        foreach (var icon in emoticons.Values)
        {
            if (IsLive(icon))
            {
                icon!.TurnOff(true);
            }
        }

        emoticons.Clear();
    }

    public bool IsPlayingEmoticon(MachineEmoticon.EmoticonType type) =>
        emoticons.TryGetValue(type, out var icon) && IsLive(icon);

    public bool SendMsgToGameMode(Action<ILineGameMode> command)
    {
        if (modeMsgController == null)
        {
            return false;
        }

        command(modeMsgController);
        return true;
    }

    /// <summary>
    /// An icon may be destroyed while the dictionary still refers to it, so a null check alone is
    /// not enough.
    /// </summary>
    private static bool IsLive(MachineEmoticon? icon) => icon != null && !icon.IsDestroyed;

    /// <summary>Every state change goes through here; the hit colliders close at each change.</summary>
    protected void changeState(AnimState newState)
    {
        // Must run while currentState still holds the old state. In a change from Tired to Tired
        // the icon is released here and requested again below, since AddEmoticon refuses a type
        // that is still playing.
        if (currentState == AnimState.Tired)
        {
            ReleaseEmoticon(MachineEmoticon.EmoticonType.Tired);
        }

        currentState = newState;
        if (newState == AnimState.Tired)
        {
            addTired.Send(lineMsgController, this, new AddTiredMachineMsg(this));
        }

        // A state change can interrupt an attack before its closing event arrives, so the hit
        // window is closed here too; otherwise the hitters would keep dealing damage in the next
        // state.
        CollidersOff();
        myAnimator?.SetInteger(AnimKeyState, (int)newState);
        if (modeMsgController == null)
        {
            return;
        }

        switch (newState)
        {
            case AnimState.Boost:
                if (!string.IsNullOrEmpty(boostVFXName))
                {
                    modeMsgController.ShowVFX(boostVFXName, Node.Position);
                }

                modeMsgController.AddEmoticon(this, MachineEmoticon.EmoticonType.PowerBoost);
                break;
            case AnimState.Attack:
                if (!string.IsNullOrEmpty(attackVFXName))
                {
                    modeMsgController.ShowVFX(attackVFXName, Node.Position);
                }

                break;
            case AnimState.Tired:
                modeMsgController.AddEmoticon(this, MachineEmoticon.EmoticonType.Tired);
                break;
        }
    }

    private void CollidersOff()
    {
        InitReceivers();
        foreach (var receiver in colliderEventReceiver)
        {
            receiver?.ColliderOff();
        }
    }
}
