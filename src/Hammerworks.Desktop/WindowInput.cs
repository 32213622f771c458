/*
 * Polls Raylib once per frame and pushes pointer, wheel, keys and typed text into the engine's
 * input. WindowFrames calls it before the game's step, and only when no script was given.
 */
using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Input;
using Hammerworks.Engine.Rendering;
using Raylib_cs;

namespace Hammerworks.Desktop;

/// <summary>The player's mouse and keys, read from the window and fed to the game in view coordinates.</summary>
public static class WindowInput
{
    public static void Feed(GameEngine engine, RectF view)
    {
        // Subtracting the view's corner makes a pointer in the letterbox bars negative or past the
        // view's size: with view.X 30, window x 10 gives -20.
        engine.Input.Feed(Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMousePosition() - new Vector2(view.X, view.Y), Raylib.IsKeyPressed(KeyboardKey.Escape));
        engine.Input.FeedWheel(Raylib.GetMouseWheelMove());
        FeedKeys(engine);
    }

    private static void FeedKeys(GameEngine engine)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Grave))
            engine.Input.FeedKey(Key.Grave);
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            engine.Input.FeedKey(Key.Backspace);
        if (Raylib.IsKeyPressed(KeyboardKey.Three))
            engine.Input.FeedKey(Key.Digit3);
        if (Raylib.IsKeyPressed(KeyboardKey.Four))
            engine.Input.FeedKey(Key.Digit4);
        // Typed characters arrive as code points; the text fields take UTF-16.
        Span<char> pair = stackalloc char[2];
        // Each call takes one queued character and 0 means empty, so fast typing within one frame
        // is kept.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (!System.Text.Rune.TryCreate(c, out var rune))
                continue;
            // Two units above U+FFFF: U+1F600 is fed as D83D, then DE00.
            int n = rune.EncodeToUtf16(pair);
            for (int i = 0; i < n; i++)
                engine.Input.FeedText(pair[i]);
        }
        // Relies on both enums numbering F1 to F12 consecutively: i = 4 is F5 in each.
        for (int i = 0; i < 12; i++)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F1 + i))
                engine.Input.FeedKey((Key)((int)Key.F1 + i));
        }
    }
}
