#if DEBUG
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Devtools.Test;

/// <summary>A cell of the scene-jumper list: a button showing its item's name.</summary>
public sealed class TestSceneJumperWinCell : InfiniteCell
{
    public UiLabel? Text;

    public static InfiniteCell Make(Node node)
    {
        var cell = node.AddComponent<TestSceneJumperWinCell>();
        cell.button = Kit.Button(node, "Button", ButtonRole.Secondary, slot: UiSlot.Fill());
        cell.Text = Kit.Text(cell.button.Node, "Name", string.Empty, UiTheme.OnDark);
        cell.text = cell.Text;
        return cell;
    }

    public override void UpdateContent(InfiniteItemData? item)
    {
        if (Text != null)
            Text.Text = (item as JumperWinCellItemData)?.Name ?? string.Empty;
    }
}
#endif
