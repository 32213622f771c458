using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;

namespace Hammerworks.Screens.Dialogs;

/// <summary>Restarts the tween animations of a window part each time the part is shown.</summary>
public sealed class TweenAnimRestarter : Behaviour
{
    public readonly List<Tween> tweeners = new();

    protected override void OnEnable()
    {
        foreach (var tween in tweeners)
        {
            tween.Restart();
        }
    }
}
