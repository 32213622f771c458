using System.Numerics;
using Hammerworks.Engine.Rendering;
using Raylib_cs;
using EColor = Hammerworks.Engine.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Hammerworks.Desktop.Rendering;

/// <summary>
/// Draws the engine's list with Raylib: a straight translation, primitive by primitive, clipped to the view.
/// Frames are kept in a texture of the view's size, and each frame repaints only the rectangles where its list
/// differs from the last one (see <see cref="DamageTracker"/>), then copies the texture into the letterboxed view:
/// an idle factory moves little, and software GL spends nearly all its time filling pixels. A frame that changes
/// nearly everywhere is drawn straight into the window instead. Begin/EndDrawing stay with the host.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly FontAtlas fonts;
    private readonly SmoothShapes? smooth;
    private readonly DamageTracker damage;
    private readonly OpaqueCovers covers = new();
    private readonly BatchCounter counter = new();
    private readonly DrawBatcher batcher = new();
    private readonly RectF[] clipStack = new RectF[32];
    private int clipDepth;
    private readonly FrameTexture frame = new();
    private bool frameValid;
    private EColor lastClear;
    private int lastFontVersion = -1;
    private PixelRect scissor;
    private int viewWidth;
    private int viewHeight;

    public RaylibRenderer(FontAtlas fonts, SmoothShapes? smooth = null)
    {
        this.fonts = fonts;
        this.smooth = smooth;
        if (smooth != null)
            smooth.Counter = counter;
        damage = new DamageTracker(MeasureText);
    }

    /// <summary>The view's place in the window, in window pixels.</summary>
    public RectF Viewport { get; set; }

    /// <summary>When false every frame is drawn whole, straight into the window, and swapped (as a check, or to compare).</summary>
    public bool KeepsFrames { get; set; } = true;

    /// <summary>When false every pass draws in list order, each rounded rectangle whole (as a check, or to compare).</summary>
    public bool GroupsDraws
    {
        get => batcher.Reorders;
        set => batcher.Reorders = value;
    }

    /// <summary>What the last frame cost the GL.</summary>
    public FrameStats LastFrame { get; private set; }

    /// <summary>
    /// Whether the last <see cref="Render"/> has something to show. When false nothing changed since the frame before:
    /// the window still shows it, and the host need not present this one.
    /// </summary>
    public bool Drew { get; private set; }

    /// <summary>Copies and shows the next frames whole, changed or not: a picture is read from the back buffer, or the window lost its pixels.</summary>
    public bool ForceDraw { get; set; }

    /// <summary>When set, <see cref="CopySeconds"/> is measured (a clock read or two a frame; the benchmark sets it).</summary>
    public bool TimesCopy { get; set; }

    /// <summary>This thread's CPU seconds in the last frame's copy of the kept frame into the window (with <see cref="TimesCopy"/>).</summary>
    public double CopySeconds { get; private set; }

    private readonly FramePlanner planner = new();
    private FramePlan plan;
    // What a sub-buffer show of this frame shows (window pixels): what its copy changed.
    private PixelRect shown;
    private DrawList? lastList;
    private EColor clearColor;
    private RectF drawnView;
    private int drawnWindowWidth;
    private int drawnWindowHeight;

    public void Render(DrawList list, EColor clearColor)
    {
        counter.Reset();
        CopySeconds = 0;
        lastList = list;
        this.clearColor = clearColor;
        var view = Viewport;
        int windowWidth = Raylib.GetScreenWidth(), windowHeight = Raylib.GetScreenHeight();
        int w = Math.Max(1, (int)view.Width), h = Math.Max(1, (int)view.Height);
        viewWidth = w;
        viewHeight = h;

        // Glyphs added to the atlas or a new clear colour change pixels no command of the list shows.
        if (clearColor != lastClear || fonts.Version != lastFontVersion)
        {
            // New glyphs also change texts' widths: their bounds are measured again.
            if (fonts.Version != lastFontVersion)
                damage.Invalidate();
            lastClear = clearColor;
            lastFontVersion = fonts.Version;
            frameValid = false;
        }
        if (KeepsFrames && frame.Ensure(w, h))
            frameValid = false;
        damage.Update(list, Vector2.Zero, w, h);
        plan = planner.Next(new FrameFacts
        {
            Changed = damage.RectCount > 0,
            DamageFull = damage.Full,
            DamagedShare = (double)damage.DamagedPixels / ((long)w * h),
            HasKept = KeepsFrames && frame.Loaded,
            KeptValid = frameValid,
            Forced = ForceDraw,
            SubBuffer = KeepsFrames && frame.SubBuffer,
            FullRedraw = !KeepsFrames,
        }, windowWidth, windowHeight);
        Drew = plan.Show != FrameShow.None;
        drawnView = view;
        drawnWindowWidth = windowWidth;
        drawnWindowHeight = windowHeight;
        shown = default;
        if (plan.Draw == FrameDraw.None && plan.Copy == FrameCopy.None)
        {
            LastFrame = new FrameStats(0, 0, 0, (long)w * h);
            return;
        }
        // A whole copy or a direct draw covers the view; the letterbox bars around it go black.
        if (plan.Copy == FrameCopy.Whole || plan.Draw == FrameDraw.Direct)
            ClearBars(view);
        long painted = plan.Draw switch
        {
            FrameDraw.Direct => DrawDirect(list, view),
            FrameDraw.KeptWhole or FrameDraw.KeptParts => DrawKept(list, plan.Draw == FrameDraw.KeptWhole),
            _ => 0,
        };
        if (plan.Copy != FrameCopy.None)
        {
            double copyStart = TimesCopy ? ThreadCpuClock.Seconds() : 0;
            shown = plan.Copy == FrameCopy.Whole
                ? frame.CopyWhole((int)view.X, (int)view.Y, windowWidth, windowHeight)
                : frame.CopyParts(damage.Rects, (int)view.X, (int)view.Y, windowHeight);
            CopySeconds = TimesCopy ? ThreadCpuClock.Seconds() - copyStart : 0;
        }
        counter.Flush();
        LastFrame = new FrameStats(counter.DrawCalls, counter.Vertices, painted, (long)w * h);
    }

    /// <summary>The frame whole, straight into the window; the kept frame misses it, so the next kept frame is drawn whole.</summary>
    private long DrawDirect(DrawList list, RectF view)
    {
        frameValid = false;
        if (KeepsFrames)
            covers.Build(list, damage, smooth != null);
        else
            covers.Clear();
        var whole = new PixelRect(0, 0, viewWidth, viewHeight);
        DrawArea(list, whole, new Vector2(view.X, view.Y), ToRaylib(clearColor), cull: false);
        return whole.Area;
    }

    /// <summary>Into the kept frame: whole, or only the damaged rectangles over the frame before.</summary>
    private long DrawKept(DrawList list, bool whole)
    {
        covers.Build(list, damage, smooth != null);
        counter.Count();
        Raylib.BeginTextureMode(frame.Target);
        long painted = 0;
        if (whole)
        {
            var all = new PixelRect(0, 0, viewWidth, viewHeight);
            DrawArea(list, all, Vector2.Zero, ToRaylib(clearColor), cull: false);
            painted = all.Area;
        }
        else
        {
            foreach (var r in damage.Rects)
            {
                DrawArea(list, r, Vector2.Zero, ToRaylib(clearColor), cull: true);
                painted += r.Area;
            }
        }
        counter.Count();
        Raylib.EndTextureMode();
        frameValid = true;
        return painted;
    }

    /// <summary>Shows the frame the last <see cref="Render"/> planned (only when it <see cref="Drew"/>), after anything read from the back buffer.</summary>
    public void Present() => frame.Present(plan.Show, shown, drawnWindowHeight);

    /// <summary>The share of the window that <see cref="Present"/> shows.</summary>
    public double ShownShare => plan.Show switch
    {
        FrameShow.None => 0,
        FrameShow.Changed => (double)shown.Area / Math.Max(1L, (long)drawnWindowWidth * drawnWindowHeight),
        _ => 1,
    };

    /// <summary>
    /// Draws the last frame's list again whole, in list order and with nothing skipped under a cover, into the kept
    /// frame (straight into the window without one), and copies it into the window: the reference a picture of the
    /// frame as its repaints left it is compared with. The kept frame then holds the reference, equal to a level.
    /// </summary>
    public void RedrawWhole()
    {
        if (lastList == null)
            return;
        bool reorders = batcher.Reorders;
        batcher.Reorders = false;
        covers.Clear();
        ClearBars(drawnView);
        var whole = new PixelRect(0, 0, viewWidth, viewHeight);
        if (KeepsFrames && frame.Loaded && frameValid)
        {
            // Drawn where the repaints went: the window's buffer rounds some blends a level or two otherwise.
            Raylib.BeginTextureMode(frame.Target);
            DrawArea(lastList, whole, Vector2.Zero, ToRaylib(clearColor), cull: false);
            Raylib.EndTextureMode();
            frame.CopyWhole((int)drawnView.X, (int)drawnView.Y, drawnWindowWidth, drawnWindowHeight);
        }
        else
        {
            DrawArea(lastList, whole, new Vector2(drawnView.X, drawnView.Y), ToRaylib(clearColor), cull: false);
        }
        counter.Flush();
        batcher.Reorders = reorders;
        planner.BackBufferOverdrawn();
    }

    /// <summary>The letterbox bars around the view go black; the view itself is covered whole every frame.</summary>
    private void ClearBars(RectF view)
    {
        int ww = Raylib.GetScreenWidth(), wh = Raylib.GetScreenHeight();
        int x0 = (int)view.X, y0 = (int)view.Y, x1 = x0 + (int)view.Width, y1 = y0 + (int)view.Height;
        Span<PixelRect> bars = [new(0, 0, ww, y0), new(0, y1, ww, wh), new(0, y0, x0, y1), new(x1, y0, ww, y1)];
        foreach (var bar in bars)
        {
            if (bar.IsEmpty)
                continue;
            counter.Count();
            Raylib.BeginScissorMode(bar.X0, bar.Y0, bar.Width, bar.Height);
            Raylib.ClearBackground(RColor.Black);
            Raylib.EndScissorMode();
        }
    }

    /// <summary>
    /// Clears <paramref name="area"/> (view pixels) and draws the commands that reach it, offset by <paramref name="o"/>
    /// into the target; with <paramref name="cull"/> commands whose bounds miss the area are skipped. The steps are
    /// gathered first and drawn grouped by state (see <see cref="DrawBatcher"/>).
    /// </summary>
    private void DrawArea(DrawList list, PixelRect area, Vector2 o, RColor clear, bool cull)
    {
        scissor = default;
        SetScissor(area, o);
        // A scissored clear fills the area without shading a quad (fill rate is what software GL spends most on);
        // the batch is empty here, so the clear cannot overtake a pending draw. Under an opaque panel it is not needed.
        covers.BeginArea(area);
        if (!covers.Hides(-1, area))
            Raylib.ClearBackground(clear);
        Gather(list, area, cull);
        DrawSteps(list, o);
        smooth?.End();
        counter.Count();
        Raylib.EndScissorMode();
    }

    /// <summary>
    /// Gathers the steps of the commands that reach <paramref name="area"/> (with <paramref name="cull"/>; all of them
    /// without), skipping what a later opaque cover hides (the covers begun for <paramref name="area"/>).
    /// </summary>
    private void Gather(DrawList list, PixelRect area, bool cull)
    {
        var cmds = list.Commands;
        clipDepth = 0;
        clipStack[0] = new RectF(0f, 0f, viewWidth, viewHeight);
        batcher.Clear();
        for (int i = 0; i < cmds.Length; i++)
        {
            ref readonly var c = ref cmds[i];
            if (c.Kind == DrawKind.PushClip)
            {
                var r = c.Rect.Intersect(clipStack[clipDepth]);
                if (clipDepth + 1 < clipStack.Length)
                    clipStack[++clipDepth] = r;
                continue;
            }
            if (c.Kind == DrawKind.PopClip)
            {
                if (clipDepth > 0)
                    clipDepth--;
                continue;
            }
            var bounds = damage.Bounds(i);
            // Outside the area, or under an opaque panel drawn later: nothing of it would show.
            if ((cull && !bounds.Overlaps(area)) || covers.Hides(i, bounds.Intersect(area)))
                continue;
            var clip = clipDepth == 0 ? area : DamageTracker.Scissor(clipStack[clipDepth]).Intersect(area);
            if (clip.IsEmpty)
                continue;
            AddSteps(i, c, clip, bounds.Intersect(clip));
        }
    }

    private void DrawSteps(DrawList list, Vector2 o)
    {
        var points = list.Points;
        var cmds = list.Commands;
        var steps = batcher.Steps;
        foreach (int k in batcher.Order())
        {
            ref readonly var s = ref steps[k];
            // The scissor and shader change only between batches: each change flushes.
            SetScissor(s.State.Scissor, o);
            smooth?.Use(s.State.Shader);
            Draw(cmds[s.Command], s.Part, points, o);
            counter.Check();
        }
    }

    /// <summary>The steps of command <paramref name="index"/>, drawn under <paramref name="clip"/> within <paramref name="bounds"/>.</summary>
    private void AddSteps(int index, in DrawCommand c, PixelRect clip, PixelRect bounds)
    {
        if (bounds.IsEmpty)
            return;
        var shader = ShaderOf(c);
        uint texture = c.Kind == DrawKind.Text ? fonts.Pick(c.Text!, c.Size).Texture.Id : Rlgl.GetTextureIdDefault();
        if (c.Kind == DrawKind.RoundedRect && shader == ShaderKind.Smooth && c.Color.A >= 1f && batcher.Reorders)
        {
            // The middle and the rim share no pixel, so each joins the batch of its own shader. Only an opaque one
            // splits: software GL may blend the flat shader's rectangles by another path, whose rounding can differ
            // by a step where the colour is translucent.
            float r = SmoothShapes.CornerRadius(c.Rect.Width, c.Rect.Height, c.Radius);
            var middle = new PixelRect(
                (int)MathF.Floor(c.Rect.X + r) - 1, (int)MathF.Floor(c.Rect.Y + r) - 1,
                (int)MathF.Ceiling(c.Rect.XMax - r) + 1, (int)MathF.Ceiling(c.Rect.YMax - r) + 1).Intersect(bounds);
            if (!middle.IsEmpty)
                batcher.Add(new DrawStep(index, DrawPart.Middle, new DrawState(ShaderKind.Flat, texture, clip), middle));
            // The pixels whose centres lie inside the middle: the rim never reaches them.
            var hole = new PixelRect(
                (int)MathF.Ceiling(c.Rect.X + r), (int)MathF.Ceiling(c.Rect.Y + r),
                (int)MathF.Floor(c.Rect.XMax - r), (int)MathF.Floor(c.Rect.YMax - r));
            AddRim(new DrawStep(index, DrawPart.Rim, new DrawState(ShaderKind.Smooth, texture, clip), bounds), hole);
            return;
        }
        batcher.Add(new DrawStep(index, DrawPart.Whole, new DrawState(shader, texture, clip), bounds));
    }

    /// <summary>
    /// Adds a rounded rectangle's rim, which paints nothing inside <paramref name="hole"/>: a pass that repaints only
    /// pixels there (a label changing on a panel) need not draw it.
    /// </summary>
    private void AddRim(in DrawStep step, PixelRect hole)
    {
        if (hole.Intersect(step.Bounds) != step.Bounds)
            batcher.Add(step);
    }

    /// <summary>The shader a command draws with, as <see cref="Draw"/> and <see cref="SmoothShapes"/> choose it.</summary>
    private ShaderKind ShaderOf(in DrawCommand c)
    {
        if (smooth == null)
            return ShaderKind.Textured;
        return c.Kind switch
        {
            DrawKind.RoundedRect => SmoothShapes.RoundedShader(c.Rect.Width, c.Rect.Height, c.Radius),
            DrawKind.Circle => SmoothShapes.CircleShader(c.Radius),
            DrawKind.CircleOutline => SmoothShapes.RingShader(c.Radius + MathF.Max(0.5f, c.Thickness / 2f)),
            DrawKind.Text => ShaderKind.Textured,
            _ => ShaderKind.Flat,
        };
    }

    private void Draw(in DrawCommand c, DrawPart part, ReadOnlySpan<Vector2> points, Vector2 o)
    {
        var col = ToRaylib(c.Color);
        switch (c.Kind)
        {
            case DrawKind.Rect:
                smooth?.Use(ShaderKind.Flat);
                Raylib.DrawRectangleRec(R(Offset(c.Rect, o)), col);
                break;
            case DrawKind.RectOutline:
                smooth?.Use(ShaderKind.Flat);
                Raylib.DrawRectangleLinesEx(R(Offset(c.Rect, o)), MathF.Max(1f, c.Thickness), col);
                break;
            case DrawKind.RoundedRect:
            {
                if (smooth != null)
                {
                    var rect = R(Offset(c.Rect, o));
                    if (part == DrawPart.Middle)
                        smooth.RoundedMiddle(rect, c.Radius, col);
                    else if (part == DrawPart.Rim)
                        smooth.RoundedRim(rect, c.Radius, col);
                    else
                        smooth.RoundedRect(rect, c.Radius, col);
                    break;
                }
                float shortSide = MathF.Min(c.Rect.Width, c.Rect.Height);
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
                smooth?.Use(ShaderKind.Flat);
                Line(c.A + o, c.B + o, c.Thickness, col);
                break;
            case DrawKind.Polygon:
            {
                smooth?.Use(ShaderKind.Flat);
                var p0 = points[c.PointStart] + o;
                for (int k = 1; k + 1 < c.PointCount; k++)
                    Triangle(p0, points[c.PointStart + k] + o, points[c.PointStart + k + 1] + o, col);
                break;
            }
            case DrawKind.Text:
                smooth?.Use(ShaderKind.Textured);
                Text(c, o, col);
                break;
        }
    }

    public float MeasureText(string text, float size) => Raylib.MeasureTextEx(fonts.Pick(text, size), text, size, Spacing(size)).X;

    // The built-in font is a 10-pixel bitmap font that needs a tenth of the size between letters.
    private float Spacing(float size) => fonts.IsCustom ? 0f : size / 10f;

    private void Text(in DrawCommand c, Vector2 o, RColor col)
    {
        var text = c.Text!;
        float size = c.Size;
        var font = fonts.Pick(text, size);
        float spacing = Spacing(size);
        float width = c.Align == TextAlign.Left ? 0f : Raylib.MeasureTextEx(font, text, size, spacing).X;
        float x = c.A.X + o.X - (c.Align == TextAlign.Center ? width / 2f : c.Align == TextAlign.Right ? width : 0f);
        float y = c.A.Y + o.Y - size / 2f;
        Raylib.DrawTextEx(font, text, new Vector2(MathF.Round(x), MathF.Round(y)), size, spacing, col);
    }

    // Raylib fills triangles given counter-clockwise on screen; either winding is accepted here.
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor col)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0f)
            Raylib.DrawTriangle(a, b, c, col);
        else
            Raylib.DrawTriangle(a, c, b, col);
    }

    /// <summary>
    /// A thick line as Raylib draws it (the same four corners, split along the same diagonal), but as a quad: its
    /// triangles would start a draw of their own between the rectangles and triangles around them, which are quads.
    /// </summary>
    private static void Line(Vector2 a, Vector2 b, float thick, RColor col)
    {
        float dx = b.X - a.X, dy = b.Y - a.Y;
        float length = MathF.Sqrt(dx * dx + dy * dy);
        if (!(length > 0f && thick > 0f))
            return;
        float scale = thick / (2f * length);
        float rx = -scale * dy, ry = scale * dx;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        // Raylib's strip (a - r, a + r, b - r, b + r) is drawn as triangles (b - r, a - r, a + r) and
        // (b + r, b - r, a + r); the quad's two triangles, (0, 1, 2) and (0, 2, 3), are the same ones.
        Rlgl.Vertex2f(b.X - rx, b.Y - ry);
        Rlgl.Vertex2f(a.X - rx, a.Y - ry);
        Rlgl.Vertex2f(a.X + rx, a.Y + ry);
        Rlgl.Vertex2f(b.X + rx, b.Y + ry);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void SetScissor(PixelRect r, Vector2 o)
    {
        if (r == scissor)
            return;
        scissor = r;
        counter.Count();
        Raylib.EndScissorMode();
        Raylib.BeginScissorMode(r.X0 + (int)o.X, r.Y0 + (int)o.Y, r.Width, r.Height);
    }

    private static RectF Offset(RectF r, Vector2 o) => new(r.X + o.X, r.Y + o.Y, r.Width, r.Height);
    private static Rectangle R(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    private static RColor ToRaylib(EColor c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));

    public void Dispose()
    {
        frame.Dispose();
        counter.Dispose();
    }
}
