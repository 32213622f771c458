/*
 * Checks what happens when a running game takes over progress restored from a cloud document.
 * SetNewData copies the restored state into the existing UserInfo, selects a world factory and
 * writes the result to the save store. The tests therefore look at both the live object and the
 * text in MemorySaveTextStore. A document that lacks what a save needs must leave both untouched.
 */
using Hammerworks.Data.Player;

namespace Hammerworks.Tests.Data.Player;

public class CloudTakeoverTests
{
    /// <summary>
    /// Builds the state through normal game calls, then sends it through JSON, so the result holds
    /// only what survives saving and loading.
    /// </summary>
    private static UserInfo CloudDocument(int sellOffCount, int labLevel)
    {
        var cloud = SaveFixtures.NewGame();
        cloud.SetIntData(IntUserInfoIndex.Diamond, 500);
        for (int i = 0; i < sellOffCount; i++)
        {
            cloud.SellOff();
        }

        cloud.AddLabItemLevel(2, labLevel);
        return UserInfo.FromJson(cloud.GetJson())!;
    }

    [Fact]
    public void Taking_over_keeps_the_live_object_and_saves_the_restored_progress()
    {
        var store = new MemorySaveTextStore();
        var live = SaveFixtures.NewGame(store);
        var restored = CloudDocument(sellOffCount: 2, labLevel: 4);

        live.SetNewData(restored);

        Assert.Equal(500, live.GetIntData(IntUserInfoIndex.Diamond));
        // The live object adopts the restored dictionary itself, so both objects refer to the same
        // factories afterwards.
        Assert.Same(restored.dicFactories, live.dicFactories);
        var saved = UserInfo.FromJson(store.GetString(UserInfoStorage.SaveKey))!;
        Assert.Equal(500, saved.GetIntData(IntUserInfoIndex.Diamond));
        // Two sell-offs add two world factories to the starting one, hence 3.
        Assert.Equal(3, saved.dicFactories.Count);
    }

    [Fact]
    public void Taking_over_plays_the_newest_world_factory_of_the_restored_state()
    {
        var live = SaveFixtures.NewGame();
        live.SellOff();
        live.SellOff();
        live.SellOff();

        live.SetNewData(CloudDocument(sellOffCount: 1, labLevel: 1));

        // The live game had sold off three times, the restored one once, so the selection must
        // move back to world factory 1.
        Assert.Equal(1, live.GetSelectedWorldFactory());
        Assert.Equal(1, live.GetSlotLevel(0, 0));
    }

    [Fact]
    public void Taking_over_restores_the_laboratory_levels_of_the_cloud_document()
    {
        var live = SaveFixtures.NewGame();
        live.AddLabItemLevel(2, 9);
        live.AddLabItemLevel(5, 1);

        live.SetNewData(CloudDocument(sellOffCount: 0, labLevel: 4));

        Assert.Equal(4, live.GetLabItemLevel(2));
        // Item 5 existed only in the live game and reads -1 again, the value for a missing entry;
        // levels are replaced, not merged.
        Assert.Equal(-1, live.GetLabItemLevel(5));
    }

    [Fact]
    public void Taking_over_a_single_factory_document_converts_it_before_saving()
    {
        var store = new MemorySaveTextStore();
        var live = SaveFixtures.NewGame(store);
        var restored = UserInfo.FromJson(
            "{\"intDatas\":{\"SellOffCount\":1,\"FactoryLevel\":8},\"longDatas\":{\"LastPlayTime\":100},"
            + "\"factories\":{\"mountedMachines\":{\"0\":{\"0\":-1}},\"slotLevels\":{\"0\":{\"0\":3}},\"Level\":0}}")!;

        live.SetNewData(restored);

        // The old layout holds one factory and no number for it. With SellOffCount 1 it becomes
        // world factory 1, and its level comes from FactoryLevel, 8, not from the nested Level, 0.
        Assert.Equal(8, live.GetFactoryLevel(1));
        Assert.Equal(3, live.GetSlotLevel(0, 0));
        Assert.All(live.dicQuests[0], q => Assert.Equal(60f, q.WaitTimeSec));
        Assert.NotNull(store.GetString(UserInfoStorage.SaveKey));
    }

    /// <summary>
    /// The third document has a last play time but no factories, the fourth has factories but no
    /// last play time; either gap is enough to refuse the takeover.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{}")]
    [InlineData("{\"intDatas\":{\"Diamond\":900},\"longDatas\":{\"LastPlayTime\":100}}")]
    [InlineData("{\"dicFactories\":{\"0\":{\"mountedMachines\":{\"0\":{\"0\":-1}},\"slotLevels\":{\"0\":{\"0\":1}},\"Level\":1}}}")]
    public void Taking_over_nothing_or_a_game_that_could_never_save_changes_nothing(string? document)
    {
        var store = new MemorySaveTextStore();
        var live = SaveFixtures.NewGame(store);
        string before = live.GetJson();
        string? saved = store.GetString(UserInfoStorage.SaveKey);

        live.SetNewData(document == null ? null : UserInfo.FromJson(document));

        Assert.Equal(before, live.GetJson());
        Assert.Equal(saved, store.GetString(UserInfoStorage.SaveKey));
        Assert.True(live.IsSaveable());
    }
}
