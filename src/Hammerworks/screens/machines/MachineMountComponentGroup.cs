/*
 * Binds one list row to two machine cards and turns their taps into a mounting choice. Bind takes
 * the row's data from the window's Items, and UpdateContent sends one refresh message per card to
 * the game mode, which fills them. When a card is tapped, OnClickMount hands its stored indices to
 * MachineMountChoice.
 */
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Machines;

/// <summary>One row of the mounting list: two machine cards, each filled by its refresh command and chosen by a tap.</summary>
public sealed class MachineMountComponentGroup : ListCell
{
    private readonly MachineMountComponent[] machines = new MachineMountComponent[2];
    private WindowManager? owner;
    private MachineMountWin? window;
    private MachineMountScrollItemData? data;
    private MachineMountMode mode;

    public IReadOnlyList<MachineMountComponent> Machines => machines;

    public static MachineMountComponentGroup Make(Node node, WindowManager? windowManager, MachineMountWin window)
    {
        var group = node.AddComponent<MachineMountComponentGroup>();
        group.owner = windowManager;
        group.window = window;
        var row = Kit.Row(node, "Row", UiTheme.SpaceM, 0f, UiSlot.Fill());
        row.StretchAcross = true;
        for (int i = 0; i < group.machines.Length; i++)
        {
            group.machines[i] = Kit.Flex(MachineMountComponent.Make(row.Node, "Card" + i));
            group.machines[i].onClickCallback = group.OnClickMount;
        }

        return group;
    }

    /// <summary>
    /// A row number outside the window's current items is ignored, and the cards keep what they
    /// showed before.
    /// </summary>
    public override void Bind(int row)
    {
        var rows = window?.Items;
        if (rows != null && row >= 0 && row < rows.Count)
        {
            UpdateContent(rows[row]);
        }
    }

    public void UpdateContent(MachineMountScrollItemData item)
    {
        // Nothing is stored without an owner, so data stays null and OnClickMount ignores taps as
        // well.
        if (owner == null)
        {
            return;
        }

        data = item;
        mode = item.Mode;
        owner.SendMsgToGameMode(new RefreshMachineMountComponentMsg(machines[0], item.WorldFactoryIndex1, item.LineIndex1, item.Slot1,
            item.MachineID1, item.SelectedWorldFactoryIndex, item.SelectedLineIndex, item.SelectedSlotIndex));
        owner.SendMsgToGameMode(new RefreshMachineMountComponentMsg(machines[1], item.WorldFactoryIndex2, item.LineIndex2, item.Slot2,
            item.MachineID2, item.SelectedWorldFactoryIndex, item.SelectedLineIndex, item.SelectedSlotIndex));
    }

    private void OnClickMount(MachineMountComponent card)
    {
        var user = ScreenContext.Player(owner);
        if (owner == null || user == null || data == null)
        {
            return;
        }

        // The card's place dates from its last refresh, while the selected world factory is read
        // at the moment of the tap. Choose compares the two to decide between mounting at once and
        // opening the replace popup.
        MachineMountChoice.Choose(owner, mode, card.MachineID, card.WorldFactoryIndex, card.LineIndex, card.SlotIndex,
            card.TargetWorldFactoryIndex, card.TargetLineIndex, card.TargetSlotIndex, user.GetSelectedWorldFactory());
    }
}
