/*
 * Gives tests a game mode they can tick by hand, much lighter than booting the whole game. The
 * constructor fills the tables and the player, binds them in the injector and builds the mode's
 * node; Start then takes the mode through its life cycle, and Frames advances it. Frames belongs
 * after Start, while scene objects can be set between construction and Start.
 */
using Hammerworks.Core.App;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tests.Data.Formulas;

namespace Hammerworks.Tests.Simulation.Mode;

/// <summary>
/// The factory game mode on a headless engine, initialised from a small table fixture and a new game, without an
/// application root: the player state comes through the injector.
/// </summary>
internal sealed class ModeFixture : IDisposable
{
    /// <summary>
    /// A folder for each fixture, so tests never share preferences or saves.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("hw-mode").FullName;

    public ModeFixture(Action<FormulaFixture>? tables = null, Action<UserInfo>? player = null)
    {
        Engine = new GameEngine(folder);
        Data = new FormulaFixture();
        // The defaults go in before the tables hook, so a test's own entries come after them; both
        // hooks run before Ready.
        Data.Config(Config);
        tables?.Invoke(Data);
        player?.Invoke(Data.Player);
        Data.Ready();

        Injector = new Injector();
        Injector.Bind(Data.Player);
        // Bound under the interface, not under whatever type the fixture declares for its tables.
        Injector.Bind<ITableContainer>(Data.Tables);
        Resources = new ResourceAllocator(Engine);
        Injector.Bind(Resources);
        Injector.Bind(Data.Calculator);
        Injector.Bind(new CostCalculator());

        // The mode is only built here and not initialised, which leaves room for a test to run the
        // start steps itself.
        var node = GameModeMainTemplate.Build(Engine, new FactorySceneParts());
        Mode = node.GetComponent<GameModeMain>()!;
    }

    /// <summary>Short cool times and durations so a test runs them out in a few frames.</summary>
    public static readonly (ConfigTypeID, double)[] Config =
    [
        (ConfigTypeID.PRODUCTIVITY_BOOST_DISPLAY_INTERVAL, 10),
        (ConfigTypeID.PRODUCTIVITY_BOOST_DURATION, 5),
        (ConfigTypeID.FINAL_SELLING_MONEY_BOOST_DISPLAY_INTERVAL, 10),
        (ConfigTypeID.FINAL_SELLING_MONEY_BOOST_DURATION, 5),
        (ConfigTypeID.SUPER_HAMMER_DISPLAY_INTERVAL, 10),
        (ConfigTypeID.SUPER_HAMMER_DURATION, 5),
        (ConfigTypeID.SUPPLY_MACHINE_BOOST_DURATION, 5),
        (ConfigTypeID.DRONE_MONEY_DISPLAY_INTERVAL, 10),
        (ConfigTypeID.FINAL_MACHINE_BOOST_VALUE, 2),
        (ConfigTypeID.FINAL_SELLING_MONEY_BOOST_VALUE, 3),
        (ConfigTypeID.SUPPLY_MACHINE_SUPPLY_SPEED_BOOST_VALUE, 1.5),
        (ConfigTypeID.SUPPLY_MACHINE_MAX_SUPPLY_COUNT_BOOST_VALUE, 2.5),
        (ConfigTypeID.SUPER_HAMMER_VALUE_A, 4),
        (ConfigTypeID.SUPER_HAMMER_REQUIRED_HIT_COUNT, 3),
        (ConfigTypeID.FIRST_QUEST_RESELECT_DURATION, 30),
        (ConfigTypeID.SECOND_QUEST_RESELECT_DURATION, 60),
        (ConfigTypeID.THIRD_QUEST_RESELECT_DURATION, 90),
    ];

    public GameEngine Engine { get; }

    public FormulaFixture Data { get; }

    public Injector Injector { get; }

    public ResourceAllocator Resources { get; }

    public GameModeMain Mode { get; }

    public UserInfo Player => Data.Player;

    /// <summary>Init, begin and start, as the application root runs them.</summary>
    public GameModeMain Start()
    {
        // There is no application root to pass, hence the null; the player, tables and calculators
        // come from the injector.
        Assert.True(Mode.Init(null!, Injector));
        Mode.OnBegin();
        Mode.StartGame(Player);
        Mode.PostStartGame();
        return Mode;
    }

    /// <summary>
    /// Ticks the mode directly and leaves the engine's own step out, so only what the mode updates
    /// moves on. With the default step, 60 calls make one second.
    /// </summary>
    public void Frames(int count, float dt = 1f / 60f)
    {
        for (int i = 0; i < count; i++)
        {
            Mode.UpdateFrame(dt);
        }
    }

    public void Dispose()
    {
        Engine.Quit();
        try
        {
            // A file still in use leaves the folder behind instead of failing the test; exceptions
            // other than IOException still surface.
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }
}
