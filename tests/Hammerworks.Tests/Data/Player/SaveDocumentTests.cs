/*
 * Pins down the text of the save document and how it is read back, so that a change in names,
 * member order, number format or defaults shows up. Most tests go from UserInfo through GetJson to
 * FromJson and compare either the text or the values. Others start from handwritten documents to
 * separate what is tolerated (unknown members, missing members, nulls) from what makes FromJson
 * return null. The remaining ones go through UserInfoStorage with a MemorySaveTextStore, to see
 * what Load and UserInfo.Save write and when saving is skipped.
 */
using Hammerworks.Data.Player;

namespace Hammerworks.Tests.Data.Player;

public class SaveDocumentTests
{
    private const long Start = 638_712_000_000_000_000;

    /// <summary>
    /// The clock moves one tick at each read, so every stamped time is different and shows which
    /// read it came from.
    /// </summary>
    private static (UserInfo Info, MemorySaveTextStore Store) NewGame()
    {
        var store = new MemorySaveTextStore();
        long now = Start;
        var info = new UserInfoStorage(store).Load(() => now++);
        return (info, store);
    }

    [Fact]
    public void First_start_writes_the_new_game_document_exactly()
    {
        var store = new MemorySaveTextStore();
        long now = Start;
        new UserInfoStorage(store).Load(() => now++);

        // The first-start settings read the clock for LastPlayTime and AppInstallTime; the save then
        // stamps LastPlayTime again, so it is written as the third tick.
        string t1 = (Start + 2).ToString(System.Globalization.CultureInfo.InvariantCulture);
        string t2 = (Start + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Compared as a whole, so member order and empty collections count too. The quest lists
        // and worldSlots are still empty in this first save; the next test sees them filled by the
        // save made after Load has returned.
        string expected =
            "{\"intDatas\":{\"TutorialIndex\":0,\"FreeTutorialIndex\":0,\"BoxLevelGachaLevel\":1},\"floatDatas\":{},\"doubleDatas\":{},"
            + "\"longDatas\":{\"LastPlayTime\":" + t1 + ",\"AppInstallTime\":" + t2 + "},\"achievements\":{},\"receivedAchievementsRewards\":{},"
            + "\"dicFactories\":{\"0\":{\"mountedMachines\":{\"0\":{\"0\":-1,\"1\":-1}},\"products\":{\"0\":0},\"suppliersLevels\":{\"0\":1},\"managers\":{},"
            + "\"openProductsOrder\":{\"0\":0},\"finalProductsADs\":{},\"slotLevels\":{\"0\":{\"0\":1,\"1\":1}},\"slots\":{},\"Level\":1}},\"idleCashRemainTime\":{},"
            + "\"factories\":{\"mountedMachines\":{},\"products\":{},\"suppliersLevels\":{},\"managers\":{},\"openProductsOrder\":{},\"finalProductsADs\":{},"
            + "\"slotLevels\":{},\"slots\":{},\"Level\":0},\"machines\":{\"machines\":{}},\"newMachines\":[],\"upgrades\":{\"upgradesExp\":{}},\"allManagers\":[],"
            + "\"quests\":[],\"dicQuests\":{},\"worldSlots\":{},\"labItems\":{},\"newLabItems\":[]}";

        Assert.Equal(expected, store.GetString(UserInfoStorage.SaveKey));
    }

    [Fact]
    public void After_init_a_save_holds_free_legacy_quests_locked_world_quests_and_the_first_world_slot()
    {
        var (info, store) = NewGame();
        UserInfo.Save(info);
        string text = store.GetString(UserInfoStorage.SaveKey)!;

        const string free = "{\"QuestProductID\":-1,\"NeedCount\":-1,\"CurrentCount\":-1,\"WaitTimeSec\":0.0,\"RewardType\":-1}";
        const string locked = "{\"QuestProductID\":-2,\"NeedCount\":-1,\"CurrentCount\":-1,\"WaitTimeSec\":0.0,\"RewardType\":-1}";
        Assert.Contains("\"quests\":[" + free + "," + free + "," + free + "]", text);
        // Index 11 is the last world factory, so locked quests are prepared even for factories the
        // player has not reached.
        Assert.Contains("\"11\":[" + locked + "," + locked + "," + locked + "]", text);
        Assert.Contains("\"worldSlots\":{\"0\":{\"Machines\":[],\"RemainTime\":-1}}", text);
    }

    [Fact]
    public void A_saved_game_read_and_saved_again_gives_the_same_text()
    {
        var info = SaveFixtures.LateGame();
        string first = info.GetJson();

        var read = UserInfo.FromJson(first)!;
        // Equal text also means that the dictionary entries come back in the same order, which
        // comparing single values would not show.
        Assert.Equal(first, read.GetJson());
    }

    /// <summary>
    /// JSON has no number for NaN or the infinities, so these are written as quoted strings and
    /// must be read back as floats. A whole number keeps ".0", and the NaN row can pass because
    /// Assert.Equal treats NaN as equal to itself.
    /// </summary>
    [Theory]
    [InlineData(60f, "60.0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-2.5f, "-2.5")]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.PositiveInfinity, "\"Infinity\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    public void Floats_are_written_in_round_trip_form_with_a_decimal_point(float value, string written)
    {
        var info = new UserInfo();
        info.SetFloatData(FloatUserInfoIndex.MoneyBoostRemainTime, value);

        string text = info.GetJson();
        Assert.Contains("\"floatDatas\":{\"MoneyBoostRemainTime\":" + written + "}", text);
        Assert.Equal(value, UserInfo.FromJson(text)!.GetFloatData(FloatUserInfoIndex.MoneyBoostRemainTime));
    }

    /// <summary>
    /// Large values switch to exponent form and get no added ".0", as in 1E+25. The last row is the
    /// largest finite double, which must not turn into infinity on the way.
    /// </summary>
    [Theory]
    [InlineData(1.5e25, "1.5E+25")]
    [InlineData(1e25, "1E+25")]
    [InlineData(60d, "60.0")]
    [InlineData(0.1, "0.1")]
    [InlineData(123456789.125, "123456789.125")]
    [InlineData(1.7976931348623157e308, "1.7976931348623157E+308")]
    public void Doubles_are_written_in_round_trip_form_and_read_back_equal(double value, string written)
    {
        var info = new UserInfo();
        info.SetDoubleData(DoubleUserInfoIndex.Money, value);

        string text = info.GetJson();
        Assert.Contains("\"doubleDatas\":{\"Money\":" + written + "}", text);
        Assert.Equal(value, UserInfo.FromJson(text)!.GetDoubleData(DoubleUserInfoIndex.Money));
    }

    [Fact]
    public void Every_integer_key_is_written_by_its_member_name_and_read_back()
    {
        var info = new UserInfo();
        // Each key gets its own number, so two keys swapped in writing or reading would be
        // noticed. The second loop restarts at 1 and relies on the same key order.
        int value = 1;
        foreach (var key in Enum.GetValues<IntUserInfoIndex>())
        {
            info.SetIntData(key, value++);
        }

        string text = info.GetJson();
        var read = UserInfo.FromJson(text)!;
        value = 1;
        foreach (var key in Enum.GetValues<IntUserInfoIndex>())
        {
            Assert.Contains("\"" + key + "\":" + value, text);
            Assert.Equal(value++, read.GetIntData(key));
        }

        Assert.Equal(text, read.GetJson());
    }

    [Fact]
    public void A_key_that_is_no_member_is_stored_written_as_digits_and_read_back()
    {
        var info = new UserInfo();
        // C# lets any int be cast to an enum. Such a key has no name to write, so its digits, with
        // the sign if negative, serve as the key and have to be parsed back.
        info.SetIntData((IntUserInfoIndex)99, 7);
        info.SetLongData((LongUserInfoIndex)(-5), 12L);

        string text = info.GetJson();
        Assert.Contains("\"intDatas\":{\"99\":7}", text);
        Assert.Contains("\"longDatas\":{\"-5\":12}", text);
        var read = UserInfo.FromJson(text)!;
        Assert.Equal(7, read.GetIntData((IntUserInfoIndex)99));
        Assert.Equal(12L, read.GetLongData((LongUserInfoIndex)(-5)));
    }

    [Fact]
    public void A_manager_is_written_as_its_six_properties_and_read_back_through_its_constructor()
    {
        var info = new UserInfo();
        // This GUID is larger than a double can hold exactly; near this size doubles are 128
        // apart, so a detour through floating point would lose the final 123.
        info.AddNewManager(new ManagerStat(638_000_000_000_000_123, 4, "Skin_2", 3, 5, 7));

        string text = info.GetJson();
        Assert.Contains("\"allManagers\":[{\"GUID\":638000000000000123,\"ID\":4,\"ShapeName\":\"Skin_2\",\"FixSpeed\":3,\"MoveSpeed\":5,\"Stamina\":7}]", text);
        var manager = UserInfo.FromJson(text)!.GetManager(638_000_000_000_000_123)!;
        Assert.Equal((4, "Skin_2", 3, 5, 7), (manager.ID, manager.ShapeName, manager.FixSpeed, manager.MoveSpeed, manager.Stamina));
    }

    [Fact]
    public void Product_orders_keep_the_order_groups_were_opened_in_across_a_save()
    {
        var info = SaveFixtures.NewGame();
        info.SetProductOrder(0, 3, 2);
        info.SetProductOrder(0, 1, 4);
        // Removing group 3 and opening it again must move it behind group 1. A plain Dictionary
        // would put the new entry in the freed place and list 0, 3, 1.
        info.RemoveProductOrder(0, 3);
        info.SetProductOrder(0, 3, 1);

        var read = UserInfo.FromJson(info.GetJson())!;
        Assert.Equal(new[] { 0, 1, 3 }, read.GetFactory(0)!.openProductsOrder.Keys);
        Assert.Equal(3, read.GetHighestProductID(0));
    }

    [Fact]
    public void A_document_with_unknown_members_and_keys_loads_and_keeps_what_it_knows()
    {
        const string text = "{\"version\":9,\"intDatas\":{\"Diamond\":12,\"FutureCurrency\":3},\"longDatas\":{\"LastPlayTime\":5},"
            + "\"dicFactories\":{\"0\":{\"Level\":4,\"robots\":[1,2],\"mountedMachines\":{\"0\":{\"0\":7}},\"slotLevels\":{\"0\":{\"0\":2}}}},\"cosmetics\":{\"hat\":true}}";

        var info = UserInfo.FromJson(text)!;
        Assert.Equal(12, info.GetIntData(IntUserInfoIndex.Diamond));
        Assert.Equal(4, info.GetFactoryLevel(0));
        Assert.Equal(7, info.GetMountedMachineID(0, 0, 0));
        // A key that is neither a member name nor a number is dropped while reading, so it is gone
        // from the next save. Compare key 99 above, which is kept.
        Assert.DoesNotContain("FutureCurrency", info.GetJson());
    }

    [Fact]
    public void A_document_missing_members_and_holding_nulls_loads_with_empty_defaults_that_init_repairs()
    {
        // Places nulls at several depths: a whole member, a dictionary inside a member, a list
        // entry and a dictionary value. Each is a separate way for later code to meet a null.
        const string text = "{\"intDatas\":{\"SellOffCount\":0},\"machines\":null,\"upgrades\":{\"upgradesExp\":null},\"allManagers\":[null],"
            + "\"dicFactories\":{\"0\":{\"mountedMachines\":{\"0\":null},\"products\":null,\"Level\":2}},\"dicQuests\":{\"0\":[null]},\"worldSlots\":{\"0\":null}}";

        var info = UserInfo.FromJson(text)!;
        info.Init();

        // Needs both the machine list and the upgrade list, which the document gave as null or
        // with a null inside.
        Assert.True(info.AddMachine(5));
        Assert.Equal(0, info.GetTotalManagerNum());
        // The null line has no slots and reads as locked (-2), and the null product list reads as
        // no product (-1).
        Assert.Equal(-2, info.GetSlot(0, 0, 0));
        Assert.Equal(-1, info.GetSupplierProduct(0, 0));
        Assert.Equal(-2, info.GetQuestSlot(0, 0)!.QuestProductID);
        // The document has no legacy quests, so Init fills the list up to three.
        Assert.Equal(3, info.quests.Count);
        Assert.True(info.GetLongData(LongUserInfoIndex.AppInstallTime) > 0);
        Assert.Equal(1, info.GetIntData(IntUserInfoIndex.BoxLevelGachaLevel));
        Assert.Contains("\"worldSlots\":{\"0\":{\"Machines\":[],\"RemainTime\":-1}}", info.GetJson());
    }

    /// <summary>
    /// A wrong type in one place rejects the whole document, and so does text after a complete one.
    /// Nulls and unknown members, in contrast, are accepted in the tests above.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"intDatas\":{\"Diamond\":5}")]
    [InlineData("not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"intDatas\":[]}")]
    [InlineData("{\"intDatas\":{\"Diamond\":\"many\"}}")]
    [InlineData("{\"allManagers\":[{\"GUID\":\"x\"}]}")]
    [InlineData("{} trailing")]
    public void Text_that_is_not_a_document_reads_as_null(string? text) => Assert.Null(UserInfo.FromJson(text));

    [Fact]
    public void Saving_clears_new_machine_marks_and_stamps_the_play_time()
    {
        var (info, store) = NewGame();
        // Replaces the clock that Load was given, so the stamp checked below must come from this
        // save and not from start-up.
        info.SetClock(() => Start + 1000);
        info.AddMachine(3);

        UserInfo.Save(info);

        // The mark is cleared in the running game as well as in the text, so a machine counts as
        // new only until the next save.
        Assert.False(info.IsNewMachine(3));
        Assert.Contains("\"newMachines\":[]", store.GetString(UserInfoStorage.SaveKey));
        Assert.Equal(Start + 1000, info.GetLongData(LongUserInfoIndex.LastPlayTime));
    }

    /// <summary>
    /// Each row meets one of the two conditions and leaves the other unmet, so neither is enough
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Saving_is_skipped_until_slot_zero_is_open_and_a_play_time_exists(bool openSlot, bool stampPlayTime)
    {
        var store = new MemorySaveTextStore();
        var info = new UserInfo();
        // Attach connects the storage without loading. Load would write a first save of its own,
        // and the null check at the end could then never hold.
        new UserInfoStorage(store).Attach(info);
        info.AddNewFactory(0);
        if (openSlot)
        {
            info.OpenFactory(0, 0);
        }

        if (stampPlayTime)
        {
            info.SetLongData(LongUserInfoIndex.LastPlayTime, Start);
        }

        UserInfo.Save(info);

        Assert.Null(store.GetString(UserInfoStorage.SaveKey));
    }
}
