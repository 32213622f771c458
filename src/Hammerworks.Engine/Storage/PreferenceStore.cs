using System.Globalization;
using System.Text;
using Hammerworks.Engine.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Hammerworks.Engine.Storage;

/// <summary>
/// String and integer preferences in one JSON object file ("prefs.json"). A save writes the whole file to a
/// temporary file, flushes it, keeps the previous file as "prefs.json.bak" (itself written through a
/// temporary file), renames the new one over the old and flushes the folder; the frame loop hands that work
/// to a worker (<see cref="BeginSave"/>), the quit path waits for it (<see cref="Save"/>). A missing file is
/// empty; a corrupt one is moved aside (never deleted) and the previous copy is used. Values of another
/// kind in the file are kept as they stand, and none is replaced or removed without a copy.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    /// <summary>Suffix of the key a value of another kind is kept under before the game replaces it.</summary>
    public const string KeptAsideSuffix = ".broken";

    /// <summary>How long the quit path waits for the disk before giving up.</summary>
    public static readonly TimeSpan SaveWait = TimeSpan.FromSeconds(30);

    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly PreferenceWriter? writer;
    private Dictionary<string, object>? previousCopy;
    private long changes;
    private long queued;
    private long written;
    private int seenOutcomes;
    private bool failureReported;

    /// <summary>An in-memory store that never touches the disk (tests).</summary>
    public PreferenceStore()
    {
        FilePath = null;
    }

    /// <summary>Opens the store in <paramref name="dataDir"/>, reading what is there.</summary>
    public PreferenceStore(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        FilePath = Path.Combine(dataDir, FileName);
        writer = new PreferenceWriter(WriteSnapshot);
        Load();
    }

    public string? FilePath { get; }
    public string? BackupPath => FilePath == null ? null : FilePath + ".bak";
    private string? TempPath => FilePath == null ? null : FilePath + ".tmp";

    /// <summary>Changes not yet known to be on the disk.</summary>
    public bool IsDirty => changes != written;

    /// <summary>Changes not yet handed to the writer (or handed, and refused by the disk).</summary>
    public bool HasUnsavedChanges => changes != queued;

    /// <summary>The first write refused after a good one (or after the start), with the reason; raised on the main thread, once.</summary>
    public event Action<string>? WriteFailed;

    public int Count => values.Count;
    public IEnumerable<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public PreferenceKind GetKind(string key) =>
        !values.TryGetValue(key, out var v) ? PreferenceKind.None
        : v is int ? PreferenceKind.Int
        : v is string ? PreferenceKind.String
        : PreferenceKind.Other;

    /// <summary>The value under <paramref name="key"/> as JSON text, whatever its kind; null when there is none.</summary>
    public string? GetJson(string key) => values.TryGetValue(key, out var v) ? JsonOf(v) : null;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var v))
        {
            if (v is int i && i == value)
                return;
            if (v is not int)
                KeepAside(key, v);
        }
        values[key] = value;
        changes++;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (values.TryGetValue(key, out var v))
        {
            if (v is string s && s == value)
                return;
            if (v is not string)
                KeepAside(key, v);
        }
        values[key] = value;
        changes++;
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            changes++;
    }

    public void DeleteAll()
    {
        if (values.Count == 0)
            return;
        values.Clear();
        changes++;
    }

    /// <summary>
    /// Makes sure <paramref name="key"/>, when present, holds <paramref name="kind"/>: a value of another kind
    /// is kept aside (under the key with <see cref="KeptAsideSuffix"/>) and replaced by the previous copy's
    /// value when that one is of the right kind, else removed so the default holds. True when it changed anything.
    /// </summary>
    public bool RequireKind(string key, PreferenceKind kind)
    {
        var found = GetKind(key);
        if (found == PreferenceKind.None || found == kind)
            return false;
        var old = values[key];
        KeepAside(key, old);
        if (previousCopy == null && FilePath != null)
            ReadPreviousCopy();
        if (previousCopy != null && previousCopy.TryGetValue(key, out var earlier) && KindOf(earlier) == kind)
        {
            values[key] = earlier;
            Log.Warning("Preference \"" + key + "\" held " + JsonOf(old) + "; kept as \"" + key + KeptAsideSuffix + "\", the previous copy's value is used");
        }
        else
        {
            values.Remove(key);
            Log.Warning("Preference \"" + key + "\" held " + JsonOf(old) + "; kept as \"" + key + KeptAsideSuffix + "\", the default is used");
        }
        changes++;
        return true;
    }

    /// <summary>
    /// Hands the changed values to the worker that writes them and returns at once; nothing happens when
    /// nothing changed (the frame loop calls this every frame). <see cref="Poll"/> collects the outcome.
    /// </summary>
    public void BeginSave()
    {
        if (!HasUnsavedChanges)
            return;
        if (writer == null)
        {
            queued = written = changes;
            return;
        }
        var snapshot = new KeyValuePair<string, object>[values.Count];
        int n = 0;
        foreach (var kv in values)
            snapshot[n++] = kv;
        queued = changes;
        writer.Queue(changes, snapshot);
    }

    /// <summary>Writes the changed values and waits for the disk. False when it refused (reported once, see <see cref="Poll"/>); the values stay dirty.</summary>
    public bool Save()
    {
        BeginSave();
        if (writer != null && !writer.WaitIdle(SaveWait))
            Log.Error("Preferences not saved: the disk did not answer within " + SaveWait.TotalSeconds.ToString(CultureInfo.InvariantCulture) + " s");
        Poll();
        return !IsDirty;
    }

    /// <summary>Waits until the writer is idle (tools and tests); false when <paramref name="timeout"/> ran out. Outcomes are collected by the next <see cref="Poll"/>.</summary>
    public bool WaitForWrites(TimeSpan timeout) => writer == null || writer.WaitIdle(timeout);

    /// <summary>
    /// Collects finished writes (main thread; allocates nothing while none finished). Returns true when a
    /// write was refused since the last call; the first refusal after a good write is logged and raised
    /// through <see cref="WriteFailed"/>, later ones only retried, so a full disk is reported once.
    /// </summary>
    public bool Poll()
    {
        if (writer == null || writer.Outcomes == seenOutcomes)
            return false;
        seenOutcomes = writer.Outcomes;
        var (good, bad, reason) = writer.Results();
        bool failedNow = false;
        if (good > written)
            written = good;
        if (bad > written && bad == queued)
        {
            // The newest snapshot did not reach the disk: it must be handed over again.
            queued = written;
            failedNow = true;
            if (!failureReported)
            {
                failureReported = true;
                Log.Error("Preferences not saved: " + reason);
                try
                {
                    WriteFailed?.Invoke(reason ?? "");
                }
                catch (Exception e)
                {
                    Log.Exception(e, "the preference write-failure listener");
                }
            }
        }
        else if (failureReported && written == queued)
        {
            failureReported = false;
            Log.Info("Preferences saved again");
        }
        return failedNow;
    }

    // Worker thread: the snapshot is private to it.
    private void WriteSnapshot(KeyValuePair<string, object>[] snapshot)
    {
        var bytes = Utf8.GetBytes(Serialize(snapshot));
        DurableFile.WriteFlushed(TempPath!, bytes);
        try
        {
            // The previous copy is kept first, so a crash at any point leaves a whole file to read.
            if (File.Exists(FilePath!))
                DurableFile.Copy(FilePath!, BackupPath!, BackupPath! + ".tmp");
        }
        catch
        {
            DurableFile.TryDelete(TempPath!);
            throw;
        }
        DurableFile.MoveOver(TempPath!, FilePath!);
        DurableFile.FlushFolder(Path.GetDirectoryName(FilePath!)!);
    }

    private static string Serialize(KeyValuePair<string, object>[] snapshot)
    {
        var obj = new JObject();
        foreach (var kv in snapshot)
        {
            obj[kv.Key] = kv.Value switch
            {
                int i => new JValue(i),
                string s => new JValue(s),
                ForeignPreference f => ParseForeign(f.Json),
                _ => JValue.CreateNull(),
            };
        }
        return obj.ToString(Formatting.Indented);
    }

    private static JToken ParseForeign(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None, FloatParseHandling = FloatParseHandling.Decimal };
        return JToken.ReadFrom(reader);
    }

    private static PreferenceKind KindOf(object v) => v switch
    {
        int => PreferenceKind.Int,
        string => PreferenceKind.String,
        _ => PreferenceKind.Other,
    };

    private static string JsonOf(object v) => v switch
    {
        int i => i.ToString(CultureInfo.InvariantCulture),
        string s => JsonConvert.ToString(s),
        ForeignPreference f => f.Json,
        _ => "null",
    };

    // A value the game did not write is about to be replaced: it moves to a key of its own, first free one
    // wins, so not even a second such value pushes out the first copy.
    private void KeepAside(string key, object old)
    {
        string json = JsonOf(old);
        string aside = key + KeptAsideSuffix;
        for (int n = 2; values.TryGetValue(aside, out var there); n++)
        {
            // Already kept (as it stands, or as its text by the game's own recovery).
            if (JsonOf(there) == json || (there is string text && text == json))
                return;
            aside = key + KeptAsideSuffix + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        values[aside] = old;
        changes++;
        Log.Warning("Preference \"" + key + "\" held a value of another kind; kept as \"" + aside + "\"");
    }

    private void Load()
    {
        values.Clear();
        if (TryRead(FilePath!, values, out var ok) && ok)
            return;
        if (File.Exists(FilePath!))
            MoveAside(FilePath!);
        if (File.Exists(BackupPath!))
        {
            if (TryRead(BackupPath!, values, out var bakOk) && bakOk)
            {
                Log.Warning("Preferences restored from the previous copy");
                changes++; // rewrite a whole main file from the copy
                return;
            }
            MoveAside(BackupPath!);
        }
        values.Clear();
    }

    // A value of the wrong kind falls back to the previous copy's (RequireKind).
    private void ReadPreviousCopy()
    {
        var copy = new Dictionary<string, object>(StringComparer.Ordinal);
        if (TryRead(BackupPath!, copy, out var ok) && ok)
            previousCopy = copy;
    }

    // True when the file exists; ok tells whether it parsed.
    private static bool TryRead(string path, Dictionary<string, object> into, out bool ok)
    {
        ok = false;
        if (!File.Exists(path))
            return false;
        try
        {
            var text = File.ReadAllText(path);
            using var reader = new JsonTextReader(new StringReader(text))
            {
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Decimal,
            };
            var token = JToken.ReadFrom(reader);
            if (token is not JObject obj)
                return true;
            into.Clear();
            foreach (var p in obj.Properties())
            {
                if (p.Value.Type == JTokenType.Integer && p.Value is JValue { Value: long l } && l is >= int.MinValue and <= int.MaxValue)
                {
                    into[p.Name] = (int)l;
                }
                else if (p.Value.Type == JTokenType.String)
                {
                    into[p.Name] = p.Value.Value<string>()!;
                }
                else
                {
                    // Kept as it stands: the game never wrote it, so it must not vanish on the next save.
                    into[p.Name] = new ForeignPreference(p.Value.ToString(Formatting.None));
                    Log.Warning("Preference \"" + p.Name + "\" is not a string or integer; kept as it stands");
                }
            }
            ok = true;
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidCastException or OverflowException)
        {
            into.Clear();
            return true;
        }
    }

    private static void MoveAside(string path)
    {
        var aside = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside);
            Log.Error("Preferences file is corrupt, moved to " + aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Preferences file is corrupt and could not be moved: " + path + ": " + e.Message);
        }
    }
}
