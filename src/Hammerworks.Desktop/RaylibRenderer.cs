/*
 * Draws one frame's command list in order, moving each command from view to window coordinates.
 * Render clears the window and the view, then walks the commands with a stack of clip rectangles
 * whose top is the active scissor. Round shapes go to SmoothShapes when one was given, else to
 * Raylib's own primitives. Text and MeasureText share the font choice and spacing, so measured
 * widths match what is drawn. The host sets Viewport before it calls Render.
 */
using System.Numerics;
using Hammerworks.Engine.Rendering;
using Raylib_cs;
using EColor = Hammerworks.Engine.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Hammerworks.Desktop;

/// <summary>
/// Draws the engine's list with Raylib: a straight translation, primitive by primitive, offset
/// into the letterboxed view and clipped to it. Begin/EndDrawing stay with the host.
/// </summary>
public sealed class RaylibRenderer : IRenderer
{
    private readonly FontAtlas fonts;
    /// <summary>
    /// Slot 0 holds the view itself, which leaves room for 31 nested clips.
    /// </summary>
    private readonly RectF[] clipStack = new RectF[32];
    /// <summary>
    /// Index of the clip in force, not a count: 0 means only the view clips.
    /// </summary>
    private int clipDepth;

    private readonly SmoothShapes? smooth;

    public RaylibRenderer(FontAtlas fonts, SmoothShapes? smooth = null)
    {
        this.fonts = fonts;
        this.smooth = smooth;
    }

    /// <summary>The view's place in the window, in window pixels.</summary>
    public RectF Viewport { get; set; }

    public void Render(DrawList list, EColor clearColor)
    {
        // Runs before the scissor is set, so it blackens the whole window, including the bars
        // around the view.
        Raylib.ClearBackground(RColor.Black);
        smooth?.Begin();
        var view = Viewport;
        var o = new Vector2(view.X, view.Y);
        // Starting from the view each frame keeps clips left open by an earlier list from carrying
        // over.
        clipDepth = 0;
        clipStack[0] = view;
        SetScissor(view);
        // A scissored clear fills the view without shading a full-screen quad (fill rate is what software GL
        // spends most on); the batch is empty here, so the clear cannot overtake a pending draw.
        Raylib.ClearBackground(C(clearColor));
        var points = list.Points;
        var cmds = list.Commands;
        for (int i = 0; i < cmds.Length; i++)
        {
            ref readonly var c = ref cmds[i];
            var col = C(c.Color);
            switch (c.Kind)
            {
                case DrawKind.Rect:
                    Raylib.DrawRectangleRec(R(Offset(c.Rect, o)), col);
                    break;
                case DrawKind.RectOutline:
                    // Outlines are at least one pixel thick, so thin ones do not vanish.
                    Raylib.DrawRectangleLinesEx(R(Offset(c.Rect, o)), MathF.Max(1f, c.Thickness), col);
                    break;
                case DrawKind.RoundedRect:
                {
                    if (smooth != null)
                    {
                        smooth.RoundedRect(R(Offset(c.Rect, o)), c.Radius, col);
                        break;
                    }
                    float shortSide = MathF.Min(c.Rect.Width, c.Rect.Height);
                    // Raylib wants roundness as a share of half the short side: radius 10 on a 60
                    // x 40 box gives 2 * 10 / 40 = 0.5. An empty box gets 0 instead of a division
                    // by zero.
                    float roundness = shortSide <= 0f ? 0f : Math.Clamp(2f * c.Radius / shortSide, 0f, 1f);
                    Raylib.DrawRectangleRounded(R(Offset(c.Rect, o)), roundness, 12, col);
                    break;
                }
                case DrawKind.Circle:
                    if (smooth != null)
                        smooth.Circle(c.A + o, c.Radius, col);
                    else
                        Raylib.DrawCircleV(c.A + o, c.Radius, col);
                    break;
                case DrawKind.CircleOutline:
                {
                    // The outline straddles the radius: radius 20 with thickness 4 fills from 18
                    // to 22. The minimum of 0.5 makes it at least one pixel wide, and the inner
                    // radius stops at 0.
                    float half = MathF.Max(0.5f, c.Thickness / 2f);
                    if (smooth != null)
                    {
                        smooth.Ring(c.A + o, MathF.Max(0f, c.Radius - half), c.Radius + half, col);
                        break;
                    }
                    Raylib.DrawRing(c.A + o, MathF.Max(0f, c.Radius - half), c.Radius + half, 0f, 360f, 48, col);
                    break;
                }
                case DrawKind.Line:
                    Raylib.DrawLineEx(c.A + o, c.B + o, c.Thickness, col);
                    break;
                case DrawKind.Polygon:
                {
                    // A fan from the first point: 5 points give 3 triangles, and fewer than 3
                    // points draw nothing. It fills convex outlines correctly.
                    var p0 = points[c.PointStart] + o;
                    for (int k = 1; k + 1 < c.PointCount; k++)
                        Triangle(p0, points[c.PointStart + k] + o, points[c.PointStart + k + 1] + o, col);
                    break;
                }
                case DrawKind.Text:
                    Text(c, o, col);
                    break;
                case DrawKind.PushClip:
                {
                    // Cutting the new clip to the current one means a nested clip can only narrow
                    // the drawn area.
                    var r = Offset(c.Rect, o).Intersect(clipStack[clipDepth]);
                    if (clipDepth + 1 < clipStack.Length)
                        clipStack[++clipDepth] = r;
                    SetScissor(r);
                    break;
                }
                case DrawKind.PopClip:
                    // The view in slot 0 is not popped, so surplus pops leave drawing clipped to
                    // the view.
                    if (clipDepth > 0)
                        clipDepth--;
                    SetScissor(clipStack[clipDepth]);
                    break;
            }
        }
        // Lifts the clip so that what the host draws next can reach the whole window.
        Raylib.EndScissorMode();
        smooth?.End();
    }

    /// <summary>
    /// Must use the same font and spacing as Text, or centred and right-aligned text would miss its
    /// anchor.
    /// </summary>
    public float MeasureText(string text, float size) => Raylib.MeasureTextEx(fonts.Pick(text, size), text, size, Spacing(size)).X;

    // The built-in font is a 10-pixel bitmap font that needs a tenth of the size between letters.
    private float Spacing(float size) => fonts.IsCustom ? 0f : size / 10f;

    private void Text(in DrawCommand c, Vector2 o, RColor col)
    {
        var text = c.Text!;
        float size = c.Size;
        var font = fonts.Pick(text, size);
        float spacing = Spacing(size);
        // Left-aligned text needs no width, so it skips the measuring.
        float width = c.Align == TextAlign.Left ? 0f : Raylib.MeasureTextEx(font, text, size, spacing).X;
        // The anchor is the left edge, centre or right edge of the text: at x 100 with width 60 it
        // starts at 100, 70 or 40.
        float x = c.A.X + o.X - (c.Align == TextAlign.Center ? width / 2f : c.Align == TextAlign.Right ? width : 0f);
        // The anchor's y is the middle of the line, so size 20 at y 50 starts at 40.
        float y = c.A.Y + o.Y - size / 2f;
        // Whole-pixel positions keep the glyphs from blurring; rounding comes after the view
        // offset, so it holds in window pixels.
        Raylib.DrawTextEx(font, text, new Vector2(MathF.Round(x), MathF.Round(y)), size, spacing, col);
    }

    // Raylib fills triangles given counter-clockwise on screen; either winding is accepted here.
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor col)
    {
        // With y pointing down, a negative cross product means counter-clockwise on screen: (0,0),
        // (0,10), (10,0) gives -100 and is drawn as given. Otherwise two corners are swapped, as
        // Raylib would cull the triangle.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0f)
            Raylib.DrawTriangle(a, b, c, col);
        else
            Raylib.DrawTriangle(a, c, b, col);
    }

    private static void SetScissor(RectF r)
    {
        Raylib.EndScissorMode();
        // Raylib takes whole pixels: the origin is rounded down and the size up, so x 10.6 with
        // width 20.2 becomes 10 and 21.
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    /// <summary>
    /// Moves without scaling, so the list's sizes must already be in window pixels.
    /// </summary>
    private static RectF Offset(RectF r, Vector2 o) => new(r.X + o.X, r.Y + o.Y, r.Width, r.Height);
    private static Rectangle R(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// Maps channels from 0..1 to bytes; values outside are clamped, so 1.2 becomes 306 and then
    /// 255 instead of wrapping in the cast.
    /// </summary>
    private static RColor C(EColor c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));
}
