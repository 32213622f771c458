using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Line;

namespace Hammerworks.Simulation.Mode;

/// <summary>
/// The parts of the factory scene that the screens draw, as the mode's template asks for them: the manager's art,
/// the production lines, the world map and the line screens. The game's wiring supplies them.
/// </summary>
public interface IFactorySceneParts
{
    /// <summary>The templates the mode pools (the manager and its projectile); before the resource allocator starts.</summary>
    void RegisterTemplates(GameEngine engine);

    /// <summary>Line <paramref name="index"/> (0..3) under <paramref name="parent"/>, in its place down the screen.</summary>
    ProductionLine BuildLine(GameEngine engine, Node parent, int index);

    /// <summary>The world map under <paramref name="parent"/>, bound to <paramref name="mode"/>.</summary>
    IWorldMapLines BuildWorldMap(GameEngine engine, Node? parent, GameModeMain mode);

    /// <summary>Connects the lines to their world-space screens while the mode initialises.</summary>
    void InstallLineScreens(Injector? injector, WorldSpaceWindowManager? manager, IReadOnlyList<ProductionLine?> lines);
}
