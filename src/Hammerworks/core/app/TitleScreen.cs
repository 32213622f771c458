/*
 * Paints the title backdrop from fixed design coordinates and turns a completed tap on the start
 * button into a call to the starter. Update asks IsBlocked first each frame, so a panel above can
 * hold the button back without this screen knowing about it. The press flag it keeps through
 * Tapped also lightens the button in DrawDesign. Shapes are painted back to front, so their order
 * in DrawDesign decides what covers what.
 */
using System.Numerics;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Core.App;

/// <summary>The title screen: a factory backdrop, the version and the start button.</summary>
public sealed class TitleScreen : ScreenView
{
    public static readonly RectF StartButtonArea = new(160f, 980f, 400f, 120f);

    private static readonly Color Sky = new(0.16f, 0.2f, 0.3f);
    private static readonly Color Ground = new(0.24f, 0.2f, 0.18f);
    private static readonly Color Building = new(0.36f, 0.33f, 0.33f);
    private static readonly Color Roof = new(0.55f, 0.2f, 0.16f);
    private static readonly Color Window = new(1f, 0.82f, 0.36f);
    private static readonly Color Belt = new(0.14f, 0.14f, 0.16f);
    private static readonly Color ButtonColor = new(0.93f, 0.45f, 0.12f);
    private static readonly Color Steel = new(0.72f, 0.75f, 0.8f);
    private static readonly Color Handle = new(0.5f, 0.32f, 0.18f);

    /// <summary>
    /// Must outlive the frame, since a press and its release usually arrive in different ones.
    /// </summary>
    private bool pressedInside;

    public AppStarter? Starter { get; set; }

    /// <summary>Shown at the bottom when set ("v" and the application's version).</summary>
    public string VersionText { get; set; } = string.Empty;

    /// <summary>While set (the consent panel is up) the start button does not react.</summary>
    public Func<bool>? IsBlocked { get; set; }

    public bool StartPressed => pressedInside;

    protected override void Update()
    {
        if (IsBlocked != null && IsBlocked())
        {
            // Forgets a press begun before the block, so its release cannot start the game once
            // the block lifts.
            pressedInside = false;
            return;
        }

        if (Tapped(StartButtonArea, ref pressedInside))
        {
            // Without a starter the tap is used up and nothing happens.
            Starter?.StartGame();
        }
    }

    protected override void DrawDesign(DrawList list)
    {
        list.FillRect(new RectF(0f, 0f, 720f, 1280f), Sky);
        list.FillRect(new RectF(0f, 820f, 720f, 460f), Ground);

        // The factory: two halls, a chimney and lit windows.
        list.FillRect(new RectF(80f, 560f, 300f, 260f), Building);
        list.FillTriangle(new Vector2(60f, 560f), new Vector2(400f, 560f), new Vector2(230f, 470f), Roof);
        list.FillRect(new RectF(400f, 620f, 240f, 200f), Building);
        list.FillTriangle(new Vector2(385f, 620f), new Vector2(655f, 620f), new Vector2(520f, 545f), Roof);
        list.FillRect(new RectF(300f, 430f, 50f, 100f), Building);
        list.FillCircle(new Vector2(330f, 400f), 22f, new Color(0.8f, 0.8f, 0.82f, 0.5f));
        list.FillCircle(new Vector2(362f, 370f), 28f, new Color(0.8f, 0.8f, 0.82f, 0.35f));
        // Window columns start at x 115, 205 and 295; the last ends at 345, inside the hall's
        // right edge at 380.
        for (int i = 0; i < 3; i++)
        {
            list.FillRect(new RectF(115f + i * 90f, 620f, 50f, 60f), Window);
            list.FillRect(new RectF(115f + i * 90f, 710f, 50f, 60f), Window);
        }

        list.FillRect(new RectF(440f, 680f, 160f, 80f), Window);

        // The belt in front, with a big hammer above it.
        list.FillRoundedRect(new RectF(40f, 860f, 640f, 50f), 25f, Belt);
        for (int i = 0; i < 8; i++)
        {
            // Arrow marks run from x 80 to 626, and the last tip reaches 648, short of the belt's
            // end at 680. Their tips sit at y 885, the belt's middle.
            float x = 80f + i * 78f;
            list.FillTriangle(new Vector2(x, 872f), new Vector2(x + 22f, 885f), new Vector2(x, 898f), new Color(0.4f, 0.4f, 0.45f));
        }

        // A crate on the belt, and the hammer coming down on it.
        list.FillRoundedRect(new RectF(322f, 806f, 76f, 56f), 6f, new Color(0.78f, 0.55f, 0.3f));
        list.Line(new Vector2(330f, 834f), new Vector2(390f, 834f), 4f, new Color(0.55f, 0.36f, 0.18f));
        list.FillRoundedRect(new RectF(348f, 660f, 24f, 100f), 8f, Handle);
        // Painted after the handle to cover its lower end. The head's bottom edge is at 744 + 54 =
        // 798, leaving 8 units above the crate's top at 806.
        list.FillRoundedRect(new RectF(298f, 744f, 124f, 54f), 12f, Steel);

        var button = StartButtonArea;
        DrawButton(list, button, "START", ButtonColor, pressedInside, 52f);

        // An empty text, the default, leaves the corner blank.
        if (VersionText.Length > 0)
        {
            list.Text(VersionText, new Vector2(700f, 1255f), 24f, new Color(1f, 1f, 1f, 0.7f), TextAlign.Right);
        }
    }
}
