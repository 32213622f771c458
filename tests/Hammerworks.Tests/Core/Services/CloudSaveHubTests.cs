/*
 * Exercises saving to and loading from the cloud slot through the hub, with a local folder as the
 * cloud. A test registers Outcomes for the hub's three callbacks, starts a save or load, and runs
 * frames until the expected number of answers has come. A save gives one answer; a load gives one
 * for the connection and, if that succeeded, a second with the text. Failures are provoked by
 * putting folders where the client wants to write files, or by a fixture whose cloud is
 * unavailable.
 */
using System.Globalization;
using System.Text;
using Hammerworks.Core.Services;
using Hammerworks.Core.Services.Local;
using Hammerworks.Data.Player;

namespace Hammerworks.Tests.Core.Services;

public class CloudSaveHubTests
{
    /// <summary>
    /// Mixes accented, Japanese and emoji characters, which take two to four bytes each in UTF-8,
    /// so a wrong encoding on the way would change the bytes.
    /// </summary>
    private const string Document = "{\"intData\":{\"SellOffCount\":3},\"name\":\"Zoë 工場 🔨\",\"list\":[1,2.5,-3]}";

    /// <summary>What the game scene's root would see, in the order it saw it.</summary>
    private sealed class Outcomes
    {
        public List<string> Seen { get; } = new();

        /// <summary>
        /// Holds the text of the latest load; null means that no data callback has come, which
        /// differs from an empty text.
        /// </summary>
        public string? Data { get; private set; }

        /// <summary>
        /// Must be called before the save or load whose answers are wanted. All three callbacks
        /// write to one list, so their order can be checked too.
        /// </summary>
        public void Register(AllPlugins hub) => hub.SetCloudDataCallbacks(
            ok => Seen.Add("save " + ok),
            ok => Seen.Add("load " + ok),
            text =>
            {
                Seen.Add("data");
                Data = text;
            });
    }

    [Fact]
    public void A_saved_state_loads_back_byte_for_byte()
    {
        using var f = new HubFixture();
        var hub = f.Started();
        var outcomes = new Outcomes();
        outcomes.Register(hub);
        var state = new FixedPlayerState { Document = Document };

        Assert.True(hub.TryToSaveCloud(state));
        Assert.Empty(outcomes.Seen); // the answer comes on a later frame, never inside the call
        f.RunUntil(() => outcomes.Seen.Count == 1);
        Assert.True(hub.TryToLoadFromCloud());
        // Three entries: the save's answer, then the load's answer and its data.
        f.RunUntil(() => outcomes.Seen.Count == 3);

        Assert.Equal(new[] { "save True", "load True", "data" }, outcomes.Seen);
        Assert.Equal(state.ToBytes(), Encoding.UTF8.GetBytes(outcomes.Data!));
        var client = (LocalSavedGameClient)f.Services.GameServices.SavedGames;
        // The payload file holds the bare document bytes, with nothing added around them.
        Assert.Equal(state.ToBytes(), File.ReadAllBytes(client.PayloadPath(AllPlugins.CloudSlotName)));
        Assert.Equal(Path.Combine(f.Folder, "cloud"), client.Folder);
    }

    [Fact]
    public void A_player_state_comes_back_from_the_cloud_as_the_same_document()
    {
        using var f = new HubFixture();
        var hub = f.Started();
        var outcomes = new Outcomes();
        outcomes.Register(hub);
        var user = new UserInfo();
        user.AddNewFactory(0);
        user.OpenFactory(0, 0);
        user.AddMachine(7);
        user.SetIntData(IntUserInfoIndex.SellOffCount, 2);
        // The hub is given the player before the save, as well as the state passed to the save
        // itself.
        hub.SetUserInfo(user);

        hub.TryToSaveCloud(user);
        f.RunUntil(() => outcomes.Seen.Count == 1);
        hub.TryToLoadFromCloud();
        f.RunUntil(() => outcomes.Seen.Count == 3);

        // Comparing bytes shows the document is unchanged; parsing it below shows that it still
        // makes a usable player.
        Assert.Equal(user.ToBytes(), Encoding.UTF8.GetBytes(outcomes.Data!));
        var loaded = UserInfo.FromJson(outcomes.Data);
        Assert.NotNull(loaded);
        Assert.Equal(2, loaded.GetIntData(IntUserInfoIndex.SellOffCount));
        Assert.True(loaded.HasMachine(7));
    }

    [Fact]
    public void The_save_describes_itself_with_the_utc_date_and_time_of_day()
    {
        using var f = new HubFixture();
        var hub = f.Started();
        var outcomes = new Outcomes();
        outcomes.Register(hub);
        hub.TryToSaveCloud(new FixedPlayerState());
        f.RunUntil(() => outcomes.Seen.Count == 1);

        var meta = File.ReadAllText(((LocalSavedGameClient)f.Services.GameServices.SavedGames).MetadataPath(AllPlugins.CloudSlotName));

        Assert.Contains("\"description\": \"SaveGame " + HubFixture.Now.ToString(CultureInfo.InvariantCulture) + "\"", meta);
        // The played time is the time of day in seconds, not a duration of play: a clock at
        // 07:08:09 would give 25689. The invariant culture keeps the text the same on machines
        // with other regional settings.
        Assert.Contains("\"playedTimeSeconds\": " + HubFixture.Now.TimeOfDay.TotalSeconds.ToString(CultureInfo.InvariantCulture), meta);
    }

    [Fact]
    public void An_unavailable_slot_gives_the_fail_callbacks_and_no_data()
    {
        using var f = new HubFixture(cloudUnavailable: true);
        var hub = f.Started();
        var outcomes = new Outcomes();
        outcomes.Register(hub);

        Assert.True(hub.TryToSaveCloud(new FixedPlayerState { Document = Document }));
        Assert.True(hub.TryToLoadFromCloud());
        f.RunUntil(() => outcomes.Seen.Count == 2);
        // Extra frames give a stray data callback the chance to appear before the exact list is
        // compared.
        f.Frames(3);

        Assert.Equal(new[] { "save False", "load False" }, outcomes.Seen);
        Assert.False(Directory.Exists(Path.Combine(f.Folder, "cloud")));
    }

    /// <summary>
    /// The three payloads are no file, an empty file and bytes that are not UTF-8 because 0x28
    /// cannot follow 0xC3. All give a successful load with empty text, so a caller must take empty
    /// text as no usable save.
    /// </summary>
    [Theory]
    [InlineData(null)] // never written
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0xC3, 0x28, 0x7B, 0x7D })] // not UTF-8
    public void A_slot_without_readable_text_is_read_as_empty_text_not_as_a_failed_connection(byte[]? payload)
    {
        using var f = new HubFixture();
        var hub = f.Started();
        var outcomes = new Outcomes();
        outcomes.Register(hub);
        var client = (LocalSavedGameClient)f.Services.GameServices.SavedGames;
        // The test writes the slot itself, so the folder has to be made first; with a null payload
        // it stays empty.
        Directory.CreateDirectory(client.Folder);
        if (payload != null)
            File.WriteAllBytes(client.PayloadPath(AllPlugins.CloudSlotName), payload);

        hub.TryToLoadFromCloud();
        f.RunUntil(() => outcomes.Seen.Count == 2);
        f.Frames(3);

        Assert.Equal(new[] { "load True", "data" }, outcomes.Seen);
        Assert.Equal(string.Empty, outcomes.Data);
    }

    [Fact]
    public void A_save_whose_commit_fails_reports_failure()
    {
        using var f = new HubFixture();
        var hub = f.Started();
        var outcomes = new Outcomes();
        outcomes.Register(hub);
        var client = (LocalSavedGameClient)f.Services.GameServices.SavedGames;
        // A folder where the payload should go makes the commit fail after a good open.
        Directory.CreateDirectory(client.PayloadPath(AllPlugins.CloudSlotName));

        hub.TryToSaveCloud(new FixedPlayerState { Document = Document });
        f.RunUntil(() => outcomes.Seen.Count == 1);

        Assert.Equal(new[] { "save False" }, outcomes.Seen);
    }

    [Fact]
    public void A_failed_save_keeps_the_slot_it_had()
    {
        using var f = new HubFixture();
        var hub = f.Started();
        var outcomes = new Outcomes();
        outcomes.Register(hub);
        hub.TryToSaveCloud(new FixedPlayerState { Document = Document });
        f.RunUntil(() => outcomes.Seen.Count == 1);
        var client = (LocalSavedGameClient)f.Services.GameServices.SavedGames;
        var meta = client.MetadataPath(AllPlugins.CloudSlotName);
        // Metadata left by the first save has to go before a folder can take its name.
        File.Delete(meta);
        Directory.CreateDirectory(meta); // the second commit fails at its metadata

        hub.TryToSaveCloud(new FixedPlayerState { Document = "{\"other\":1}" });
        f.RunUntil(() => outcomes.Seen.Count == 2);
        // Delete without the recursive flag needs an empty folder, so the failed save must have
        // left nothing in it. The load that follows succeeds with no metadata present.
        Directory.Delete(meta);
        hub.TryToLoadFromCloud();
        f.RunUntil(() => outcomes.Seen.Count == 4);

        Assert.Equal(new[] { "save True", "save False", "load True", "data" }, outcomes.Seen);
        // A failed commit must also clear away its temporary files.
        Assert.Empty(Directory.GetFiles(client.Folder, "*.tmp"));
    }

    [Fact]
    public void Saving_without_a_player_state_starts_nothing()
    {
        using var f = new HubFixture();
        var hub = f.Started();
        var outcomes = new Outcomes();
        outcomes.Register(hub);

        Assert.False(hub.TryToSaveCloud(null));
        // Frames are run so that an answer coming late would be seen; false from the call promises
        // that no callback follows.
        f.Frames(5);

        Assert.Empty(outcomes.Seen);
        Assert.False(Directory.Exists(Path.Combine(f.Folder, "cloud")));
    }

    [Fact]
    public void A_configured_cloud_folder_is_shared_by_two_installations()
    {
        var shared = Directory.CreateTempSubdirectory("hw-cloud-").FullName;
        try
        {
            // Both fixtures are declared inside the try block, so they are disposed before the
            // finally clause deletes the folder they share.
            using var first = new HubFixture(cloudFolder: shared);
            using var second = new HubFixture(cloudFolder: shared);
            var saved = new Outcomes();
            var loaded = new Outcomes();
            saved.Register(first.Started());
            loaded.Register(second.Started());

            first.Hub.TryToSaveCloud(new FixedPlayerState { Document = Document });
            // Each fixture runs its own frames, so the first must finish its save before the
            // second starts to load.
            first.RunUntil(() => saved.Seen.Count == 1);
            second.Hub.TryToLoadFromCloud();
            second.RunUntil(() => loaded.Seen.Count == 2);

            Assert.Equal(Document, loaded.Data);
        }
        finally
        {
            Directory.Delete(shared, recursive: true);
        }
    }
}
