/*
 * Loads documents that are valid JSON but carry nulls, out-of-range numbers, duplicate keys or
 * impossible ids, and checks what the game makes of them. The first theory has no good copy to
 * fall back on, so the document itself must be made playable and saveable. The second stores a
 * good game first and then overwrites the save key, so the load has a better choice and must take
 * it.
 */
using Hammerworks.Data.Player;

namespace Hammerworks.Tests.Data.Player;

/// <summary>Documents that parse but hold values no game wrote: start-up, play and saving must survive them.</summary>
public class HostileSaveTests
{
    public static TheoryData<string> Documents => new()
    {
        "{}",
        "{\"dicFactories\":{\"0\":null}}",
        "{\"dicFactories\":{\"0\":{\"mountedMachines\":{\"0\":null},\"slotLevels\":null}}}",
        "{\"allManagers\":[null,{\"GUID\":5}],\"quests\":[null]}",
        "{\"dicQuests\":{\"0\":null,\"1\":[null]},\"worldSlots\":{\"0\":null}}",
        "{\"machines\":null,\"upgrades\":{\"upgradesExp\":null},\"factories\":null}",
        "{\"intDatas\":{\"SellOffCount\":2000000000}}",
        "{\"intDatas\":{\"SellOffCount\":-5}}",
        "{\"intDatas\":{\"SellOffCount\":40},\"dicFactories\":{\"0\":{\"mountedMachines\":{\"0\":{\"0\":-1}},\"slotLevels\":{\"0\":{\"0\":1}},\"Level\":1}}}",
        "{\"machines\":{\"machines\":{\"28\":3,\"29\":1}},\"factories\":{\"mountedMachines\":{\"0\":{\"0\":28}}}}",
        "{\"quests\":[{\"QuestProductID\":3,\"NeedCount\":2147483647,\"CurrentCount\":2147483647,\"WaitTimeSec\":\"NaN\"}]}",
        "{\"intDatas\":{\"DailyRewardNum\":99,\"BoxLevelGachaLevel\":-3}}",
        "{\"intDatas\":{\"Diamond\":1,\"Diamond\":2},\"dicFactories\":{\"0\":{\"openProductsOrder\":{\"0\":1,\"0\":2}},\"0\":{}},\"labItems\":{\"1\":1,\"1\":2}}",
        "{\"allManagers\":[{\"GUID\":1,\"ID\":0},{\"GUID\":1,\"ID\":3}],\"machines\":{\"machines\":{\"-4\":1}},\"newMachines\":[5,5,5]}",
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void A_strange_document_starts_plays_and_saves_without_throwing(string document)
    {
        var store = new MemorySaveTextStore();
        store.SetString(UserInfoStorage.SaveKey, document);

        var info = new UserInfoStorage(store, _ => { }).Load(() => SaveFixtures.Now);
        // The calls walk through quests, mounted machines, product orders and the sell-off before
        // saving, since a bad value may only hurt when it is used. An exception from any of them
        // fails the test.
        info.UpdateQuestTime(0.5f);
        info.AddQuest(0, new QuestInfo());
        info.GetQuestSlot(0, 0)?.AddCount(5);
        info.GetMountedMachineCount();
        info.IsOpenProductOrderByAllFactory(0, 0);
        info.SellOff();
        UserInfo.Save(info);

        // Saving is skipped for a state that is not saveable, and the strange document would parse
        // as well, so this check is needed beside the reread below.
        Assert.True(info.IsSaveable());
        Assert.NotNull(UserInfo.FromJson(store.GetString(UserInfoStorage.SaveKey)));
    }

    /// <summary>
    /// None of these has a LastPlayTime, and the first two have no open slot either. Saving needs
    /// both, so playing on from them would lose all later progress.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"intDatas\":{\"Diamond\":9}}")]
    [InlineData("{\"dicFactories\":{\"0\":{\"mountedMachines\":{\"0\":{\"0\":-1}},\"slotLevels\":{\"0\":{\"0\":1}},\"Level\":1}}}")]
    public void A_document_the_game_could_never_save_again_gives_way_to_the_last_good_copy(string document)
    {
        var store = new MemorySaveTextStore();
        var good = SaveFixtures.NewGame(store);
        good.SetIntData(IntUserInfoIndex.Diamond, 77);
        UserInfo.Save(good);
        store.SetString(UserInfoStorage.SaveKey, document);

        var info = new UserInfoStorage(store, _ => { }).Load(() => SaveFixtures.Now + 5);

        Assert.Equal(77, info.GetIntData(IntUserInfoIndex.Diamond));
        // The rejected document is kept character for character, not as a rewritten version of
        // what could be read from it.
        Assert.Equal(document, store.GetString(UserInfoStorage.BrokenCopyKey));
    }
}
