using Hammerworks.Engine.Rendering;

namespace Hammerworks.Engine.UI;

/// <summary>
/// A stretch of text with one look: its colour (null: the label's colour), boldness and size
/// (0: the label's size), on line <see cref="Line"/>.
/// </summary>
public readonly record struct RichTextRun(string Text, Color? Color, bool Bold, float Size, int Line);
