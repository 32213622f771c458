using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.App;

/// <summary>
/// Base of a game mode: the scene component the application root creates from a template, initialises with itself as
/// owner, begins, starts and post-starts. Two per-frame paths stay apart: <see cref="UpdateGameMode"/> is the root's call,
/// while a mode's own frame processing is its behaviour <c>Update</c>, run by the runtime while its object is shown.
/// </summary>
public abstract class GameModeBase<TOwner, TInitData> : Behaviour, IGameMode<TOwner, TInitData>, IInjectable
    where TOwner : class
{
    [Inject]
    protected ResourceAllocator? resourceAllocator = null;

    protected WindowManager? windowManager;

    protected WorldSpaceWindowManager? worldspaceWindowManager;

    public Camera? mainCamera;

    protected TOwner? owner;

    protected GameModeID id;

    public GameModeID GetID() => id;

    public TOwner? GetOwner() => owner;

    public ResourceAllocator? GetResourceAllocator() => resourceAllocator;

    /// <summary>What the mode's template sets on it when it is built: its id, its two window managers and its camera.</summary>
    public void SetSceneObjects(
        GameModeID modeId,
        WindowManager? screenWindowManager,
        WorldSpaceWindowManager? worldSpaceWindowManager,
        Camera? camera)
    {
        id = modeId;
        windowManager = screenWindowManager;
        worldspaceWindowManager = worldSpaceWindowManager;
        mainCamera = camera;
    }

    public abstract bool Init(TOwner owner, Injector injector);

    public abstract void StartGame(TInitData data);

    public abstract void PostStartGame();

    public abstract ITableContainer? GetTable();

    // The root's frame call and the mode notifications do nothing unless a mode has a use for them.
    public virtual void UpdateGameMode()
    {
    }

    public virtual void OnDestroyGameMode()
    {
    }

    public abstract void OnEnableGameMode();

    public abstract void OnDisableGameMode();

    public virtual void OnChangeMode(GameModeBase<TOwner, TInitData> from)
    {
    }

    public virtual void OnChangeState()
    {
    }

    public virtual void OnBegin()
    {
    }

    public virtual void OnPause()
    {
    }

    public virtual void OnFinish()
    {
    }

    public virtual void OnBackground()
    {
    }

    public virtual void OnForeground()
    {
    }

    /// <summary>The screen-window manager; how everything else reaches the windows.</summary>
    public virtual WindowManager? GetWindowManager() => windowManager;

    public virtual WorldSpaceWindowManager? GetWorldSpaceWindowManager() => worldspaceWindowManager;

    // The runtime's lifecycle of the mode's object reaches the mode through its own hooks, so a mode overrides those.
    protected sealed override void OnEnable() => OnEnableGameMode();

    protected sealed override void OnDisable() => OnDisableGameMode();

    protected sealed override void OnDestroy() => OnDestroyGameMode();
}
