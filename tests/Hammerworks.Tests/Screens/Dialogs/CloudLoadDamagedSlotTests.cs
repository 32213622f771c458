/*
 * Feeds the options window's cloud load a slot that is missing, damaged or only lacks its
 * description, and checks how the wait ends. Each row names a slot; WriteSlot turns that name into
 * files in the local client's folder, LoadFromCloud is called, and frames run until an answer
 * shows. A null result means the offer window must open; any other value is the text id the
 * loading popup must show, along with a logged warning. Both the saved preferences and the slot's
 * bytes are captured before the load and compared afterwards, so WriteSlot has to run before the
 * first SlotFiles call.
 */
using System.Diagnostics;
using System.Text;
using Hammerworks.Core.App;
using Hammerworks.Core.Services;
using Hammerworks.Core.Services.Local;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Core;
using Hammerworks.Screens.Dialogs;
using Newtonsoft.Json.Linq;

namespace Hammerworks.Tests.Screens.Dialogs;

/// <summary>The options' cloud load over a slot that holds no game the player can take over.</summary>
public class CloudLoadDamagedSlotTests
{
    private const string Unreadable = AppMain.CloudLoadUnreadable;

    /// <summary>
    /// The expected value depends on the payload alone: the last two rows hold a complete document
    /// and expect the offer (null) although the description is damaged or absent.
    /// </summary>
    [Theory]
    [InlineData("no files", Unreadable)]
    [InlineData("an empty payload", Unreadable)]
    [InlineData("bytes that are not text", Unreadable)]
    [InlineData("half of a document", Unreadable)]
    [InlineData("a document with text after it", Unreadable)]
    [InlineData("a JSON array", Unreadable)]
    [InlineData("a JSON string", Unreadable)]
    [InlineData("JSON null", Unreadable)]
    [InlineData("fields of the wrong type", Unreadable)]
    [InlineData("an empty object", Unreadable)]
    [InlineData("a document without play time", Unreadable)]
    [InlineData("a document whose first world factory has no level", Unreadable)]
    [InlineData("a damaged description and no payload", Unreadable)]
    [InlineData("a damaged description over a good document", null)]
    [InlineData("a good document without its description", null)]
    public void A_slot_without_a_game_to_take_over_ends_the_wait_with_a_result_and_keeps_every_save(string slot, string? result)
    {
        using var fixture = new DialogFixture();
        // The cast to the local client gives the test the folder and file paths it needs to plant
        // the slot by hand.
        var client = (LocalSavedGameClient)Hub(fixture).Services.GameServices.SavedGames;
        var document = fixture.Game.Player.GetJson();
        WriteSlot(client, slot, document);
        var cloudBefore = SlotFiles(client);
        var localBefore = fixture.Game.Engine.Prefs.GetString(UserInfoStorage.SaveKey);
        // With an empty save here, the comparison at the end would hold without proving that a
        // real save survived.
        Assert.False(string.IsNullOrEmpty(localBefore));
        fixture.Open(WindowID.OptionWin);
        var options = fixture.Window<OptionWin>(WindowID.OptionWin);
        var popup = fixture.Window<DefaultLoadingWin>(WindowID.DefaultLoadingWin);
        var warnings = new List<string>();
        // Log.MessageLogged can also be raised from other threads, so the handler keeps only
        // warnings raised on this one. The expected warning must therefore come while the test
        // itself is running the frames.
        int thread = Environment.CurrentManagedThreadId;
        void OnLogged(LogLevel level, string message)
        {
            if (level == LogLevel.Warning && Environment.CurrentManagedThreadId == thread)
                warnings.Add(message);
        }

        Log.MessageLogged += OnLogged;
        try
        {
            options.LoadFromCloud();
            var clock = Stopwatch.StartNew();
            // Either outcome ends the loop, the popup's result node or the offer window, so a
            // wrong outcome fails in the assertions below and not as a timeout. The ten-second
            // limit is wall-clock time, while each pass advances the game by one sixtieth of a
            // second.
            while (popup.resultNode?.ActiveSelf != true && !fixture.IsOpen(WindowID.CloudLoadResultWin))
            {
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "no cloud answer");
                fixture.Game.Run(1f / 60f);
            }

            // Gives the windows half a game second to finish opening or closing before their state
            // is read.
            fixture.Game.Run(0.5f);
        }
        finally
        {
            // Unsubscribing in the finally block keeps a failed wait from leaving the handler on
            // the event for later tests.
            Log.MessageLogged -= OnLogged;
        }

        if (result == null)
        {
            Assert.True(fixture.IsOpen(WindowID.CloudLoadResultWin));
            Assert.False(fixture.IsOpen(WindowID.DefaultLoadingWin));
        }
        else
        {
            Assert.True(fixture.IsOpen(WindowID.DefaultLoadingWin));
            Assert.True(popup.resultNode!.ActiveSelf);
            Assert.Equal(result, popup.resultText!.TextId);
            Assert.False(fixture.IsOpen(WindowID.CloudLoadResultWin));
            Assert.Contains(warnings, w => w.StartsWith("cloud load: the cloud data is unreadable", StringComparison.Ordinal));
        }

        // Nothing was taken over or rewritten: the local save and the cloud files are as they were.
        Assert.Equal(localBefore, fixture.Game.Engine.Prefs.GetString(UserInfoStorage.SaveKey));
        Assert.Equal(document, fixture.Game.Player.GetJson());
        Assert.Equal(cloudBefore, SlotFiles(client));
    }

    private static AllPlugins Hub(DialogFixture fixture) =>
        fixture.Game.Engine.Scenes.FindObjectOfType<AppMain>()!.Plugins!;

    /// <summary>
    /// Puts the named case on disk, as a payload file and a description file. The folder is created
    /// for every case, "no files" included, because SlotFiles lists it and Directory.GetFiles
    /// throws on a missing folder.
    /// </summary>
    private static void WriteSlot(LocalSavedGameClient client, string slot, string document)
    {
        Directory.CreateDirectory(client.Folder);
        var payload = client.PayloadPath(AllPlugins.CloudSlotName);
        var meta = client.MetadataPath(AllPlugins.CloudSlotName);
        const string goodMeta = "{\"description\": \"SaveGame\", \"playedTimeSeconds\": 12, \"lastModifiedUtc\": \"2026-01-02T03:04:05.000Z\"}";
        // Writes both files, with a well-formed description unless the caller gives another, so
        // that in most cases only the payload is at fault.
        void Write(string text, string description = goodMeta)
        {
            File.WriteAllText(payload, text, new UTF8Encoding(false));
            File.WriteAllText(meta, description);
        }

        switch (slot)
        {
            case "no files":
                break;
            case "an empty payload":
                Write(string.Empty);
                break;
            case "bytes that are not text":
                // Goes around the Write helper, since encoding a string as UTF-8 could only
                // produce well-formed text.
                File.WriteAllBytes(payload, new byte[] { 0x7B, 0xC3, 0x28, 0xFF, 0xFE, 0x00, 0x9F, 0x7D });
                File.WriteAllText(meta, goodMeta);
                break;
            case "half of a document":
                // Keeps the first half of the characters, rounded down, so a document of 101
                // characters keeps 50 and its outer object is never closed.
                Write(document[..(document.Length / 2)]);
                break;
            case "a document with text after it":
                // The first document is complete, so a reader that stops at its closing brace
                // would accept this payload.
                Write(document + "{}");
                break;
            case "a JSON array":
                Write("[1,2,3]");
                break;
            case "a JSON string":
                Write("\"s2\"");
                break;
            case "JSON null":
                Write("null");
                break;
            case "fields of the wrong type":
                // This parses as JSON, but dicFactories is an array here, while a real document
                // holds an object with keys such as "0".
                Write("{\"intDatas\":\"many\",\"dicFactories\":[true]}");
                break;
            case "an empty object":
                Write("{}");
                break;
            case "a document without play time":
                // Only this one entry goes; the rest stays as the running game wrote it, so the
                // refusal can only come from the missing play time.
                Write(Edited(document, d => ((JObject)d["longDatas"]!).Remove("LastPlayTime")));
                break;
            case "a document whose first world factory has no level":
                Write(Edited(document, d => d["dicFactories"]!["0"]!["Level"] = 0));
                break;
            case "a damaged description and no payload":
                // Only the description is written, cut off inside a string; the payload file stays
                // absent.
                File.WriteAllText(meta, "{\"description\": \"Save");
                break;
            case "a damaged description over a good document":
                Write(document, "\u0001not json");
                break;
            case "a good document without its description":
                File.WriteAllText(payload, document, new UTF8Encoding(false));
                break;
            default:
                // A row name without a case here fails loudly instead of testing an empty slot.
                throw new ArgumentException("no slot " + slot);
        }
    }

    /// <summary>
    /// Parses the document, lets the caller change the tree in place and writes it back without
    /// indentation, so the result is still valid JSON.
    /// </summary>
    private static string Edited(string document, Action<JObject> edit)
    {
        var o = JObject.Parse(document);
        edit(o);
        return o.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>
    /// Flattens the folder to one line per file, its name and its bytes in Base64, so an added,
    /// removed or changed file alters the string. Names are sorted because GetFiles promises no
    /// order, and Base64 lets payloads that are not text be compared exactly.
    /// </summary>
    private static string SlotFiles(LocalSavedGameClient client) => string.Join(
        "\n",
        Directory.GetFiles(client.Folder).Order(StringComparer.Ordinal)
            .Select(f => Path.GetFileName(f) + ":" + Convert.ToBase64String(File.ReadAllBytes(f))));
}
