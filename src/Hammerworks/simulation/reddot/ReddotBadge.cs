using Hammerworks.Core.Ui.Kit;

namespace Hammerworks.Simulation.Reddot;

/// <summary>
/// The red-dot key bound to the kit's badge: the key sits on the badge's holder (which stays active, so the key
/// registers when its window first shows) and lights or darkens the badge's dot.
/// </summary>
public sealed class ReddotBadge : ReddotNotificationComponent
{
    private UiBadge? badge;

    public UiBadge? Badge => badge;

    public override bool IsLit => badge?.Lit ?? base.IsLit;

    public override void SetOn(bool b)
    {
        if (badge == null)
        {
            base.SetOn(b);
            return;
        }

        if (!badge.IsDestroyed)
        {
            badge.Lit = b;
        }
    }

    /// <summary>Binds the key <paramref name="id"/> to <paramref name="target"/>; it starts dark until its first refresh.</summary>
    public static ReddotBadge Bind(UiBadge target, ReddotNotificationID id, int arg0 = -1, int arg1 = -1)
    {
        var key = target.Node.AddComponent<ReddotBadge>();
        key.badge = target;
        key.SetNotificationID(id);
        key.SetArguments(arg0, arg1);
        return key;
    }
}
