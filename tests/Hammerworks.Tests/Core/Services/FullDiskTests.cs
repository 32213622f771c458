using Hammerworks.Core.Services;
using Hammerworks.Core.Services.Local;
using Hammerworks.Engine.Core;

namespace Hammerworks.Tests.Core.Services;

/// <summary>Analytics and crash reports on a disk that takes no more bytes (the system's always-full device).</summary>
public sealed class FullDiskTests
{
    private const string FullDevice = "/dev/full";

    private static List<string> Warnings(Action run)
    {
        var lines = new List<string>();
        void Listen(LogLevel level, string line)
        {
            if (level >= LogLevel.Warning)
                lines.Add(line);
        }
        Log.MessageLogged += Listen;
        try
        {
            run();
        }
        finally
        {
            Log.MessageLogged -= Listen;
        }
        return lines;
    }

    [Theory]
    [InlineData("analytics")]
    [InlineData("crash report")]
    public void Writes_to_a_full_disk_never_throw(string writer)
    {
        if (!File.Exists(FullDevice))
            return;
        var journal = new ServiceEventJournal(FullDevice);
        var crashes = new LocalCrashReportingService(FullDevice);

        var lines = Warnings(() =>
        {
            for (int i = 0; i < 5; i++)
            {
                if (writer == "analytics")
                    journal.Record(new ServiceEvent(ServiceEvent.Analytics, "log_test", [], DateTime.UnixEpoch));
                else
                    crashes.ReportFatal(new InvalidOperationException("test exception please ignore"));
            }
        });

        if (writer == "analytics")
        {
            // Said once, then the events stay in memory.
            Assert.Single(lines);
            Assert.Equal(5, journal.Events.Count);
        }
        else
        {
            // Each fatal report tries the disk again (the process may be ending), and says so in the log.
            Assert.Equal(5, lines.Count);
        }
    }
}
