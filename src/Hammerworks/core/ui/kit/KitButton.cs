using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// A button of the kit: a drawn face coloured by its <see cref="Role"/>, a caption bound to a text id, and
/// optionally an icon. The face darkens while pressed and greys when not interactable.
/// </summary>
public sealed class KitButton : Component
{
    private ButtonRole role;

    public UiButton Button { get; internal set; } = null!;

    public KitShape Face { get; internal set; } = null!;

    public UiText? Caption { get; internal set; }

    public ButtonRole Role
    {
        get => role;
        set
        {
            role = value;
            if (Face != null)
                Face.Fill = UiTheme.ButtonFace(value);
        }
    }

    public bool Interactable
    {
        get => Button.Interactable;
        set => Button.Interactable = value;
    }

    public event Action? Clicked
    {
        add => Button.Clicked += value;
        remove => Button.Clicked -= value;
    }

    /// <summary>Shows <paramref name="textId"/>'s text (formatted with <paramref name="args"/>) on the caption.</summary>
    public void SetCaption(string textId, params object?[]? args) => Caption?.SetTextData(textId, args);

    /// <summary>Runs the click as if tapped.</summary>
    public void Click() => Button.Click();
}
