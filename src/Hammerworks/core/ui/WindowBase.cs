using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Core.Audio;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui;

/// <summary>
/// Base of every screen window. A window is made once from its template when the factory mode starts, registered
/// with its <see cref="WindowManager"/> under its id, and from then on only opened and closed. Opening shows it,
/// pops a popup up from 0.3 to full size over 0.4 s (out-bounce), plays its "PopupOpen" clip when it has an
/// animator and the open sound; closing hides it with the close sound. Opens and closes run over later frames and
/// nobody waits for them. A close while the window is still opening ends that open: the window is left closed,
/// never marked open while hidden.
/// </summary>
public abstract class WindowBase : Behaviour, IMessagePort<WindowID, WindowManager>, IInjectable
{
    public const string PopupOpenClip = "PopupOpen";
    public const float PopupStartScale = 0.3f;
    public const float PopupOpenTime = 0.4f;

    public RectTransform? Rect;

    protected WindowManager? owner;
    protected IMessageController<WindowID, WindowManager>? messageController;
    protected WindowType windowType;
    protected RootAlignType rootAlignType;
    protected WinState state;
    protected WindowID id;
    protected AvailiableSceneType availiable;
    protected bool startShow;
    protected bool trackingStack;
    protected Animator? animation;
    protected Node? effects;
    protected CancellationTokenSource openCloseCancellation = new();
    protected Sequence? openSequence;
    protected bool isPressed;
    protected float elapsedPressTime;
    protected float currentButtonPressTime;

    private Action? heldAction;

    public bool IsPressed => isPressed;

    public WinState CurrentState
    {
        get => state;
        set => state = value;
    }

    public RootAlignType RootAlign
    {
        get => rootAlignType;
        set => rootAlignType = value;
    }

    public WindowType MyWindowType
    {
        get => windowType;
        set => windowType = value;
    }

    public bool IstrackingStack => trackingStack;

    /// <summary>
    /// The size the window's template entry gives it (zero for windows over the whole safe area). Popups stretch over
    /// the screen for their dimming, so their panel takes this size from here.
    /// </summary>
    public Vector2 TemplateSize { get; set; }

    public WindowManager? Owner => owner;

    /// <summary>The time left before a held button repeats, and the current repeat interval.</summary>
    public float ElapsedPressTime => elapsedPressTime;

    public float CurrentButtonPressTime => currentButtonPressTime;

    /// <summary>What the template sets on the window: its id, layer, anchor, scene kind, back-stack and start-up showing.</summary>
    public void Configure(WindowID windowId, WindowType type, RootAlignType align, AvailiableSceneType scene, bool tracking, bool show = false)
    {
        id = windowId;
        windowType = type;
        rootAlignType = align;
        availiable = scene;
        trackingStack = tracking;
        startShow = show;
    }

    /// <summary>The decorative effects node, hidden except after a popup's open animation.</summary>
    public void SetEffectsNode(Node? node) => effects = node;

    public virtual IMessageController<WindowID, WindowManager>? GetMessageController() => messageController;

    /// <summary>Takes the owner (the controller argument is not kept: windows send through their owner).</summary>
    public virtual bool InitWindow(WindowManager owner, IMessageController<WindowID, WindowManager> messageController)
    {
        this.owner = owner;
        Rect = Node.GetComponent<RectTransform>();
        if (Rect != null)
        {
            Node.LocalRotation = 0f;
            Node.LocalPosition = Vector3.Zero;
            Node.LocalScale = Vector3.One;
        }
        animation = Node.GetComponent<Animator>();
        Node.SetActive(startShow);
        makeNewToken();
        effects?.SetActive(false);
        return true;
    }

    public virtual bool InitWindow(WindowManager owner, IMessageController<WindowID, WindowManager> messageController, WindowType type, WindowID windowId, RootAlignType align)
    {
        windowType = type;
        id = windowId;
        rootAlignType = align;
        return InitWindow(owner, messageController);
    }

    public virtual async Task Open()
    {
        state = WinState.Opening;
        Node.SetActive(true);
        isPressed = false;
        Engine.Tweens.Kill(Node, false);
        // Each open waits on a source of its own, so a close that ended an earlier open cannot end this one.
        RenewCancellation();
        var token = openCloseCancellation.Token;
        if (windowType == WindowType.Popup)
        {
            if (openSequence == null || openSequence.IsKilled)
            {
                // The sequence has no target of its own, so the tween kill above leaves it for reuse.
                openSequence = Engine.Tweens.Sequence();
                openSequence.Append(Node.TweenScale(Vector3.One, PopupOpenTime).SetEase(Ease.OutBounce));
                openSequence.SetAutoKill(false);
                openSequence.OnComplete(ShowEffects);
            }
            Node.LocalScale = new Vector3(PopupStartScale, PopupStartScale, PopupStartScale);
            openSequence.Restart();
        }
        if (animation != null)
        {
            try
            {
                await playAnimation(PopupOpenClip);
            }
            catch (OperationCanceledException)
            {
            }
        }
        // A close came while the clip played: it has already hidden the window and marked it closed.
        if (token.IsCancellationRequested || state != WinState.Opening)
            return;
        PlaySound(SFXIndex.WindowOpen);
        await PostOpen();
    }

    public virtual Task PostOpen()
    {
        if (state == WinState.Opening)
            state = WinState.Open;
        return Task.CompletedTask;
    }

    public virtual async Task Close()
    {
        if (state == WinState.Opening)
            openCloseCancellation.Cancel();
        effects?.SetActive(false);
        Engine.Tweens.Kill(Node, false);
        // A popup closed mid-bounce must not finish its bounce (and show its effects) while hidden.
        openSequence?.Pause();
        state = WinState.Closing;
        isPressed = false;
        PlaySound(SFXIndex.WindowClose);
        try
        {
            await PostClose();
        }
        catch (OperationCanceledException)
        {
        }
    }

    public virtual Task PostClose()
    {
        Node.SetActive(false);
        state = WinState.Closed;
        return Task.CompletedTask;
    }

    public virtual void OnPressed()
    {
        if (!isPressed)
        {
            elapsedPressTime = GlobalConstants.ButtonPressTime;
            currentButtonPressTime = GlobalConstants.ButtonPressTime;
        }
        isPressed = true;
    }

    public virtual void OnUnpressed() => isPressed = false;

    public virtual void MakeDefaultButtonPressTime() => elapsedPressTime = GlobalConstants.ButtonPressTime;

    public virtual void MakeFastestButtonPressTime()
    {
        currentButtonPressTime = MathF.Max(currentButtonPressTime - currentButtonPressTime * 0.1f, GlobalConstants.ButtonPressMinTime);
        elapsedPressTime = currentButtonPressTime;
    }

    /// <summary>
    /// Counts a held button down by a frame; when it is due the held action runs once and the interval shortens.
    /// True when it ran.
    /// </summary>
    public bool UpdatePress(float deltaTime, Action? action)
    {
        if (!isPressed)
            return false;
        elapsedPressTime -= deltaTime;
        if (elapsedPressTime > 0f)
            return false;
        action?.Invoke();
        MakeFastestButtonPressTime();
        return true;
    }

    /// <summary>
    /// Makes <paramref name="button"/> a hold button of this window: pressing it calls <see cref="OnPressed"/>, letting go
    /// <see cref="OnUnpressed"/>, and while it is held <paramref name="action"/> repeats on the press timing. A tap runs the action once.
    /// </summary>
    protected void BindHoldButton(UiButton button, Action action)
    {
        button.Pressed += () =>
        {
            heldAction = action;
            OnPressed();
        };
        button.Released += OnUnpressed;
        button.Clicked += action;
    }

    protected override void Update()
    {
        if (isPressed && heldAction != null)
            UpdatePress(Engine.Time.DeltaTime, heldAction);
    }

    public virtual bool IsOpen() => Node.ActiveInHierarchy;

    public virtual void SetMessageController(WindowID ID, IMessageController<WindowID, WindowManager> messageCenter)
    {
        messageController = messageCenter;
        id = ID;
    }

    public WindowID GetID() => id;

    public AvailiableSceneType GetAvailiableSceneType() => availiable;

    /// <summary>Replaces a cancelled source and renews the source whenever its token is cancelled.</summary>
    public void makeNewToken()
    {
        if (openCloseCancellation.IsCancellationRequested)
        {
            openCloseCancellation.Dispose();
            openCloseCancellation = new CancellationTokenSource();
        }
        var source = openCloseCancellation;
        source.Token.Register(() =>
        {
            Log.Info("cancel request!");
            // Only the source still in use is replaced; a later open may already have renewed it.
            if (ReferenceEquals(openCloseCancellation, source))
                openCloseCancellation = new CancellationTokenSource();
        });
    }

    private void RenewCancellation()
    {
        var old = openCloseCancellation;
        openCloseCancellation = new CancellationTokenSource();
        old.Dispose();
        makeNewToken();
    }

    public async Task playAnimation(string animName)
    {
        if (animation == null || string.IsNullOrEmpty(animName))
            return;
        var token = openCloseCancellation.Token;
        animation.Play(animName);
        await Engine.Tasks.WaitUntil(() => !IsAnimationPlaying(), token);
        Log.Info("play finish");
    }

    private bool IsAnimationPlaying()
    {
        if (animation == null || animation.IsDestroyed || !animation.IsActiveAndEnabled)
            return false;
        var info = animation.GetCurrentStateInfo();
        return info.IsValid && !info.Loop && info.NormalizedTime < 1f;
    }

    private void ShowEffects() => effects?.SetActive(true);

    private static void PlaySound(SFXIndex sfx) => GOSingleton<SoundManager>.Get()?.PlaySFX(sfx);
}
