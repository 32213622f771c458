#if DEBUG
using System.Globalization;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Devtools.Test;

/// <summary>
/// A clock probe: logs the UTC time and the ticks between taps, to compare the frame clock with the wall clock.
/// Its timer and callback are kept for a timed mode that was never finished; neither runs.
/// </summary>
public sealed class TimeController : Behaviour
{
    private System.Timers.Timer? timer = new();
    private long lastTick;
    private int lastMilisecond;
    private long tempTick;
    private Action? callback;

    public TimeController()
    {
    }

    public TimeController(Action callback) => this.callback = callback;

    public Action? Callback => callback;

    public long LastTick => lastTick;

    public long TempTick => tempTick;

    protected override void Start()
    {
        var now = DateTime.UtcNow;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0}, {1}, {2}, {3} ",
            now.Second, now.Millisecond - lastMilisecond, now.Millisecond, GetElapsedTick(lastTick)));
        lastTick = now.Ticks;
        lastMilisecond = now.Millisecond;
        tempTick = now.Ticks;
    }

    protected override void Update()
    {
        // The runtime's pointer is one finger: a tap is the primary button; there is no secondary one to reset with.
        if (!Engine.Input.PointerDown)
            return;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} , {1} . {2}",
            GetElapsedSecond(tempTick), GetElapsedTick(tempTick), DateTime.UtcNow.Second));
        lastTick = DateTime.UtcNow.Ticks;
    }

    public static long GetElapsedTick(long tick) => DateTime.UtcNow.Ticks - tick;

    public static long GetElapsedSecond(long tick) => GetElapsedTick(tick) / TimeSpan.TicksPerSecond;

    protected override void OnApplicationQuit() => OnDestroy();

    protected override void OnDestroy()
    {
        timer?.Dispose();
        timer = null;
    }
}
#endif
