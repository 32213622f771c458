/*
 * Shows two texts one above the other and lets the caller choose which of them takes the
 * arguments. Both setters turn the layout on and set both texts, so nothing of an earlier filling
 * remains.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Dialogs;

/// <summary>Help layout 2: two texts, one of them with the arguments.</summary>
public sealed class HelpWinType2 : Component
{
    public UiText? desc1Txt;
    public UiText? desc2Txt;

    public void SetData1(string TextID1, string TextID2, object?[] args1)
    {
        Node.SetActive(true);
        desc1Txt?.SetTextData(TextID1, args1);
        desc2Txt?.SetTextData(TextID2);
    }

    /// <summary>
    /// The counterpart of SetData1: here the arguments belong to the second text, and this is the
    /// variant HelpWin.SetType2 uses.
    /// </summary>
    public void SetData2(string TextID1, string TextID2, object?[] args2)
    {
        Node.SetActive(true);
        desc1Txt?.SetTextData(TextID1);
        desc2Txt?.SetTextData(TextID2, args2);
    }

    internal static HelpWinType2 Build(Node body, HelpWin win)
    {
        var (layout, stack) = HelpLayout.Make<HelpWinType2>(body, "Type2");
        layout.desc1Txt = HelpLayout.Text(stack, "Desc1");
        layout.desc2Txt = HelpLayout.Text(stack, "Desc2");
        HelpLayout.Ok(stack, win);
        return layout;
    }
}
