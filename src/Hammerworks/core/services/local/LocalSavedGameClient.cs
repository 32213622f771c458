using System.Globalization;
using Hammerworks.Engine.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Hammerworks.Core.Services.Local;

/// <summary>
/// Saved games kept in a folder: each slot is a payload file and a metadata file, each replaced
/// atomically. Answers are posted to the main thread, so they arrive after the call returned.
/// </summary>
public sealed class LocalSavedGameClient : ISavedGameClient
{
    private const string PayloadExtension = ".bin";
    private const string MetadataExtension = ".meta.json";

    private readonly string folder;
    private readonly Func<bool> available;
    private readonly Action<Action> post;
    private readonly Func<DateTime> utcNow;

    /// <param name="folder">The slot folder.</param>
    /// <param name="available">False makes every open fail, as with no network.</param>
    /// <param name="post">Runs an action later on the main thread.</param>
    public LocalSavedGameClient(string folder, Func<bool> available, Action<Action> post, Func<DateTime>? utcNow = null)
    {
        this.folder = folder;
        this.available = available;
        this.post = post;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public string Folder => folder;

    public string PayloadPath(string filename) => Path.Combine(folder, filename + PayloadExtension);

    public string MetadataPath(string filename) => Path.Combine(folder, filename + MetadataExtension);

    public void OpenWithAutomaticConflictResolution(
        string filename,
        SavedGameDataSource source,
        SavedGameConflictStrategy strategy,
        Action<SavedGameRequestStatus, SavedGameMetadata?> onOpened)
    {
        if (!IsValidName(filename))
        {
            post(() => onOpened(SavedGameRequestStatus.BadInputError, null));
            return;
        }
        if (!available())
        {
            post(() => onOpened(SavedGameRequestStatus.TimeoutError, null));
            return;
        }
        SavedGameMetadata? metadata;
        try
        {
            Directory.CreateDirectory(folder);
            metadata = ReadMetadata(filename);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("saved-games folder not usable: " + ex.Message);
            post(() => onOpened(SavedGameRequestStatus.InternalError, null));
            return;
        }
        // Opening a slot that was never written gives an empty one, as the store does.
        metadata ??= new SavedGameMetadata(filename, string.Empty, TimeSpan.Zero, DateTime.MinValue);
        post(() => onOpened(SavedGameRequestStatus.Success, metadata));
    }

    public void ReadBinaryData(SavedGameMetadata game, Action<SavedGameRequestStatus, byte[]?> onRead)
    {
        if (!IsValidName(game.Filename))
        {
            post(() => onRead(SavedGameRequestStatus.BadInputError, null));
            return;
        }
        if (!available())
        {
            post(() => onRead(SavedGameRequestStatus.TimeoutError, null));
            return;
        }
        byte[] data;
        try
        {
            var path = PayloadPath(game.Filename);
            data = File.Exists(path) ? File.ReadAllBytes(path) : Array.Empty<byte>();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("saved game not readable: " + ex.Message);
            post(() => onRead(SavedGameRequestStatus.InternalError, null));
            return;
        }
        post(() => onRead(SavedGameRequestStatus.Success, data));
    }

    public void CommitUpdate(
        SavedGameMetadata game,
        SavedGameMetadataUpdate update,
        byte[] data,
        Action<SavedGameRequestStatus, SavedGameMetadata?> onCommitted)
    {
        if (!IsValidName(game.Filename))
        {
            post(() => onCommitted(SavedGameRequestStatus.BadInputError, null));
            return;
        }
        if (!available())
        {
            post(() => onCommitted(SavedGameRequestStatus.TimeoutError, null));
            return;
        }
        var committed = new SavedGameMetadata(game.Filename, update.Description, update.PlayedTime, utcNow());
        try
        {
            // Payload first: a crash between the two leaves the new data with the old description,
            // never a description that promises data that is not there.
            AtomicFile.WriteAllBytes(PayloadPath(game.Filename), data);
            AtomicFile.WriteAllBytes(MetadataPath(game.Filename), MetadataBytes(committed));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("saved game not written: " + ex.Message);
            post(() => onCommitted(SavedGameRequestStatus.InternalError, null));
            return;
        }
        post(() => onCommitted(SavedGameRequestStatus.Success, committed));
    }

    // A slot name becomes a file name, so it may not reach outside the slot folder.
    private static bool IsValidName(string filename)
    {
        if (filename.Length is 0 or > 100)
            return false;
        foreach (var c in filename)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '-')
                return false;
        }
        return true;
    }

    private SavedGameMetadata? ReadMetadata(string filename)
    {
        var path = MetadataPath(filename);
        if (!File.Exists(path))
            return null;
        try
        {
            var o = JObject.Parse(File.ReadAllText(path));
            return new SavedGameMetadata(
                filename,
                (string?)o["description"] ?? string.Empty,
                TimeSpan.FromSeconds((double?)o["playedTimeSeconds"] ?? 0),
                DateTime.TryParse((string?)o["lastModifiedUtc"], CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var t) ? t : DateTime.MinValue);
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException or InvalidCastException or OverflowException or FormatException)
        {
            // The metadata only describes the slot; a damaged one does not make the payload unreachable.
            Log.Warning("saved-game metadata unreadable: " + ex.Message);
            return null;
        }
    }

    private static byte[] MetadataBytes(SavedGameMetadata m)
    {
        var o = new JObject
        {
            ["description"] = m.Description,
            ["playedTimeSeconds"] = m.TotalTimePlayed.TotalSeconds,
            ["lastModifiedUtc"] = m.LastModifiedUtc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture),
        };
        return new System.Text.UTF8Encoding(false).GetBytes(o.ToString(Formatting.Indented));
    }
}
