/*
 * Keeps the sign-in and activation flags of a single local user and hands out the saved-game
 * client it was given. Initialize and Activate take effect at once, while sign-in completes only
 * when the posted action runs.
 */
namespace Hammerworks.Core.Services.Local;

/// <summary>Game services for the one local user: sign-in always succeeds; saved games live in a folder.</summary>
public sealed class LocalGameServicesPlatform : IGameServicesPlatform
{
    private readonly Action<Action> post;

    public LocalGameServicesPlatform(LocalSavedGameClient savedGames, Action<Action> post)
    {
        SavedGames = savedGames;
        this.post = post;
    }

    public bool IsAuthenticated { get; private set; }

    public bool IsActive { get; private set; }

    public bool SavedGamesEnabled { get; private set; }

    public bool DebugLogEnabled { get; set; }

    public ISavedGameClient SavedGames { get; }

    public void Initialize(bool enableSavedGames) => SavedGamesEnabled = enableSavedGames;

    public void Activate() => IsActive = true;

    public void Authenticate(Action<bool> onDone)
    {
        post(() =>
        {
            // Set before the callback, so onDone already sees IsAuthenticated as true.
            IsAuthenticated = true;
            onDone(true);
        });
    }
}
