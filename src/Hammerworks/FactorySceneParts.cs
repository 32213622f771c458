/*
 * Forwards each call to the static class that builds or installs that part and keeps no state of
 * its own; GameBoot.Register creates an instance and passes it to GameModeMainTemplate.
 */
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Screens.Factory;
using Hammerworks.Screens.Factory.Art;
using Hammerworks.Screens.Factory.World;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Mode;

namespace Hammerworks;

/// <summary>The factory scene's screen parts handed to the mode's template: the line art, the world map and the line screens.</summary>
public sealed class FactorySceneParts : IFactorySceneParts
{
    public void RegisterTemplates(GameEngine engine) => ManagerTemplate.Register(engine);

    public ProductionLine BuildLine(GameEngine engine, Node parent, int index)
    {
        var line = LineLayout.Build(engine, parent, index);
        // The place comes from the same index the line was built with, and setting it after Build
        // replaces any local position the node had by then.
        line.Node.LocalPosition = LineLayout.LinePosition(index);
        return line;
    }

    public IWorldMapLines BuildWorldMap(GameEngine engine, Node? parent, GameModeMain mode) => WorldMapLayout.Build(engine, parent, mode);

    public void InstallLineScreens(Injector? injector, WorldSpaceWindowManager? manager, IReadOnlyList<ProductionLine?> lines) =>
        FactoryLineScreens.Install(injector, manager, lines);
}
