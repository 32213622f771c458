using Hammerworks.Core.Ui.Kit;

namespace Hammerworks.Screens.Dialogs;

/// <summary>A row of the options page: a caption beside an On/Off switch.</summary>
internal static class OptionRows
{
    public static TabBar Switch(UiStack page, string name, string captionId)
    {
        var row = Kit.Card(page.Node, name, UiTheme.SpaceM, UiTheme.SpaceS, UiSlot.Height(UiTheme.RowHeight));
        row.Horizontal = true;
        Kit.Flex(Kit.Label(row.Node, "Caption", captionId, UiTheme.Body.Left));
        return Kit.Tabs(row.Node, "Switch", ["Option_On", "Option_Off"], UiSlot.Width(UiTheme.ButtonPair.X));
    }
}
