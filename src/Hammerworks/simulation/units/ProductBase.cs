using System.Numerics;
using Hammerworks.Core.Pooling;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;

namespace Hammerworks.Simulation.Units;

/// <summary>
/// A pooled product riding a belt: hit points and a step, each step with its own collider and visual node.
/// The step change at zero hit points belongs to the caller of <see cref="Damage"/>.
/// </summary>
public class ProductBase : PooledGameObject
{
    public SpriteRenderer? mySpriteRenderer;
    public Rigidbody2D? myRigidbody;
    public List<CircleCollider2D?> myColliders = new();
    public List<Node?> stepNode = new();
    public Node? hpNode;
    protected double hp;
    protected float lastDamagedTime;
    protected int currentStep;
    protected int tableID;
    public Color tintColor = new(1f, 0f, 0f, 1f);
    public float tintTime = 1f;
    public bool canChangeSprite = true;
    protected readonly List<Tween> currentTweeners = new();
    protected Tween? punchTweener;

    private Action? tintBack;
    private Action? punchDone;

    public double HP => hp;

    public int CurrentStep => currentStep;

    public int TableGroupID => tableID;

    public float LastDamagedTime => lastDamagedTime;

    public Tween? PunchTweener => punchTweener;

    public override void TurnOn()
    {
        base.TurnOn();

        // Runs before the reset below on purpose: it tests the step the product had when it was turned off.
        OnLineMode(true);
        hp = 1d;
        currentStep = 0;
    }

    public override void TurnOff(bool returnToOwner)
    {
        if (mySpriteRenderer != null && canChangeSprite)
        {
            mySpriteRenderer.SpriteName = string.Empty;
        }

        KillAllTween();
        base.TurnOff(returnToOwner);
    }

    public virtual void SetData(double hp, int step)
    {
        this.hp = hp;
        currentStep = step;
    }

    public virtual bool SetStep(int tableID, Sprite? sprite, double hp, int step)
    {
        this.tableID = tableID;
        return SetStep(sprite, hp, step);
    }

    public virtual bool SetStep(Sprite? sprite, double hp, int step)
    {
        // The target step must have its collider: a product on a step without one could never be hit or shipped.
        if (!IsValidStep(step))
        {
            return false;
        }

        currentStep = step;
        if (mySpriteRenderer != null && canChangeSprite)
        {
            mySpriteRenderer.SpriteName = sprite?.Name ?? string.Empty;
        }

        SetData(hp, currentStep);
        SetStep(currentStep);
        return true;
    }

    public virtual bool SetStep(double hp, int step)
    {
        if (!IsValidStep(step))
        {
            return false;
        }

        currentStep = step;
        SetData(hp, currentStep);
        SetStep(currentStep);
        return true;
    }

    public virtual void SetStep(int currentStep)
    {
        for (int i = 0; i < stepNode.Count; i++)
        {
            stepNode[i]?.SetActive(i == currentStep);
        }
    }

    public virtual void Damage(double damage)
    {
        lastDamagedTime = (float)Node.Engine.Time.Time;
        double next = hp - damage;

        // Hit points never go below zero; the step change tests for exactly zero or less.
        hp = next <= double.Epsilon ? 0d : next;
        Tint();
    }

    protected void Tint()
    {
        var renderer = mySpriteRenderer;
        if (renderer == null)
        {
            return;
        }

        tintBack ??= TintBack;
        renderer.KillTweens();
        renderer.Color = Color.White;
        renderer.TweenColor(tintColor, 0.2f).OnComplete(tintBack);
    }

    private void TintBack() => mySpriteRenderer?.TweenColor(Color.White, 0.3f);

    public bool IsOnLine()
    {
        if (!IsValidStep() || myRigidbody == null)
        {
            return false;
        }

        return myColliders[currentStep]!.Enabled;
    }

    public virtual void OnLineMode(bool on)
    {
        if (!IsValidStep() || myRigidbody == null)
        {
            return;
        }

        myRigidbody.BodyType = on ? BodyType2D.Dynamic : BodyType2D.Static;
        foreach (var collider in myColliders)
        {
            if (collider != null)
            {
                collider.Enabled = on;
            }
        }

        if (!on)
        {
            KillAllTween();
        }
    }

    public Vector3 GetHpNodePosition() => hpNode != null ? hpNode.Position : Node.Position;

    public bool IsValidStep() => IsValidStep(currentStep);

    /// <summary>Whether <paramref name="step"/> exists on this product: it has its own collider.</summary>
    public virtual bool IsValidStep(int step) => step >= 0 && step < myColliders.Count && myColliders[step] != null;

    /// <summary>A punch of the product's scale; always eased in and out with overshoot, whatever is asked.</summary>
    public virtual void DoPunch(Vector3 scale, float time, Ease ease)
    {
        KillAllTween();
        punchDone ??= PunchDone;
        punchTweener = Node.PunchScale(scale, time, 0, 1f).SetEase(Ease.InOutBack).OnComplete(punchDone);
    }

    private void PunchDone()
    {
        if (punchTweener != null)
        {
            currentTweeners.Remove(punchTweener);
        }

        punchTweener = null;
    }

    public virtual void KillAllTween()
    {
        if (punchTweener == null)
        {
            Node.KillTweens();
            return;
        }

        // Rewinding first puts the scale back to where it was before the punch.
        var punch = punchTweener;
        punchTweener = null;
        currentTweeners.Remove(punch);
        punch.Rewind();
        punch.Kill();
    }
}
