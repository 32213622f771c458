namespace Hammerworks.Data.Player;

/// <summary>Diagnostic lines of the player state; the host points the sink at the runtime log.</summary>
internal static class PlayerLog
{
    public static Action<string>? Sink;

    public static void Info(string line) => Sink?.Invoke(line);
}
