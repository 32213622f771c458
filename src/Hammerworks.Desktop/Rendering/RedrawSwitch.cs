using Hammerworks.Engine.Core;

namespace Hammerworks.Desktop.Rendering;

/// <summary>
/// The environment switch <see cref="Variable"/>: "full" draws every frame whole, in list order, straight into the
/// window (the plain path, to compare or to rule the kept frame out); "check" keeps frames as usual and compares
/// every picture taken with a whole redraw of the same frame, logging an error where they differ.
/// </summary>
public static class RedrawSwitch
{
    public const string Variable = "HAMMERWORKS_REDRAW";

    /// <summary>Sets <paramref name="renderer"/> up as <paramref name="value"/> asks; true when pictures are to be checked.</summary>
    public static bool Apply(RaylibRenderer renderer, string? value)
    {
        switch (value)
        {
            case null or "":
                return false;
            case "full":
                renderer.KeepsFrames = false;
                renderer.GroupsDraws = false;
                Log.Info("Every frame is drawn whole, in list order (" + Variable + "=full)");
                return false;
            case "check":
                Log.Info("Every picture is compared with a whole redraw (" + Variable + "=check)");
                return true;
            default:
                Log.Warning(Variable + " takes full or check, not '" + value + "': frames are kept as usual");
                return false;
        }
    }
}
