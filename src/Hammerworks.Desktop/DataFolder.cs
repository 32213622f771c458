namespace Hammerworks.Desktop;

/// <summary>Where the game keeps its files, and what the machine says about its language.</summary>
public static class DataFolder
{
    /// <summary>
    /// The folder for this run, held for this copy until the returned lock is disposed, and checked to take saves.
    /// It is held before anything is written in it, so a copy that finds it taken leaves no trace there.
    /// </summary>
    public static DataFolderLock Take(string? option)
    {
        var held = DataFolderLock.Take(Resolve(option));
        try
        {
            CheckWritable(held.Folder);
        }
        catch
        {
            held.Dispose();
            throw;
        }
        return held;
    }

    /// <summary>--data-dir, else $XDG_DATA_HOME/hammerworks, else ~/.local/share/hammerworks; created when missing.</summary>
    public static string Resolve(string? option)
    {
        string dir;
        if (!string.IsNullOrEmpty(option))
        {
            dir = option;
        }
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            dir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? Path.Combine(xdg, "hammerworks")
                : Path.Combine(home, ".local", "share", "hammerworks");
        }
        try
        {
            dir = Path.GetFullPath(dir);
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new UsageException("cannot use data folder " + dir + ": " + e.Message);
        }
        return dir;
    }

    /// <summary>The files a save writes: the preferences, their temporary file, their previous copy and its temporary file.</summary>
    private static readonly string[] SaveFiles = ["prefs.json", "prefs.json.tmp", "prefs.json.bak", "prefs.json.bak.tmp"];

    /// <summary>
    /// A session that could save nothing must not start: the folder must take a new file, and each file a
    /// save writes must be a file that opens for writing (or not be there yet). Throws a one-line
    /// <see cref="UsageException"/> otherwise.
    /// </summary>
    public static void CheckWritable(string dir)
    {
        string probe = Path.Combine(dir, ".write-check-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".tmp");
        try
        {
            using (var fs = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.WriteByte(1);
                fs.Flush(flushToDisk: true);
            }
            File.Delete(probe);
            foreach (var name in SaveFiles)
            {
                var path = Path.Combine(dir, name);
                if (Directory.Exists(path))
                    throw new UsageException("cannot save in data folder " + dir + ": " + name + " is a folder, not a file");
                if (File.Exists(path))
                {
                    // Opening for writing changes nothing in the file.
                    using var fs = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(probe);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // The probe was never made.
            }
            throw new UsageException("cannot save in data folder " + dir + ": " + e.Message);
        }
    }

    /// <summary>The language part of LC_ALL / LC_MESSAGES / LANG ("ko_KR.UTF-8" gives "ko"; Traditional Chinese "zh-Hant").</summary>
    public static string SystemLanguage()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var v = Environment.GetEnvironmentVariable(name);
            if (string.IsNullOrEmpty(v) || v == "C" || v == "POSIX")
                continue;
            var code = v.Split('.', '@')[0];
            if (code is "zh_TW" or "zh_HK" or "zh_MO")
                return "zh-Hant";
            return code.Split('_')[0];
        }
        return "en";
    }
}
