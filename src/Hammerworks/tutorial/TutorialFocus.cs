using System.Numerics;
using Hammerworks.Core.Ui;

namespace Hammerworks.Tutorial;

/// <summary>
/// The focus overlay's link to the screens: the locator the game's wiring installs, the world position of a focus
/// target for steps that move the camera to a control before pointing at it, and whether a target can be acted on.
/// </summary>
public static partial class TutorialFocus
{
    /// <summary>Set once by the screens' registration; stateless, so one serves every game mode.</summary>
    public static ITutorialFocusLocator? Locator { get; set; }

    /// <summary>The world point of a target that lives in the world (a line panel's button, a world-map slot).</summary>
    public static bool TryGetWorldPoint(WindowManager? windows, TutorialUnMasks target, out Vector3 world)
    {
        world = Vector3.Zero;
        var worldWindows = (windows?.GetOwner() as Simulation.Mode.GameModeMain)?.GetWorldSpaceWindowManager();
        if (windows == null || worldWindows == null || Locator == null)
        {
            return false;
        }

        var point = Locator.Locate(target, windows, worldWindows);
        if (point.Kind != TutorialFocusKind.World)
        {
            return false;
        }

        world = point.WorldPoint;
        return true;
    }
}
