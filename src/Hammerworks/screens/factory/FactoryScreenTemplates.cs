using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Factory;

/// <summary>
/// The factory's world-space screens as templates: the line panel, the two floating-text containers and their
/// text objects. Registered over the placeholders before the world-space window manager loads them.
/// </summary>
public static class FactoryScreenTemplates
{
    public const string ProductHPTextWin = "ProductHPTextWin";
    public const string ProfitTextWin = "ProfitTextWin";

    /// <summary>Floating texts draw over products and effects on the belt.</summary>
    public const int OrderText = 100;

    /// <summary>The line panel draws over the machines and the trucks that drive under its supply chip, under the products.</summary>
    public const int OrderPanel = Art.FactoryTemplates.OrderTransporter + 1;

    public static void Register(GameEngine engine)
    {
        LinePanelSprites.Register(engine);
        engine.Assets.RegisterTemplate(WorldSpaceWindowTemplates.ProductionLineWin, ProductionLineWin.Build);
        engine.Assets.RegisterTemplate(WorldSpaceWindowTemplates.ProductHPContainerWin, e => Container<ProductHPContainerWin>(e, "ProductHPContainerWin", WorldSpaceWindowID.ProductHPContainerWin));
        engine.Assets.RegisterTemplate(WorldSpaceWindowTemplates.ProfitTextContainerWin, e => Container<ProfitTextContainerWin>(e, "ProfitTextContainerWin", WorldSpaceWindowID.ProfitTextContainerWin));
        engine.Assets.RegisterTemplate(ProductHPTextWin, BuildHPText);
        engine.Assets.RegisterTemplate(ProfitTextWin, BuildProfitText);
    }

    /// <summary>A new text from its template, or null when the template is missing or is not that text.</summary>
    public static T? MakeText<T>(GameEngine engine, string address) where T : InGameTextWin
    {
        if (!engine.Assets.HasTemplate(address))
        {
            return null;
        }

        var node = engine.Assets.Instantiate(address);
        if (node == null)
        {
            return null;
        }

        var text = node.GetComponent<T>();
        if (text == null || text.Label == null)
        {
            node.Destroy();
            return null;
        }

        return text;
    }

    private static Node Container<T>(GameEngine engine, string name, WorldSpaceWindowID id) where T : WorldSpaceWindowBase, new()
    {
        var node = new Node(name, engine);
        var window = node.AddComponent<T>();
        window.Configure(id, AvailiableSceneType.All);
        var root = new Node("Root", engine);
        root.SetParent(node, false);
        switch (window)
        {
            case ProductHPContainerWin hp:
                hp.root = root;
                break;
            case ProfitTextContainerWin profit:
                profit.root = root;
                break;
        }

        return node;
    }

    private static Node BuildHPText(GameEngine engine)
    {
        var node = new Node(ProductHPTextWin, engine);
        node.AddComponent<ProductHPTextWin>().Bind(Text(node, 20f));
        node.SetActive(false);
        return node;
    }

    private static Node BuildProfitText(GameEngine engine)
    {
        var node = new Node(ProfitTextWin, engine);
        var label = Text(node, 30f);
        label.Align = TextAlign.Left;
        node.AddComponent<ProfitTextWin>().Bind(label);
        node.SetActive(false);
        return node;
    }

    public static FloatingTextDrawable Text(Node node, float fontSize)
    {
        var text = node.AddComponent<FloatingTextDrawable>();
        text.FontSize = fontSize;
        text.SortingOrder = OrderText;
        return text;
    }
}
