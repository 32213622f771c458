using System.Globalization;
using Hammerworks.Engine.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Hammerworks.Engine.Storage;

/// <summary>
/// String and integer preferences in one JSON object file ("prefs.json"), written whole to a
/// temporary file, flushed to disk and renamed over the old one, the previous copy kept as
/// "prefs.json.bak". A missing file is empty; a corrupt one is moved aside (never deleted) and
/// the previous copy is used instead.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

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
        Load();
    }

    public string? FilePath { get; }
    public string? BackupPath => FilePath == null ? null : FilePath + ".bak";
    private string? TempPath => FilePath == null ? null : FilePath + ".tmp";

    /// <summary>Changes not yet written; the frame loop saves at the end of a frame that changed something.</summary>
    public bool IsDirty { get; private set; }

    public int Count => values.Count;
    public IEnumerable<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var v) && v is int i && i == value)
            return;
        values[key] = value;
        IsDirty = true;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (values.TryGetValue(key, out var v) && v is string s && s == value)
            return;
        values[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            IsDirty = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0)
            return;
        values.Clear();
        IsDirty = true;
    }

    /// <summary>Writes the store when it changed. False (logged) when the disk refused; the values stay dirty.</summary>
    public bool Save()
    {
        if (!IsDirty)
            return true;
        if (FilePath == null)
        {
            IsDirty = false;
            return true;
        }
        try
        {
            var text = Serialize();
            using (var fs = new FileStream(TempPath!, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var w = new StreamWriter(fs, new System.Text.UTF8Encoding(false)))
            {
                w.Write(text);
                w.Flush();
                fs.Flush(true);
            }
            // The previous copy is kept first, so a crash at any point leaves a whole file to read.
            if (File.Exists(FilePath))
                File.Copy(FilePath, BackupPath!, true);
            File.Move(TempPath!, FilePath, true);
            IsDirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Preferences not saved: " + e.Message);
            return false;
        }
    }

    private string Serialize()
    {
        var obj = new JObject();
        foreach (var kv in values)
        {
            obj[kv.Key] = kv.Value switch
            {
                int i => new JValue(i),
                string s => new JValue(s),
                _ => JValue.CreateNull(),
            };
        }
        return obj.ToString(Formatting.Indented);
    }

    private void Load()
    {
        values.Clear();
        if (TryRead(FilePath!, out var ok) && ok)
            return;
        if (File.Exists(FilePath!))
            MoveAside(FilePath!);
        if (File.Exists(BackupPath!))
        {
            if (TryRead(BackupPath!, out var bakOk) && bakOk)
            {
                Log.Warning("Preferences restored from the previous copy");
                IsDirty = true; // rewrite a whole main file from the copy
                return;
            }
            MoveAside(BackupPath!);
        }
        values.Clear();
    }

    // True when the file exists; ok tells whether it parsed.
    private bool TryRead(string path, out bool ok)
    {
        ok = false;
        if (!File.Exists(path))
            return false;
        try
        {
            var text = File.ReadAllText(path);
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            var token = JToken.ReadFrom(reader);
            if (token is not JObject obj)
                return true;
            values.Clear();
            foreach (var p in obj.Properties())
            {
                switch (p.Value.Type)
                {
                    case JTokenType.Integer when p.Value.Value<long>() is >= int.MinValue and <= int.MaxValue:
                        values[p.Name] = (int)p.Value.Value<long>();
                        break;
                    case JTokenType.String:
                        values[p.Name] = p.Value.Value<string>()!;
                        break;
                    default:
                        Log.Warning("Preference ignored, not a string or integer: " + p.Name);
                        break;
                }
            }
            ok = true;
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidCastException or OverflowException)
        {
            values.Clear();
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
