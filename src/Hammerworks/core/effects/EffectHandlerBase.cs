using Hammerworks.Core.Pooling;

namespace Hammerworks.Core.Effects;

/// <summary>
/// Base of the timed effects that windows and scene objects show and hide in place. Shown, an effect counts its own
/// time and hides itself once <see cref="Lifetime"/> has passed, unless its lifetime is unlimited (-1 or less).
/// </summary>
public abstract class EffectHandlerBase : PooledGameObject
{
    public const float UnlimitTime = -1f;

    public float Lifetime = UnlimitTime;
    protected float startTime;
    protected bool initialized;
    protected bool isShow;

    public float StartTime => startTime;

    protected override void Awake() => Init();

    protected override void Update()
    {
        if (UnlimitTime >= Lifetime)
            return;
        startTime += Engine.Time.DeltaTime;
        if (Lifetime <= startTime)
            Hide();
    }

    public abstract void Init();

    public abstract void Reset();

    public abstract void Play();

    public virtual void Show()
    {
        Node.SetActive(true);
        isShow = true;
        startTime = 0f;
        Play();
    }

    public virtual void Hide()
    {
        Reset();
        Node.SetActive(false);
        startTime = 0f;
        isShow = false;
    }

    public bool IsShow() => isShow;
}
