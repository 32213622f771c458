using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// The small red dot on a button or tab that says something waits there. It only shows; what lights it (the red-dot
/// keys) binds to <see cref="Lit"/>.
/// </summary>
public sealed class UiBadge : Component
{
    public KitShape Dot { get; internal set; } = null!;

    public bool Lit
    {
        get => Dot.Node.ActiveSelf;
        set => Dot.Node.SetActive(value);
    }
}
