using Hammerworks.Data.Player;

namespace Hammerworks.Core.App;

/// <summary>
/// What the application root asks of the factory game mode beyond the game-mode host: the
/// cloud dialogs of its window manager and the in-place reload of a player state. The factory
/// mode implements it; a mode without a window manager answers false to <see cref="HasWindowManager"/>.
/// </summary>
public interface IAppGameMode
{
    bool HasWindowManager { get; }

    /// <summary>Shows the result in the cloud loading window (a success or failure text id).</summary>
    void SetResultDefaultLoadingWin(bool success, string textId);

    void CloseDefaultLoadingWin();

    /// <summary>Opens the window that asks whether to take over the cloud state.</summary>
    void OpenCloudLoadResultWin(UserInfo cloudState);

    /// <summary>Replaces the live state's data in place and resets the lines and the rule.</summary>
    void ReloadGame(UserInfo newState);
}
