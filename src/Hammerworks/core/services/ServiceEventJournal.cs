using System.Globalization;
using System.Text;
using Hammerworks.Engine.Core;
using Newtonsoft.Json;

namespace Hammerworks.Core.Services;

/// <summary>
/// Keeps every event the local analytics and attribution services receive, in memory and as one JSON
/// line per event appended to a file, so a run can be inspected afterwards and tests can read it back.
/// </summary>
public sealed class ServiceEventJournal
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The most recent events kept in memory; the file keeps them all, so a long session does not grow without end.</summary>
    public const int MemoryCapacity = 10_000;

    private readonly object gate = new();
    private readonly List<ServiceEvent> events = new();
    private readonly string? filePath;
    private bool writeFailed;

    /// <param name="filePath">The file to append to; null keeps the events in memory only.</param>
    public ServiceEventJournal(string? filePath)
    {
        this.filePath = filePath;
    }

    public string? FilePath => filePath;

    /// <summary>A copy of the events so far, oldest first.</summary>
    public IReadOnlyList<ServiceEvent> Events
    {
        get
        {
            lock (gate)
                return events.ToArray();
        }
    }

    public void Record(ServiceEvent e)
    {
        lock (gate)
        {
            if (events.Count == MemoryCapacity)
                events.RemoveAt(0);
            events.Add(e);
            if (filePath is null || writeFailed)
                return;
            try
            {
                var dir = Path.GetDirectoryName(filePath);
                if (!string.IsNullOrEmpty(dir))
                    Directory.CreateDirectory(dir);
                File.AppendAllText(filePath, ToJsonLine(e) + "\n", Utf8);
            }
            catch (Exception ex)
            {
                // One line, then memory only: a full disk must not spam the log on every event, and an
                // event that cannot be kept must never stop the game that sent it.
                writeFailed = true;
                Log.Warning("analytics journal not writable, keeping events in memory: " + ex.Message);
            }
        }
    }

    /// <summary>The event as one line of JSON; parameters keep their order as the members of "params".</summary>
    public static string ToJsonLine(ServiceEvent e)
    {
        var sb = new StringBuilder(128);
        using (var w = new JsonTextWriter(new StringWriter(sb, CultureInfo.InvariantCulture)))
        {
            w.Formatting = Formatting.None;
            w.FloatFormatHandling = FloatFormatHandling.String;
            w.WriteStartObject();
            w.WritePropertyName("utc");
            w.WriteValue(e.Utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            w.WritePropertyName("service");
            w.WriteValue(e.Service);
            w.WritePropertyName("event");
            w.WriteValue(e.Name);
            w.WritePropertyName("params");
            w.WriteStartObject();
            foreach (var p in e.Parameters)
            {
                w.WritePropertyName(p.Name);
                if (p.IsNumber)
                    w.WriteValue(p.Number);
                else
                    w.WriteValue(p.Text);
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return sb.ToString();
    }

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
}
