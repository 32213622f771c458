using System.Globalization;
using System.Text;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Storage;

namespace Hammerworks.Core.App;

/// <summary>
/// The save's string store, passing through to the inner store. An unreadable save handed
/// over for keeping is also written as its own file in the data folder, so no later start can lose it.
/// </summary>
public sealed class SaveBackupTextStore : ISaveTextStore
{
    private readonly ISaveTextStore inner;
    private readonly string? dataFolder;
    private readonly Func<DateTime> utcNow;

    public SaveBackupTextStore(ISaveTextStore inner, string? dataFolder, Func<DateTime>? utcNow = null)
    {
        this.inner = inner;
        this.dataFolder = dataFolder;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public string? GetString(string key) => inner.GetString(key);

    public void SetString(string key, string value)
    {
        inner.SetString(key, value);
        if (key is UserInfoStorage.BrokenCopyKey or UserInfoStorage.BrokenGoodCopyKey)
        {
            KeepBrokenCopy(value);
        }
    }

    public string? GetForeignJson(string key) => inner.GetForeignJson(key);

    /// <summary>The file an unreadable save was kept in, or null when none was written.</summary>
    public string? LastBrokenCopyPath { get; private set; }

    private void KeepBrokenCopy(string text)
    {
        if (string.IsNullOrEmpty(dataFolder))
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(dataFolder);
            string stamp = utcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            string path = Path.Combine(dataFolder, "s2-unreadable-" + stamp + ".json");
            for (int n = 1; File.Exists(path); n++)
            {
                path = Path.Combine(dataFolder, "s2-unreadable-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture) + ".json");
            }

            string temp = path + ".tmp";
            DurableFile.WriteFlushed(temp, Encoding.UTF8.GetBytes(text));
            DurableFile.MoveOver(temp, path);
            DurableFile.FlushFolder(dataFolder);
            LastBrokenCopyPath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The copy under the preference key still holds the text.
            Log.Warning("could not keep the unreadable save as a file: " + e.Message);
        }
    }
}
