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
    public const float TintInTime = 0.2f;
    public const float TintOutTime = 0.3f;

    // The damage tint and the step punch run on the product's own clock: they happen on every blow, and
    // a blow must not allocate. They keep the curves the tween layer would give them.
    private float tintElapsed = -1f;
    private float punchElapsed = -1f;
    private float punchTime;
    private Vector3 punchAmount;
    private Vector3 punchRest = Vector3.One;

    public double HP => hp;

    public int CurrentStep => currentStep;

    public int TableGroupID => tableID;

    public float LastDamagedTime => lastDamagedTime;

    /// <summary>Whether a punch of the scale is running.</summary>
    public bool IsPunching => punchElapsed >= 0f;

    /// <summary>Whether the damage tint is fading in or out.</summary>
    public bool IsTinting => tintElapsed >= 0f;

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
        if (mySpriteRenderer == null)
        {
            return;
        }

        mySpriteRenderer.Color = Color.White;
        tintElapsed = 0f;
    }

    protected override void Update()
    {
        float dt = Node.Engine.Time.DeltaTime;
        if (tintElapsed >= 0f)
        {
            StepTint(dt);
        }

        if (punchElapsed >= 0f)
        {
            StepPunch(dt);
        }
    }

    private void StepTint(float dt)
    {
        var renderer = mySpriteRenderer;
        if (renderer == null)
        {
            tintElapsed = -1f;
            return;
        }

        tintElapsed += dt;
        if (tintElapsed < TintInTime)
        {
            renderer.Color = Lerp(Color.White, tintColor, Easing.Evaluate(Ease.OutQuad, tintElapsed / TintInTime));
        }
        else if (tintElapsed < TintInTime + TintOutTime)
        {
            renderer.Color = Lerp(tintColor, Color.White, Easing.Evaluate(Ease.OutQuad, (tintElapsed - TintInTime) / TintOutTime));
        }
        else
        {
            renderer.Color = Color.White;
            tintElapsed = -1f;
        }
    }

    private void StepPunch(float dt)
    {
        punchElapsed += dt;
        if (punchElapsed >= punchTime)
        {
            Node.LocalScale = punchRest;
            punchElapsed = -1f;
            return;
        }

        float t = Easing.Evaluate(Ease.InOutBack, punchElapsed / punchTime);
        Node.LocalScale = punchRest + (punchAmount * Easing.Punch(t, 0, 1f));
    }

    private static Color Lerp(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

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
        punchRest = Node.LocalScale;
        punchAmount = scale;
        punchTime = time > 0f ? time : 0.0001f;
        punchElapsed = 0f;
    }

    public virtual void KillAllTween()
    {
        if (punchElapsed < 0f)
        {
            Node.KillTweens();
            return;
        }

        // A punch cut short puts the scale back to where it was before the punch.
        Node.LocalScale = punchRest;
        punchElapsed = -1f;
    }
}
