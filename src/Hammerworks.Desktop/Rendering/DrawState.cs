namespace Hammerworks.Desktop.Rendering;

/// <summary>The GL state a drawing step needs: changing any of it ends the draw, a shader or scissor the whole batch.</summary>
public readonly record struct DrawState(ShaderKind Shader, uint Texture, PixelRect Scissor);
