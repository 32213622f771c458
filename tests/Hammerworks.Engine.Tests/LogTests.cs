/*
 * Checks that logging never throws at its caller when the log file or a handler fails. Log is
 * static and shared by all tests, so whatever a test attaches is taken off again: handlers in the
 * finally block, the writer by CloseFile in Dispose.
 */
using Hammerworks.Engine.Core;

namespace Hammerworks.Engine.Tests;

public sealed class LogTests : IDisposable
{
    public LogTests() => Log.WriteToStderr = false;

    public void Dispose() => Log.CloseFile();

    public static TheoryData<string> BrokenFiles => new() { "full disk", "closed file" };

    private static StreamWriter BrokenWriter(string kind)
    {
        if (kind == "full disk")
            return new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write)) { AutoFlush = true };
        var closed = new StreamWriter(new MemoryStream()) { AutoFlush = true };
        // Writing to a disposed writer raises ObjectDisposedException, which is not an
        // IOException, so catching only the latter would not be enough.
        closed.Dispose();
        return closed;
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_log_file_that_cannot_be_written_loses_lines_never_the_caller(string kind)
    {
        if (kind == "full disk" && !File.Exists("/dev/full"))
            return; // only systems with a device that is always full
        Log.UseWriter(BrokenWriter(kind));
        var seen = new List<string>();
        void Listen(LogLevel level, string line) => seen.Add(line);
        void Failing(LogLevel level, string line) => throw new IOException("listener disk full");
        void FailingReporter(Exception e, string context) => throw new IOException("crash log disk full");
        // Subscribed before Listen on purpose: in a plain event call its exception would keep
        // Listen from being reached.
        Log.MessageLogged += Failing;
        Log.MessageLogged += Listen;
        Log.ExceptionLogged += FailingReporter;
        try
        {
            Log.Error("first line");
            Log.Exception(new InvalidOperationException("boom"), "a test");
            Log.Warning("after the failure");
        }
        finally
        {
            Log.MessageLogged -= Failing;
            Log.MessageLogged -= Listen;
            Log.ExceptionLogged -= FailingReporter;
        }

        Assert.True(Log.FileFailed);
        // One line for each of the three calls, so Log.Exception reaches the MessageLogged
        // handlers as well.
        Assert.Equal(3, seen.Count);
        Assert.Equal("after the failure", seen[2]);
    }
}
