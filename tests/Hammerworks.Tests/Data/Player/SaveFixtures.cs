using Hammerworks.Data.Player;

namespace Hammerworks.Tests.Data.Player;

/// <summary>Small player states built in a few lines, with a pinned clock.</summary>
internal static class SaveFixtures
{
    public const long Now = 638_712_000_000_000_000;

    /// <summary>A first-start state bound to a memory store, as the game has it after start-up.</summary>
    public static UserInfo NewGame(MemorySaveTextStore? store = null, long now = Now)
    {
        var storage = new UserInfoStorage(store ?? new MemorySaveTextStore());
        return storage.Load(() => now);
    }

    public static UserInfo LateGame() => UserInfoBenchmark.BuildLateGame(Now);
}
