#if DEBUG
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Devtools.Test;

/// <summary>Logs "called" every second from a system timer (its own thread), to see timer lines reach the log.</summary>
public sealed class TestTimer : Behaviour
{
    public const string test = "called";

    private System.Timers.Timer? aTimer;

    protected override void Start()
    {
        aTimer = new System.Timers.Timer(1000) { AutoReset = true };
        aTimer.Elapsed += (_, _) => Log.Info(test);
        aTimer.Enabled = true;
    }

    // The timer's thread would outlive the game otherwise.
    protected override void OnApplicationQuit() => StopTimer();

    protected override void OnDestroy() => StopTimer();

    private void StopTimer()
    {
        aTimer?.Dispose();
        aTimer = null;
    }
}
#endif
