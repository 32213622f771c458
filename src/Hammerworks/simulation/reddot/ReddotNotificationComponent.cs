using Hammerworks.Engine.Scene;

namespace Hammerworks.Simulation.Reddot;

/// <summary>
/// The red-dot badge on a button: a visible flag with a fixed id and the line and slot it stands for. It joins the
/// controller's registry when its node first becomes active and leaves it when destroyed; hiding it keeps it
/// registered, so a later refresh can light it again. The controller switches it with <see cref="SetOn"/>.
/// </summary>
public class ReddotNotificationComponent : Behaviour, IReddotBadge
{
    protected ReddotNotificationID notificationID;
    protected int argument0 = -1;
    protected int argument1 = -1;
    protected bool turnOn = true;

    private bool registered;

    public int Arg0 => argument0;

    public int Arg1 => argument1;

    public ReddotNotificationID NotificationID => notificationID;

    public int Argument0 => argument0;

    public int Argument1 => argument1;

    /// <summary>
    /// The host's own switch: false hides the badge at once, true shows it at once. The controller does not read
    /// it; its next refresh of the badge's id decides again.
    /// </summary>
    public bool TurnOn
    {
        get => turnOn;
        set
        {
            if (!value)
            {
                SetOn(false);
            }

            turnOn = value;
            SetOn(value);
        }
    }

    /// <summary>
    /// The id is set by the template that places the badge. A badge that already joined the registry (its node was
    /// active when it was added) moves to the lists of its new id.
    /// </summary>
    public void SetNotificationID(ReddotNotificationID id)
    {
        if (registered)
        {
            ReddotNotificationController.RemoveSubscriber(this);
            notificationID = id;
            ReddotNotificationController.AddSubscriber(this);
            return;
        }

        notificationID = id;
    }

    public void SetArguments(int arg0, int arg1)
    {
        argument0 = arg0;
        argument1 = arg1;
    }

    /// <summary>Whether the badge shows now.</summary>
    public virtual bool IsLit => !IsDestroyed && Node.ActiveSelf;

    /// <summary>Shows or hides the badge's own node.</summary>
    public virtual void SetOn(bool b)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (Node.ActiveSelf != b)
        {
            Node.SetActive(b);
        }
    }

    protected override void Awake()
    {
        turnOn = true;
        if (!registered)
        {
            registered = true;
            ReddotNotificationController.AddSubscriber(this);
        }
    }

    protected override void OnDestroy() => Unregister();

    // The registry outlives the engine: a badge of an engine that quits leaves it, so no later refresh reaches it.
    protected override void OnApplicationQuit() => Unregister();

    private void Unregister()
    {
        if (registered)
        {
            registered = false;
            ReddotNotificationController.RemoveSubscriber(this);
        }
    }
}
