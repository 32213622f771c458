/*
 * Tests the crash report file of the local service and the point at which the hub turns fatal
 * reporting on. Reports are written with a fixed clock into a temporary folder and read back as
 * text, and Thrown supplies an exception that carries a real stack trace.
 */
using Hammerworks.Core.Services.Local;

namespace Hammerworks.Tests.Core.Services;

public sealed class LocalCrashReportingServiceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hw-crash-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Fatal_reports_are_appended_with_their_type_message_and_stack()
    {
        var path = Path.Combine(folder, LocalCrashReportingService.FileName);
        var crash = new LocalCrashReportingService(path, () => new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc));

        crash.ReportFatal(Thrown(new InvalidOperationException("test exception please ignore")));
        // This one was never thrown and so has no stack trace; the report must cope with that and
        // be added after the first.
        crash.ReportFatal(new ArgumentException("second"));

        var text = File.ReadAllText(path);
        Assert.StartsWith("2026-01-02 03:04:05 UTC FATAL System.InvalidOperationException: test exception please ignore", text);
        Assert.Contains(nameof(Thrown), text);
        Assert.Contains("UTC FATAL System.ArgumentException: second", text);
    }

    [Fact]
    public void The_services_hub_switches_fatal_reporting_on_once_ready()
    {
        using var f = new HubFixture();
        // Checked before the start as well, so the later true is known to come from the hub and
        // not from a default.
        Assert.False(f.Services.CrashReporting.ReportUncaughtExceptionsAsFatal);

        f.Started();

        Assert.True(f.Services.CrashReporting.ReportUncaughtExceptionsAsFatal);
    }

    /// <summary>
    /// The runtime fills in the stack trace when an exception is thrown, so a throw and catch is
    /// needed for this method's name to appear in the report.
    /// </summary>
    private static Exception Thrown(Exception e)
    {
        try
        {
            throw e;
        }
        catch (Exception caught)
        {
            return caught;
        }
    }
}
