/*
 * Covers the shared kit pieces: cost buttons, role buttons, window frames, tabs, virtual lists,
 * gauges, badges and icons. Each test builds its piece on a fresh KitCanvas, drives it through its
 * public members and reads back state or canvas rectangles. A frame is stepped where layout, list
 * cells or input have to settle before they are read. The frame tests take their sizes from
 * WindowTemplateTable, so a changed template is followed without editing them.
 */
using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Tests.Core.Ui.Pieces;

public sealed class PieceTests
{
    [Theory]
    [InlineData(CostType.Money, 100.0, true, "icon_salary", "$ 100")]
    [InlineData(CostType.Dia, 30.0, false, "icon_gem", "30")]
    [InlineData(CostType.MachineMaterial, 4.0, true, "icon_doughnut", "4")]
    public void A_cost_button_shows_the_currency_icon_the_amount_and_whether_it_is_affordable(CostType type, double amount, bool afford, string icon, string text)
    {
        using var c = new KitCanvas();
        var button = Kit.CostButton(c.Root, "Buy", captionId: "Common_OK");
        // The one call sets icon, text, text colour and the CanAfford flag together, so they
        // cannot drift apart.
        button.SetCost(type, amount, afford);
        Assert.Equal(icon, button.Amount.Icon.SpriteName);
        Assert.True(button.Amount.Icon.Node.ActiveSelf);
        Assert.Equal(text, button.Amount.Text);
        Assert.Equal(afford ? GlobalConstants.EnoughMoney : GlobalConstants.NotEnoughMoney, button.Amount.Label.Color);
        Assert.Equal(afford, button.CanAfford);

        // Free: the word alone, no icon, affordable.
        button.SetFree("Free");
        Assert.False(button.Amount.Icon.Node.ActiveSelf);
        Assert.Equal("Free", button.Amount.Text);
        // The Dia case arrives here as not affordable, so this also proves that SetFree clears the
        // earlier verdict.
        Assert.True(button.CanAfford);
    }

    [Fact]
    public void Buttons_take_the_colour_of_their_role_and_grey_out_when_not_interactable()
    {
        using var c = new KitCanvas();
        var danger = Kit.Button(c.Root, "Quit", ButtonRole.Danger, "Quit_Win_Quit");
        Assert.Equal(UiTheme.Danger, danger.Face.Fill);
        // A new role repaints the face at once, with no frame stepped.
        danger.Role = ButtonRole.Primary;
        Assert.Equal(UiTheme.Primary, danger.Face.Fill);
        int clicks = 0;
        danger.Clicked += () => clicks++;
        danger.Click();
        danger.Interactable = false;
        // This click must be swallowed: the count below stays at 1 from the click made while the
        // button was interactable.
        danger.Click();
        Assert.Equal(1, clicks);
        // Greying is a tint in Face.Color, kept apart from Face.Fill, which carries the colour of
        // the role.
        Assert.NotEqual(Color.White, danger.Face.Color);
    }

    [Fact]
    public void A_popup_frame_takes_its_template_size_and_its_footer_sits_below_the_body()
    {
        using var c = new KitCanvas();
        var info = WindowTemplateTable.Find(WindowID.AlertPopupWin)!.Value;
        var win = WindowTemplates.NewWindow<PlainWindow>(c.Engine, info);
        // The window hangs under the canvas and is active before its frame is built, so the
        // rectangles below are measured in canvas space.
        win.Node.SetParent(c.Root);
        win.Node.SetActive(true);
        var frame = WindowFrame.Popup(win, titleId: "Common_OK");
        // With no size passed, the popup takes the one in its template row.
        Assert.Equal(info.Size, frame.Panel.GetComponent<RectTransform>()!.CanvasRect.Size);

        var buttons = frame.AddFooter((ButtonRole.Secondary, "Common_Cancel"), (ButtonRole.Primary, "Common_OK"));
        // The footer was added after the frame was built, so a frame runs before body and buttons
        // are compared.
        c.Step();
        var body = frame.Body.Node.GetComponent<RectTransform>()!.CanvasRect;
        var panel = frame.Panel.GetComponent<RectTransform>()!.CanvasRect;
        foreach (var b in buttons)
        {
            var r = b.Node.GetComponent<RectTransform>()!.CanvasRect;
            // Y grows downward, so a button below the body starts at or after the body's YMax.
            Assert.True(r.Y >= body.YMax, "a footer button overlaps the body");
            Assert.True(r.YMax <= panel.YMax && r.X >= panel.X && r.XMax <= panel.XMax, "a footer button leaves the panel");
        }
        // Buttons stand left to right in the order they were passed: Cancel first, then OK.
        Assert.True(buttons[0].Node.GetComponent<RectTransform>()!.CanvasRect.XMax < buttons[1].Node.GetComponent<RectTransform>()!.CanvasRect.X);

        // A size passed in wins over the template's. This window is never parented, since only the
        // frame's Size is read.
        var explicitSize = WindowFrame.Popup(WindowTemplates.NewWindow<PlainWindow>(c.Engine, info), size: UiTheme.PopupSmall);
        Assert.Equal(UiTheme.PopupSmall, explicitSize.Size);
        // A footer without buttons is refused with an exception, not built as an empty strip.
        Assert.Throws<ArgumentOutOfRangeException>(() => frame.AddFooter());
    }

    [Theory]
    [InlineData(FrameKind.Popup, WindowID.GameQuitWin)]
    [InlineData(FrameKind.FullScreen, WindowID.ShopWin)]
    [InlineData(FrameKind.HudBar, WindowID.HUDMoneyWin)]
    public void Each_frame_keeps_its_body_inside_its_panel_and_under_its_title(FrameKind kind, WindowID id)
    {
        using var c = new KitCanvas();
        var info = WindowTemplateTable.Find(id)!.Value;
        var win = WindowTemplates.NewWindow<PlainWindow>(c.Engine, info);
        win.Node.SetParent(c.Root);
        win.Node.SetActive(true);
        var frame = WindowFrame.Build(win, kind, titleId: "Common_OK");
        // The HUD bar is checked without a footer; the other two kinds get one, so their body is
        // measured with that room taken away.
        if (kind != FrameKind.HudBar)
            frame.AddFooter((ButtonRole.Primary, "Common_OK"));
        c.Step();
        var panel = frame.Panel.GetComponent<RectTransform>()!.CanvasRect;
        var body = frame.Body.Node.GetComponent<RectTransform>()!.CanvasRect;
        // A body of zero size would pass the containment check below, so it is ruled out first.
        Assert.True(body.Width > 0f && body.Height > 0f, "the body has no room");
        Assert.True(body.X >= panel.X && body.XMax <= panel.XMax && body.Y >= panel.Y && body.YMax <= panel.YMax, "the body leaves the panel");
        // A frame may come without a title. Where there is one, 0.01 absorbs float rounding at the
        // shared edge.
        if (frame.Title != null)
            Assert.True(frame.Title.Node.GetComponent<RectTransform>()!.CanvasRect.YMax <= body.Y + 0.01f, "the title overlaps the body");
        // The bar is as wide as its template less one SpaceS on each side.
        if (kind == FrameKind.HudBar)
            Assert.Equal(info.Size.X - 2f * UiTheme.SpaceS, panel.Width);
    }

    [Fact]
    public void A_tab_bar_keeps_one_tab_on_and_reports_the_one_tapped()
    {
        using var c = new KitCanvas();
        var tabs = Kit.Tabs(c.Root, "Tabs", new[] { "Common_OK", "Common_Cancel", "Common_Confirm" }, UiSlot.TopLeft(new Vector2(600f, 68f)));
        var reported = new List<int>();
        tabs.Changed += reported.Add;
        Assert.Equal(0, tabs.Selected);
        tabs.Select(2);
        // With notify off the selection moves but Changed stays silent, which is why the reported
        // list ends at 2 while Selected is 1.
        tabs.Select(1, notify: false);
        Assert.Equal(1, tabs.Selected);
        Assert.Equal(new[] { 2 }, reported);
        // Three selections have been on in turn, so this fails if an earlier tab was left on.
        Assert.Single(tabs.Tabs, t => t.IsOn);
        Assert.False(tabs.Badge(0).Lit);
        // Lighting the badge is what activates its dot node.
        tabs.Badge(0).Lit = true;
        Assert.True(tabs.Badge(0).Dot.Node.ActiveSelf);
    }

    /// <summary>
    /// Records every row it is bound to, so a test can see that a cell was really rebound and not
    /// just moved.
    /// </summary>
    private sealed class RowCell : ListCell
    {
        public readonly List<int> Bound = new();

        public override void Bind(int row) => Bound.Add(row);
    }

    [Fact]
    public void A_list_view_shows_many_rows_with_the_few_cells_that_fit_and_rebinds_them_on_scroll()
    {
        using var c = new KitCanvas();
        var list = Kit.List(c.Root, "List", cellLength: 100f, gap: 10f, slot: UiSlot.TopLeft(new Vector2(500f, 400f)));
        // The list is told how to make a cell before it is given a count, since showing rows needs
        // cells.
        list.Setup(node => node.AddComponent<RowCell>());
        list.SetCount(200);
        c.Step();
        // Cells repeat every 110 (100 plus the gap), so a view of 400 touches four of them. The
        // range leaves room for one fewer or one spare, far from 200.
        Assert.InRange(list.List.CreatedCellCount, 3, 5);
        Assert.Equal(0, list.CellAt<RowCell>(0)!.Row);

        // Fifty cell pitches, 5500, bring row 50 to the top edge.
        list.ScrollBy(110f * 50f);
        // Row 0 has lost its cell as soon as the scroll returns; no frame is stepped in between.
        Assert.Null(list.CellAt<RowCell>(0));
        var cell = list.CellAt<RowCell>(50)!;
        Assert.Equal(50, cell.Row);
        Assert.Contains(50, cell.Bound);
        // The count is still within the same few, so the rows now in view are served by reused
        // cells.
        Assert.InRange(list.List.CreatedCellCount, 3, 5);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_and_stops_at_its_ends()
    {
        using var c = new KitCanvas();
        var list = Kit.List(c.Root, "List", cellLength: 100f, gap: 10f, slot: UiSlot.TopLeft(new Vector2(500f, 400f)));
        list.Setup(node => node.AddComponent<RowCell>());
        list.SetCount(30);
        c.Step();
        // The middle of the list in design units. Input takes screen coordinates, so the point is
        // converted first.
        var over = c.Engine.Screen.DesignToScreen(new Vector2(250f, 200f));
        c.Engine.Input.Feed(false, over, false);
        // A negative wheel value moves towards later rows, and each unit is worth one WheelStep.
        c.Engine.Input.FeedWheel(-2f);
        c.Step();
        Assert.Equal(2f * list.Scroll.WheelStep, list.Scroll.ContentOffset.Y);

        // Wheel turned back past the start: the list stops at its first row; elsewhere the wheel moves nothing.
        c.Engine.Input.FeedWheel(5f);
        c.Step();
        Assert.Equal(0f, list.Scroll.ContentOffset.Y);
        // This point lies outside the 500 x 400 list, so the wheel turn that follows must not
        // reach it, though its direction would otherwise scroll.
        c.Engine.Input.Feed(false, c.Engine.Screen.DesignToScreen(new Vector2(650f, 900f)), false);
        c.Engine.Input.FeedWheel(-3f);
        c.Step();
        Assert.Equal(0f, list.Scroll.ContentOffset.Y);
    }

    [Fact]
    public void Gauges_clamp_and_badges_start_dark()
    {
        using var c = new KitCanvas();
        var gauge = Kit.Gauge(c.Root, "Gauge", withText: true);
        gauge.SetRatio(3, 4);
        Assert.Equal(0.75f, gauge.Value);
        // 9 of 4 is held at a full gauge.
        gauge.SetRatio(9, 4);
        Assert.Equal(1f, gauge.Value);
        // A maximum of zero gives an empty gauge where the plain division would give infinity.
        gauge.SetRatio(1, 0);
        Assert.Equal(0f, gauge.Value);
        // NaN slips through ordinary range comparisons, so the setter has to turn it into zero
        // itself.
        gauge.Value = float.NaN;
        Assert.Equal(0f, gauge.Value);
        Assert.False(Kit.Badge(c.Root).Lit);
    }

    [Fact]
    public void Every_currency_and_goods_icon_the_tables_name_is_drawn_without_allocating()
    {
        using var c = new KitCanvas();
        // A set, because costs and rewards can share an icon and each name needs drawing only
        // once.
        var names = new HashSet<string>(KitIcons.Names);
        foreach (CostType t in Enum.GetValues<CostType>())
        {
            var n = KitIcons.ForCost(t);
            // An empty name means the type has no icon, so there is no sprite to look up.
            if (n.Length > 0)
                names.Add(n);
        }
        foreach (RewardType t in Enum.GetValues<RewardType>())
        {
            var n = KitIcons.ForReward(t);
            if (n.Length > 0)
                names.Add(n);
        }
        var list = new DrawList(c.Engine.Sprites);
        foreach (var name in names)
        {
            Assert.True(c.Engine.Sprites.Contains(name), name + " has no drawer");
            // The first draw is not measured: it lets the list grow and any first-use work happen.
            // The list is then cleared and the same sprite drawn again under the counter, which
            // must find everything it needs already there.
            list.Clear();
            list.Sprite(name, new RectF(0f, 0f, 64f, 64f), Color.White);
            list.Clear();
            long before = GC.GetAllocatedBytesForCurrentThread();
            list.Sprite(name, new RectF(0f, 0f, 64f, 64f), Color.White);
            Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
            // A sprite that adds only one or two entries to the list is taken as a sign of a
            // missing or unfinished drawing.
            Assert.True(list.Count > 2, name + " draws next to nothing");
        }
    }
}
