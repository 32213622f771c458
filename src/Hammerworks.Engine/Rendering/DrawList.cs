using System.Numerics;

namespace Hammerworks.Engine.Rendering;

/// <summary>
/// The flat list of primitives of one frame, in screen pixels. Callers draw in their own units
/// through the current transform (world through a camera, design units through a canvas); the
/// list converts to pixels as it records. Reused every frame: recording allocates nothing once
/// the buffers have grown.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[1024];
    private Vector2[] points = new Vector2[1024];
    private readonly Matrix3x2[] transformStack = new Matrix3x2[32];
    private readonly bool[] mirroredStack = new bool[32];
    private int transformDepth;
    private Matrix3x2 transform = Matrix3x2.Identity;
    private float scale = 1f;
    // Whether what is drawn is mirrored (a negative node scale): that turns the transform over too, yet the
    // space keeps its direction of y, so sprites stay upright and only swap left and right.
    private bool mirrored;
    private bool yUp;
    private readonly Vector2[] quad = new Vector2[4];
    private int clipDepth;

    public DrawList(SpriteRegistry? sprites = null) => Sprites = sprites ?? new SpriteRegistry();

    public SpriteRegistry Sprites { get; }
    public int Count { get; private set; }
    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);
    public ReadOnlySpan<Vector2> Points => points.AsSpan(0, pointCount);
    private int pointCount;

    public ref readonly DrawCommand this[int index] => ref commands[index];

    public Matrix3x2 Transform => transform;

    public void Clear()
    {
        Count = 0;
        pointCount = 0;
        transformDepth = 0;
        clipDepth = 0;
        SetTransform(Matrix3x2.Identity);
    }

    /// <summary>Replaces the current local-to-pixel transform, a space of its own (nothing mirrored).</summary>
    public void SetTransform(Matrix3x2 m) => Apply(m, false);

    /// <summary>
    /// Replaces the current transform with an object's <paramref name="local"/> placement in <paramref name="space"/>
    /// (a node seen through a camera): a negative determinant of the placement mirrors the object.
    /// </summary>
    public void SetTransform(Matrix3x2 local, Matrix3x2 space) => Apply(local * space, Determinant(local) < 0f);

    /// <summary>
    /// Prepends <paramref name="local"/> to the current transform until <see cref="PopTransform"/>. A local that
    /// turns the picture over (a negative x or y scale) mirrors what follows.
    /// </summary>
    public void PushTransform(Matrix3x2 local) => PushTransform(local, Determinant(local) < 0f);

    /// <param name="mirrors">False for a change of space that turns y over (a y-up world seen as a y-down canvas):
    /// sprites drawn in it are stood upright again.</param>
    public void PushTransform(Matrix3x2 local, bool mirrors)
    {
        if (transformDepth == transformStack.Length)
            throw new InvalidOperationException("Draw transforms nested too deeply.");
        mirroredStack[transformDepth] = mirrored;
        transformStack[transformDepth++] = transform;
        Apply(local * transform, mirrored != mirrors);
    }

    public void PopTransform()
    {
        if (transformDepth > 0)
        {
            transformDepth--;
            Apply(transformStack[transformDepth], mirroredStack[transformDepth]);
        }
    }

    private void Apply(Matrix3x2 m, bool mirror)
    {
        transform = m;
        mirrored = mirror;
        float det = Determinant(m);
        scale = MathF.Sqrt(MathF.Abs(det));
        yUp = (det < 0f) != mirror;
    }

    private static float Determinant(Matrix3x2 m) => m.M11 * m.M22 - m.M12 * m.M21;

    private Vector2 P(Vector2 p) => Vector2.Transform(p, transform);
    private bool AxisAligned => MathF.Abs(transform.M12) < 1e-5f && MathF.Abs(transform.M21) < 1e-5f;

    private ref DrawCommand Next(DrawKind kind, Color color)
    {
        if (Count == commands.Length)
            Array.Resize(ref commands, commands.Length * 2);
        ref var c = ref commands[Count++];
        c = default;
        c.Kind = kind;
        c.Color = color;
        return ref c;
    }

    private RectF MapRect(RectF r)
    {
        var a = P(new Vector2(r.X, r.Y));
        var b = P(new Vector2(r.XMax, r.YMax));
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    public void FillRect(RectF r, Color color)
    {
        if (color.A <= 0f)
            return;
        if (!AxisAligned)
        {
            Quad(r, color);
            return;
        }
        Next(DrawKind.Rect, color).Rect = MapRect(r);
    }

    public void StrokeRect(RectF r, float thickness, Color color)
    {
        if (color.A <= 0f)
            return;
        ref var c = ref Next(DrawKind.RectOutline, color);
        c.Rect = MapRect(r);
        c.Thickness = thickness * scale;
    }

    public void FillRoundedRect(RectF r, float radius, Color color)
    {
        if (color.A <= 0f)
            return;
        if (!AxisAligned)
        {
            Quad(r, color);
            return;
        }
        ref var c = ref Next(DrawKind.RoundedRect, color);
        c.Rect = MapRect(r);
        c.Radius = radius * scale;
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (color.A <= 0f)
            return;
        ref var c = ref Next(DrawKind.Circle, color);
        c.A = P(center);
        c.Radius = radius * scale;
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color)
    {
        if (color.A <= 0f)
            return;
        ref var c = ref Next(DrawKind.CircleOutline, color);
        c.A = P(center);
        c.Radius = radius * scale;
        c.Thickness = thickness * scale;
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        if (color.A <= 0f)
            return;
        ref var c = ref Next(DrawKind.Line, color);
        c.A = P(a);
        c.B = P(b);
        c.Thickness = MathF.Max(1f, thickness * scale);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        quad[0] = a;
        quad[1] = b;
        quad[2] = c;
        FillPolygon(quad.AsSpan(0, 3), color);
    }

    /// <summary>A convex polygon, points in order around it.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> polygon, Color color)
    {
        if (color.A <= 0f || polygon.Length < 3)
            return;
        if (pointCount + polygon.Length > points.Length)
            Array.Resize(ref points, Math.Max(points.Length * 2, pointCount + polygon.Length));
        int start = pointCount;
        for (int i = 0; i < polygon.Length; i++)
            points[pointCount++] = P(polygon[i]);
        ref var c = ref Next(DrawKind.Polygon, color);
        c.PointStart = start;
        c.PointCount = polygon.Length;
    }

    private void Quad(RectF r, Color color)
    {
        Span<Vector2> q = stackalloc Vector2[4];
        q[0] = new Vector2(r.X, r.Y);
        q[1] = new Vector2(r.XMax, r.Y);
        q[2] = new Vector2(r.XMax, r.YMax);
        q[3] = new Vector2(r.X, r.YMax);
        FillPolygon(q, color);
    }

    /// <summary>Text of <paramref name="size"/> units tall, centred vertically on <paramref name="anchor"/>.</summary>
    public void Text(string text, Vector2 anchor, float size, Color color, TextAlign align = TextAlign.Center)
    {
        if (color.A <= 0f || string.IsNullOrEmpty(text))
            return;
        ref var c = ref Next(DrawKind.Text, color);
        c.Text = text;
        c.A = P(anchor);
        c.Size = size * scale;
        c.Align = align;
    }

    /// <summary>Clips what follows to <paramref name="r"/> (intersected with any outer clip) until <see cref="PopClip"/>.</summary>
    public void PushClip(RectF r)
    {
        clipDepth++;
        Next(DrawKind.PushClip, Color.White).Rect = MapRect(r);
    }

    /// <summary>Clips currently pushed.</summary>
    public int ClipDepth => clipDepth;

    /// <summary>Pops clips until <paramref name="depth"/> remain (a drawer that forgot its pop cannot clip the rest).</summary>
    public void PopClipsTo(int depth)
    {
        while (clipDepth > Math.Max(0, depth))
            PopClip();
    }

    public void PopClip()
    {
        if (clipDepth == 0)
            return;
        clipDepth--;
        Next(DrawKind.PopClip, Color.White);
    }

    /// <summary>Draws the sprite named <paramref name="name"/> into <paramref name="r"/>; false when no drawer has that name.</summary>
    public bool Sprite(string name, RectF r, Color tint)
    {
        var drawer = Sprites.GetDrawer(name);
        if (drawer == null)
            return false;
        // The drawer works in a y-down unit box; in a y-up space the box's top is the rect's top edge.
        var unit = yUp
            ? new Matrix3x2(r.Width, 0f, 0f, -r.Height, r.X, r.YMax)
            : new Matrix3x2(r.Width, 0f, 0f, r.Height, r.X, r.Y);
        PushTransform(unit, false);
        drawer(this, tint);
        PopTransform();
        return true;
    }
}
