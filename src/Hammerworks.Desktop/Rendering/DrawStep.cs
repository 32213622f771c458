namespace Hammerworks.Desktop.Rendering;

/// <summary>
/// One step of a pass: command <see cref="Command"/> of the list (or a part of it), the state it draws under and
/// the pixels it can touch, within its scissor. Parts of one command never share a pixel.
/// </summary>
public readonly record struct DrawStep(int Command, DrawPart Part, DrawState State, PixelRect Bounds);
