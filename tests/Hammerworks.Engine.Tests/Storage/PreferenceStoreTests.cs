using Hammerworks.Engine.Storage;

namespace Hammerworks.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "hw-prefs-" + Guid.NewGuid().ToString("N"));

    public PreferenceStoreTests() => Hammerworks.Engine.Core.Log.WriteToStderr = false;

    public void Dispose()
    {
        if (Directory.Exists(dir))
            Directory.Delete(dir, true);
    }

    private string PrefsFile => Path.Combine(dir, PreferenceStore.FileName);

    [Fact]
    public void Values_survive_a_reopen_as_a_plain_json_object()
    {
        var store = new PreferenceStore(dir);
        store.SetInt("GAMT", 1);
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
        Assert.Equal(7, store.GetInt("k", 7));
        Assert.Equal("", store.GetString("none"));
    }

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
        Assert.Equal(1, reopened.GetInt("BGMOff", -1));
        var aside = Directory.GetFiles(dir, PreferenceStore.FileName + ".corrupt-*");
        Assert.Single(aside);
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
        var reopened = new PreferenceStore(dir);
        Assert.Equal(1, reopened.GetInt("SFXOff"));
        reopened.SetInt("New", 5);
        Assert.True(reopened.Save());
        Assert.Equal(5, new PreferenceStore(dir).GetInt("New"));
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
        Assert.Equal(1, new PreferenceStore(dir).GetInt("a"));
    }

    [Fact]
    public void Non_string_non_integer_values_are_skipped_not_fatal()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(PrefsFile, "{\"a\": 1.5, \"b\": 2, \"c\": \"x\", \"d\": null}");
        var store = new PreferenceStore(dir);
        Assert.False(store.HasKey("a"));
        Assert.Equal(2, store.GetInt("b"));
        Assert.Equal("x", store.GetString("c"));
    }

    [Fact]
    public void A_refused_write_is_logged_once_kept_dirty_and_retried_later()
    {
        var engine = TestEngine.Create(dir);
        Directory.CreateDirectory(PrefsFile + ".tmp"); // the temporary file cannot be made
        var errors = 0;
        void Count(Hammerworks.Engine.Core.LogLevel level, string _)
        {
            if (level == Hammerworks.Engine.Core.LogLevel.Error)
                errors++;
        }
        Hammerworks.Engine.Core.Log.MessageLogged += Count;
        try
        {
            engine.Prefs.SetInt("GAMT", 1);
            engine.Steps(60);
            Assert.Equal(1, errors);
            Assert.True(engine.Prefs.IsDirty);

            Directory.Delete(PrefsFile + ".tmp");
            engine.Steps(130);
        }
        finally
        {
            Hammerworks.Engine.Core.Log.MessageLogged -= Count;
        }
        Assert.False(engine.Prefs.IsDirty);
        Assert.Equal(1, new PreferenceStore(dir).GetInt("GAMT"));
    }
}
