#if DEBUG
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Devtools.Test;

/// <summary>Base of the prototype's one-label windows: a card with a text the test sets.</summary>
public abstract class TestLabelWin : WindowBase
{
    private UiLabel? text;

    public string Text => text?.Text ?? string.Empty;

    public void SetText(string value)
    {
        if (text != null)
            text.Text = value;
    }

    /// <summary>Builds a window of kind <typeparamref name="T"/> on a card placed by <paramref name="slot"/>.</summary>
    public static T Build<T>(Node parent, string name, UiSlot slot) where T : TestLabelWin, new()
    {
        var box = Kit.Box(parent, name, slot);
        var win = box.Node.AddComponent<T>();
        win.Rect = box;
        Kit.Surface(box.Node, "Panel", KitShapeKind.Card, UiTheme.Panel, UiSlot.Fill());
        win.text = Kit.Text(box.Node, "Text", name, UiTheme.Body, UiSlot.Fill(UiTheme.SpaceS, 0f, UiTheme.SpaceS, 0f));
        return win;
    }
}
#endif
