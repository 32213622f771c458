using Hammerworks.Core.App;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Tests.Simulation.Mode;

/// <summary>
/// The whole game booted headless into the "Game" scene over the shipped data: a fresh start, or the committed
/// save of a tour fixture (.ci/fixtures/NAME) copied into its own data folder.
/// </summary>
internal sealed class GameFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string folder = Directory.CreateTempSubdirectory("hw-game").FullName;

    /// <param name="beforeStart">Runs on the engine and its data folder before the game starts (version, remote values).</param>
    /// <param name="fixture">The name of a committed fixture save to start from, or null for a fresh start.</param>
    /// <param name="tutorial">A fresh start plays the first-run tutorial; otherwise it starts as a new game whose
    /// tutorials are done, straight in the factory.</param>
    public GameFixture(Action<GameEngine, string>? beforeStart = null, string? fixture = null, bool tutorial = false)
    {
        if (fixture != null)
        {
            foreach (var file in Directory.GetFiles(Path.Combine(RepositoryRoot(), ".ci", "fixtures", fixture)))
            {
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            }
        }

        Engine = new GameEngine(folder);
        beforeStart?.Invoke(Engine, folder);
        GameBoot.Register(Engine);
        if (fixture == null)
        {
            Engine.Prefs.SetInt("GAMT", 1);
            if (!tutorial && string.IsNullOrEmpty(Engine.Prefs.GetString(UserInfoStorage.SaveKey)))
            {
                Engine.Prefs.SetString(UserInfoStorage.SaveKey, TutorialsDoneNewGame());
            }
        }

        Assert.Null(GameBoot.Start(Engine, GameBoot.GameSceneName));
        for (int i = 0; i < 300 && Engine.Scenes.ActiveScene.Name != GameBoot.GameSceneName; i++)
        {
            Engine.Step(Frame);
        }

        Engine.Step(Frame);
        Mode = Engine.Scenes.FindObjectOfType<GameModeMain>()!;
        Assert.NotNull(Mode);
    }

    public GameEngine Engine { get; }

    /// <summary>A first start's state with both tutorials done, as a player who has played through them has.</summary>
    public static string TutorialsDoneNewGame()
    {
        var seed = new UserInfo();
        seed.FirstStartSetting(seed);
        seed.SetIntData(IntUserInfoIndex.TutorialIndex, TutorialsDoneIndex);
        seed.SetIntData(IntUserInfoIndex.FreeTutorialIndex, FreeTutorialsDoneIndex);
        return seed.GetJson();
    }

    /// <summary>The saved indexes of a player past both tutorials, as the tour fixtures hold them.</summary>
    public const int TutorialsDoneIndex = 45;
    public const int FreeTutorialsDoneIndex = 26;

    /// <summary>The data folder (preferences, saves, log).</summary>
    public string Folder => folder;

    public GameModeMain Mode { get; }

    public UserInfo Player => Mode.GetUserInfo()!;

    public ProductionLine Line0 => Mode.GetLine(0)!;

    public GameRuleMain Main => (GameRuleMain)Mode.GetGameRule(GameRuleID.Main)!;

    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            Engine.Step(Frame);
        }
    }

    /// <summary>Owns and mounts a machine into a slot of line 0 with its stats.</summary>
    public Machine Mount(int slot, int machineID = 0)
    {
        Player.AddMachine(machineID);
        Player.OpenSlot(Player.GetSelectedWorldFactory(), 0, slot);
        var row = (Mode.GetTable()!.GetTable(TableIndex.Machine) as MachineTable)!.GetData(machineID);
        Assert.True(Main.MountMachine(Line0, row, slot, true));
        var machine = Line0.GetMachine(slot)!;
        Mode.RefreshMachineStat(machine, Player.GetSelectedWorldFactory(), 0, slot, true);
        return machine;
    }

    /// <summary>Hires a manager of the first table row and places it on line 0.</summary>
    public Manager PlaceManager(int fixSpeed = 50, int moveSpeed = 50)
    {
        var row = (Mode.GetTable()!.GetTable(TableIndex.Manager) as ManagerTable)!.Rows![0]!;
        var stat = new ManagerStat(777, row.ManagerID, row.SkinName, fixSpeed, moveSpeed, 10);
        Player.AddNewManager(stat);
        Assert.True(Main.PlacementManager(Line0, 777));
        return (Manager)Line0.GetManager()!;
    }

    public void Dispose()
    {
        Engine.Quit();
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>The checkout's root, found upwards from the test binaries.</summary>
    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Hammerworks.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("repository root not found");
    }
}
