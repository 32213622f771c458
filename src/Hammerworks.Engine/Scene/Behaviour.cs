using Hammerworks.Engine.Core;

namespace Hammerworks.Engine.Scene;

/// <summary>
/// A component with lifecycle callbacks. Order for one behaviour:
/// Awake (once, when its node is first active in the hierarchy) → OnEnable (each time it becomes
/// enabled and active) → Start (once, before its first Update, at the next update phase) →
/// Update / LateUpdate every frame while enabled and active → OnDisable (each time it stops being
/// enabled and active) → OnDestroy (once, only if Awake ran). A node turned on wakes its tree
/// parent first; a node turned off disables its tree parent first.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal int RegistryIndex = -1;

    /// <summary>A disabled behaviour gets no Start, Update or LateUpdate; its Awake still runs when its node wakes.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (!IsDestroyed && NodeOrNull != null)
                Engine.Behaviours.OnEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && NodeOrNull != null && Node.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>The application lost (true) or regained (false) the foreground.</summary>
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }

    /// <summary>Runs once on the quit path, before the process ends (saves go here).</summary>
    protected virtual void OnApplicationQuit() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationQuit() => OnApplicationQuit();
    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallOnApplicationFocus(bool focused) => OnApplicationFocus(focused);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(Action action, float seconds) => Engine.Invokes.Add(this, action, seconds, -1f);

    /// <summary>Calls the parameterless method of this behaviour named <paramref name="methodName"/> after a delay.</summary>
    public void Invoke(string methodName, float seconds) => Engine.Invokes.Add(this, ResolveMethod(methodName), seconds, -1f);

    /// <summary>Calls <paramref name="action"/> after a delay, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(Action action, float seconds, float repeatRate) =>
        Engine.Invokes.Add(this, action, seconds, repeatRate);

    public void CancelInvoke() => Engine.Invokes.Cancel(this, null);
    public void CancelInvoke(Action action) => Engine.Invokes.Cancel(this, action);
    public bool IsInvoking() => Engine.Invokes.IsInvoking(this);

    private Action ResolveMethod(string methodName)
    {
        var method = GetType().GetMethod(methodName,
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic,
            null, Type.EmptyTypes, null);
        if (method == null)
        {
            Log.Warning("Invoke: no method " + methodName + " on " + GetType().Name);
            return static () => { };
        }
        return (Action)Delegate.CreateDelegate(typeof(Action), this, method);
    }
}
