using Hammerworks.Core.Ui;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Dialogs;

/// <summary>Help layout 1: one text with its arguments.</summary>
public sealed class HelpWinType1 : Component
{
    public UiText? descTxt;

    public void SetData(string TextID, object?[] args)
    {
        Node.SetActive(true);
        descTxt?.SetTextData(TextID, args);
    }

    /// <summary>Shows a raw text in place of a text id's (a developer's aid).</summary>
    public void SetDebugText(string text)
    {
        if (descTxt != null)
        {
            descTxt.Text = text;
        }
    }

    internal static HelpWinType1 Build(Node body, HelpWin win)
    {
        var (layout, stack) = HelpLayout.Make<HelpWinType1>(body, "Type1");
        layout.descTxt = HelpLayout.Text(stack, "Desc");
        HelpLayout.Ok(stack, win);
        return layout;
    }
}
