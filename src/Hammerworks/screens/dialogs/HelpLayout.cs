using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Dialogs;

/// <summary>The common shape of the help dialog's layouts: a stack filling the body, its buttons in a row at the foot.</summary>
internal static class HelpLayout
{
    /// <summary>A layout's stack with its component on it, hidden until it is filled.</summary>
    public static (T Layout, UiStack Stack) Make<T>(Node body, string name) where T : Component, new()
    {
        var stack = Kit.Stack(body, name, UiTheme.SpaceM, 0f, UiSlot.Fill());
        stack.Align = 0.5f;
        var layout = stack.Node.AddComponent<T>();
        return (layout, stack);
    }

    /// <summary>A text that takes the room the other pieces leave.</summary>
    public static UiText Text(UiStack stack, string name, string textId = "") =>
        Kit.Flex(Kit.Label(stack.Node, name, textId, UiTheme.Body, lines: 3));

    /// <summary>A picture of the theme's large icon size, centred on its own line.</summary>
    public static Hammerworks.Engine.UI.UiImage Picture(UiStack stack, string name, string sprite = "")
    {
        var line = Kit.Box(stack.Node, name, UiSlot.Height(UiTheme.IconLarge));
        return Kit.Icon(line.Node, "Image", sprite, UiTheme.IconLarge);
    }

    /// <summary>The row of the layout's buttons, at its foot.</summary>
    public static UiStack Buttons(UiStack stack) => Kit.Row(stack.Node, "Buttons", UiTheme.SpaceL);

    public static KitButton Button(UiStack row, string name, ButtonRole role, string captionId, bool pair = true) =>
        Kit.Button(row.Node, name, role, captionId, pair ? UiTheme.ButtonPair : UiTheme.ButtonLarge);

    /// <summary>The plain OK that closes the dialog.</summary>
    public static KitButton Ok(UiStack stack, HelpWin win, Action? before = null)
    {
        var ok = Button(Buttons(stack), "OkButton", ButtonRole.Primary, "Common_OK", pair: false);
        ok.Clicked += () =>
        {
            before?.Invoke();
            win.OnClickOK();
        };
        return ok;
    }
}
