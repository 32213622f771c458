/*
 * Sets up a started factory game mode for tests of its screens. The constructor hands ModeFixture
 * one callback that fills the tables and one that prepares the player, then builds the two window
 * managers, gives them to the mode and starts it. Player, the frame stepping and the clean-up go
 * through to the wrapped ModeFixture. A test runs commands on the mode or the window manager,
 * moves time on with Frames or Steps, and reads the outcome from the windows or the player.
 */
using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tests.Data.Formulas;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens;

/// <summary>
/// The factory game mode with the game's own screens in both window managers, as the game wires them, over a small
/// table set: one manager kind (grade by total stat), a hire price of 50 diamonds and a refund of 10, two product
/// groups of six steps, and the tables the caller adds.
/// </summary>
internal sealed class FeatureScreenFixture : IDisposable
{
    /// <summary>
    /// Both amounts go into the config table below, so a test can state the expected price and
    /// refund by these names.
    /// </summary>
    public const int HireDiamonds = 50;
    public const int RefundDiamonds = 10;
    public const int TutorialsDoneIndex = GameFixture.TutorialsDoneIndex;
    public const int FreeTutorialsDoneIndex = GameFixture.FreeTutorialsDoneIndex;

    private readonly ModeFixture mode;

    public FeatureScreenFixture(Action<FormulaFixture>? tables = null, Action<UserInfo>? player = null)
    {
        // The tables callback uses GameEngine.Current, so an engine must already exist when
        // ModeFixture calls it.
        mode = new ModeFixture(
            tables: t =>
            {
                // The game's screens claim their addresses before the game mode's template fills the rest with placeholders.
                GameScreens.Register(Hammerworks.Engine.Core.GameEngine.Current!);
                // The two diamond amounts are added to ModeFixture's own config rows, and the
                // whole set is passed in one call.
                t.Config(ModeFixture.Config.Concat(new[]
                {
                    (ConfigTypeID.MANAGER_HIRE_DIAMOND_COST, (double)HireDiamonds),
                    (ConfigTypeID.MANAGER_SELL_DIAMOND_RETURN, (double)RefundDiamonds),
                }).ToArray());
                // Each range has the same minimum and maximum, so a random draw can only give 2, 3
                // and 4. Their sum, 9, lies in the second grade's band of 6 to 99.
                t.Table<ManagerTable, ManagerTableData>(TableIndex.Manager,
                    new ManagerTableData { ManagerID = 0, SelectionWeight = 10, FixSpeedMin = 2, FixSpeedMax = 2, MoveSpeedMin = 3, MoveSpeedMax = 3, StaminaMin = 4, StaminaMax = 4, SkinName = "Manager_Skin_0", TextID = "Manager_Name_0" });
                // The bands 0 to 5 and 6 to 99 neither overlap nor leave a whole number out, so a
                // total up to 99 matches one grade.
                t.Table<ManagerGradeTable, ManagerGradeTableData>(TableIndex.ManagerGrade,
                    new ManagerGradeTableData { GradeID = 0, OverallSkillMin = 0, OverallSkillMax = 5, GradeIconName = "Icon_ManagerGrade_0" },
                    new ManagerGradeTableData { GradeID = 1, OverallSkillMin = 6, OverallSkillMax = 99, GradeIconName = "Icon_ManagerGrade_1" });
                // The draws need a machine table to start their random streams.
                t.Table<MachineTable, MachineTableData>(TableIndex.Machine, new MachineTableData { MachineID = 1, BasePower = 10, BaseSpeed = 1, BaseDuration = 20 });
                // Group and step come from the ID: product 8 is in group 8 / 6 = 1 at step 8 % 6 =
                // 2, with 10^2 = 100 HP and a reward of 100^3 = 1,000,000. Both figures depend on
                // the step alone, so the two groups have equal values.
                t.Table<ProductTable, ProductTableData>(TableIndex.Product,
                    Enumerable.Range(0, 12).Select(i => new ProductTableData
                    {
                        ProductID = i,
                        ProductGroupID = i / 6,
                        GroupOrder = i % 6,
                        HP = Math.Pow(10, i % 6),
                        MoneyReward = Math.Pow(100, (i % 6) + 1),
                        SpriteName = $"Product_{i / 6}_{i % 6}",
                        LockedIconName = "Icon_Product_Locked",
                        TextID = "Product_Name_" + i,
                    }).ToArray());
                t.Table<ProductGroupTable, ProductGroupTableData>(TableIndex.ProductGroup,
                    new ProductGroupTableData { ProductGroupID = 0, TextID = "Product_Group_Name_0" },
                    new ProductGroupTableData { ProductGroupID = 1, TextID = "Product_Group_Name_1" });
                // Hammer power equals the level, and level 10 is the first to open group 1: level
                // 9 still gives 0. Rows end at level 30.
                t.Table<FactoryLevelUpTable, FactoryLevelUpTableData>(TableIndex.FactoryLevelUp,
                    Enumerable.Range(1, 30).Select(l => new FactoryLevelUpTableData { FactoryLevel = l, HammerPower = l, MaxOpenProductGroupID = l < 10 ? 0 : 1 }).ToArray());
                // The five levels differ only in their number, so a supply upgrade changes neither
                // the count nor the speeds.
                t.Table<SupplyMachineLevelUpTable, SupplyMachineLevelUpTableData>(TableIndex.SupplyMachineLevelUp,
                    Enumerable.Range(1, 5).Select(l => new SupplyMachineLevelUpTableData
                    {
                        SupplyMachineLevel = l,
                        MaxSupplyCount = 5,
                        ProductGroupID0SupplySpeed = 2.5f,
                        ProductGroupID1SupplySpeed = 3.25f,
                    }).ToArray());
                // The caller's tables come after the defaults but before the post-processing, so
                // rows given for one of the four tables below are processed too.
                tables?.Invoke(t);
                // These rows are set by hand, so the step that belongs after loading is called
                // here; a table that is absent is skipped.
                foreach (var index in new[] { TableIndex.Manager, TableIndex.Product, TableIndex.FactoryLevelUp, TableIndex.SupplyMachineLevelUp })
                    t.Tables.GetTable(index)?.LoadingPostProcess();
            },
            player: p =>
            {
                // A player past both tutorials: the screens stand as in ordinary play.
                p.SetIntData(IntUserInfoIndex.TutorialIndex, TutorialsDoneIndex);
                p.SetIntData(IntUserInfoIndex.FreeTutorialIndex, FreeTutorialsDoneIndex);
                // The caller's changes come last, so a test can put a tutorial index back to an
                // earlier step.
                player?.Invoke(p);
            });
        Windows = WindowManagerScene.Build(null);
        WorldWindows = WindowManagerScene.BuildWorldSpace(null);
        // The mode gets its windows before Start, so it starts with both managers in place.
        mode.Mode.SetSceneObjects(GameModeID.Normal, Windows, WorldWindows, null);
        Mode = mode.Start();
    }

    public GameModeMain Mode { get; }

    public WindowManager Windows { get; }

    public WorldSpaceWindowManager WorldWindows { get; }

    public UserInfo Player => mode.Player;

    public int Diamonds
    {
        get => Player.GetIntData(IntUserInfoIndex.Diamond);
        set => Player.SetIntData(IntUserInfoIndex.Diamond, value);
    }

    /// <summary>
    /// The message's type picks the overload, and with it the target: the mode here, the window
    /// manager below. Both return the command's own result.
    /// </summary>
    public bool Run(IMessageAction<GameModeMain> command) => command.Execute(null, Mode);

    public bool Run(IMessageAction<WindowID, WindowManager> command) => command.Execute(null, Windows);

    /// <summary>
    /// A missing window throws with its ID, and a window of another type fails at the cast, so a
    /// test stops here and not on a later null.
    /// </summary>
    public T Window<T>(WindowID id) where T : WindowBase => (T)(Windows.Get(id) ?? throw new InvalidOperationException("no window " + id));

    public bool IsOpen(WindowID id) => Windows.IsOpen(id);

    public void Frames(int count = 40) => mode.Frames(count);

    /// <summary>Whole engine frames: the windows' own updates run too.</summary>
    public void Steps(int count, float dt = 1f / 60f)
    {
        // At the default dt, 60 steps make one second of game time.
        for (int i = 0; i < count; i++)
        {
            mode.Engine.Step(dt);
        }
    }

    /// <summary>The player state as the save writes it, read back.</summary>
    public UserInfo Saved() => UserInfo.FromJson(Player.GetJson())!;

    public void Dispose() => mode.Dispose();
}
