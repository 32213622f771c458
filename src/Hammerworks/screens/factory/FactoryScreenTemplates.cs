using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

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

    /// <summary>The line panel draws over the line art but under the floating texts.</summary>
    public const int OrderPanel = 90;

    public static void Register(GameEngine engine)
    {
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
        var canvas = node.AddComponent<UiWorldCanvas>();
        canvas.Size = new Vector2(160f, 44f);
        canvas.SortingOrder = OrderText;
        var label = Label(node, new Vector2(160f, 44f), Vector2.Zero, 20f);
        node.AddComponent<ProductHPTextWin>().Bind(label);
        node.SetActive(false);
        return node;
    }

    private static Node BuildProfitText(GameEngine engine)
    {
        var node = new Node(ProfitTextWin, engine);
        var canvas = node.AddComponent<UiWorldCanvas>();
        canvas.Size = new Vector2(280f, 48f);
        canvas.SortingOrder = OrderText;
        var label = Label(node, new Vector2(240f, 48f), new Vector2(24f, 0f), 30f);
        label.Alignment = TextAlign.Left;
        var icon = UiKit.Rect(node, "Icon", new Vector2(0f, 0.5f), new Vector2(30f, 30f), new Vector2(12f, 0f));
        icon.Pivot = new Vector2(0f, 0.5f);
        var image = icon.Node.AddComponent<UiImage>();
        image.CornerRadius = 15f;
        image.RaycastTarget = false;
        var text = node.AddComponent<ProfitTextWin>();
        text.Bind(label);
        text.BindIcon(image);
        icon.Node.SetActive(false);
        node.SetActive(false);
        return node;
    }

    private static UiLabel Label(Node parent, Vector2 size, Vector2 position, float fontSize)
    {
        var rect = UiKit.Rect(parent, "Text", new Vector2(0.5f, 0.5f), size, position);
        var label = rect.Node.AddComponent<UiLabel>();
        label.FontSize = fontSize;
        label.Color = Color.White;
        label.WordWrap = false;
        label.ShadowOffset = 2f;
        label.ShadowColor = new Color(0f, 0f, 0f, 0.7f);
        label.RaycastTarget = false;
        return label;
    }
}
