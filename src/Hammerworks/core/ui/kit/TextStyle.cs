using Hammerworks.Engine.Rendering;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// How a label looks: size, colour, alignment, shadow and wrapping. Styles come from <see cref="UiTheme"/>; a window
/// varies one with <c>with</c> (e.g. <c>UiTheme.Body with { Align = TextAlign.Left }</c>) or <see cref="Tinted"/>.
/// </summary>
public readonly record struct TextStyle(float Size, Color Color, TextAlign Align = TextAlign.Center, float Shadow = 0f, bool Wrap = true)
{
    /// <summary>The line height a label of this style needs for one line.</summary>
    public float LineHeight => Size * 1.3f;

    public TextStyle Tinted(Color color) => this with { Color = color };

    public TextStyle Left => this with { Align = TextAlign.Left };

    public TextStyle Right => this with { Align = TextAlign.Right };
}
