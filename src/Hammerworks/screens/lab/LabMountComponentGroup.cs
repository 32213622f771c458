/*
 * Holds one row of cells for the laboratory list and carries messages from them to the game mode.
 * Build makes the cells once and gives each the same tap handler; later Bind takes a row number,
 * gets that row's ids through the window's RowAt and sends one refresh message per cell. The
 * window has to be set first, since without its owner no message goes out.
 */
using Hammerworks.Commands.Progression.Lab;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Lab;

/// <summary>
/// A row of four lab cells. Binding a row asks the game mode to fill each cell from its item id (-1 hides it); a tap
/// on a cell opens the item's popup.
/// </summary>
public sealed class LabMountComponentGroup : ListCell
{
    internal readonly List<LabMountComponent> labItemComponents = new();
    internal LaborataryWin? window;

    public LabMountScrollItemData? Data { get; private set; }

    public IReadOnlyList<LabMountComponent> Cells => labItemComponents;

    public override void Bind(int row) => UpdateContent(window?.RowAt(row));

    public void UpdateContent(LabMountScrollItemData? data)
    {
        var windows = window?.Owner;
        // A row number out of range arrives here as null, and the cells then keep what they showed
        // before.
        if (windows == null || data == null)
            return;
        Data = data;
        // Ids and cells are paired by index, so a row of another length sends nothing; Data has
        // already changed by then.
        if (labItemComponents.Count != data.Items.Length)
            return;
        for (int i = 0; i < data.Items.Length; i++)
            windows.SendMsgToGameMode(new RefreshLabItemMountComponentMsg(labItemComponents[i], data.Items[i]));
    }

    public void ShowUpgradeWin(int itemID) => window?.Owner?.SendMsgToGameMode(new OpenLabItemUpgradeWinMsg(itemID));

    public RectTransform? GetFirstSlot() => labItemComponents.Count == 0 ? null : labItemComponents[0].Node.GetComponent<RectTransform>();

    public static LabMountComponentGroup Build(Node node, LaborataryWin window)
    {
        var group = node.AddComponent<LabMountComponentGroup>();
        group.window = window;
        var row = Kit.Row(node, "Cells", UiTheme.SpaceM, 0f, UiSlot.Fill());
        for (int i = 0; i < LabGrid.Columns; i++)
        {
            var cell = LabMountComponent.Build(row.Node, "Cell" + i);
            cell.Init(group.ShowUpgradeWin);
            group.labItemComponents.Add(cell);
        }

        return group;
    }
}
