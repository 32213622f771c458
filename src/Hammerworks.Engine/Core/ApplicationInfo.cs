namespace Hammerworks.Engine.Core;

/// <summary>Device and process settings the game reads or sets.</summary>
public sealed class ApplicationInfo
{
    public string Version { get; set; } = "1.0.0";

    /// <summary>The device language as a culture name ("en", "ko", "ja", "zh-Hant"...).</summary>
    public string SystemLanguage { get; set; } = "en";

    /// <summary>Frames per second the host aims for; -1 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; } = -1;

    public bool MultiTouchEnabled { get; set; }

    /// <summary>-1 keeps the screen awake; kept for the game to set, the desktop ignores it.</summary>
    public int SleepTimeout { get; set; } = -2;

    /// <summary>The device's UTC clock in ticks, as the saved game reads it; tests set it to play across days.</summary>
    public Func<long> UtcTicks { get; set; } = static () => DateTime.UtcNow.Ticks;

    /// <summary>The writable data folder (preferences, saves, the log).</summary>
    public string DataPath { get; set; } = ".";

    public bool IsQuitting { get; internal set; }

    /// <summary>Set when something asked the process to end; the host runs the quit path.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
