namespace Hammerworks.Desktop.Rendering;

/// <summary>Which shader a primitive is drawn with: see <see cref="SmoothShapes"/>.</summary>
public enum ShaderKind
{
    /// <summary>Raylib's own: the bound texture times the vertex colour (text).</summary>
    Textured,

    /// <summary>The vertex colour alone (rectangles, lines, polygons).</summary>
    Flat,

    /// <summary>Anti-aliased discs, rings and rounded corners from a distance in the texture coordinates.</summary>
    Smooth,
}
