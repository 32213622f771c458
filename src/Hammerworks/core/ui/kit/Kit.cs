using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// Builders of the kit's pieces. Each makes a child of <paramref name="parent"/> named <c>name</c>, styled by
/// <see cref="UiTheme"/>; the optional <see cref="UiSlot"/> places it when no stack does (inside a stack only its
/// length along the stack counts). Call with named arguments:
/// <c>Kit.Label(body, "Desc", textId: "Consent_Win_Message", style: UiTheme.Body, lines: 3)</c>.
/// </summary>
public static class Kit
{
    /// <summary>An empty placed node (a container).</summary>
    public static RectTransform Box(Node parent, string name, UiSlot? slot = null)
    {
        var node = new Node(name, parent.Engine);
        node.SetParent(parent);
        var rt = node.AddComponent<RectTransform>();
        var place = slot ?? UiSlot.Fill();
        place.ApplyTo(rt);
        // In a stack, a piece that fills its parent takes the room the others leave.
        if (place.Fills && parent.GetComponent<UiStack>() != null)
            node.AddComponent<UiFlex>();
        Relayout(parent);
        return rt;
    }

    /// <summary>A drawn surface: a framed panel, an inset card or a flat fill.</summary>
    public static KitShape Surface(Node parent, string name, KitShapeKind kind = KitShapeKind.Card, Color? fill = null, UiSlot? slot = null, float radius = UiTheme.RadiusM)
    {
        var shape = Box(parent, name, slot).Node.AddComponent<KitShape>();
        shape.Kind = kind;
        shape.Fill = fill ?? (kind == KitShapeKind.Card ? UiTheme.PanelInset : UiTheme.Panel);
        shape.Radius = radius;
        return shape;
    }

    /// <summary>A label showing a text id's text (empty id: set later) in a style; <paramref name="lines"/> sizes its box in a stack.</summary>
    public static UiText Label(Node parent, string name, string textId = "", TextStyle? style = null, UiSlot? slot = null, int lines = 1)
    {
        var s = style ?? UiTheme.Body;
        var rt = Box(parent, name, slot ?? UiSlot.Height(s.LineHeight * Math.Max(1, lines)));
        var label = rt.Node.AddComponent<UiLabel>();
        ApplyStyle(label, s);
        var text = rt.Node.AddComponent<UiText>();
        if (textId.Length > 0)
            text.SetTextData(textId);
        return text;
    }

    /// <summary>A label for text the window writes itself (numbers, names), not bound to a text id.</summary>
    public static UiLabel Text(Node parent, string name, string text = "", TextStyle? style = null, UiSlot? slot = null)
    {
        var s = style ?? UiTheme.Number;
        var label = Box(parent, name, slot ?? UiSlot.Height(s.LineHeight)).Node.AddComponent<UiLabel>();
        ApplyStyle(label, s);
        label.Text = text;
        return label;
    }

    public static void ApplyStyle(UiLabel label, TextStyle style)
    {
        label.FontSize = style.Size;
        label.Color = style.Color;
        label.Alignment = style.Align;
        label.ShadowOffset = style.Shadow;
        label.WordWrap = style.Wrap;
    }

    /// <summary>A sprite by name (an icon, a product, a machine picture), square unless a slot says otherwise.</summary>
    public static UiImage Icon(Node parent, string name, string sprite, float size = UiTheme.IconMedium, UiSlot? slot = null)
    {
        var image = Box(parent, name, slot ?? UiSlot.Center(new Vector2(size, size))).Node.AddComponent<UiImage>();
        image.SpriteName = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A button of a role with a caption text id; <paramref name="size"/> defaults to the theme's medium button.</summary>
    public static KitButton Button(Node parent, string name, ButtonRole role = ButtonRole.Primary, string captionId = "", Vector2? size = null, UiSlot? slot = null, TextStyle? captionStyle = null)
    {
        var sz = size ?? UiTheme.ButtonMedium;
        var rt = Box(parent, name, slot ?? UiSlot.Center(sz));
        var face = rt.Node.AddComponent<KitShape>();
        face.Kind = KitShapeKind.Button;
        face.Radius = MathF.Min(UiTheme.RadiusL, sz.Y * 0.3f);
        var button = rt.Node.AddComponent<UiButton>();
        button.TargetGraphic = face;
        var kb = rt.Node.AddComponent<KitButton>();
        kb.Button = button;
        kb.Face = face;
        kb.Role = role;
        if (captionId.Length > 0 || role != ButtonRole.Cost)
        {
            var style = captionStyle ?? UiTheme.ButtonText with { Size = MathF.Min(UiTheme.ButtonText.Size, sz.Y * 0.4f) };
            kb.Caption = Label(rt.Node, "Caption", captionId, style, UiSlot.Fill(UiTheme.SpaceM, UiTheme.SpaceS, UiTheme.SpaceM, UiTheme.SpaceS + sz.Y * 0.08f));
        }
        return kb;
    }

    /// <summary>
    /// A price button: with a caption id, the caption on the upper half and the price below; without, the price alone.
    /// </summary>
    public static CostButton CostButton(Node parent, string name, string captionId = "", Vector2? size = null, UiSlot? slot = null)
    {
        var sz = size ?? UiTheme.ButtonLarge;
        var kb = Button(parent, name, ButtonRole.Cost, string.Empty, sz, slot);
        var cost = kb.Node.AddComponent<CostButton>();
        cost.Button = kb;
        float drop = sz.Y * 0.08f;
        float inner = sz.Y - drop - UiTheme.SpaceS * 2f;
        UiSlot amountSlot;
        if (captionId.Length > 0)
        {
            var style = UiTheme.ButtonText with { Size = MathF.Min(UiTheme.Caption.Size + 2f, inner * 0.42f), Shadow = 1.5f };
            kb.Caption = Label(kb.Node, "Caption", captionId, style, UiSlot.Fill(UiTheme.SpaceM, UiTheme.SpaceS, UiTheme.SpaceM, drop + UiTheme.SpaceS + inner * 0.5f));
            amountSlot = UiSlot.Fill(UiTheme.SpaceM, UiTheme.SpaceS + inner * 0.5f, UiTheme.SpaceM, drop + UiTheme.SpaceS);
        }
        else
        {
            amountSlot = UiSlot.Fill(UiTheme.SpaceM, UiTheme.SpaceS, UiTheme.SpaceM, drop + UiTheme.SpaceS);
        }

        float numberSize = MathF.Min(UiTheme.ButtonText.Size, inner * (captionId.Length > 0 ? 0.46f : 0.5f));
        cost.Amount = Amount(kb.Node, "Amount", UiTheme.ButtonText with { Size = numberSize }, amountSlot);
        return cost;
    }

    /// <summary>An icon and a number (see <see cref="AmountLabel"/>).</summary>
    public static AmountLabel Amount(Node parent, string name, TextStyle? style = null, UiSlot? slot = null, string icon = "")
    {
        var s = style ?? UiTheme.Number;
        var rt = Box(parent, name, slot ?? UiSlot.Height(s.LineHeight));
        var amount = rt.Node.AddComponent<AmountLabel>();
        float iconSize = s.Size * 1.25f;
        amount.Icon = Icon(rt.Node, "Icon", icon, iconSize, UiSlot.At(new Vector2(0f, 0.5f), new Vector2(iconSize, iconSize)));
        amount.Label = Text(rt.Node, "Value", string.Empty, s.Align == Engine.Rendering.TextAlign.Center ? s.Left : s, UiSlot.Fill());
        amount.SetIcon(icon);
        return amount;
    }

    /// <summary>A gauge: dark track, a fill of <paramref name="fill"/> colour, and a text over it when <paramref name="withText"/>.</summary>
    public static UiGauge Gauge(Node parent, string name, Color? fill = null, UiSlot? slot = null, bool withText = false)
    {
        var rt = Box(parent, name, slot ?? UiSlot.Height(UiTheme.GaugeHeight));
        var gauge = rt.Node.AddComponent<UiGauge>();
        var track = rt.Node.AddComponent<KitShape>();
        track.Kind = KitShapeKind.Flat;
        track.Fill = UiTheme.GaugeBack;
        track.Radius = UiTheme.GaugeHeight * 0.5f;
        gauge.Track = track;
        var image = Box(rt.Node, "Fill", UiSlot.Fill(3f, 3f, 3f, 3f)).Node.AddComponent<UiImage>();
        image.Type = UiImageType.Filled;
        image.FillMethod = UiFillMethod.Horizontal;
        image.Color = fill ?? UiTheme.GaugeFill;
        image.CornerRadius = UiTheme.GaugeHeight * 0.4f;
        image.RaycastTarget = false;
        image.FillAmount = 0f;
        gauge.Fill = image;
        if (withText)
            gauge.Label = Text(rt.Node, "Text", string.Empty, UiTheme.OnDark with { Size = UiTheme.Caption.Size }, UiSlot.Fill());
        return gauge;
    }

    /// <summary>
    /// A thin bar for panels over art (a slot's durability, a supply gauge): a track of <paramref name="track"/> colour
    /// and a fill over its whole face, full at first; neither takes taps.
    /// </summary>
    public static UiGauge Bar(Node parent, string name, Color fill, Color track, UiSlot? slot = null)
    {
        var rt = Box(parent, name, slot ?? UiSlot.Height(UiTheme.BarHeight));
        var gauge = rt.Node.AddComponent<UiGauge>();
        var back = rt.Node.AddComponent<KitShape>();
        back.Kind = KitShapeKind.Flat;
        back.Fill = track;
        back.Radius = UiTheme.BarRadius;
        back.RaycastTarget = false;
        gauge.Track = back;
        var image = Box(rt.Node, "Fill").Node.AddComponent<UiImage>();
        image.Type = UiImageType.Filled;
        image.FillMethod = UiFillMethod.Horizontal;
        image.Color = fill;
        image.CornerRadius = UiTheme.BarRadius - 1f;
        image.RaycastTarget = false;
        image.FillAmount = 1f;
        gauge.Fill = image;
        return gauge;
    }

    /// <summary>A red dot at the top-right corner of <paramref name="parent"/>, off until lit.</summary>
    public static UiBadge Badge(Node parent, string name = "Badge", float size = UiTheme.BadgeSize)
    {
        var holder = Box(parent, name, UiSlot.TopRight(new Vector2(size, size), new Vector2(size * 0.25f, -size * 0.25f)));
        var badge = holder.Node.AddComponent<UiBadge>();
        var dot = Box(holder.Node, "Dot", UiSlot.Fill()).Node.AddComponent<KitShape>();
        dot.Kind = KitShapeKind.Card;
        dot.Fill = UiTheme.BadgeLit;
        dot.Radius = size * 0.5f;
        dot.RaycastTarget = false;
        badge.Dot = dot;
        badge.Lit = false;
        return badge;
    }

    /// <summary>A vertical stack (see <see cref="UiStack"/>).</summary>
    public static UiStack Stack(Node parent, string name, float gap = UiTheme.SpaceM, float padding = 0f, UiSlot? slot = null)
    {
        var stack = Box(parent, name, slot).Node.AddComponent<UiStack>();
        stack.Gap = gap;
        stack.PaddingAll = padding;
        return stack;
    }

    /// <summary>A vertical stack on an inset card (a group of related lines inside a panel).</summary>
    public static UiStack Card(Node parent, string name, float gap = UiTheme.SpaceS, float padding = UiTheme.SpaceM, UiSlot? slot = null, Color? fill = null)
    {
        var stack = Stack(parent, name, gap, padding, slot);
        var face = stack.Node.AddComponent<KitShape>();
        face.Kind = KitShapeKind.Card;
        face.Fill = fill ?? UiTheme.PanelInset;
        face.Radius = UiTheme.RadiusM;
        face.RaycastTarget = false;
        return stack;
    }

    /// <summary>A horizontal row, its children centred along it and across (see <see cref="UiStack"/>).</summary>
    public static UiStack Row(Node parent, string name, float gap = UiTheme.SpaceM, float padding = 0f, UiSlot? slot = null, bool centred = true)
    {
        var row = Stack(parent, name, gap, padding, slot ?? UiSlot.Height(UiTheme.ButtonMedium.Y));
        row.Horizontal = true;
        row.StretchAcross = false;
        row.Align = centred ? 0.5f : 0f;
        return row;
    }

    /// <summary>A grid of cards of one size (see <see cref="UiGrid"/>).</summary>
    public static UiGrid Grid(Node parent, string name, int columns, Vector2 cellSize, float gap = UiTheme.SpaceM, UiSlot? slot = null)
    {
        var grid = Box(parent, name, slot ?? UiSlot.Height(cellSize.Y)).Node.AddComponent<UiGrid>();
        grid.Columns = columns;
        grid.CellSize = cellSize;
        grid.Gap = gap;
        return grid;
    }

    /// <summary>Empty room in a stack.</summary>
    public static RectTransform Spacer(Node parent, float length = UiTheme.SpaceM) => Box(parent, "Spacer", UiSlot.Center(new Vector2(length, length)));

    /// <summary>Makes a stack child take a share of the room left (see <see cref="UiFlex"/>).</summary>
    public static T Flex<T>(T piece, float weight = 1f) where T : Component
    {
        var flex = piece.Node.GetComponent<UiFlex>() ?? piece.Node.AddComponent<UiFlex>();
        flex.Weight = weight;
        Relayout(piece.Node.Parent);
        return piece;
    }

    /// <summary>A tab bar with one tab per caption id; the first is on.</summary>
    public static TabBar Tabs(Node parent, string name, IReadOnlyList<string> captionIds, UiSlot? slot = null)
    {
        var row = Stack(parent, name, UiTheme.SpaceS, 0f, slot ?? UiSlot.Height(UiTheme.ButtonSmall.Y));
        row.Horizontal = true;
        var bar = row.Node.AddComponent<TabBar>();
        bar.Group = row.Node.AddComponent<UiToggleGroup>();
        for (int i = 0; i < captionIds.Count; i++)
        {
            var tab = Flex(Surface(row.Node, "Tab" + i, KitShapeKind.Button, UiTheme.Secondary, null, UiTheme.RadiusM));
            var on = Surface(tab.Node, "On", KitShapeKind.Button, UiTheme.Accent, UiSlot.Fill(), UiTheme.RadiusM);
            on.RaycastTarget = false;
            var caption = Label(tab.Node, "Caption", captionIds[i], UiTheme.ButtonText with { Size = UiTheme.Body.Size }, UiSlot.Fill(UiTheme.SpaceS, UiTheme.SpaceXS, UiTheme.SpaceS, UiTheme.SpaceS));
            var toggle = tab.Node.AddComponent<UiToggle>();
            toggle.Checkmark = on.Node;
            toggle.Group = bar.Group;
            toggle.SetIsOnWithoutNotify(i == 0);
            bar.tabs.Add(toggle);
            bar.captions.Add(caption);
            bar.badges.Add(Badge(tab.Node));
            bar.Hook(toggle, i);
        }
        return bar;
    }

    /// <summary>A check box row: a box, its check and a caption; the toggle starts off.</summary>
    public static UiToggle CheckRow(Node parent, string name, string captionId, UiSlot? slot = null)
    {
        var row = Surface(parent, name, KitShapeKind.Card, UiTheme.PanelInset, slot ?? UiSlot.Height(UiTheme.RowHeight), UiTheme.RadiusS);
        float box = UiTheme.CheckBoxSize;
        var frame = Surface(row.Node, "Box", KitShapeKind.Flat, UiTheme.PanelDark, UiSlot.At(new Vector2(0f, 0.5f), new Vector2(box, box), new Vector2(UiTheme.SpaceM, 0f)), UiTheme.RadiusS);
        frame.RaycastTarget = false;
        var check = Surface(frame.Node, "Check", KitShapeKind.Flat, UiTheme.Positive, UiSlot.Fill(8f, 8f, 8f, 8f), UiTheme.RadiusS * 0.75f);
        check.RaycastTarget = false;
        Label(row.Node, "Caption", captionId, UiTheme.Body.Left, UiSlot.Fill(box + UiTheme.SpaceM * 2f, UiTheme.SpaceS, UiTheme.SpaceM, UiTheme.SpaceS));
        var toggle = row.Node.AddComponent<UiToggle>();
        toggle.Checkmark = check.Node;
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }

    /// <summary>A scrolling list (see <see cref="ListView"/>) with cells <paramref name="cellLength"/> long.</summary>
    public static ListView List(Node parent, string name, float cellLength, float gap = UiTheme.SpaceS, bool horizontal = false, UiSlot? slot = null)
    {
        var rt = Box(parent, name, slot);
        rt.Node.AddComponent<UiMask>();
        // The viewport catches drags even between cells.
        rt.Node.AddComponent<UiImage>().Color = Color.Clear;
        var scroll = rt.Node.AddComponent<UiScrollRect>();
        scroll.Vertical = !horizontal;
        scroll.Horizontal = horizontal;
        var content = new Node("Content", parent.Engine);
        content.SetParent(rt.Node);
        var contentRt = content.AddComponent<RectTransform>();
        contentRt.AnchorMin = Vector2.Zero;
        contentRt.AnchorMax = horizontal ? new Vector2(0f, 1f) : new Vector2(1f, 0f);
        contentRt.SizeDelta = Vector2.Zero;
        scroll.Content = contentRt;
        var list = rt.Node.AddComponent<UiRecyclingList>();
        list.CellSize = cellLength;
        list.Spacing = gap;
        list.PaddingStart = gap;
        list.PaddingEnd = gap;
        var view = rt.Node.AddComponent<ListView>();
        view.Scroll = scroll;
        view.List = list;
        view.Content = contentRt;
        return view;
    }

    /// <summary>The "something is under way" ring of dots.</summary>
    public static KitSpinner Spinner(Node parent, string name, float size = UiTheme.IconLarge, UiSlot? slot = null)
    {
        var spinner = Box(parent, name, slot ?? UiSlot.Center(new Vector2(size, size))).Node.AddComponent<KitSpinner>();
        spinner.RaycastTarget = false;
        return spinner;
    }

    /// <summary>
    /// A full loading page over <paramref name="parent"/>: a night backdrop that keeps touches from below, the nodding
    /// hammer, a message bound to "Common_Loading" (or set later) and a gauge.
    /// </summary>
    public static (UiText Message, UiGauge Gauge) LoadingPage(Node parent)
    {
        Surface(parent, "Backdrop", KitShapeKind.Flat, UiTheme.Night, UiSlot.Fill(), 0f);
        var hammer = Box(parent, "Hammer", UiSlot.Center(new Vector2(UiTheme.IconLarge * 1.6f, UiTheme.IconLarge * 2.2f), new Vector2(0f, -UiTheme.IconLarge))).Node.AddComponent<KitHammer>();
        hammer.RaycastTarget = false;
        var column = Stack(parent, "Progress", UiTheme.SpaceL, 0f, UiSlot.Bottom(new Vector2(UiTheme.PopupMedium.X * 0.85f, UiTheme.Title.LineHeight * 2f + UiTheme.GaugeHeight + UiTheme.SpaceL), UiTheme.HudBarHeight));
        var message = Label(column.Node, "Message", "Common_Loading", UiTheme.Title, lines: 2);
        var gauge = Gauge(column.Node, "Gauge", UiTheme.GaugeFillBoost);
        return (message, gauge);
    }

    /// <summary>
    /// A timed run's top bar over the window's rectangle: the goal's room on the left (a stack, or a row when
    /// <paramref name="goalInRow"/>) and the clock on the right, bound to <paramref name="clockTextId"/>.
    /// </summary>
    public static (UiStack Goal, RunClock Clock) RunBar(WindowBase window, string clockTextId, bool goalInRow = false)
    {
        var bar = WindowFrame.HudBar(window).Body.Node;
        var goal = Flex(goalInRow ? Row(bar, "Goal", UiTheme.SpaceS) : Stack(bar, "Goal", UiTheme.SpaceS));
        var label = Label(bar, "RemainTime", textId: clockTextId, style: UiTheme.Display, slot: UiSlot.Width(UiTheme.ButtonLarge.X));
        var clock = new RunClock(label, new TenthsText(clockTextId));
        clock.Set(0f);
        return (goal, clock);
    }

    /// <summary>A timed run's percent of its goal in <paramref name="style"/> over a money gauge, at 0%.</summary>
    public static RunScore RunScore(Node parent, TextStyle style)
    {
        var text = Text(parent, "Performance", Ui.Kit.RunScore.Percent(0d, 1d), style, UiSlot.Height(style.LineHeight));
        var gauge = Gauge(parent, "Progress", UiTheme.Money);
        return new RunScore(text, gauge);
    }

    /// <summary>A run result's buttons: close and retry by ad, or one OK (shown first).</summary>
    public static RetryFooter RetryFooter(Node parent, Action close, Action retry)
    {
        var two = Row(parent, "TwoButtons", UiTheme.SpaceM, slot: UiSlot.Height(UiTheme.ButtonMedium.Y));
        Button(two.Node, "Close", ButtonRole.Secondary, "Common_Close", UiTheme.ButtonMedium).Clicked += close;
        Button(two.Node, "Retry", ButtonRole.Ad, "Common_Retry", UiTheme.ButtonMedium).Clicked += retry;
        var one = Row(parent, "OneButton", UiTheme.SpaceM, slot: UiSlot.Height(UiTheme.ButtonMedium.Y));
        Button(one.Node, "Close", ButtonRole.Primary, "Common_OK", UiTheme.ButtonMedium).Clicked += close;
        var footer = new RetryFooter(two.Node, one.Node);
        footer.Offer(false);
        return footer;
    }

    /// <summary>Re-lays the stack or grid a piece was added to, so a window is laid out as soon as it is built.</summary>
    internal static void Relayout(Node? parent)
    {
        if (parent == null)
            return;
        parent.GetComponent<UiStack>()?.Apply();
        parent.GetComponent<UiGrid>()?.Apply();
    }
}
