using System.Numerics;
using Raylib_cs;

namespace Hammerworks.Desktop.Rendering;

/// <summary>
/// Circles, rings and rounded rectangles with anti-aliased edges, drawn as plain quads in the batch, and the
/// shaders every primitive is drawn with. The edge coverage is computed per fragment from a distance carried in the
/// texture coordinates; multisampling the whole frame cost far more under software GL.
/// </summary>
/// <remarks>
/// Software GL runs every line of a shader for every fragment, branches included, so each kind of primitive gets
/// the cheapest shader that draws it exactly: flat fills take the vertex colour alone, smooth shapes the distance
/// and no texture, text and sprites the usual texture lookup. A switch breaks the batch, which costs far less than
/// the lookups and distances spared. In the smooth shader the texture coordinates hold a point relative to a unit
/// circle: (u - centre) inside a band of width 4, where the band number carries the inner radius of a ring in
/// 1/63 steps (band 0: a filled disc).
/// </remarks>
public sealed class SmoothShapes : IDisposable
{
    private const float ShapeBase = 16f;
    private const float BandWidth = 4f;
    private const int RingSteps = 63;

    // Below this the one-pixel margin would carry the coordinates out of the shape range.
    public const float MinSmoothRadius = 1.5f;

    private const string SmoothFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float band = floor((fragTexCoord.x - 14.0) / 4.0);
            vec2 p = vec2(fragTexCoord.x - (16.0 + band * 4.0), fragTexCoord.y - 16.0);
            float d = length(p);
            float w = max(fwidth(d), 1e-5);
            float cover = clamp((1.0 - d) / w + 0.5, 0.0, 1.0);
            if (band > 0.5)
                cover = min(cover, clamp((d - band / 63.0) / w + 0.5, 0.0, 1.0));
            finalColor = vec4(fragColor.rgb, fragColor.a * cover) * colDiffuse;
        }
        """;

    // The shapes' texture is one white texel: sampling it only multiplies by one.
    private const string FlatFragment = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor * colDiffuse;
        }
        """;

    private Shader smooth;
    private Shader flat;
    private ShaderKind active = ShaderKind.Textured;

    private SmoothShapes(Shader smooth, Shader flat)
    {
        this.smooth = smooth;
        this.flat = flat;
    }

    /// <summary>The shaded drawer, or null where the GL cannot compile the shaders (shapes then stay hard-edged).</summary>
    public static SmoothShapes? Create()
    {
        var smooth = Load(SmoothFragment);
        var flat = Load(FlatFragment);
        if (smooth is { } s && flat is { } f)
            return new SmoothShapes(s, f);
        if (smooth is { } s2)
            Raylib.UnloadShader(s2);
        if (flat is { } f2)
            Raylib.UnloadShader(f2);
        return null;
    }

    private static Shader? Load(string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(null, fragment);
        return shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault() ? null : shader;
    }

    /// <summary>Counts the draws a shader switch flushes, when set.</summary>
    public BatchCounter? Counter { get; set; }

    /// <summary>Draws what follows with the shader of <paramref name="kind"/>; breaks the batch only on a change.</summary>
    public void Use(ShaderKind kind)
    {
        if (kind == active)
            return;
        active = kind;
        Counter?.Count();
        switch (kind)
        {
            case ShaderKind.Flat:
                Raylib.BeginShaderMode(flat);
                break;
            case ShaderKind.Smooth:
                Raylib.BeginShaderMode(smooth);
                break;
            default:
                Raylib.EndShaderMode();
                break;
        }
    }

    /// <summary>Back to Raylib's own shader, as the frame found it.</summary>
    public void End() => Use(ShaderKind.Textured);

    /// <summary>The shader a filled circle of radius <paramref name="r"/> draws with.</summary>
    public static ShaderKind CircleShader(float r) => r < MinSmoothRadius ? ShaderKind.Flat : ShaderKind.Smooth;

    /// <summary>The shader a ring of outer radius <paramref name="outer"/> draws with.</summary>
    public static ShaderKind RingShader(float outer) => outer < MinSmoothRadius ? ShaderKind.Flat : ShaderKind.Smooth;

    /// <summary>The shader a rounded rectangle draws with: one whose corners round off too little is a plain rectangle.</summary>
    public static ShaderKind RoundedShader(float width, float height, float radius) =>
        CornerRadius(width, height, radius) < MinSmoothRadius ? ShaderKind.Flat : ShaderKind.Smooth;

    /// <summary>The radius a rounded rectangle's corners are drawn with: at most half its shorter side.</summary>
    public static float CornerRadius(float width, float height, float radius) => MathF.Min(radius, MathF.Min(width, height) / 2f);

    public void Circle(Vector2 c, float r, Color col)
    {
        if (CircleShader(r) == ShaderKind.Flat)
        {
            if (r > 0f)
            {
                Use(ShaderKind.Flat);
                Raylib.DrawCircleV(c, r, col);
            }
            return;
        }
        Use(ShaderKind.Smooth);
        Disc(c, r, 0, col);
    }

    public void Ring(Vector2 c, float inner, float outer, Color col)
    {
        if (outer <= 0f || inner >= outer)
            return;
        if (RingShader(outer) == ShaderKind.Flat)
        {
            Use(ShaderKind.Flat);
            Raylib.DrawRing(c, MathF.Max(0f, inner), outer, 0f, 360f, 24, col);
            return;
        }
        Use(ShaderKind.Smooth);
        int band = Math.Clamp((int)MathF.Round(MathF.Max(0f, inner) / outer * RingSteps), 1, RingSteps);
        Disc(c, outer, band, col);
    }

    /// <summary>A rounded rectangle: four smooth corners, four smooth edge strips and a flat middle, in one draw.</summary>
    public void RoundedRect(Rectangle rect, float radius, Color col)
    {
        float r = CornerRadius(rect.Width, rect.Height, radius);
        if (r < MinSmoothRadius)
        {
            Use(ShaderKind.Flat);
            Raylib.DrawRectangleRec(rect, col);
            return;
        }
        Use(ShaderKind.Smooth);
        BeginQuads(col);
        Middle(rect, r);
        Rim(rect, r);
        EndQuads();
    }

    /// <summary>
    /// A smooth rounded rectangle's middle alone, with the flat shader: its cover is whole, so it shows as in the
    /// whole shape, at a fraction of the smooth shader's cost per pixel. <see cref="RoundedRim"/> draws the rest.
    /// </summary>
    public void RoundedMiddle(Rectangle rect, float radius, Color col)
    {
        Use(ShaderKind.Flat);
        BeginQuads(col);
        Middle(rect, CornerRadius(rect.Width, rect.Height, radius));
        EndQuads();
    }

    /// <summary>A smooth rounded rectangle's corners and edge strips: all of it but the middle.</summary>
    public void RoundedRim(Rectangle rect, float radius, Color col)
    {
        Use(ShaderKind.Smooth);
        BeginQuads(col);
        Rim(rect, CornerRadius(rect.Width, rect.Height, radius));
        EndQuads();
    }

    // The middle carries the disc's centre (full cover); each edge strip runs from its inner line (0) to one pixel
    // past the edge, and each corner is a quarter disc about its inner corner point.
    private static void Middle(Rectangle rect, float r)
    {
        const float c = ShapeBase;
        Quad(rect.X + r, rect.Y + r, rect.X + rect.Width - r, rect.Y + rect.Height - r, c, c, c, c);
    }

    private static void Rim(Rectangle rect, float r)
    {
        float x0 = rect.X, y0 = rect.Y, x1 = rect.X + rect.Width, y1 = rect.Y + rect.Height;
        float ix0 = x0 + r, iy0 = y0 + r, ix1 = x1 - r, iy1 = y1 - r;
        const float c = ShapeBase;
        float m = 1f + 1f / r; // the coordinate one pixel past the edge
        Quad(ix0, y0 - 1f, ix1, iy0, c, c + m, c, c);
        Quad(ix0, iy1, ix1, y1 + 1f, c, c, c, c + m);
        Quad(x0 - 1f, iy0, ix0, iy1, c + m, c, c, c);
        Quad(ix1, iy0, x1 + 1f, iy1, c, c, c + m, c);
        Quad(x0 - 1f, y0 - 1f, ix0, iy0, c - m, c - m, c, c);
        Quad(ix1, y0 - 1f, x1 + 1f, iy0, c, c - m, c + m, c);
        Quad(x0 - 1f, iy1, ix0, y1 + 1f, c - m, c, c, c + m);
        Quad(ix1, iy1, x1 + 1f, y1 + 1f, c, c, c + m, c + m);
    }

    private static void BeginQuads(Color col)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
    }

    private static void EndQuads()
    {
        // Raylib's own lines and triangles set no texture coordinate: leave an ordinary one behind, or they would
        // inherit this shape's distance and draw as nothing.
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Disc(Vector2 c, float r, int band, Color col)
    {
        float e = r + 1f, g = e / r;
        float u = ShapeBase + band * BandWidth;
        BeginQuads(col);
        Quad(c.X - e, c.Y - e, c.X + e, c.Y + e, u - g, ShapeBase - g, u + g, ShapeBase + g);
        EndQuads();
    }

    /// <summary>
    /// An axis-aligned quad with u running from u0 at x0 to u1 at x1 and v from v0 at y0 to v1 at y1, always
    /// wound the same way (the batch culls back faces).
    /// </summary>
    private static void Quad(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        if (x1 < x0)
        {
            (x0, x1) = (x1, x0);
            (u0, u1) = (u1, u0);
        }
        if (y1 < y0)
        {
            (y0, y1) = (y1, y0);
            (v0, v1) = (v1, v0);
        }
        if (x1 - x0 <= 0f || y1 - y0 <= 0f)
            return;
        Vertex(x0, y0, u0, v0);
        Vertex(x0, y1, u0, v1);
        Vertex(x1, y1, u1, v1);
        Vertex(x1, y0, u1, v0);
    }

    private static void Vertex(float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }

    public void Dispose()
    {
        if (smooth.Id != 0)
            Raylib.UnloadShader(smooth);
        if (flat.Id != 0)
            Raylib.UnloadShader(flat);
        smooth = default;
        flat = default;
    }
}
