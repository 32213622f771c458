namespace Hammerworks.Core.Services;

/// <summary>The game-services platform: sign-in of the local user and its saved games.</summary>
public interface IGameServicesPlatform
{
    bool IsAuthenticated { get; }

    bool DebugLogEnabled { get; set; }

    void Initialize(bool enableSavedGames);

    void Activate();

    /// <summary>Asks the local user to sign in; the answer is delivered on the main thread.</summary>
    void Authenticate(Action<bool> onDone);

    ISavedGameClient SavedGames { get; }
}
