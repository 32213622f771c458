/*
 * Tests how the owned machines are packed into the two-card rows of the mounting list, without
 * opening a window. MakeCache prepares row objects from the ID list, and Fill then writes the
 * player's machines, the mode and the selected slot into the items.
 */
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Screens.Machines;
using Hammerworks.Tests.Data.Formulas;

namespace Hammerworks.Tests.Screens.Machines;

public class MachineMountRowsTests
{
    /// <summary>
    /// In the expected text a bar separates rows and -1 is an empty card. Machines follow the order
    /// of the ID list and not the order in which they were added: 5, 1, 2 comes out as 1, 2, 5.
    /// </summary>
    [Theory]
    // Nothing owned: four rows of empty cards.
    [InlineData(new int[0], "-1,-1|-1,-1|-1,-1|-1,-1")]
    // Three owned: two rows, the second half full, then two empty rows.
    [InlineData(new[] { 5, 1, 2 }, "1,2|5,-1|-1,-1|-1,-1")]
    // More than the minimum: no padding.
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 }, "0,1|2,3|4,5|6,7|8,9")]
    public void The_owned_machines_fill_two_per_row_padded_to_four_rows(int[] owned, string expected)
    {
        var user = new FormulaFixture().Player;
        foreach (int id in owned)
        {
            user.AddMachine(id);
        }

        // Two IDs give one row, so twelve leave room for the five rows of the largest case and for
        // the padding to four.
        var ids = Enumerable.Range(0, 12).ToList();
        var cache = MachineMountRows.MakeCache(ids);
        var items = new List<MachineMountScrollItemData>();

        MachineMountRows.Fill(user, ids, cache, items, MachineMountMode.MountMode, 0, 1, 2);

        Assert.Equal(expected, string.Join("|", items.Select(r => $"{r.MachineID1},{r.MachineID2}")));
        Assert.All(items, r => Assert.Equal(MachineMountMode.MountMode, r.Mode));
    }

    [Fact]
    public void Each_card_carries_where_its_machine_works_and_a_free_one_the_target_slot()
    {
        var user = new FormulaFixture().Player;
        user.AddNewFactory(1);
        user.OpenFactory(1, 0);
        user.OpenSlot(1, 0, 3);
        user.AddMachine(0);
        user.AddMachine(1);
        Assert.True(user.MountMachine(1, 0, 3, 1));
        var ids = new List<int> { 0, 1 };
        var cache = MachineMountRows.MakeCache(ids);
        var items = new List<MachineMountScrollItemData>();

        // The last three arguments are the selected world factory, line and slot.
        MachineMountRows.Fill(user, ids, cache, items, MachineMountMode.ChangeMode, 0, 2, 4);

        var row = items[0];
        Assert.Equal((-1, 2, 4, false), (row.WorldFactoryIndex1, row.LineIndex1, row.Slot1, row.MachineID1Mounted));
        Assert.Equal((1, 0, 3, true), (row.WorldFactoryIndex2, row.LineIndex2, row.Slot2, row.MachineID2Mounted));
        Assert.Equal((0, 2, 4), (row.SelectedWorldFactoryIndex, row.SelectedLineIndex, row.SelectedSlotIndex));
        // A table of one machine makes one row object; the list never pads past what exists.
        Assert.Single(items);
    }
}
