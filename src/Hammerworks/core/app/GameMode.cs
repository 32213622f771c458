using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;

namespace Hammerworks.Core.App;

/// <summary>
/// Base of the factory game mode: owned by <see cref="AppMain"/>, started with the player state, and holding the shared
/// calculators and the stat refresher. The concrete mode supplies <c>Init</c> and <c>PostStartGame</c>.
/// </summary>
public abstract class GameMode : GameModeBase<AppMain, UserInfo>, IInjectable
{
    [Inject]
    protected GameStatCalculator? statCalculator = null;

    [Inject]
    protected CostCalculator? costCalculator = null;

    protected StatRefresher statRefresher = new();

    public StatRefresher GetStatRefresher() => statRefresher;

    public GameStatCalculator? GetStatCalculator() => statCalculator;

    /// <summary>Nothing here; a concrete mode sets up its game and then calls this base.</summary>
    public override void StartGame(UserInfo data)
    {
    }

    /// <summary>The process-wide tables once the mode has an owner; null before <c>Init</c>.</summary>
    public override ITableContainer? GetTable() => owner?.GetTableContainer();

    /// <summary>
    /// The root's per-frame call does nothing: the mode's own frame processing is its behaviour update, which the
    /// runtime runs while the mode's object is shown. Sealed so that processing cannot run twice a frame.
    /// </summary>
    public sealed override void UpdateGameMode()
    {
    }

    public override void OnEnableGameMode()
    {
        if (!Node.ActiveSelf)
            Node.SetActive(true);
    }

    /// <summary>
    /// Turning the mode off hides its object. When the object itself or a parent is being hidden it is already
    /// inactive here and stays as its owner left it, so showing the parent again shows the mode again.
    /// </summary>
    public override void OnDisableGameMode()
    {
        if (!IsDestroyed && Node.ActiveInHierarchy)
            Node.SetActive(false);
    }
}
