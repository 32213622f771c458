/*
 * Puts JSON of a foreign kind (object, array, number, boolean, null) where the save or its good
 * copy should be a string, then checks that play goes on and the foreign value is still kept
 * somewhere. The first two tests work on real files in a fresh temp folder: PrefsWith writes
 * prefs.json, a SaveBackupTextStore wraps the preference store for loading and saving, and a
 * second PreferenceStore on the same folder shows what reached the disk. That reread only means
 * something after both UserInfo.Save and prefs.Save have run. The last two tests need no disk and
 * use MemorySaveTextStore.
 */
using Hammerworks.Core.App;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Storage;

namespace Hammerworks.Tests.Data.Player;

/// <summary>Values of a kind the game never writes under the save's keys, as a hand-edited prefs.json holds them.</summary>
public sealed class ForeignSaveValueTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hw-foreign-" + Guid.NewGuid().ToString("N"));

    public ForeignSaveValueTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// The first entry has the shape of a save, yet it is still foreign: a save is stored as a
    /// string that contains JSON, not as a nested object.
    /// </summary>
    public static TheoryData<string> Kinds => new()
    {
        "{\"intDatas\":{\"Diamond\":5}}",
        "[1,2,3]",
        "42",
        "2.5",
        "true",
        "false",
        "null",
    };

    // A preference file with a good game (77 diamonds) under both save keys, then one key replaced by json.
    private PreferenceStore PrefsWith(string key, string json)
    {
        var prefs = new PreferenceStore(folder);
        var game = SaveFixtures.NewGame(new MemorySaveTextStore());
        game.SetIntData(IntUserInfoIndex.Diamond, 77);
        string doc = game.GetJson();
        var text = new Newtonsoft.Json.Linq.JObject
        {
            [UserInfoStorage.SaveKey] = doc,
            [UserInfoStorage.GoodCopyKey] = doc,
        };
        // Parsing keeps the kind, so "42" ends up as a number in the file. Assigning the C# string
        // itself would store text, which is the kind the game does write.
        text[key] = Newtonsoft.Json.Linq.JToken.Parse(json);
        File.WriteAllText(prefs.FilePath!, text.ToString());
        // A new instance is returned so that the store under test is created after the file has
        // its final content; the first one only supplied the path.
        return new PreferenceStore(folder);
    }

    /// <summary>
    /// Compares parsed trees, so indentation and spacing do not count. A missing value (C# null)
    /// fails, while the text "null" parses to a JSON null and can match.
    /// </summary>
    private static bool SameJson(string a, string? b) =>
        b != null && Newtonsoft.Json.Linq.JToken.DeepEquals(Newtonsoft.Json.Linq.JToken.Parse(a), Newtonsoft.Json.Linq.JToken.Parse(b));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_save_that_is_not_a_text_is_kept_aside_and_the_good_copy_played(string json)
    {
        var prefs = PrefsWith(UserInfoStorage.SaveKey, json);
        var store = new SaveBackupTextStore(new PreferenceSaveTextStore(prefs), folder);
        var lines = new List<string>();

        var info = new UserInfoStorage(store, lines.Add).Load(() => SaveFixtures.Now);
        // One diamond on top of the good copy's 77 makes 78, which tells a completed save apart
        // from an untouched good copy.
        info.AddIntData(IntUserInfoIndex.Diamond, 1);
        UserInfo.Save(info);
        Assert.True(prefs.Save());

        Assert.Equal(78, info.GetIntData(IntUserInfoIndex.Diamond));
        Assert.Single(lines);
        var reread = new PreferenceStore(folder);
        Assert.Equal(78, UserInfo.FromJson(reread.GetString(UserInfoStorage.SaveKey))!.GetIntData(IntUserInfoIndex.Diamond));
        Assert.True(SameJson(json, reread.GetString(UserInfoStorage.BrokenCopyKey)));
        Assert.True(SameJson(json, File.ReadAllText(store.LastBrokenCopyPath!)));
        // Kept once, not a second time when the save replaced the value.
        Assert.False(reread.HasKey(UserInfoStorage.SaveKey + PreferenceStore.KeptAsideSuffix + "-2"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_good_copy_that_is_not_a_text_is_kept_before_the_next_save_replaces_it(string json)
    {
        var prefs = PrefsWith(UserInfoStorage.GoodCopyKey, json);
        var store = new SaveBackupTextStore(new PreferenceSaveTextStore(prefs), folder);

        var info = new UserInfoStorage(store, _ => { }).Load(() => SaveFixtures.Now);
        UserInfo.Save(info);
        Assert.True(prefs.Save());

        Assert.Equal(77, info.GetIntData(IntUserInfoIndex.Diamond));
        var reread = new PreferenceStore(folder);
        // The key holds a string again, so the save did replace the foreign value, and the next
        // checks show it was copied away first.
        Assert.Equal(PreferenceKind.String, reread.GetKind(UserInfoStorage.GoodCopyKey));
        Assert.True(SameJson(json, reread.GetString(UserInfoStorage.BrokenGoodCopyKey)));
        Assert.True(SameJson(json, File.ReadAllText(store.LastBrokenCopyPath!)));
    }

    [Fact]
    public void A_save_that_is_not_a_text_without_a_good_copy_starts_a_new_game_and_keeps_the_value()
    {
        var store = new MemorySaveTextStore();
        store.SetForeignJson(UserInfoStorage.SaveKey, "{\"intDatas\":{}}");

        var info = new UserInfoStorage(store, _ => { }).Load(() => SaveFixtures.Now);

        Assert.Equal(1, info.GetSlotLevel(0, 0));
        Assert.Equal("{\"intDatas\":{}}", store.GetString(UserInfoStorage.BrokenCopyKey));
    }

    [Fact]
    public void A_good_copy_unlike_the_readable_save_is_kept_aside()
    {
        var store = new MemorySaveTextStore();
        var game = SaveFixtures.NewGame(store);
        UserInfo.Save(game);
        // This good copy is a string, so its kind is right; only its content differs from the
        // readable save, and that alone must be enough to keep it aside.
        store.SetString(UserInfoStorage.GoodCopyKey, "written by something else");

        new UserInfoStorage(store, _ => { }).Load(() => SaveFixtures.Now);

        Assert.Equal("written by something else", store.GetString(UserInfoStorage.BrokenGoodCopyKey));
    }
}
