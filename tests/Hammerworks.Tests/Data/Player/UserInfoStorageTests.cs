/*
 * Checks which state a load hands back when the stored save is readable, broken, emptied or
 * deleted. Most tests prepare a memory store, change the text under SaveKey, then load through a
 * new UserInfoStorage over the same store, so state passes between the steps as stored text.
 * Assertions then look at both the returned state and the keys left in the store.
 */
using Hammerworks.Data.Player;

namespace Hammerworks.Tests.Data.Player;

public class UserInfoStorageTests
{
    /// <summary>
    /// The cases fail at different depths: text cut off mid-document, text that is no JSON, an
    /// array as root, a wrongly typed value, a list of numbers under dicFactories, and the literal
    /// null, which parses but yields no state.
    /// </summary>
    public static TheoryData<string> BrokenDocuments => new()
    {
        "{\"intDatas\":{\"Diamond\":77},\"dicFact",
        "this is not a save",
        "[{\"intDatas\":{}}]",
        "{\"intDatas\":{\"Diamond\":\"seventy\"}}",
        "{\"dicFactories\":[1,2,3]}",
        "null",
    };

    /// <summary>
    /// 77 diamonds mark the saved game, because a new game has 0. The text is read back after the
    /// save so that a test can compare the good copy with it exactly.
    /// </summary>
    private static (MemorySaveTextStore Store, string GoodText) StoreWithGoodSave()
    {
        var store = new MemorySaveTextStore();
        var info = SaveFixtures.NewGame(store);
        info.SetIntData(IntUserInfoIndex.Diamond, 77);
        UserInfo.Save(info);
        return (store, store.GetString(UserInfoStorage.SaveKey)!);
    }

    [Theory]
    [MemberData(nameof(BrokenDocuments))]
    public void A_broken_save_is_kept_aside_and_the_last_good_copy_is_played(string broken)
    {
        var (store, good) = StoreWithGoodSave();
        store.SetString(UserInfoStorage.SaveKey, broken);
        var lines = new List<string>();

        var info = new UserInfoStorage(store, lines.Add).Load(() => SaveFixtures.Now);

        Assert.Equal(77, info.GetIntData(IntUserInfoIndex.Diamond));
        Assert.Equal(broken, store.GetString(UserInfoStorage.BrokenCopyKey));
        Assert.Equal(good, store.GetString(UserInfoStorage.GoodCopyKey));
        Assert.Single(lines);
    }

    [Theory]
    [MemberData(nameof(BrokenDocuments))]
    public void A_broken_save_without_a_good_copy_starts_a_new_game_and_keeps_the_text(string broken)
    {
        var store = new MemorySaveTextStore();
        store.SetString(UserInfoStorage.SaveKey, broken);

        var info = new UserInfoStorage(store, _ => { }).Load(() => SaveFixtures.Now);

        Assert.Equal(1, info.GetSlotLevel(0, 0));
        Assert.Equal(broken, store.GetString(UserInfoStorage.BrokenCopyKey));
        // No save is called here, so the load itself must have replaced the broken text with a
        // readable one.
        Assert.NotNull(UserInfo.FromJson(store.GetString(UserInfoStorage.SaveKey)));
    }

    [Fact]
    public void An_emptied_save_restores_the_last_good_copy_instead_of_starting_over()
    {
        var (store, _) = StoreWithGoodSave();
        // An empty text is not the same as a missing key: this one brings back the good copy, a
        // deleted key does not.
        store.SetString(UserInfoStorage.SaveKey, "");

        var info = new UserInfoStorage(store, _ => { }).Load(() => SaveFixtures.Now);

        Assert.Equal(77, info.GetIntData(IntUserInfoIndex.Diamond));
    }

    [Fact]
    public void A_deleted_save_starts_a_new_game_that_replaces_the_good_copy()
    {
        var (store, _) = StoreWithGoodSave();
        store.DeleteKey(UserInfoStorage.SaveKey);

        var info = new UserInfoStorage(store, _ => { }).Load(() => SaveFixtures.Now);

        Assert.Equal(0, info.GetIntData(IntUserInfoIndex.Diamond));
        // The load must also overwrite the good copy; otherwise a later broken save would bring
        // the 77 diamonds back.
        Assert.Equal(0, UserInfo.FromJson(store.GetString(UserInfoStorage.GoodCopyKey))!.GetIntData(IntUserInfoIndex.Diamond));
    }

    [Fact]
    public void A_readable_save_is_loaded_prepared_and_bound_for_later_saves()
    {
        var (store, _) = StoreWithGoodSave();

        var info = new UserInfoStorage(store).Load(() => SaveFixtures.Now + 50);
        info.AddIntData(IntUserInfoIndex.Diamond, 3);
        UserInfo.Save(info);

        Assert.Equal(12, info.dicQuests.Count);
        // 77 + 3 = 80 in the store shows that the load bound the state to it.
        Assert.Equal(80, UserInfo.FromJson(store.GetString(UserInfoStorage.SaveKey))!.GetIntData(IntUserInfoIndex.Diamond));
        Assert.Null(store.GetString(UserInfoStorage.BrokenCopyKey));
    }

    [Fact]
    public void A_state_not_bound_to_a_storage_saves_nowhere()
    {
        var info = new UserInfo();
        info.FirstStartSetting(info);

        UserInfo.Save(info);

        Assert.True(info.GetLongData(LongUserInfoIndex.LastPlayTime) > 0);
    }
}
