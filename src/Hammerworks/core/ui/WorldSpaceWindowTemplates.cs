using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.Ui;

/// <summary>
/// The world-space window templates: "ProductionLineWin" (four loaded, one per line), "WorldLineStatusWin" (twelve,
/// one per world-map site) and the two floating-text containers. An address no screen has claimed gets a
/// <see cref="PlainWorldSpaceWindow"/> of the right id.
/// </summary>
public static class WorldSpaceWindowTemplates
{
    public const string ProductionLineWin = "ProductionLineWin";
    public const string WorldLineStatusWin = "WorldLineStatusWin";
    public const string ProductHPContainerWin = "WorldSpaceWindows/ProductHPContainerWin";
    public const string ProfitTextContainerWin = "WorldSpaceWindows/ProfitTextContainerWin";

    public static void Register(GameEngine engine)
    {
        Add(engine, ProductionLineWin, WorldSpaceWindowID.ProductionLineWin);
        Add(engine, WorldLineStatusWin, WorldSpaceWindowID.WorldLineStatusWin);
        Add(engine, ProductHPContainerWin, WorldSpaceWindowID.ProductHPContainerWin);
        Add(engine, ProfitTextContainerWin, WorldSpaceWindowID.ProfitTextContainerWin);
    }

    private static void Add(GameEngine engine, string address, WorldSpaceWindowID id)
    {
        if (engine.Assets.HasTemplate(address))
            return;
        engine.Assets.RegisterTemplate(address, e =>
        {
            var node = new Node(address[(address.LastIndexOf('/') + 1)..], e);
            node.AddComponent<PlainWorldSpaceWindow>().Configure(id, AvailiableSceneType.All);
            return node;
        });
    }
}
