namespace Hammerworks.Desktop;

/// <summary>Where the game keeps its files, and what the machine says about its language.</summary>
public static class DataFolder
{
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
