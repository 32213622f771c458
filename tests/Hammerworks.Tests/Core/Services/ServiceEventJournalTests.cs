/*
 * Tests the journal that records service events in memory and as one JSON line each in a file.
 * Record adds to both, ToJsonLine gives the exact line format, and Events returns what was
 * recorded in order. The file may fail without the memory list suffering.
 */
using Hammerworks.Core.Services;

namespace Hammerworks.Tests.Core.Services;

public sealed class ServiceEventJournalTests : IDisposable
{
    /// <summary>
    /// Only a name is made here, not a folder, so that the journal has to create the missing
    /// directories itself. The random part keeps parallel runs apart.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hw-journal-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The format test never touches the disk, so there may be nothing to delete.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void An_event_is_one_json_line_with_its_parameters_in_order()
    {
        var e = new ServiceEvent(
            ServiceEvent.Analytics,
            "ad_impression",
            new[]
            {
                AnalyticsParameter.Of("ad_source", "net \"A\""),
                AnalyticsParameter.Of("value", 0.25),
                AnalyticsParameter.Of("currency", "USD"),
            },
            new DateTime(2026, 1, 2, 3, 4, 5, 6, DateTimeKind.Utc));

        // Fixes the whole line: the time in UTC with three digits of milliseconds (6 ms becomes
        // .006), quotes inside a text escaped, numbers without quotes, and parameters in the order
        // given.
        Assert.Equal(
            "{\"utc\":\"2026-01-02T03:04:05.006Z\",\"service\":\"analytics\",\"event\":\"ad_impression\","
            + "\"params\":{\"ad_source\":\"net \\\"A\\\"\",\"value\":0.25,\"currency\":\"USD\"}}",
            ServiceEventJournal.ToJsonLine(e));
    }

    [Fact]
    public void Events_are_appended_to_the_file_and_kept_in_memory()
    {
        // Two levels are missing here, the folder and "sub", and the first record must create
        // both.
        var path = Path.Combine(folder, "sub", ServiceEventJournal.FileName);
        var journal = new ServiceEventJournal(path);
        var t = new DateTime(2026, 1, 2, 0, 0, 0, DateTimeKind.Utc);

        journal.Record(new ServiceEvent(ServiceEvent.Analytics, "first", Array.Empty<AnalyticsParameter>(), t));
        journal.Record(new ServiceEvent(ServiceEvent.Attribution, "second", Array.Empty<AnalyticsParameter>(), t));

        // Read while the journal is still in use and without any flush or close, so each record
        // must have reached the file by the time Record returns.
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.Contains("\"event\":\"first\"", lines[0]);
        Assert.Contains("\"service\":\"attribution\"", lines[1]);
        Assert.Equal(new[] { "first", "second" }, journal.Events.Select(e => e.Name));
    }

    [Fact]
    public void An_unwritable_file_keeps_the_events_in_memory()
    {
        Directory.CreateDirectory(folder);
        // A folder where the file should be makes every append fail.
        var path = Path.Combine(folder, ServiceEventJournal.FileName);
        Directory.CreateDirectory(path);
        var journal = new ServiceEventJournal(path);

        // Record must not throw when its append fails, and the second call shows that the journal
        // goes on after the first failure.
        journal.Record(new ServiceEvent(ServiceEvent.Analytics, "a", Array.Empty<AnalyticsParameter>(), DateTime.UtcNow));
        journal.Record(new ServiceEvent(ServiceEvent.Analytics, "b", Array.Empty<AnalyticsParameter>(), DateTime.UtcNow));

        Assert.Equal(new[] { "a", "b" }, journal.Events.Select(e => e.Name));
    }
}
