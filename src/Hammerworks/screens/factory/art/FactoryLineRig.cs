using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Localisation;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>
/// Production lines on their own, without the full game mode: the factory templates, up to four lines stacked
/// on screen, a camera and a standalone host that pays shipments into a fresh player's money. Used by the line
/// benchmark, headless line runs and tests.
/// </summary>
public sealed class FactoryLineRig
{
    private FactoryLineRig(GameEngine engine, ITableContainer tables, UserInfo player, GameStatCalculator calculator, ResourceAllocator resources, Node root)
    {
        Engine = engine;
        Tables = tables;
        Player = player;
        Calculator = calculator;
        Resources = resources;
        Root = root;
        Host = new StandaloneLineHost(tables, player, calculator, resources);
    }

    public GameEngine Engine { get; }

    public ITableContainer Tables { get; }

    public UserInfo Player { get; }

    public GameStatCalculator Calculator { get; }

    public ResourceAllocator Resources { get; }

    public StandaloneLineHost Host { get; }

    public Node Root { get; }

    public List<ProductionLine> Lines => Host.Lines;

    public double Money => Player.GetDoubleData(DoubleUserInfoIndex.Money);

    /// <summary>Loads the shipped tables and builds <paramref name="lineCount"/> open lines in the current scene.</summary>
    public static FactoryLineRig Create(GameEngine engine, int lineCount = 1, ITableContainer? tables = null)
    {
        if (tables == null)
        {
            var container = new TableContainer(new FileTableTextSource(), new LanguageTextHolder());
            container.LoadTableFiles();
            tables = container;
        }

        FactoryTemplates.Register(engine, tables);
        var player = new UserInfo();
        player.FirstStartSetting(player);
        var calculator = new GameStatCalculator();
        calculator.Init(tables, player);

        var root = new Node("Ingame", engine);
        new Node("Objects", engine).SetParent(root, false);
        new Node("Effects", engine).SetParent(root, false);
        var resources = new ResourceAllocator(engine);
        resources.Init();
        resources.SetRoot(root);

        var cameraNode = new Node("Main Camera", engine) { Tag = Camera.MainCameraTag };
        cameraNode.AddComponent<Camera>();

        var rig = new FactoryLineRig(engine, tables, player, calculator, resources, root);
        for (int i = 0; i < lineCount; i++)
        {
            var line = LineLayout.Build(engine, root, i);
            line.Node.LocalPosition = LineLayout.LinePosition(i);
            line.Init(i, true, rig.Host, null);
            line.SetMessageController((ILineScreens)rig.Host);
            line.SetProductRetreiverPosition(1);
            rig.Lines.Add(line);
        }

        root.AddComponent<FactoryLineDriver>().Lines = rig.Lines;
        return rig;
    }

    /// <summary>Opens slots up to <paramref name="slotIndex"/>: the shipper and transporters move behind it.</summary>
    public void OpenSlotsTo(int line, int slotIndex) => Lines[line].SetProductRetreiverPosition(slotIndex + 1);

    /// <summary>The line's normal supply: a product group every <paramref name="supplyTime"/> seconds, up to a maximum.</summary>
    public void SetSupply(int line, int productGroupID, float supplyTime, int maxSupplyNum) =>
        Lines[line].SetNormalSupply(productGroupID, supplyTime, 1, maxSupplyNum, true);

    /// <summary>Mounts a machine from its template and gives it the stats of a level-1 machine in a level-1 slot.</summary>
    public Machine? MountMachine(int line, int slot, int machineID, int machineLevel = 1, int slotLevel = 1)
    {
        var row = (Tables.GetTable(TableIndex.Machine) as MachineTable)?.GetData(machineID);
        var machine = Resources.Get(row?.PrefabName)?.GetComponent<Machine>();
        if (machine == null)
        {
            return null;
        }

        machine.MachineID = machineID;
        machine.SetMessageController(Lines[line]);
        machine.SetMessageController((ILineGameMode)Host);
        if (!Lines[line].Mount(machine, slot))
        {
            machine.TurnOff(true);
            return null;
        }

        new StatRefresher().MachineStatRefresh(machine, Calculator, machineLevel, slotLevel, true, false);
        machine.GoIdle();
        return machine;
    }
}
