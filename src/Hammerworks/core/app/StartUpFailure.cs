using Hammerworks.Engine.Core;

namespace Hammerworks.Core.App;

/// <summary>
/// The first start-up error of this run that leaves nothing to play. Reporting one asks the host to quit; the line
/// goes to the log file only, as the host prints <see cref="Message"/> itself, so the terminal shows it once.
/// </summary>
public static class StartUpFailure
{
    public static string? Message { get; private set; }

    public static void Clear() => Message = null;

    public static void Report(string message)
    {
        Message ??= message;
        Log.Write(LogLevel.Error, message, terminal: false);
        GameEngine.Current?.Application.Quit();
    }
}
