/*
 * Checks how older saves are brought up to date: one legacy factory record becomes a set of world
 * factories, and machine ids 28, 29 and 30 become 25, 26 and 27. Some tests read a document with
 * UserInfo.FromJson and call Init, which runs the conversions as part of start-up. Others call
 * Convert1_05_SaveFile or FixV1_03_1_MachineBug directly to see one step alone. The order of steps
 * inside Init shows in the result: the same legacy quests end up in a different place when the
 * conversion runs by itself.
 */
using Hammerworks.Data.Player;

namespace Hammerworks.Tests.Data.Player;

public class MigrationTests
{
    // A save made before world factories existed: one legacy factory, legacy quests, two sell-offs.
    private const string SingleFactorySave =
        "{\"intDatas\":{\"SellOffCount\":2,\"FactoryLevel\":37},\"longDatas\":{\"LastPlayTime\":100},"
        + "\"factories\":{\"mountedMachines\":{\"0\":{\"0\":4,\"1\":-1},\"1\":{\"0\":-1}},\"products\":{\"0\":2,\"1\":1},\"suppliersLevels\":{\"0\":6,\"1\":2},"
        + "\"openProductsOrder\":{\"0\":5,\"1\":3,\"2\":1},\"slotLevels\":{\"0\":{\"0\":12,\"1\":3},\"1\":{\"0\":1}},\"Level\":0},"
        + "\"machines\":{\"machines\":{\"4\":3}},\"upgrades\":{\"upgradesExp\":{\"4\":20}},"
        + "\"quests\":[{\"QuestProductID\":7,\"NeedCount\":30,\"CurrentCount\":4,\"WaitTimeSec\":0.0,\"RewardType\":1},null]}";

    [Fact]
    public void A_single_factory_save_opens_completed_earlier_world_factories_and_continues_in_the_newest()
    {
        var info = UserInfo.FromJson(SingleFactorySave)!;
        info.Init();

        // With SellOffCount 2, world factories 0 and 1 are already sold and 2 is being played. The
        // sold ones get fixed finished values, not a copy of the legacy record; -1 as highest slot
        // index means the line has no slots.
        for (int w = 0; w < 2; w++)
        {
            Assert.Equal(100, info.GetFactoryLevel(w));
            Assert.Equal(new[] { 5, 5, 5 }, new[] { info.GetProductOrder(w, 0), info.GetProductOrder(w, 1), info.GetProductOrder(w, 2) });
            Assert.Equal(1, info.GetMaxSlotIndex(w, 0));
            Assert.Equal(-1, info.GetMaxSlotIndex(w, 1));
        }

        // The level comes from the FactoryLevel entry in intDatas (37), not from the legacy
        // record's own Level, which is 0.
        Assert.Equal(37, info.GetFactoryLevel(2));
        Assert.Equal(4, info.GetMountedMachineID(2, 0, 0));
        Assert.Equal(12, info.GetSlotLevel(0, 0));
        Assert.Equal(6, info.GetSupplierSlotLevel(2, 0));
        Assert.Equal(2, info.GetSelectedWorldFactory());

        // The copy is independent of the legacy record it came from.
        info.factories.mountedMachines[0][0] = 9;
        Assert.Equal(4, info.GetMountedMachineID(2, 0, 0));
    }

    [Fact]
    public void At_start_up_the_legacy_quests_follow_the_three_locked_slots_of_the_newest_world_factory()
    {
        var info = UserInfo.FromJson(SingleFactorySave)!;
        info.Init();

        var slots = info.dicQuests[2];
        // Init has already put three locked quests (-2) in place when the legacy quest is
        // appended, so quest 7 is fourth. The null entry in the legacy list adds nothing.
        Assert.Equal(new[] { -2, -2, -2, 7 }, slots.Select(q => q.QuestProductID));
        Assert.All(info.dicQuests[0], q => Assert.Equal(-2, q.QuestProductID));
    }

    [Fact]
    public void Converted_on_its_own_the_legacy_quests_come_first_and_earlier_factories_wait_sixty_seconds()
    {
        var info = UserInfo.FromJson(SingleFactorySave)!;
        info.Convert1_05_SaveFile();

        // Without Init the list starts empty, so quest 7 comes first and locked quests fill it up
        // to three.
        Assert.Equal(new[] { 7, -2, -2 }, info.dicQuests[2].Select(q => q.QuestProductID));
        // The quest is copied, so progress on the world factory's quest cannot change the legacy
        // one.
        Assert.NotSame(info.quests[0], info.dicQuests[2][0]);
        Assert.All(info.dicQuests[1], q => Assert.Equal((-1, 60f), (q.QuestProductID, q.WaitTimeSec)));
    }

    [Fact]
    public void A_save_with_world_factories_is_not_converted_again()
    {
        var info = SaveFixtures.NewGame();
        // If the conversion ran, a count of 3 would create world factories 0 to 3 and the legacy
        // level 9 would be in play. The existing world factory must stop it, leaving one factory
        // at level 1.
        info.SetIntData(IntUserInfoIndex.SellOffCount, 3);
        info.factories.Level = 9;

        info.Convert1_05_SaveFile();

        Assert.Single(info.dicFactories);
        Assert.Equal(1, info.GetFactoryLevel(0));
    }

    [Fact]
    public void A_renumbered_machine_mounted_in_the_first_world_factory_is_replaced_in_its_slot()
    {
        var info = SaveFixtures.NewGame();
        info.OpenSlot(0, 0, 3);
        info.AddMachine(28);
        // Raises machine 28 above a fresh machine, from level 1 to 7 with 40 experience, so that
        // the checks below can show that none of it passes to machine 25.
        info.MachineLevelUp(28, 6);
        info.AddMachineExp(28, 40);
        info.MountMachine(0, 0, 3, 28);

        info.FixV1_03_1_MachineBug();

        Assert.Equal(25, info.GetMountedMachineID(0, 0, 3));
        Assert.Equal(1, info.GetMachineLevel(25));
        Assert.Equal(0, info.GetMachineUpgradeExp(25));
        Assert.False(info.HasMachine(28));
        // An experience of -1 means there is no upgrade entry at all, unlike the 0 of the newly
        // added machine 25.
        Assert.Equal(-1, info.GetMachineUpgradeExp(28));
        Assert.False(info.IsMachineMounted(28));
        Assert.DoesNotContain(28, info.newMachines);
    }

    [Fact]
    public void A_renumbered_machine_whose_new_id_is_owned_keeps_the_owned_level_and_experience()
    {
        var info = SaveFixtures.NewGame();
        info.AddMachine(29);
        info.AddMachine(26);
        info.MachineLevelUp(26, 4);
        info.AddMachineExp(26, 15);

        info.FixV1_03_1_MachineBug();

        Assert.False(info.HasMachine(29));
        // Adding gives level 1 and the level-up adds 4, so 5. The fix must not reset an owned
        // machine 26 to the level 1 and 0 experience that a new one would get.
        Assert.Equal((5, 15), (info.GetMachineLevel(26), info.GetMachineExp(26)));
    }

    [Fact]
    public void A_renumbered_machine_mounted_in_a_single_factory_save_is_not_left_mounted_unowned()
    {
        // Machine 30 is mounted only in the legacy record, so Init has to combine both repairs:
        // the record becomes world factory 0 and the id becomes 27. Changing only the owned id
        // would leave the slot pointing at a machine the player no longer has.
        const string save = "{\"intDatas\":{\"SellOffCount\":0,\"FactoryLevel\":5},\"longDatas\":{\"LastPlayTime\":100},"
            + "\"factories\":{\"mountedMachines\":{\"0\":{\"0\":30,\"1\":-1}},\"slotLevels\":{\"0\":{\"0\":1,\"1\":1}},\"Level\":0},"
            + "\"machines\":{\"machines\":{\"30\":2}},\"upgrades\":{\"upgradesExp\":{\"30\":0}}}";

        var info = UserInfo.FromJson(save)!;
        info.Init();

        Assert.Equal(27, info.GetMountedMachineID(0, 0, 0));
        Assert.True(info.HasMachine(27));
        Assert.False(info.IsMachineMounted(30));
    }
}
