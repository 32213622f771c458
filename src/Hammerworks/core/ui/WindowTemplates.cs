using System.Numerics;
using Hammerworks.Core.Util;
using Hammerworks.Devtools;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Shop;

namespace Hammerworks.Core.Ui;

/// <summary>
/// Registers the window templates with the asset store. A screen that registers its own template under the same
/// address (before or after) takes its place; every address left over gets a <see cref="PlainWindow"/> of the right id,
/// layer and anchor. The developer panel exists in debug builds only.
/// </summary>
public static class WindowTemplates
{
    public static void Register(GameEngine engine)
    {
        UiSprites.Register(engine);
        var assets = engine.Assets;
        AddDialog(assets, WindowID.AlertPopupWin, AlertPopupWin.Build);
        AddDialog(assets, WindowID.LoadingWin, LoadingWin.Build);
        AddDialog(assets, WindowID.DefaultLoadingWin, DefaultLoadingWin.Build);
        AddDialog(assets, WindowID.CloudLoadResultWin, CloudLoadResultWin.Build);
        AddDialog(assets, WindowID.GameQuitWin, GameQuitWin.Build);
        AddDialog(assets, WindowID.AgreementWin, AgreementWin.Build);
#if DEBUG
        if (!assets.HasTemplate(WindowTemplateTable.CheatWinTemplate))
            assets.RegisterTemplate(WindowTemplateTable.CheatWinTemplate, CheatWin.Build);
#endif
        foreach (var info in WindowTemplateTable.All)
        {
            if (assets.HasTemplate(info.Address))
                continue;
            var captured = info;
            assets.RegisterTemplate(info.Address, e => NewWindow<PlainWindow>(e, captured).Node);
        }
    }

    /// <summary>A window node of the template's id, layer and anchor, sized for its anchor and switched off.</summary>
    public static T NewWindow<T>(GameEngine engine, WindowTemplateInfo info) where T : WindowBase, new()
    {
        var node = new Node(info.Address.Contains('/') ? info.Address[(info.Address.LastIndexOf('/') + 1)..] : info.Address, engine);
        node.SetActive(false);
        var rt = node.AddComponent<RectTransform>();
        if (info.Align == RootAlignType.SafeArea)
            rt.Stretch();
        else
        {
            var anchor = AnchorPoint(info.Align);
            rt.Place(anchor, info.Size);
            // Popups cover the whole safe area so their dimming and their scale-up centre on the screen.
            if (info.Type == WindowType.Popup || info.Type == WindowType.TempOver)
                rt.Stretch();
        }
        var window = node.AddComponent<T>();
        window.Configure(info.Id, info.Type, info.Align, info.Scene, info.Tracking);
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

    private static void AddDialog(Engine.Assets.AssetStore assets, WindowID id, Func<GameEngine, WindowTemplateInfo, Node> build)
    {
        var info = WindowTemplateTable.Find(id)!.Value;
        if (!assets.HasTemplate(info.Address))
            assets.RegisterTemplate(info.Address, e => build(e, info));
    }
}
