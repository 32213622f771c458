using System.Globalization;
using System.Text;

namespace Hammerworks.Core.Util;

/// <summary>
/// Composite formatting through one shared buffer, and the timer texts (a whole-second "mm:ss" is made once and kept).
/// Every formatting call clears the buffer and returns a new
/// string, so a nested call in an argument is fine; main thread only. Texts use the invariant culture.
/// </summary>
public static class StringUtils
{
    private const string TwoFields = "{0:D2}:{1:D2}";
    private const string ThreeFields = "{0:D2}:{1:D2}:{2:D2}";
    private const double OneHourSeconds = 3600;

    // One buffer per thread: the game formats on its main thread only, but tests and tools may run in parallel.
    [ThreadStatic]
    private static StringBuilder? strBuffer;
    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary><paramref name="format"/> with <paramref name="args"/> substituted; with no arguments the format itself.</summary>
    public static string MakeString(string format, params object?[]? args)
    {
        if (args == null || args.Length == 0)
            return format;
        var buffer = Buffer();
        buffer.AppendFormat(Culture, format, args);
        return buffer.ToString();
    }

    // Typed forms of the common arities: the same text without boxing the arguments.
    public static string MakeString<T0>(string format, T0 arg0)
    {
        var buffer = Buffer();
        TextTemplate.Get(format).Append(buffer, Culture, arg0);
        return buffer.ToString();
    }

    public static string MakeString<T0, T1>(string format, T0 arg0, T1 arg1)
    {
        var buffer = Buffer();
        TextTemplate.Get(format).Append(buffer, Culture, arg0, arg1);
        return buffer.ToString();
    }

    public static string MakeString<T0, T1, T2>(string format, T0 arg0, T1 arg1, T2 arg2)
    {
        var buffer = Buffer();
        TextTemplate.Get(format).Append(buffer, Culture, arg0, arg1, arg2);
        return buffer.ToString();
    }

    /// <summary>"mm:ss" with the minutes within the hour; empty above one hour. Components carry the sign ("-01:-05").</summary>
    public static string GetTimeStringbySecondsMMSS(double seconds)
    {
        if (seconds > OneHourSeconds)
            return string.Empty;
        // Countdowns tick through whole seconds and come round again (boosts, waits): each such text is made once.
        if (seconds >= 0 && seconds < OneHourSeconds && seconds == Math.Floor(seconds))
        {
            int whole = (int)seconds;
            return wholeSecondTexts[whole] ??= FormatMMSS(seconds);
        }

        return FormatMMSS(seconds);
    }

    private static readonly string?[] wholeSecondTexts = new string?[(int)OneHourSeconds];

    private static string FormatMMSS(double seconds)
    {
        var time = ToDuration(seconds);
        return MakeString(TwoFields, time.Minutes, time.Seconds);
    }

    /// <summary>"hh:mm:ss" with the hours of the day; whole days are dropped.</summary>
    public static string GetTimeStringbySecondsHHMMSS(double seconds)
    {
        var time = ToDuration(seconds);
        return MakeString(ThreeFields, time.Hours, time.Minutes, time.Seconds);
    }

    /// <summary>"hh:mm:ss" with the total hours, truncated toward zero and not limited to 23.</summary>
    public static string GetTimeStringbySecondsHHMM(double seconds)
    {
        var time = ToDuration(seconds);
        return MakeString(ThreeFields, (long)time.TotalHours, time.Minutes, time.Seconds);
    }

    /// <summary>
    /// The whole seconds a countdown shows: the fraction is dropped, so 74.5 s left reads 01:14 and the text reaches
    /// 00:00 only within the last second. Every countdown goes through this, so they all tick at the same moment;
    /// a negative or not-a-number time shows 0, a time past the int range its end.
    /// </summary>
    public static int CountdownSeconds(double seconds)
    {
        if (!(seconds > 0))
            return 0;
        return seconds >= int.MaxValue ? int.MaxValue : (int)seconds;
    }

    /// <summary>
    /// A countdown of whole seconds: minutes and seconds below an hour, and from an hour on with the total hours in
    /// front, where the minutes-and-seconds form would be blank.
    /// </summary>
    public static string GetCountdownText(int wholeSeconds) =>
        wholeSeconds < OneHourSeconds ? GetTimeStringbySecondsMMSS(Math.Max(0, wholeSeconds)) : GetTimeStringbySecondsHHMM(wholeSeconds);

    /// <summary>
    /// Position of the first member named <paramref name="name"/> in the enumeration's value list (the runtime's
    /// value order), or -1 for an empty name, an enumeration without members or no match.
    /// </summary>
    public static int IsContainEnumIndex(Type enumType, string? name)
    {
        ArgumentNullException.ThrowIfNull(enumType);
        if (string.IsNullOrEmpty(name))
            return -1;
        var names = Enum.GetNames(enumType);
        for (var i = 0; i < names.Length; i++)
        {
            if (string.Equals(names[i], name, StringComparison.Ordinal))
                return i;
        }

        return -1;
    }

    private static StringBuilder Buffer() => (strBuffer ??= new StringBuilder(2048)).Clear();

    /// <summary>
    /// The seconds as a duration rounded to the nearest millisecond. A value that is not a number or lies beyond the
    /// duration range is pinned to zero or the range's end, so a broken timer shows a wrong text instead of stopping the frame.
    /// </summary>
    private static TimeSpan ToDuration(double seconds)
    {
        if (double.IsNaN(seconds))
            return TimeSpan.Zero;
        var milliseconds = Math.Round(seconds * 1000, MidpointRounding.AwayFromZero);
        if (milliseconds >= TimeSpan.MaxValue.TotalMilliseconds)
            return TimeSpan.MaxValue;
        if (milliseconds <= TimeSpan.MinValue.TotalMilliseconds)
            return TimeSpan.MinValue;
        return TimeSpan.FromTicks((long)milliseconds * TimeSpan.TicksPerMillisecond);
    }
}
