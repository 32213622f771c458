/*
 * Tests the manager of windows that stand in the game world: how many it loads for an id, how they
 * are looked up and switched, which camera they get and how it relays commands. A small LinePanel
 * template replaces the production line window, so the tests can see what the manager passed to
 * it. The constructor sets the scene camera and adds one canvas before Init, which receives a
 * second camera for the windows it loads.
 */
using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Tests.Core.Ui;

public sealed class WorldSpaceWindowManagerTests : IDisposable
{
    private sealed class LinePanel : WorldSpaceWindowBase, ILineWindow
    {
        public int LineIndex { get; private set; } = -1;

        public void SetData(int lineIndex)
        {
            LineIndex = lineIndex;
            Node.LocalPosition = new Vector3(2250f * lineIndex, 0f, 0f);
        }
    }

    /// <summary>
    /// The fixture runs this callback before registering the game's screens, and a template
    /// registered earlier keeps its place.
    /// </summary>
    private readonly WindowFixture f = new(engine => engine.Assets.RegisterTemplate(WorldSpaceWindowTemplates.ProductionLineWin, e =>
    {
        var node = new Node("ProductionLineWin", e);
        node.AddComponent<UiWorldCanvas>();
        node.AddComponent<LinePanel>().Configure(WorldSpaceWindowID.ProductionLineWin, AvailiableSceneType.Factory);
        return node;
    }));

    private readonly WorldSpaceWindowManager world;
    private readonly Camera sceneCamera;
    private readonly Camera givenCamera;

    public WorldSpaceWindowManagerTests()
    {
        sceneCamera = new Node("SceneCamera", f.Engine).AddComponent<Camera>();
        givenCamera = new Node("MainCamera", f.Engine).AddComponent<Camera>();
        world = new Node("WorldSpaceWindowManager", f.Engine).AddComponent<WorldSpaceWindowManager>();
        world.worldSpaceCamera = sceneCamera;
        // Added before Init, so it stays at index 0 and represents a canvas the scene already had.
        world.worldSpaceCanvases.Add(new Node("Existing", f.Engine).AddComponent<UiWorldCanvas>());
        world.Init(f.Injector, AvailiableSceneType.Factory, givenCamera);
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public void Init_loads_four_line_panels_twelve_site_cards_and_two_text_containers_in_order()
    {
        // The total is 4 + 12 + 1 + 1, so a window loaded under some other id would show up here.
        Assert.Equal(18, world.WindowCount);
        Assert.Equal(4, world.GetMaxCount(WorldSpaceWindowID.ProductionLineWin));
        Assert.Equal(12, world.GetMaxCount(WorldSpaceWindowID.WorldLineStatusWin));
        Assert.Equal(1, world.GetMaxCount(WorldSpaceWindowID.ProductHPContainerWin));
        Assert.Equal(1, world.GetMaxCount(WorldSpaceWindowID.ProfitTextContainerWin));
        for (int i = 0; i < 4; i++)
        {
            var panel = (LinePanel)world.Get(WorldSpaceWindowID.ProductionLineWin, i)!;
            Assert.Equal(i, panel.LineIndex);
            Assert.Same(panel, world.GetProductionLineWin(i));
            Assert.Equal(2250f * i, panel.Node.LocalPosition.X);
        }
        // Index 4 is one past the last panel and gives null, not an exception.
        Assert.Null(world.GetProductionLineWin(4));
    }

    /// <summary>
    /// Covers an index equal to the count for both lists, a negative index, and the id All, which
    /// yields no window even at index 0.
    /// </summary>
    [Theory]
    [InlineData(WorldSpaceWindowID.ProductionLineWin, 4)]
    [InlineData(WorldSpaceWindowID.WorldLineStatusWin, 12)]
    [InlineData(WorldSpaceWindowID.WorldLineStatusWin, -1)]
    [InlineData(WorldSpaceWindowID.All, 0)]
    public void Get_outside_a_list_gives_nothing(WorldSpaceWindowID id, int index) => Assert.Null(world.Get(id, index));

    [Fact]
    public void Open_and_close_switch_every_window_of_an_id()
    {
        // Closing first keeps the open check from passing merely because the windows were open
        // from the start.
        world.Close(WorldSpaceWindowID.ProductionLineWin);
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(world.Get(WorldSpaceWindowID.ProductionLineWin, i)!.IsOpen()));
        world.Open(WorldSpaceWindowID.ProductionLineWin);
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(world.Get(WorldSpaceWindowID.ProductionLineWin, i)!.IsOpen()));
    }

    [Fact]
    public void Scene_canvases_get_the_scene_camera_and_loaded_windows_the_given_one()
    {
        Assert.Same(sceneCamera, world.worldSpaceCanvases[0]!.Camera);
        Assert.Same(givenCamera, world.Get(WorldSpaceWindowID.ProductionLineWin, 0)!.GetComponent<UiWorldCanvas>()!.Camera);
    }

    [Fact]
    public void Questions_without_a_game_root_answer_their_missing_values()
    {
        Assert.False(world.IsSlotMount(0, 0));
        // The missing value is -1, which cannot be confused with a real level of 0.
        Assert.Equal(-1, world.GetSlotLevel(0, 0));
        Assert.Equal(-1, world.GetSupplierLevel(0));
        Assert.Equal(-1f, world.GetSupplierMultiply(0));
        Assert.Null(world.GetSupplyIcon(0));
    }

    [Fact]
    public void Window_commands_reach_the_window_manager_through_the_relay()
    {
        // Opened directly but closed through the relay, so the closed state shows that the command
        // reached the fixture's own manager.
        f.Manager.Open(WindowID.HelpWin, true);
        Assert.True(world.SendMsgToWindowManager(new CloseWindowMsg(WindowID.HelpWin)));
        Assert.False(f.Manager.IsOpen(WindowID.HelpWin));
    }
}
