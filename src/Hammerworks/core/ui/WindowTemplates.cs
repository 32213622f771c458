using System.Numerics;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui;

/// <summary>
/// The window template registry. Screens register their own templates (each screen group from its registrar, all
/// called from the game's one wiring point outside core) with <see cref="Add"/>; a template already registered under
/// an address keeps its place. <see cref="Register"/> then gives every address left over a <see cref="PlainWindow"/>
/// of the right id, layer and anchor. Core knows no screen.
/// </summary>
public static class WindowTemplates
{
    public static void Register(GameEngine engine)
    {
        UiSprites.Register(engine);
        KitIcons.Register(engine);
        var assets = engine.Assets;
        foreach (var info in WindowTemplateTable.All)
        {
            if (assets.HasTemplate(info.Address))
                continue;
            var captured = info;
            assets.RegisterTemplate(info.Address, e => NewWindow<PlainWindow>(e, captured).Node);
        }
    }

    /// <summary>Registers the template of window <paramref name="id"/> at its address, unless one is there already.</summary>
    public static void Add(GameEngine engine, WindowID id, Func<GameEngine, WindowTemplateInfo, Node> build)
    {
        var info = WindowTemplateTable.Find(id) ?? throw new ArgumentException("no template entry for window " + id, nameof(id));
        if (!engine.Assets.HasTemplate(info.Address))
            engine.Assets.RegisterTemplate(info.Address, e => build(e, info));
    }

    /// <summary>A window node of the template's id, layer and anchor, sized for its anchor and switched off.</summary>
    public static T NewWindow<T>(GameEngine engine, WindowTemplateInfo info) where T : WindowBase, new()
    {
        var node = new Node(info.Address.Contains('/') ? info.Address[(info.Address.LastIndexOf('/') + 1)..] : info.Address, engine);
        node.SetActive(false);
        var rt = node.AddComponent<RectTransform>();
        if (info.Align == RootAlignType.SafeArea)
        {
            rt.Stretch();
        }
        else
        {
            var anchor = AnchorPoint(info.Align);
            rt.Place(anchor, info.Size);
            // Popups cover the whole safe area so their dimming and their scale-up centre on the screen; their
            // panel takes the template's size from the window (see WindowBase.TemplateSize).
            if (info.Type == WindowType.Popup || info.Type == WindowType.TempOver)
                rt.Stretch();
        }
        var window = node.AddComponent<T>();
        window.Configure(info.Id, info.Type, info.Align, info.Scene, info.Tracking);
        window.TemplateSize = info.Size;
        return window;
    }

    public static Vector2 AnchorPoint(RootAlignType align) => align switch
    {
        RootAlignType.LT => new Vector2(0f, 0f),
        RootAlignType.LC => new Vector2(0f, 0.5f),
        RootAlignType.LB => new Vector2(0f, 1f),
        RootAlignType.RT => new Vector2(1f, 0f),
        RootAlignType.RC => new Vector2(1f, 0.5f),
        RootAlignType.RB => new Vector2(1f, 1f),
        RootAlignType.CU => new Vector2(0.5f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };
}
