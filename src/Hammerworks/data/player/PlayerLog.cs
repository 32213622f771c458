using Hammerworks.Engine.Core;

namespace Hammerworks.Data.Player;

/// <summary>Diagnostic lines of the player state, written to the runtime log.</summary>
internal static class PlayerLog
{
    public static void Info(string line) => Log.Info(line);

    public static void Warning(string line) => Log.Warning(line);
}
