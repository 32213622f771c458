/*
 * Registers named drawing routines with an engine's sprite registry, so that images can refer to
 * them by name, as PopupFrame does. Register pairs each name with a drawer and a size, and Add
 * passes the pair on if the name is still free. When drawn, a routine gets a draw list and a tint,
 * and paints filled shapes from back to front with each colour multiplied by the tint.
 */
using System.Numerics;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Core.Ui;

/// <summary>
/// The procedural looks of the shared window parts: the popup panel, the title ribbon, the three button colours
/// (by the names the screens use for them), the close button, a gauge frame and the pointing finger. Each is
/// registered once per engine, and only when no other drawer has claimed the name.
/// </summary>
public static class UiSprites
{
    public const string Panel = "ui_panel";
    public const string TitleRibbon = "ui_title_ribbon";
    public const string CloseButton = "ui_btn_close";
    public const string GaugeFrame = "ui_gauge_frame";
    public const string Finger = "ui_finger";

    public static void Register(GameEngine engine)
    {
        var sprites = engine.Sprites;
        Add(sprites, Panel, DrawPanel, 120f, 120f);
        Add(sprites, TitleRibbon, DrawRibbon, 200f, 60f);
        // The three buttons share one drawer and differ only in face colour; the lambda supplies
        // that colour, since a registered drawer takes just a list and a tint.
        Add(sprites, GlobalConstants.EnableDiaButtonSpriteName, (l, t) => DrawButton(l, t, new Color(0.2f, 0.55f, 0.95f)), 120f, 60f);
        Add(sprites, GlobalConstants.ADEnableDiaButtonSpriteName, (l, t) => DrawButton(l, t, new Color(0.98f, 0.6f, 0.15f)), 120f, 60f);
        Add(sprites, GlobalConstants.DisableDiaButtonSpriteName, (l, t) => DrawButton(l, t, new Color(0.55f, 0.57f, 0.6f)), 120f, 60f);
        Add(sprites, CloseButton, DrawClose, 60f, 60f);
        Add(sprites, GaugeFrame, DrawGaugeFrame, 200f, 40f);
        Add(sprites, Finger, DrawFinger, 80f, 100f);
    }

    private static void Add(SpriteRegistry sprites, string name, SpriteDrawer drawer, float w, float h)
    {
        // A screen that wants its own look under one of these names must register it before this
        // runs. Running Register again on the same engine changes nothing.
        if (!sprites.Contains(name))
            sprites.Register(name, drawer, w, h);
    }

    // Drawers paint into the unit box (0,0)-(1,1), y down; the list's transform stretches it over the image.
    private static void DrawPanel(DrawList l, Color tint)
    {
        // Back to front: a translucent shadow, the brown border, then the cream face. The face
        // ends at 0.95 and the border at 0.98, so the border is 0.03 wide on all four sides.
        l.FillRoundedRect(new RectF(0f, 0.01f, 1f, 0.99f), 0.12f, new Color(0.1f, 0.12f, 0.18f, 0.55f) * tint);
        l.FillRoundedRect(new RectF(0f, 0f, 1f, 0.98f), 0.12f, new Color(0.36f, 0.27f, 0.2f) * tint);
        l.FillRoundedRect(new RectF(0.03f, 0.03f, 0.94f, 0.92f), 0.1f, new Color(0.97f, 0.93f, 0.84f) * tint);
    }

    private static void DrawRibbon(DrawList l, Color tint)
    {
        // The dark piece reaches down to 1 and the bright one only to 0.86, which leaves a darker
        // lip along the bottom.
        l.FillRoundedRect(new RectF(0f, 0.08f, 1f, 0.92f), 0.2f, new Color(0.62f, 0.2f, 0.12f) * tint);
        l.FillRoundedRect(new RectF(0.02f, 0f, 0.96f, 0.86f), 0.2f, new Color(0.9f, 0.36f, 0.2f) * tint);
    }

    private static void DrawButton(DrawList l, Color tint, Color face)
    {
        // The lip is the face colour at 60% brightness with its alpha kept: a blue of 0.95 becomes
        // 0.57.
        var shade = new Color(face.R * 0.6f, face.G * 0.6f, face.B * 0.6f, face.A);
        l.FillRoundedRect(new RectF(0f, 0.08f, 1f, 0.92f), 0.25f, shade * tint);
        l.FillRoundedRect(new RectF(0f, 0f, 1f, 0.86f), 0.25f, face * tint);
        // A faint white band over the upper part, painted last so that it lies on the face as a
        // gloss.
        l.FillRoundedRect(new RectF(0.06f, 0.08f, 0.88f, 0.3f), 0.15f, new Color(1f, 1f, 1f, 0.22f) * tint);
    }

    private static void DrawClose(DrawList l, Color tint)
    {
        // The dark disc reaches 1.0 at the bottom and the red one 0.95, so the dark rim shows
        // below; the two lines then form the cross.
        l.FillCircle(new Vector2(0.5f, 0.53f), 0.47f, new Color(0.45f, 0.1f, 0.08f) * tint);
        l.FillCircle(new Vector2(0.5f, 0.5f), 0.45f, new Color(0.88f, 0.25f, 0.2f) * tint);
        l.Line(new Vector2(0.32f, 0.32f), new Vector2(0.68f, 0.68f), 0.1f, Color.White * tint);
        l.Line(new Vector2(0.68f, 0.32f), new Vector2(0.32f, 0.68f), 0.1f, Color.White * tint);
    }

    private static void DrawGaugeFrame(DrawList l, Color tint)
    {
        l.FillRoundedRect(new RectF(0f, 0f, 1f, 1f), 0.5f, new Color(0.15f, 0.12f, 0.1f) * tint);
        // The insets differ because the box is stretched: at the registered 200 by 40 they come to
        // 4 units at the sides and 6 above and below.
        l.FillRoundedRect(new RectF(0.02f, 0.15f, 0.96f, 0.7f), 0.35f, new Color(0.3f, 0.26f, 0.22f) * tint);
    }

    private static void DrawFinger(DrawList l, Color tint)
    {
        var skin = new Color(1f, 0.86f, 0.7f) * tint;
        var edge = new Color(0.45f, 0.3f, 0.2f) * tint;
        // The finger points up, its tip at y 0. The hand is painted after it and starts at 0.45,
        // so it covers the finger's lower end, which runs to 0.6; swapping the order would draw
        // the finger over the hand.
        l.FillRoundedRect(new RectF(0.35f, 0f, 0.3f, 0.6f), 0.15f, edge);
        l.FillRoundedRect(new RectF(0.38f, 0.02f, 0.24f, 0.56f), 0.12f, skin);
        l.FillRoundedRect(new RectF(0.15f, 0.45f, 0.7f, 0.55f), 0.2f, edge);
        l.FillRoundedRect(new RectF(0.18f, 0.48f, 0.64f, 0.49f), 0.18f, skin);
    }
}
