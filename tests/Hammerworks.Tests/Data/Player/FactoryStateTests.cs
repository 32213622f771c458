/*
 * Checks the rules by which a UserInfo opens, fills, levels and closes the parts of a world
 * factory: lines, their slots, suppliers, product groups and machines. Tests start from a new
 * game, change it through UserInfo's methods and read the result back. Refused changes return
 * false or leave the state as it was, and missing entries are reported by fixed values such as -2,
 * -1 or 0, depending on the getter. Line and slot numbers start at 0, and a line can be opened
 * only after the one before it.
 */
using Hammerworks.Data.Player;

namespace Hammerworks.Tests.Data.Player;

public class FactoryStateTests
{
    // World factory 0 as a first start leaves it: line 0 open with slots 0 and 1.
    private static UserInfo Fresh() => SaveFixtures.NewGame();

    [Fact]
    public void Opening_a_line_needs_the_previous_line_and_opens_slot_zero_with_group_zero_and_supplier_level_one()
    {
        var info = Fresh();
        string before = info.GetJson();

        Assert.False(info.OpenFactory(0, 2));
        Assert.False(info.OpenFactory(0, 0));
        Assert.False(info.OpenFactory(0, 4));
        Assert.False(info.OpenFactory(5, 0));
        Assert.Equal(before, info.GetJson());

        Assert.True(info.OpenFactory(0, 1));
        // GetSlot takes world factory, line and slot, but GetSlotLevel only line and slot, so the
        // arguments are easy to shift by one.
        Assert.Equal((-1, 1, 0, 1), (info.GetSlot(0, 1, 0), info.GetSlotLevel(1, 0), info.GetSupplierProduct(0, 1), info.GetSupplierSlotLevel(0, 1)));
        Assert.Equal(-1, info.GetManagerByFactoryIndex(0, 1));
        Assert.True(info.OpenFactory(0, 2));
    }

    [Fact]
    public void Opening_a_slot_that_holds_a_machine_empties_it_and_resets_its_level()
    {
        var info = Fresh();
        info.MountMachine(0, 0, 1, 7);
        info.SetSlotLevel(0, 0, 1, 40);

        // Opening is not a harmless repeat: machine 7 is thrown out and level 40 falls back to 1.
        // A caller that wants to keep the slot must check it first.
        Assert.True(info.OpenSlot(0, 0, 1));

        Assert.Equal(-1, info.GetSlot(0, 0, 1));
        Assert.Equal(1, info.GetSlotLevel(0, 1));
        Assert.False(info.IsMachineMounted(7));
        Assert.False(info.OpenSlot(0, 1, 0));
        Assert.False(info.OpenSlot(0, 0, 5));
    }

    [Theory]
    [InlineData(0, 1, 0, -2)]
    [InlineData(0, 0, 2, -2)]
    [InlineData(0, 0, 1, -1)]
    [InlineData(1, 0, 0, -2)]
    [InlineData(0, -1, 0, -2)]
    public void A_slot_reads_minus_two_when_missing_and_minus_one_when_open_and_empty(int world, int line, int slot, int expected)
    {
        var info = Fresh();
        Assert.Equal(expected, info.GetSlot(world, line, slot));
    }

    [Fact]
    public void A_slot_reads_the_machine_mounted_in_it()
    {
        var info = Fresh();
        Assert.True(info.MountMachine(0, 0, 0, 3));
        // An occupied slot refuses a second machine instead of swapping it, so machine 3 stays.
        Assert.False(info.MountMachine(0, 0, 0, 4));
        Assert.Equal(3, info.GetSlot(0, 0, 0));
        Assert.Equal((0, 0, 0), (info.GetMachineMountedWorldFactory(3), info.GetMachineMountedLine(0, 3), info.GetMachineMountedSlot(0, 3)));
        Assert.Equal(1, info.GetMountedMachineCount());
    }

    [Theory]
    [InlineData(6)]
    [InlineData(-1)]
    public void A_product_order_outside_zero_to_five_changes_nothing(int order)
    {
        var info = Fresh();
        info.SetProductOrder(0, 0, order);
        info.SetProductOrder(0, 3, order);

        Assert.Equal(0, info.GetProductOrder(0, 0));
        // An unknown group reads -2, which also proves the rejected order did not create group 3;
        // a missing world factory reads -1 instead.
        Assert.Equal(-2, info.GetProductOrder(0, 3));
        Assert.Equal(-1, info.GetProductOrder(4, 0));
    }

    [Fact]
    public void Supplying_a_new_group_registers_it_at_order_zero_and_keeps_a_known_groups_order()
    {
        var info = Fresh();
        // Puts group 2 at order 3 beforehand, so that supplying it later would show a reset to 0.
        info.SetProductOrder(0, 2, 3);

        Assert.True(info.SetSupplierProduct(0, 0, 4));
        Assert.True(info.SetSupplierProduct(0, 0, 2));
        Assert.False(info.SetSupplierProduct(0, 4, 1));

        Assert.Equal((0, 3), (info.GetProductOrder(0, 4), info.GetProductOrder(0, 2)));
        Assert.Equal(2, info.GetSupplierProduct(0, 0));
    }

    [Fact]
    public void Adding_an_owned_machine_changes_nothing_and_removing_a_mounted_one_leaves_its_slot()
    {
        var info = Fresh();
        info.AddMachine(6);
        info.MachineLevelUp(6, 2);
        info.AddMachineExp(6, 11);
        info.RemoveNewMachine(6);
        info.MountMachine(0, 0, 0, 6);

        // The second add must not restart the machine: level 1 plus 2 stays 3, experience stays 11
        // and the cleared "new" mark stays cleared.
        Assert.False(info.AddMachine(6));
        Assert.Equal((3, 11, false), (info.GetMachineLevel(6), info.GetMachineExp(6), info.IsNewMachine(6)));

        Assert.True(info.RemoveMachine(6));
        // For a machine without an entry the two experience getters differ: GetMachineUpgradeExp
        // gives -1, GetMachineExp gives 0.
        Assert.Equal((-1, -1, 0), (info.GetMachineLevel(6), info.GetMachineUpgradeExp(6), info.GetMachineExp(6)));
        Assert.Equal(6, info.GetMountedMachineID(0, 0, 0));
        Assert.False(info.RemoveMachine(6));
    }

    [Fact]
    public void A_machine_level_rises_only_with_both_entries_and_keeps_its_experience()
    {
        var info = Fresh();
        Assert.False(info.MachineLevelUp(2, 1));
        info.AddMachine(2);
        info.AddMachineExp(2, 9);
        // A machine has a level entry and a separate upgrade entry. Taking away the second alone
        // blocks both levelling and experience; once it is back, level 1 plus 4 gives 5.
        info.RemoveUpgradeInfo(2);
        Assert.False(info.MachineLevelUp(2, 1));
        Assert.False(info.AddMachineExp(2, 1));

        info.AddUpgradeInfo(2, 9);
        Assert.True(info.MachineLevelUp(2, 4));
        Assert.Equal((5, 9), (info.GetMachineLevel(2), info.GetMachineExp(2)));
    }

    [Theory]
    [InlineData(new[] { 5, 3, -1, -1 }, 5, 0)]
    [InlineData(new[] { 3, 5, 5, -1 }, 5, 1)]
    [InlineData(new[] { -1, -1, -1, -1 }, -1, -1)]
    public void The_highest_supplier_level_and_the_first_line_holding_it(int[] levels, int highest, int line)
    {
        var info = Fresh();
        info.RemoveSupplierSlot(0, 0);
        for (int l = 0; l < 4; l++)
        {
            if (levels[l] >= 0)
            {
                info.SetSupplierSlotLevel(0, l, levels[l]);
            }
        }

        Assert.Equal(highest, info.GetHighestSupplierSlotLevel(0));
        Assert.Equal(line, info.GetHighestSupplierSlotLevelIndex(0));
    }

    [Fact]
    public void The_open_line_count_stops_at_the_first_gap()
    {
        var info = Fresh();
        info.OpenFactory(0, 1);
        info.GetFactory(0)!.mountedMachines[3] = new Dictionary<int, int> { [0] = -1 };
        info.SetSlotLevel(0, 3, 0, 1);

        Assert.Equal(1, info.GetMaxOpenFactory(0));
        Assert.Equal(-1, info.GetMaxOpenFactory(1));
    }

    [Fact]
    public void The_highest_product_is_the_last_opened_group_past_its_first_step()
    {
        var info = Fresh();
        info.RemoveProductOrder(0, 0);
        info.SetProductOrder(0, 0, 5);
        info.SetProductOrder(0, 1, 2);
        info.SetProductOrder(0, 2, 0);

        // Group 2 is still at order 0 and does not count, so group 1 at order 2 wins. Group 0 has
        // the higher order, 5, but the answer depends on the group, not on how far it got.
        Assert.Equal(1, info.GetHighestProductID(0));
        Assert.Equal(0, info.GetHighestProductID(3));
    }

    [Fact]
    public void A_new_world_factory_can_be_bought_once_every_line_has_its_last_slot_and_the_level_is_reached()
    {
        var info = Fresh();
        for (int line = 0; line < 4; line++)
        {
            info.OpenFactory(0, line);
            for (int slot = 0; slot < 5; slot++)
            {
                info.OpenSlot(0, line, slot);
            }
        }

        info.SetSelectedWorldFactoryLevel(49);
        Assert.False(info.CanBuyNewWorldFactory(0, 50));
        // 49 plus 1 meets the required 50 exactly, so the limit is inclusive.
        info.AddSelectedWorldFactoryLevel(1);
        Assert.True(info.CanBuyNewWorldFactory(0, 50));

        info.CloseSlot(0, 2, 4, destroySlotIndex: true);
        Assert.False(info.CanBuyNewWorldFactory(0, 50));
    }

    [Fact]
    public void Closing_a_line_removes_its_slots_supplier_and_product()
    {
        var info = Fresh();
        info.MountMachine(0, 0, 1, 8);

        Assert.True(info.CloseFactory(0, 0));

        // Each getter has its own answer for what is gone: -2 for the slot, 0 for its level, -1
        // for supplier level and product.
        Assert.Equal((-2, 0, -1, -1), (info.GetSlot(0, 0, 1), info.GetSlotLevel(0, 1), info.GetSupplierSlotLevel(0, 0), info.GetSupplierProduct(0, 0)));
        Assert.False(info.IsMachineMounted(8));
        Assert.False(info.CloseFactory(0, 0));
    }

    [Fact]
    public void Unmounting_by_machine_empties_the_first_slot_that_holds_it()
    {
        var info = Fresh();
        info.MountMachine(0, 0, 1, 5);

        Assert.True(info.UnmountMachine(5));
        Assert.Equal(-1, info.GetSlot(0, 0, 1));
        Assert.False(info.UnmountMachine(5));
        // The overload by position also returns false when the slot is open but already empty.
        Assert.False(info.UnmountMachine(0, 0, 1));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(11, true)]
    [InlineData(12, false)]
    [InlineData(-1, false)]
    public void Only_world_factories_zero_to_eleven_can_be_selected(int world, bool accepted)
    {
        // Only world factory 0 exists here, yet 11 is accepted: selection checks the range, not
        // whether the factory is there. A refused number keeps the earlier selection, 0.
        var info = Fresh();
        Assert.Equal(accepted, info.SetSelectedWorldFactory(world));
        Assert.Equal(accepted ? world : 0, info.GetSelectedWorldFactory());
    }

    [Theory]
    [InlineData(2, 3, true)]
    [InlineData(2, 4, false)]
    [InlineData(1, 3, false)]
    public void A_product_step_counts_as_reached_only_in_world_factories_already_sold_off(int sellOffs, int order, bool reached)
    {
        var info = Fresh();
        info.AddNewFactory(1);
        info.AddNewFactory(2);
        info.SetProductOrder(1, 6, 3);
        info.SetProductOrder(2, 6, 5);
        // Only world factories numbered below the sell-off count are considered. With 2, factory 1
        // at order 3 counts but factory 2 at order 5 does not, so order 4 is not reached; with 1,
        // neither counts.
        info.SetIntData(IntUserInfoIndex.SellOffCount, sellOffs);

        Assert.Equal(reached, info.IsOpenProductOrderByAllFactory(6, order));
    }

    [Theory]
    [InlineData(1, 5, true)]
    [InlineData(1, 4, false)]
    [InlineData(3, 5, false)]
    public void A_quest_slot_unlocks_when_enough_groups_exist_and_its_group_reached_the_final_step(int slot, int order, bool unlocks)
    {
        var info = Fresh();
        // Adds group 1 beside the new game's group 0. Slot 1 then unlocks at order 5 but not at 4,
        // while slot 3 stays locked because two groups are too few for it.
        info.SetProductOrder(0, 1, order);

        Assert.Equal(unlocks, info.CanMakeUnlockQuestSlotLevel(0, slot));
    }

    [Fact]
    public void Unmounting_a_whole_line_empties_or_removes_its_slots()
    {
        var info = Fresh();
        info.MountMachine(0, 0, 0, 4);

        Assert.True(info.UnmountAllMachine(0, 0, destroySlot: false));
        // The slots stay open and read -1, but the level reads 0, not the 1 that OpenSlot sets.
        Assert.Equal((-1, -1, 0), (info.GetSlot(0, 0, 0), info.GetSlot(0, 0, 1), info.GetSlotLevel(0, 0)));
        Assert.True(info.UnmountAllMachine(0, 0, destroySlot: true));
        // With the slots themselves removed there is no highest index left, which reads as -1.
        Assert.Equal(-1, info.GetMaxSlotIndex(0, 0));
        Assert.False(info.UnmountAllMachine(0, 1, destroySlot: true));
    }
}
