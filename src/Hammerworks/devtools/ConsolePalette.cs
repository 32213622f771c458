#if DEBUG
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Devtools;

/// <summary>The log console's colour per message kind.</summary>
public static class ConsolePalette
{
    public static readonly Color Assert = new(1f, 0f, 1f, 1f);
    public static readonly Color Error = new(1f, 0f, 0f, 1f);
    public static readonly Color Log = new(1f, 1f, 1f, 1f);
    public static readonly Color Warning = new(1f, 0.92156863f, 0.015686275f, 1f);

    public static Color Of(LogType type) => type switch
    {
        LogType.Assert => Assert,
        LogType.Error or LogType.Exception => Error,
        LogType.Warning => Warning,
        _ => Log,
    };
}
#endif
