using Hammerworks.Engine.Core;

namespace Hammerworks.Tests.Core.Services;

/// <summary>The log lines written on the test's own thread while it lives (tests in parallel write theirs too).</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly List<string> lines = new();

    public LogCapture() => Log.MessageLogged += OnLogged;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
                return lines.ToArray();
        }
    }

    public void Dispose() => Log.MessageLogged -= OnLogged;

    private void OnLogged(LogLevel level, string message)
    {
        if (Environment.CurrentManagedThreadId != thread)
            return;
        lock (lines)
            lines.Add(message);
    }
}
