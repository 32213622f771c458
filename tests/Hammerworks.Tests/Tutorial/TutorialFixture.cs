/*
 * Starts the factory game mode from chosen tutorial indexes, so that a test can enter a tutorial
 * at a given step. The constructor prepares tables and player data, builds both window managers,
 * swaps in the recording chat window and then runs the mode's start calls in order. After that,
 * tests advance time with Frames or Steps, and start or signal steps with Play and Signal. The
 * inner mode fixture owns the engine and the player, and is released by Dispose.
 */
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tests.Data.Formulas;
using Hammerworks.Tests.Simulation.Mode;
using Hammerworks.Tutorial;

namespace Hammerworks.Tests.Tutorial;

/// <summary>
/// The factory game mode over the small table fixture, with both window managers and a recording chat window,
/// launched with saved tutorial indexes: the start resumes the tutorials as a relaunch does.
/// </summary>
internal sealed class TutorialFixture : IDisposable
{
    private readonly ModeFixture mode;

    /// <summary>
    /// Both goals are 5 but the rewards are 20 and 150, so the amount paid tells the two missions
    /// apart.
    /// </summary>
    public const int MissionGoal = 5;
    public const int MissionReward = 20;
    public const int FreeMissionGoal = 5;
    public const int FreeMissionReward = 150;

    public TutorialFixture(int normalIndex, int freeIndex, Action<UserInfo>? player = null, Action<FormulaFixture>? tables = null)
    {
        mode = new ModeFixture(
            tables: t =>
            {
                // The tutorial values are added to the mode fixture's own configuration, which the
                // mode still needs.
                t.Config(ModeFixture.Config.Concat(new (ConfigTypeID, double)[]
                {
                    (ConfigTypeID.TUTORIAL_1_MISSION_COND, MissionGoal),
                    (ConfigTypeID.TUTORIAL_1_MONEY_REWARD, MissionReward),
                    (ConfigTypeID.TUTORIAL_4_MISSION_COND, FreeMissionGoal),
                    (ConfigTypeID.TUTORIAL_4_MONEY_REWARD, FreeMissionReward),
                    (ConfigTypeID.SLOT_EXPAND_TUTORIAL_MACHINE_COUNT, 2),
                }).ToArray());
                // The test's own table changes run after the configuration above is in place.
                tables?.Invoke(t);
            },
            player: p =>
        {
            // Both indexes are written before the test's callback, so the callback can still
            // replace them.
            p.SetIntData(IntUserInfoIndex.TutorialIndex, normalIndex);
            p.SetIntData(IntUserInfoIndex.FreeTutorialIndex, freeIndex);
            player?.Invoke(p);
        });
        Windows = WindowManagerScene.Build(null);
        WorldWindows = WindowManagerScene.BuildWorldSpace(null);
        // The mode must hold its window managers before Init runs.
        mode.Mode.SetSceneObjects(GameModeID.Normal, Windows, WorldWindows, null);
        Assert.True(Mode.Init(null!, mode.Injector));
        // The recorder goes in after Init and before the start calls below, so a text shown as the
        // tutorials resume is already written down.
        Chat = FakeTutorialChatWin.Install(Windows);
        Mode.OnBegin();
        Mode.StartGame(Player);
        Mode.PostStartGame();
    }

    public GameModeMain Mode => mode.Mode;

    public WindowManager Windows { get; }

    public WorldSpaceWindowManager WorldWindows { get; }

    public FakeTutorialChatWin Chat { get; }

    public UserInfo Player => mode.Player;

    public TutorialManager Manager => Mode.GetTutorialManager()!;

    public int Order(TutorialManager.TutorialType type) => Manager.GetCurrentTutorialOrder(type);

    public void Frames(int count = 1) => mode.Frames(count);

    /// <summary>
    /// Steps the engine directly with a time step of the caller's choice; at the default, 60 steps
    /// make one second.
    /// </summary>
    public void Steps(int count, float dt = 1f / 60f)
    {
        for (int i = 0; i < count; i++)
        {
            mode.Engine.Step(dt);
        }
    }

    /// <summary>Starts a step directly, as the step before it hands on.</summary>
    public bool Play(TutorialManager.TutorialType type, int index) => new PlayNextTutorialMsg(index, false, type).Execute(null, Mode);

    /// <summary>
    /// Runs the command on the mode directly, so the result is the command's own answer.
    /// </summary>
    public bool Signal(TutorialManager.TutorialType type, int index) => new SendTutorialConditionSignalMsg(type, index).Execute(null, Mode);

    public void Dispose() => mode.Dispose();
}
