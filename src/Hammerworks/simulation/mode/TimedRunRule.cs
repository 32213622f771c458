using Hammerworks.Commands.Production.Machines;
using Hammerworks.Commands.Production.Products;
using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Simulation.Mode;

/// <summary>
/// What the challenge and the coin dungeon share: a countdown before the run, a run that counts down its time
/// limit, the Main rule's tap (heal, then hammer), and the lines' supply switched to the run's products.
/// </summary>
public abstract class TimedRunRule : GameRuleBase, IMessagePort<GameModeMain>
{
    protected IMessageController<GameModeMain>? modeMsgController;
    protected readonly HammerInfo hammerInfo = new();
    protected float challengeTime;
    protected bool startGame;
    protected int joinType = -1;
    protected int joinDiaCost;
    protected float bonusTime;

    protected TimedRunRule(Injector? injector, Camera? camera, ProductSupplyer.SupplyerType runSupply, int retryByAdJoinType, string noRunLog)
        : base(injector, camera)
    {
        modeMsgController = InjectorLookup.TryGet<IMessageController<GameModeMain>>(injector);
        RunSupply = runSupply;
        RetryByAdJoinType = retryByAdJoinType;
        NoRunLog = noRunLog;
    }

    protected GameModeMain? Mode => modeMsgController as GameModeMain;

    public void SetMessageController(IMessageController<GameModeMain> messageCenter) => modeMsgController = messageCenter;

    /// <summary>Seconds left in the run.</summary>
    public float RemainTime => challengeTime;

    public bool IsStarted => startGame;

    public int JoinType => joinType;

    /// <summary>The diamonds the entry cost (0 for a free, ad or retry entry); the result event reports them.</summary>
    public int JoinDiaCost => joinDiaCost;

    public HammerInfo GetHammerInfo() => hammerInfo;

    /// <summary>
    /// The countdown window takes the start of the run and runs it when it ends. With no countdown window (a run
    /// without screens) the run starts at once.
    /// </summary>
    public event Action<Action>? CountdownRequested;

    /// <summary>The run ended: the result window shows the outcome (true when the goal was reached).</summary>
    public event Action<bool>? Finished;

    public void SetJoinType(int type, int diaCost)
    {
        joinType = type;
        joinDiaCost = diaCost;
    }

    /// <summary>
    /// Records how the player enters the next run of a timed rule (free, diamonds, ad, ad retry) and its price; the
    /// body of both join-cost commands. False when the mode has no such timed rule.
    /// </summary>
    public static bool SetJoinCost(GameModeMain? mode, GameRuleID rule, int joinType, int diaCost)
    {
        if (mode?.GetGameRule(rule) is not TimedRunRule run)
        {
            return false;
        }

        run.SetJoinType(joinType, diaCost);
        return true;
    }

    protected void RequestCountdown(Action start)
    {
        var mode = Mode;
        if (mode != null && new Hammerworks.Commands.Progression.TimedRuns.OpenChallengeCountDownWinToGameModeMsg(start).Execute(null, mode))
        {
            return;
        }

        if (CountdownRequested == null)
        {
            start();
            return;
        }

        CountdownRequested(start);
    }

    protected void RaiseFinished(bool success) => Finished?.Invoke(success);

    /// <summary>The lines' supply while this run plays.</summary>
    protected ProductSupplyer.SupplyerType RunSupply { get; }

    /// <summary>The join type of a retry by ad, which keeps the failed attempt's score.</summary>
    protected int RetryByAdJoinType { get; }

    /// <summary>Forgets the run's row.</summary>
    protected abstract void ClearRow();

    /// <summary>Fills the run's row through its set-up command; false when the command refused.</summary>
    protected abstract bool SetUpRow(GameModeMain mode);

    /// <summary>The row's time limit, or null without a row.</summary>
    protected abstract float? RowTimeLimit { get; }

    /// <summary>The log line of a set-up that found no row.</summary>
    protected string NoRunLog { get; }

    /// <summary>Starts the score from zero, or from the failed attempt's, and takes the goal from the row.</summary>
    protected abstract void ResetScore(bool keepFailedAttempt);

    /// <summary>Shows the goal, the score and the time on the run's HUD, and readies the lines for the run.</summary>
    protected abstract void ShowRun(GameModeMain mode);

    /// <summary>Entering the rule: the lines made ready for the run, their supply held until the countdown ends, the run prepared.</summary>
    public override void OnEnableRule()
    {
        PrepareLines();
        SetSupplyMode(RunSupply, false);
        ReadyChallenge();
    }

    /// <summary>Readies the lines for this kind of run before its supply is switched.</summary>
    protected virtual void PrepareLines()
    {
    }

    /// <summary>Prepares a run: its row, its time, its score and goal on the HUD; the countdown then starts it.</summary>
    public void ReadyChallenge()
    {
        // A set-up that fails (no mode, no row) leaves no row: one kept from an earlier run never plays.
        var mode = Mode;
        ClearRow();
        if (mode == null || !SetUpRow(mode) || RowTimeLimit is not { } timeLimit)
        {
            ClearRow();
            Log.Info(NoRunLog);
            return;
        }

        challengeTime = timeLimit;
        ResetScore(joinType == RetryByAdJoinType);
        ShowRun(mode);
        RequestCountdown(StartRun);
    }

    /// <summary>The countdown ended: the time runs and the lines make the run's products.</summary>
    public void StartRun()
    {
        startGame = true;
        SetSupplyMode(RunSupply, true);
    }

    /// <summary>Leaving a run: the normal supply again and every line's machines back to their own stats.</summary>
    protected void RestoreNormalLines()
    {
        SetSupplyMode(ProductSupplyer.SupplyerType.Normal, true);
        for (int line = 0; Mode != null && line < Hammerworks.Core.Util.GlobalConstants.MaxFactoryNum; line++)
        {
            Mode.Execute(null, new RestoreNormalMachineStatMsg(line), null);
        }
    }

    protected void SetSupplyMode(ProductSupplyer.SupplyerType type, bool run)
    {
        var mode = Mode;
        if (mode == null)
        {
            return;
        }

        for (int line = 0; line < Hammerworks.Core.Util.GlobalConstants.MaxFactoryNum; line++)
        {
            mode.Execute(null, new ChangeProductSupplyModeMsg(line, type, run), null);
        }
    }

    /// <summary>The run's counting: the timer falls only while the run is started; the tap works throughout.</summary>
    public override void UpdateLogic(float deltaTime)
    {
        UpdateTapInput();
        if (!startGame)
        {
            return;
        }

        challengeTime -= deltaTime;
        if (challengeTime < 0f || IsGoalReached())
        {
            challengeTime = 0f;
            FinishChallenge();
        }

        ShowRemainTime();
    }

    /// <summary>The run's HUD shows the time left; called every frame, so it must not allocate.</summary>
    protected virtual void ShowRemainTime()
    {
    }

    protected virtual bool IsGoalReached() => false;

    /// <summary>
    /// The run ends: the outcome is taken before the supply stops, the result command books and shows it, and
    /// without a result window the rule books it itself, so no run is lost; the result window hears last.
    /// </summary>
    public void FinishChallenge()
    {
        startGame = false;
        bool success = IsRunWon();
        SetSupplyMode(RunSupply, false);
        var mode = Mode;
        if (mode == null || !ShowResult(mode))
        {
            BookUnshownResult(mode, success);
        }

        RaiseFinished(success);
        OnRunFinished(mode, success);
    }

    /// <summary>Whether the run reached its row's goal; false without a row.</summary>
    protected abstract bool IsRunWon();

    /// <summary>Sends the result command, which books the run and shows its window; false when it could not.</summary>
    protected abstract bool ShowResult(GameModeMain mode);

    /// <summary>Books what the result command would have, when no result window took the run.</summary>
    protected abstract void BookUnshownResult(GameModeMain? mode, bool success);

    /// <summary>What follows the end once the result is shown.</summary>
    protected virtual void OnRunFinished(GameModeMain? mode, bool success)
    {
    }

    public override void OnHammer()
    {
        var point = PointerWorldPoint();
        (Mode?.GetGameRule(GameRuleID.Main) as GameRuleMain)?.HealAt(point);
        HammerAt(point);
    }

    /// <summary>Every product hit breaks up its steps; the tap's look and sound come once per tap.</summary>
    public override void OnHammerDamage(ProductBase? product, System.Numerics.Vector3 position, int index)
    {
        if (product == null)
        {
            return;
        }

        var mode = Mode;
        product.Damage(hammerPower);
        OnProductHit(product);
        if (product.HP <= 0d)
        {
            mode?.GoNextStepProduct(product);
        }

        int r = Random.Shared.Next(0, 2);
        if (index != 0 || mode == null)
        {
            return;
        }

        var at = position + new System.Numerics.Vector3(r == 0 ? GameRuleMain.HammerOffsetX : -GameRuleMain.HammerOffsetX, 0f, 0f);
        mode.ShowVFX(hammerInfo.GetHammeringVFXName(), at);
        mode.ShowVFX(hammerInfo.GetHammerName(r == 0), at);
        mode.PlaySFX(hammerInfo.GetSFXIndex());
    }

    protected virtual void OnProductHit(ProductBase product)
    {
    }
}
