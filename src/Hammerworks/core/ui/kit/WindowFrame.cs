using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// The frame every window is built in. A popup: dimmed backdrop, a framed panel of the window's template size (or a
/// theme size), a title ribbon and a close button. A full-screen page: a paper page with a title bar and a close
/// button. A HUD bar: a dark bar over the window's template rectangle. Each has a <see cref="Body"/> stack for the
/// content and, once <see cref="AddFooter"/> is called, a footer row of 1 to 3 buttons under it.
/// </summary>
public sealed class WindowFrame
{
    private readonly float footerRoom;

    private WindowFrame(FrameKind kind, Node panel, UiStack body, UiText? title, UiButton? close, float footerRoom)
    {
        Kind = kind;
        Panel = panel;
        Body = body;
        Title = title;
        CloseButton = close;
        this.footerRoom = footerRoom;
    }

    public FrameKind Kind { get; }

    /// <summary>The panel (popup), the page (full screen) or the bar (HUD).</summary>
    public Node Panel { get; }

    /// <summary>The content stack between the title and the footer.</summary>
    public UiStack Body { get; }

    public UiText? Title { get; }

    public UiButton? CloseButton { get; }

    /// <summary>The footer row, once added.</summary>
    public UiStack? Footer { get; private set; }

    /// <summary>The panel's size: the template's size for popups unless <paramref name="size"/> is given.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Builds the frame of <paramref name="kind"/> on <paramref name="window"/>'s node.</summary>
    public static WindowFrame Build(WindowBase window, FrameKind kind, string titleId = "", bool close = true, Vector2? size = null) => kind switch
    {
        FrameKind.FullScreen => FullScreen(window, titleId, close),
        FrameKind.HudBar => HudBar(window),
        _ => Popup(window, titleId, close, size),
    };

    /// <summary>A popup of the window's template size (when it has one), else <paramref name="size"/> or the medium popup.</summary>
    public static WindowFrame Popup(WindowBase window, string titleId = "", bool close = true, Vector2? size = null)
    {
        var root = window.Node;
        var sz = size ?? (window.TemplateSize is { X: > 0f, Y: > 0f } t ? t : UiTheme.PopupMedium);
        // The popup bounces open from a third of its size with its whole node, backdrop included: the backdrop
        // reaches far enough past the screen to cover it at the smallest scale, so no dark box grows from the middle.
        float overscan = (1f / WindowBase.PopupStartScale - 1f) * 0.5f + 0.05f;
        float overX = ScreenInfo.DefaultDesignWidth * overscan, overY = ScreenInfo.DefaultDesignHeight * overscan;
        var dim = Kit.Box(root, "Dim", UiSlot.Fill(-overX, -overY, -overX, -overY)).Node.AddComponent<UiImage>();
        dim.Color = UiTheme.Backdrop;
        var panel = Kit.Surface(root, "Panel", KitShapeKind.Panel, UiTheme.Panel, UiSlot.Center(sz), UiTheme.RadiusL);
        var ribbon = Kit.Surface(panel.Node, "TitleRibbon", KitShapeKind.Ribbon, UiTheme.Accent,
            UiSlot.Top(new Vector2(sz.X * 0.8f, UiTheme.TitleBarHeight), -UiTheme.TitleBarHeight * 0.35f), UiTheme.RadiusM);
        ribbon.RaycastTarget = false;
        var title = Kit.Label(ribbon.Node, "Title", titleId, UiTheme.Title, UiSlot.Fill(UiTheme.SpaceL, UiTheme.SpaceXS, UiTheme.SpaceL, UiTheme.SpaceM));
        UiButton? closeButton = close ? CloseX(panel.Node, new Vector2(UiTheme.SpaceM, -UiTheme.SpaceM)) : null;
        float top = UiTheme.TitleBarHeight * 0.65f + UiTheme.SpaceM;
        var body = Kit.Stack(panel.Node, "Body", UiTheme.SpaceM, 0f, UiSlot.Fill(UiTheme.SpaceXL, top, UiTheme.SpaceXL, UiTheme.SpaceXL));
        body.Padding = new Vector4(0f, UiTheme.SpaceS, 0f, 0f);
        return new WindowFrame(FrameKind.Popup, panel.Node, body, title, closeButton, UiTheme.FooterHeight) { Size = sz };
    }

    /// <summary>A full-screen page with a title bar.</summary>
    public static WindowFrame FullScreen(WindowBase window, string titleId = "", bool close = true)
    {
        var root = window.Node;
        var page = Kit.Surface(root, "Page", KitShapeKind.Flat, UiTheme.Panel, UiSlot.Fill(), 0f);
        var bar = Kit.Surface(page.Node, "TitleBar", KitShapeKind.Flat, UiTheme.PanelDark, UiSlot.TopLeft(Vector2.Zero), 0f);
        var barRt = bar.Node.GetComponent<RectTransform>()!;
        barRt.AnchorMin = Vector2.Zero;
        barRt.AnchorMax = new Vector2(1f, 0f);
        barRt.Pivot = Vector2.Zero;
        barRt.SizeDelta = new Vector2(0f, UiTheme.TitleBarHeight + UiTheme.SpaceM);
        barRt.AnchoredPosition = Vector2.Zero;
        var title = Kit.Label(bar.Node, "Title", titleId, UiTheme.Title, UiSlot.Fill(UiTheme.SpaceXL * 3f, UiTheme.SpaceS, UiTheme.SpaceXL * 3f, UiTheme.SpaceS));
        UiButton? closeButton = close ? CloseX(bar.Node, new Vector2(-UiTheme.SpaceM, UiTheme.SpaceM * 0.5f + 2f)) : null;
        float top = UiTheme.TitleBarHeight + UiTheme.SpaceM * 2f;
        var body = Kit.Stack(page.Node, "Body", UiTheme.SpaceM, 0f, UiSlot.Fill(UiTheme.SpaceL, top, UiTheme.SpaceL, UiTheme.SpaceL));
        return new WindowFrame(FrameKind.FullScreen, page.Node, body, title, closeButton, UiTheme.FooterHeight) { Size = Vector2.Zero };
    }

    /// <summary>A HUD bar over the window's own rectangle; its body is a row.</summary>
    public static WindowFrame HudBar(WindowBase window)
    {
        var bar = Kit.Surface(window.Node, "Bar", KitShapeKind.Flat, UiTheme.HudBar, UiSlot.Fill(UiTheme.SpaceS, UiTheme.SpaceS, UiTheme.SpaceS, UiTheme.SpaceS), UiTheme.RadiusL);
        var body = Kit.Stack(bar.Node, "Body", UiTheme.SpaceM, UiTheme.SpaceM, UiSlot.Fill());
        body.Horizontal = true;
        body.StretchAcross = true;
        return new WindowFrame(FrameKind.HudBar, bar.Node, body, null, null, 0f) { Size = window.TemplateSize };
    }

    /// <summary>
    /// A footer row of the given buttons (1 to 3), centred under the body; the body gives up the footer's room.
    /// Returns the buttons in order.
    /// </summary>
    public KitButton[] AddFooter(params (ButtonRole Role, string CaptionId)[] buttons)
    {
        if (buttons.Length is < 1 or > 3)
            throw new ArgumentOutOfRangeException(nameof(buttons), "a footer holds 1 to 3 buttons");
        var row = EnsureFooter();
        var size = buttons.Length == 3 ? UiTheme.ButtonSmall : buttons.Length == 2 ? UiTheme.ButtonPair : UiTheme.ButtonLarge;
        var made = new KitButton[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
            made[i] = Kit.Button(row.Node, "Button" + i, buttons[i].Role, buttons[i].CaptionId, size);
        return made;
    }

    /// <summary>A footer with a price button (and optional other buttons built on <see cref="Footer"/> afterwards).</summary>
    public CostButton AddCostFooter(string captionId = "")
    {
        var row = EnsureFooter();
        return Kit.CostButton(row.Node, "CostButton", captionId, UiTheme.ButtonLarge);
    }

    private UiStack EnsureFooter()
    {
        if (Footer != null)
            return Footer;
        var bodyRt = Body.Node.GetComponent<RectTransform>()!;
        float edge = Kind == FrameKind.Popup ? UiTheme.SpaceXL : UiTheme.SpaceL;
        // The body's bottom inset grows by the footer's room.
        var delta = bodyRt.SizeDelta;
        var pos = bodyRt.AnchoredPosition;
        bodyRt.SizeDelta = new Vector2(delta.X, delta.Y - footerRoom + edge * 0.5f);
        bodyRt.AnchoredPosition = new Vector2(pos.X, pos.Y - (footerRoom - edge * 0.5f) * 0.5f);
        var row = Kit.Row(Panel, "Footer", UiTheme.SpaceL, 0f, UiSlot.Bottom(new Vector2(0f, footerRoom), edge * 0.5f));
        var rowRt = row.Node.GetComponent<RectTransform>()!;
        rowRt.AnchorMin = new Vector2(0f, 1f);
        rowRt.AnchorMax = new Vector2(1f, 1f);
        rowRt.Pivot = new Vector2(0.5f, 1f);
        rowRt.SizeDelta = new Vector2(-edge * 2f, footerRoom - edge * 0.5f);
        Footer = row;
        return row;
    }

    /// <summary>The round close button at a corner of <paramref name="parent"/> (a frame's, or a banner's own).</summary>
    public static UiButton CloseX(Node parent, Vector2 offset)
    {
        var rt = Kit.Box(parent, "CloseButton", UiSlot.TopRight(UiTheme.CloseButton, offset));
        var face = rt.Node.AddComponent<KitShape>();
        face.Kind = KitShapeKind.Close;
        face.Fill = UiTheme.Danger;
        var button = rt.Node.AddComponent<UiButton>();
        button.TargetGraphic = face;
        return button;
    }
}
