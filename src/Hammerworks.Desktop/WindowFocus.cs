using Hammerworks.Engine.Core;
using Raylib_cs;

namespace Hammerworks.Desktop;

/// <summary>The window's focus and minimised state, passed to the game as they change.</summary>
public sealed class WindowFocus
{
    private bool focused = true;
    private bool paused;

    /// <summary>Tells the game what changed since the last frame; true when the window came back (focused, restored) and may have lost its pixels.</summary>
    public bool Update(GameEngine engine)
    {
        bool uncovered = false;
        if (Raylib.IsWindowFocused() != focused)
        {
            focused = !focused;
            uncovered = focused;
            engine.NotifyFocus(focused);
        }
        if (Raylib.IsWindowMinimized() != paused)
        {
            paused = !paused;
            uncovered |= !paused;
            engine.NotifyPause(paused);
        }
        return uncovered;
    }
}
