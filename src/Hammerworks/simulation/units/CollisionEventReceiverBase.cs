/*
 * Pairs one collider with one AlarmTimer, so that switching the collider on can also start the
 * timer and switching it off can stop it. Switching does nothing until Init has supplied a
 * collider. The timer advances only when the holder calls UpdateLogic, and what happens when it
 * elapses is left to the callback.
 */
using Hammerworks.Core.Util;
using Hammerworks.Engine.Physics;

namespace Hammerworks.Simulation.Units;

/// <summary>A collider switch with a timer, owned by the hitter or projectile that holds it.</summary>
public class CollisionEventReceiverBase
{
    protected Collider2D? myCollider;
    protected AlarmTimer? colliderOnTimer;
    protected bool repeat;

    public Collider2D? Collider => myCollider;

    public AlarmTimer? Timer => colliderOnTimer;

    public virtual void Init(Collider2D? collider, float alarmTimerDiff, bool repeat, Action? timerCallback)
    {
        myCollider = collider;
        this.repeat = repeat;
        colliderOnTimer = new AlarmTimer(alarmTimerDiff, timerCallback);
    }

    public void SetTimer(float alarmTimerDiff, Action? timerCallback)
    {
        if (colliderOnTimer == null)
        {
            colliderOnTimer = new AlarmTimer(alarmTimerDiff, timerCallback);
            return;
        }

        // An existing timer is kept and given the new time and callback, so a reference taken
        // earlier through Timer stays current.
        colliderOnTimer.SetLifeTime(alarmTimerDiff, true);
        colliderOnTimer.SetFinishCallback(timerCallback);
    }

    public virtual bool GetColliderEnable() => myCollider != null && myCollider.Enabled;

    public virtual void SetColliderOnOff(bool onOff, bool controlTimer)
    {
        if (myCollider == null)
        {
            return;
        }

        myCollider.Enabled = onOff;
        // With controlTimer false the collider changes but the timer keeps its state; a timer
        // callback that flips the collider needs this to keep its own cycle running.
        if (colliderOnTimer == null || !controlTimer)
        {
            return;
        }

        if (onOff)
        {
            colliderOnTimer.Start(repeat);
        }
        else
        {
            colliderOnTimer.Stop(true);
        }
    }

    public void SetTriggerMode(bool trigger)
    {
        if (myCollider != null)
        {
            myCollider.IsTrigger = trigger;
        }
    }

    public virtual void UpdateLogic(float deltaTime) => colliderOnTimer?.UpdateLogic(deltaTime);
}
