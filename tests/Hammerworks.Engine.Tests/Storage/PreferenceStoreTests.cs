/*
 * Exercises a key-value store kept as a JSON object on disk, with emphasis on not losing data.
 * Beside the main file the store uses a .bak file with the previous save, and .tmp and .bak.tmp
 * files while writing. Most tests change one store, save it and open a second store on the same
 * directory, so that they read what reached the disk and not what was in memory. The later tests
 * go through the engine, whose frames hand writes over to a writer that WaitForWrites waits for.
 */
using Hammerworks.Engine.Storage;

namespace Hammerworks.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// directory. It is not created here: tests that plant files before the first save must create
    /// it themselves.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "hw-prefs-" + Guid.NewGuid().ToString("N"));

    public PreferenceStoreTests() => Hammerworks.Engine.Core.Log.WriteToStderr = false;

    public void Dispose()
    {
        // Not every test saves, so the directory may not exist, and deleting a missing directory
        // would throw.
        if (Directory.Exists(dir))
            Directory.Delete(dir, true);
    }

    private string PrefsFile => Path.Combine(dir, PreferenceStore.FileName);

    private static Newtonsoft.Json.Linq.JObject JObjectOf(string path) => Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(path));

    [Fact]
    public void Values_survive_a_reopen_as_a_plain_json_object()
    {
        var store = new PreferenceStore(dir);
        store.SetInt("GAMT", 1);
        // The value is itself JSON text. It has to come back as the same string and must not turn
        // into a nested object.
        store.SetString("s2", "{\"a\":1}");
        Assert.True(store.Save());

        var text = File.ReadAllText(PrefsFile);
        Assert.Contains("\"GAMT\": 1", text);
        var again = new PreferenceStore(dir);
        Assert.Equal(1, again.GetInt("GAMT"));
        Assert.Equal("{\"a\":1}", again.GetString("s2"));
        Assert.True(again.HasKey("s2"));
        again.DeleteKey("s2");
        Assert.False(again.HasKey("s2"));
    }

    [Fact]
    public void Missing_file_is_empty_and_wrong_types_give_the_default()
    {
        var store = new PreferenceStore(dir);
        Assert.Equal(0, store.Count);
        store.SetString("k", "text");
        // A stored text read as an int yields the caller's default, with no conversion and no
        // exception. A missing string without a given default reads as empty text.
        Assert.Equal(7, store.GetInt("k", 7));
        Assert.Equal("", store.GetString("none"));
    }

    /// <summary>
    /// The three cases are broken syntax, valid JSON whose root is not an object, and an empty
    /// file. All of them count as corrupt.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    public void Corrupt_file_is_moved_aside_and_the_previous_copy_is_used(string garbage)
    {
        var store = new PreferenceStore(dir);
        store.SetInt("BGMOff", 1);
        store.Save();
        store.SetInt("BGMOff", 0);
        store.Save(); // the .bak now holds BGMOff = 1

        File.WriteAllText(PrefsFile, garbage);
        var reopened = new PreferenceStore(dir);
        // Getting 1 proves that the .bak file was read: 0 was the value in the overwritten main
        // file, and -1 would mean that neither copy was used.
        Assert.Equal(1, reopened.GetInt("BGMOff", -1));
        var aside = Directory.GetFiles(dir, PreferenceStore.FileName + ".corrupt-*");
        Assert.Single(aside);
        // The unreadable content is kept byte for byte as text under a new name, so it can still
        // be inspected or rescued.
        Assert.Equal(garbage, File.ReadAllText(aside[0]));
    }

    [Fact]
    public void Crash_between_write_and_rename_keeps_the_last_saved_state()
    {
        var store = new PreferenceStore(dir);
        store.SetInt("SFXOff", 1);
        store.Save();
        // A crash after the temporary file was written but before the rename leaves it behind.
        File.WriteAllText(PrefsFile + ".tmp", "{\"SFXOff\": 0, \"half");
        File.WriteAllText(PrefsFile + ".bak.tmp", "{\"SFX");
        var reopened = new PreferenceStore(dir);
        // Opening ignores both leftover temporary files. Reading the .tmp file would have given 0
        // or failed, while the main file still holds 1.
        Assert.Equal(1, reopened.GetInt("SFXOff"));
        reopened.SetInt("New", 5);
        // The stale temporary files must not block the next save. That save also turns the earlier
        // state into the .bak file, which is why SFXOff is looked up there below.
        Assert.True(reopened.Save());
        Assert.Equal(5, new PreferenceStore(dir).GetInt("New"));
        Assert.Equal(1, (int)JObjectOf(PrefsFile + ".bak")["SFXOff"]!);
    }

    [Fact]
    public void Main_file_lost_mid_replace_falls_back_to_the_previous_copy()
    {
        var store = new PreferenceStore(dir);
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);
        store.Save();
        File.Delete(PrefsFile);
        // The main file held 2 and the .bak file 1. With the main file gone the store goes back
        // one save instead of starting empty.
        Assert.Equal(1, new PreferenceStore(dir).GetInt("a"));
    }

    /// <summary>
    /// JSON values that the store classes as neither int nor string: containers, a fraction, an
    /// integer beyond the signed 64-bit range, booleans and null.
    /// </summary>
    public static TheoryData<string> OtherKinds => new()
    {
        "{\"b\":[1,2]}",
        "[1,\"x\",null]",
        "1.5",
        "12345678901234567890",
        "true",
        "false",
        "null",
    };

    [Theory]
    [MemberData(nameof(OtherKinds))]
    public void A_value_of_another_kind_survives_saves_and_is_copied_before_the_game_replaces_it(string json)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(PrefsFile, "{\"k\": " + json + ", \"b\": 2, \"c\": \"x\"}");
        var store = new PreferenceStore(dir);
        Assert.Equal(PreferenceKind.Other, store.GetKind("k"));
        Assert.Equal(2, store.GetInt("b"));
        Assert.Equal(7, store.GetInt("k", 7));

        // Changing a different key forces the whole file to be rewritten, so k has to be carried
        // through a save although the store has no typed getter result for it. DeepEquals compares
        // values and ignores layout.
        store.SetInt("b", 3);
        Assert.True(store.Save());
        var reread = new PreferenceStore(dir);
        Assert.True(Newtonsoft.Json.Linq.JToken.DeepEquals(Newtonsoft.Json.Linq.JToken.Parse(json), Newtonsoft.Json.Linq.JToken.Parse(reread.GetJson("k")!)));

        // Overwriting a value of another kind first copies it to the key with the kept-aside
        // suffix, so both the new text and the old JSON can be read afterwards.
        reread.SetString("k", "mine");
        Assert.True(reread.Save());
        var last = new PreferenceStore(dir);
        Assert.Equal("mine", last.GetString("k"));
        Assert.True(Newtonsoft.Json.Linq.JToken.DeepEquals(Newtonsoft.Json.Linq.JToken.Parse(json), Newtonsoft.Json.Linq.JToken.Parse(last.GetJson("k" + PreferenceStore.KeptAsideSuffix)!)));
    }

    /// <summary>
    /// Each row gives the value in the main file, whether the .bak file holds GAMT = 1, and the int
    /// expected afterwards. For example, [1] without a previous copy leaves no usable value, so the
    /// read gives its default of -1; {} with one gives 1. The last row is already an int, so
    /// nothing changes.
    /// </summary>
    [Theory]
    [InlineData("\"yes\"", true, 1)]
    [InlineData("{}", true, 1)]
    [InlineData("[1]", false, -1)]
    [InlineData("true", false, -1)]
    [InlineData("0", false, 0)]
    public void A_flag_of_the_wrong_kind_is_kept_aside_and_the_previous_copy_used(string json, bool previousCopyHasIt, int expected)
    {
        Directory.CreateDirectory(dir);
        if (previousCopyHasIt)
            File.WriteAllText(PrefsFile + ".bak", "{\"GAMT\": 1}");
        File.WriteAllText(PrefsFile, "{\"GAMT\": " + json + "}");
        var store = new PreferenceStore(dir);

        bool changed = store.RequireKind("GAMT", PreferenceKind.Int);

        Assert.Equal(json != "0", changed);
        Assert.Equal(expected, store.GetInt("GAMT", -1));
        // The rejected value must still be there as its original JSON text, whether or not a
        // previous copy replaced it.
        if (changed)
            Assert.Equal(json, store.GetJson("GAMT" + PreferenceStore.KeptAsideSuffix));
    }

    [Fact]
    public void A_second_value_kept_aside_never_pushes_out_the_first()
    {
        // A store made without a directory serves here, as the test never saves. Replacing 1 by a
        // text keeps 1 under the plain suffix; replacing that text by 2 finds the suffix taken and
        // keeps the text under -2.
        var store = new PreferenceStore();
        store.SetInt("k", 1);
        store.SetString("k", "now a text");
        store.SetInt("k", 2);
        Assert.Equal(1, store.GetInt("k" + PreferenceStore.KeptAsideSuffix));
        Assert.Equal("now a text", store.GetString("k" + PreferenceStore.KeptAsideSuffix + "-2"));
        // The same value again is not copied twice.
        store.SetString("k", "now a text");
        store.SetInt("k", 3);
        // Replacing 2 can claim -3 at most. The text replaced last is already kept under -2, so it
        // must not claim another slot.
        Assert.False(store.HasKey("k" + PreferenceStore.KeptAsideSuffix + "-4"));
    }

    /// <summary>
    /// The two cases block the temporary file of the main copy and that of the backup, since a
    /// failure at either point must leave the main file as it was.
    /// </summary>
    [Theory]
    [InlineData(".tmp")]
    [InlineData(".bak.tmp")]
    public void A_refused_write_is_reported_once_retried_and_leaves_the_last_save_whole(string blocked)
    {
        var engine = TestEngine.Create(dir);
        engine.Prefs.SetString("s2", "first");
        Assert.True(engine.Prefs.Save());
        var good = File.ReadAllText(PrefsFile);
        Directory.CreateDirectory(PrefsFile + blocked); // that file cannot be made: the write fails
        var errors = 0;
        var alerts = 0;
        void Count(Hammerworks.Engine.Core.LogLevel level, string _)
        {
            if (level == Hammerworks.Engine.Core.LogLevel.Error)
                errors++;
        }
        engine.Prefs.WriteFailed += _ => alerts++;
        Hammerworks.Engine.Core.Log.MessageLogged += Count;
        try
        {
            engine.Prefs.SetString("s2", "second");
            StepAndWrite(engine, 60 * 7); // seven seconds: several tries
            // Several tries fail in these seven seconds, yet only the first is logged and raised.
            // IsDirty stays true, so the change is still waiting to be written.
            Assert.Equal(1, errors);
            Assert.Equal(1, alerts);
            Assert.True(engine.Prefs.IsDirty);
            Assert.Equal(good, File.ReadAllText(PrefsFile));
            // Checks the temporary file that was not blocked: a failed attempt must not leave its
            // other half behind.
            Assert.False(File.Exists(PrefsFile + (blocked == ".tmp" ? ".bak.tmp" : ".tmp")));

            Directory.Delete(PrefsFile + blocked);
            // Nothing is set again here. About two seconds of frames are enough for the store to
            // retry by itself once the obstacle is gone.
            StepAndWrite(engine, 130);
        }
        finally
        {
            // The log event is static, so a handler left attached would go on counting messages
            // from other tests.
            Hammerworks.Engine.Core.Log.MessageLogged -= Count;
        }
        Assert.False(engine.Prefs.IsDirty);
        Assert.Equal(1, errors);
        Assert.Equal("second", new PreferenceStore(dir).GetString("s2"));
        Assert.Contains("first", File.ReadAllText(PrefsFile + ".bak"), StringComparison.Ordinal);
    }

    [Fact]
    public void Writes_handed_over_frame_after_frame_land_in_order()
    {
        var engine = TestEngine.Create(dir);
        for (int i = 0; i <= 300; i++)
        {
            // The loop does not wait for the writer, so a new state can arrive while an older one
            // is still being written. The text grows to 300 * 50 = 15000 characters to make the
            // writes longer; whatever is skipped or delayed, the state of the last frame must win.
            engine.Prefs.SetInt("n", i);
            engine.Prefs.SetString("text", new string('x', i * 50));
            engine.Step(TestEngine.Frame);
        }
        Assert.True(engine.Prefs.WaitForWrites(TimeSpan.FromSeconds(30)));
        // One more frame runs after the wait so that the finished write can be taken up before
        // IsDirty is read.
        engine.Step(TestEngine.Frame);

        Assert.False(engine.Prefs.IsDirty);
        var reread = new PreferenceStore(dir);
        Assert.Equal(300, reread.GetInt("n"));
        Assert.Equal(300 * 50, reread.GetString("text").Length);
    }

    [Fact]
    public void A_frame_without_changes_allocates_nothing_for_the_preferences()
    {
        var engine = TestEngine.Create(dir);
        engine.Prefs.SetInt("a", 1);
        engine.Steps(5);
        // The change is written out and a few more frames run before measuring, so the loop below
        // sees a store with nothing pending.
        engine.Prefs.WaitForWrites(TimeSpan.FromSeconds(30));
        engine.Steps(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // The two calls are made directly and not through a step, so allocations by the rest
            // of a frame do not count. The counter covers the current thread only.
            engine.Prefs.Poll();
            engine.Prefs.BeginSave();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // Each frame waits for the writer, so what a frame handed over is decided before the next one.
    private static void StepAndWrite(Hammerworks.Engine.Core.GameEngine engine, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            engine.Step(TestEngine.Frame);
            Assert.True(engine.Prefs.WaitForWrites(TimeSpan.FromSeconds(30)));
        }
    }
}
