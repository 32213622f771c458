using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Tests.Core.Ui;

public sealed class WindowManagerTests : IDisposable
{
    private readonly WindowFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void Every_template_becomes_a_window_under_its_layer_and_anchor()
    {
        Assert.True(f.Initialised);
        Assert.Equal(87, WindowManager.TemplateNames.Count);
        Assert.Equal(ResPaths.WindowPath + "MainMenuHUDWin", WindowManager.TemplateNames[0]);
        Assert.Equal(86, f.Manager.WindowCount);
        foreach (var info in WindowTemplateTable.All)
        {
            var window = f.Window(info.Id);
            Assert.Equal(info.Type, window.MyWindowType);
            Assert.Same(f.Manager.GetRoot(info.Type, info.Align), window.Node.Parent);
            Assert.False(window.IsOpen());
        }
#if DEBUG
        Assert.NotNull(f.Manager.CheatWindow);
        Assert.Same(f.Manager.GetRoot(WindowType.Popup, RootAlignType.SafeArea), f.Manager.CheatWindow!.Node.Parent);
#endif
    }

    [Fact]
    public void Ids_without_a_window_stay_unregistered()
    {
        foreach (var id in new[] { WindowID.MachineDetailWin, WindowID.ChallengeWin, WindowID.BankWin, WindowID.HUDTimeWin, WindowID.WorldRTHUDWin })
            Assert.Null(f.Manager.Get(id));
    }

    [Fact]
    public void A_layer_canvas_without_a_safe_area_loads_no_window()
    {
        using var g = new WindowFixture();
        var canvas = g.Manager.GetCanvas(WindowType.HUD2)!;
        canvas.Node.GetComponentInChildren<SafeArea>(true)!.Destroy();
        Assert.False(g.Manager.InitContainer(g.Injector));
    }

    [Fact]
    public void A_window_of_another_scene_kind_does_not_open()
    {
        f.Manager.Open(WindowID.WorldMapWin, true);
        Assert.False(f.Manager.IsOpen(WindowID.WorldMapWin));
        f.Manager.ChangeSceneType(AvailiableSceneType.World);
        f.Manager.Open(WindowID.WorldMapWin, true);
        Assert.True(f.Manager.IsOpen(WindowID.WorldMapWin));
    }

    [Fact]
    public void Opening_without_overlap_replaces_the_current_window()
    {
        f.Manager.Open(WindowID.OptionWin, false);
        f.Manager.Open(WindowID.HelpWin, false);
        Assert.False(f.Manager.IsOpen(WindowID.OptionWin));
        Assert.True(f.Manager.IsOpen(WindowID.HelpWin));
        Assert.Same(f.Window(WindowID.HelpWin), f.Manager.CurrentOpenedWindow);
        Assert.Equal(new[] { WindowID.HelpWin }, f.Manager.OpenWindows.Select(w => w.GetID()));
    }

    [Fact]
    public void An_overlapping_window_becomes_current_and_closing_it_leaves_the_one_below_open()
    {
        f.Manager.Open(WindowID.OptionWin, true);
        f.Manager.Open(WindowID.HelpWin, true);
        Assert.Same(f.Window(WindowID.HelpWin), f.Manager.CurrentOpenedWindow);
        f.Manager.Close(WindowID.HelpWin);
        Assert.Null(f.Manager.CurrentOpenedWindow);
        Assert.True(f.Manager.IsOpen(WindowID.OptionWin));
    }

    [Fact]
    public void A_window_opened_twice_is_opened_once()
    {
        f.Manager.Open(WindowID.OptionWin, true);
        f.Manager.Open(WindowID.OptionWin, true);
        Assert.Single(f.Manager.OpenWindows);
    }

    public static TheoryData<string, string> BackKeyCases => new()
    {
        // setup steps ; expected open windows after one back key (and after a second one, after "|")
        { "", "GameQuitWin|" },
        { "open OptionWin", "|GameQuitWin" },
        { "open OptionWin;open HelpWin", "OptionWin|" },
        { "tutorial;open OptionWin", "OptionWin|OptionWin" },
        { "tutorial", "GameQuitWin|GameQuitWin" },
        { "open HUDMoneyWin", "HUDMoneyWin,GameQuitWin|HUDMoneyWin" },
        { "open OptionWin;open HelpWin;close OptionWin", "|GameQuitWin" },
        { "world;open WorldGuideWin", "|GameQuitWin" },
        { "open BubbleTooltipWin", "|GameQuitWin" },
    };

    // Screens that are no popup (HUDs, the world map, loading and effect layers), the consent (it gates the game),
    // the tutorial's windows and the update notice (its own code decides: a forced one stays).
    private static readonly HashSet<WindowID> OffTheBackStack =
    [
        WindowID.AgreementWin, WindowID.ChallengeCountDownWin, WindowID.TutorialChatWin, WindowID.TutorialNoticewin,
        WindowID.TutorialMissionWin, WindowID.TutorialRewardWin, WindowID.ADLoadingWin, WindowID.DefaultLoadingWin,
        WindowID.LoadingWin, WindowID.UIEffectWin, WindowID.WorldMapWin,
    ];

    [Fact]
    public void Every_popup_a_player_closes_joins_the_back_stack_and_the_tutorial_windows_stay_off_it()
    {
        foreach (var info in WindowTemplateTable.All)
        {
            bool screen = info.Type is WindowType.HUD || (info.Type is WindowType.HUD2 && info.Id != WindowID.WorldGuideWin);
            bool expected = !screen && !OffTheBackStack.Contains(info.Id);
            Assert.True(expected == info.Tracking, $"{info.Id} tracking {info.Tracking}");
        }
    }

    [Theory]
    [MemberData(nameof(BackKeyCases))]
    public void The_back_key_closes_the_top_tracked_window_or_asks_to_quit(string setup, string expected)
    {
        foreach (var step in setup.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = step.Split(' ');
            switch (parts[0])
            {
                case "tutorial":
                    f.GameMode.Tutorial = true;
                    break;
                case "world":
                    f.Manager.ChangeSceneType(AvailiableSceneType.World);
                    break;
                case "open":
                    f.Manager.Open(Enum.Parse<WindowID>(parts[1]), true);
                    break;
                case "close":
                    f.Manager.Close(Enum.Parse<WindowID>(parts[1]));
                    break;
            }
        }
        f.Step();
        var rounds = expected.Split('|');
        for (int i = 0; i < rounds.Length; i++)
        {
            f.Back();
            f.Step(40);
            var open = WindowTemplateTable.All.Where(w => f.Manager.IsOpen(w.Id)).Select(w => w.Id.ToString());
            Assert.Equal(rounds[i], string.Join(",", open));
        }
    }

    [Theory]
    [InlineData(CostType.Money, 100d, true)]
    [InlineData(CostType.Money, 100.5d, false)]
    [InlineData(CostType.Dia, 7d, true)]
    [InlineData(CostType.Dia, 8d, false)]
    [InlineData(CostType.MachineMaterial, 3d, true)]
    [InlineData(CostType.ADMoney, 1d, false)]
    [InlineData(CostType.Gold, 1d, false)]
    [InlineData(CostType.AD, 0d, true)]
    public void Price_colours_compare_the_cost_with_the_matching_balance(CostType type, double cost, bool enough)
    {
        f.UserInfo.SetDoubleData(DoubleUserInfoIndex.Money, 100d);
        f.UserInfo.SetIntData(IntUserInfoIndex.Diamond, 7);
        f.UserInfo.SetIntData(IntUserInfoIndex.MachineMaterial, 3);
        f.UserInfo.SetIntData(IntUserInfoIndex.Gold, 50);
        Assert.Equal(enough ? GlobalConstants.EnoughMoney : GlobalConstants.NotEnoughMoney, f.Manager.GetCostTextColor(type, cost));
    }

    [Theory]
    // Each pair is opened in both orders: popups under one anchor, then across the anchors of the top layer.
    [InlineData(WindowID.UpdateNoticeWin, WindowID.NoticeWin)]
    [InlineData(WindowID.OptionWin, WindowID.AlertPopupWin)]
    [InlineData(WindowID.LoadingWin, WindowID.GameQuitWin)]
    public void A_window_opened_later_covers_the_one_opened_before_it_on_its_layer(WindowID first, WindowID later)
    {
        var centre = new System.Numerics.Vector2(360f, 640f);
        var events = Hammerworks.Engine.UI.UiEventSystem.For(f.Engine);
        foreach (var (below, above) in new[] { (first, later), (later, first) })
        {
            f.Manager.Open(below, true);
            f.Step(40);
            f.Manager.Open(above, true);
            f.Step(40);
            Assert.True(IsUnder(events.Raycast(centre).Node, f.Window(above).Node), $"{above} opened after {below} is not on top");
            f.Manager.Close(above);
            f.Manager.Close(below);
            f.Step(40);
        }
    }

    private static bool IsUnder(Node? node, Node window)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (n == window)
                return true;
        }
        return false;
    }

    [Fact]
    public void Closed_windows_draw_nothing()
    {
        f.Step();
        f.Engine.Rendering.BuildFrame();
        Assert.Equal(0, f.Engine.Rendering.List.Count);
        f.Manager.Open(WindowID.AlertPopupWin, true);
        f.Manager.Close(WindowID.AlertPopupWin);
        f.Step();
        f.Engine.Rendering.BuildFrame();
        Assert.Equal(0, f.Engine.Rendering.List.Count);
    }

    [Fact]
    public void The_tutorial_mask_dims_all_but_its_hole()
    {
        f.Manager.SetMaskOn(true, true);
        f.Manager.SetMaskCirclePosition(new System.Numerics.Vector2(200f, 300f), System.Numerics.Vector3.One, 1);
        var events = Hammerworks.Engine.UI.UiEventSystem.For(f.Engine);
        Assert.False(events.IsOverUi(new System.Numerics.Vector2(200f, 300f)));
        Assert.True(events.IsOverUi(new System.Numerics.Vector2(600f, 900f)));
        Assert.True(f.Manager.fingerDownUpNode!.Node.ActiveSelf);
        Assert.False(f.Manager.fingerUpdownNode!.Node.ActiveSelf);
        f.Manager.SetMaskOn(false, false);
        Assert.False(events.IsOverUi(new System.Numerics.Vector2(600f, 900f)));
    }

    [Fact]
    public void A_world_point_maps_to_the_canvas_point_over_it()
    {
        var cam = new Node("Main Camera", f.Engine) { Tag = Hammerworks.Engine.Rendering.Camera.MainCameraTag };
        cam.AddComponent<Hammerworks.Engine.Rendering.Camera>().OrthographicSize = 640f;
        cam.Position = new System.Numerics.Vector3(100f, 0f, 0f);
        // The camera's centre is the canvas centre; world y up is canvas y down.
        Assert.Equal(new System.Numerics.Vector2(360f, 640f), f.Manager.WorldToCanvas(new System.Numerics.Vector3(100f, 0f, 0f)));
        Assert.Equal(new System.Numerics.Vector2(410f, 540f), f.Manager.WorldToCanvas(new System.Numerics.Vector3(150f, 100f, 0f)));
    }
}
