namespace Hammerworks.Core.App;

/// <summary>What the application root drives on a game mode.</summary>
public interface IGameMode<TOwner, TInitData>
    where TOwner : class
{
    GameModeID GetID();

    bool Init(TOwner owner, Injector injector);

    /// <summary>The root's per-frame call. Not the mode's own frame processing, which the runtime drives separately.</summary>
    void UpdateGameMode();

    void OnDestroyGameMode();

    void OnEnableGameMode();

    void OnDisableGameMode();

    void OnChangeMode(GameModeBase<TOwner, TInitData> from);

    void OnChangeState();

    void OnBegin();

    void OnPause();

    void OnFinish();

    void OnBackground();

    void OnForeground();
}
