using System.Globalization;
using System.Text;
using Hammerworks.Engine.Core;

namespace Hammerworks.Data.Tables;

/// <summary>
/// Diagnostic lines of the data layer. They go to <see cref="Sink"/>, the runtime log; inside a capture scope the
/// lines written on that flow go to the scope instead, so tests running in parallel see only their own lines and
/// leave the shared log to others.
/// </summary>
public static class TableLog
{
    private static readonly AsyncLocal<List<string>?> capture = new();

    /// <summary>Where the lines go: the runtime log at information level unless replaced.</summary>
    public static Action<string> Sink { get; set; } = static line => Log.Info(line);

    public static void Write(string line)
    {
        if (capture.Value is { } lines)
            lines.Add(line);
        else
            Sink(line);
    }

    /// <summary>Whether a capture scope is collecting the current flow's lines.</summary>
    internal static bool IsCapturing => capture.Value != null;

    /// <summary>Collects the lines written on the current flow until the scope is disposed.</summary>
    public static CaptureScope Capture()
    {
        var lines = new List<string>();
        var previous = capture.Value;
        capture.Value = lines;
        return new CaptureScope(lines, previous);
    }

    /// <summary>The member name of an enum value, or its decimal number when no member has it.</summary>
    internal static string EnumName<T>(T value) where T : struct, Enum =>
        Enum.IsDefined(value) ? value.ToString() : Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);

    /// <summary>A one-line dump of a row's public columns, for debug printing.</summary>
    internal static string Describe(object row)
    {
        var sb = new StringBuilder(row.GetType().Name).Append(':');
        foreach (var p in row.GetType().GetProperties())
            sb.Append(' ').Append(p.Name).Append('=').Append(Convert.ToString(p.GetValue(row), CultureInfo.InvariantCulture));
        return sb.ToString();
    }

    public sealed class CaptureScope : IDisposable
    {
        private readonly List<string>? previous;

        internal CaptureScope(List<string> lines, List<string>? previous)
        {
            Lines = lines;
            this.previous = previous;
        }

        public IReadOnlyList<string> Lines { get; }

        public void Dispose() => capture.Value = previous;
    }
}
