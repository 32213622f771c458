/*
 * Connects a simulated production line to real world-space windows, so a test can step the rig and
 * read the panels and hit-point texts. The constructor's order matters: the templates are
 * registered on the rig's engine before the manager is initialised, and the screens need both the
 * manager and the lines before they can take line messages.
 */
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Scene;
using Hammerworks.Screens.Factory;
using Hammerworks.Screens.Factory.Art;
using Hammerworks.Tests.Simulation.Line;

namespace Hammerworks.Tests.Screens.Factory;

/// <summary>A running line whose screens are the real world-space windows (without a game mode behind them).</summary>
internal sealed class LineScreensFixture
{
    public LineScreensFixture()
    {
        Rig = LineFixture.Create();
        var node = new Node("WorldSpaceWindowManager", Rig.Engine);
        Manager = node.AddComponent<WorldSpaceWindowManager>();
        FactoryScreenTemplates.Register(Rig.Engine);
        Manager.Init(new Injector(), AvailiableSceneType.Factory, null);
        Screens = new FactoryLineScreens(Manager, Rig.Lines);
        Rig.Lines[0].SetMessageController(Screens);
    }

    public FactoryLineRig Rig { get; }

    public WorldSpaceWindowManager Manager { get; }

    public FactoryLineScreens Screens { get; }

    public ProductHPContainerWin HPTexts => (ProductHPContainerWin)Manager.Get(WorldSpaceWindowID.ProductHPContainerWin, 0)!;

    public ProductionLineWin Panel(int line) => (ProductionLineWin)Manager.GetProductionLineWin(line)!;
}
