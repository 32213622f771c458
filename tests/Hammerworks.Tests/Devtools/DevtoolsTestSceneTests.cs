#if DEBUG
using System.Numerics;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Devtools.Test;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Input;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Tests.Devtools;

/// <summary>The test scene's toys, lists and tooltips, run in the scene itself.</summary>
public sealed class DevtoolsTestSceneTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly string folder = Directory.CreateTempSubdirectory("hw-testscene-").FullName;
    private readonly GameEngine engine;
    private readonly List<string> lines = new();

    public DevtoolsTestSceneTests()
    {
        engine = new GameEngine(folder);
        Hammerworks.GameBoot.Register(engine);
        Assert.Null(Hammerworks.GameBoot.Start(engine, TestScene.Name));
        Run(0.2f);
        Log.MessageLogged += Listen;
    }

    public void Dispose()
    {
        Log.MessageLogged -= Listen;
        engine.Quit();
        Directory.Delete(folder, true);
    }

    private void Listen(LogLevel level, string line)
    {
        lock (lines)
            lines.Add(line);
    }

    private void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
            engine.Step(Frame);
    }

    private T Find<T>() where T : class => engine.Scenes.FindObjectOfType<T>()!;

    [Fact]
    public void Goods_drop_every_half_second_and_the_finisher_stops_and_sinks_each_one()
    {
        Run(3f);

        var goods = engine.Scenes.ActiveScene.RootNodes.Where(n => n.GetComponent<TestGoods>() != null).ToList();
        Assert.InRange(goods.Count, 5, 7);
        var sunk = goods.Where(g => g.GetComponent<Rigidbody2D>()!.BodyType == BodyType2D.Static).ToList();
        Assert.NotEmpty(sunk);
        Assert.All(sunk, g => Assert.False(g.GetComponent<CircleCollider2D>()!.Enabled));
        Assert.Contains(sunk, g => MathF.Abs(g.Position.Y - TestFinisher.SinkY) < 0.01f);
        Assert.All(goods.Except(sunk), g => Assert.True(g.Position.Y > TestScene.FinisherPosition.Y - TestScene.GoodsRadius * 2f));
    }

    [Fact]
    public void The_jumper_list_shows_its_50_entries_and_a_tapped_one_logs_its_index()
    {
        var jumper = Find<TestSceneJumperWin>();
        var view = jumper.scrollView!;
        Assert.Equal(TestSceneJumperWin.ItemCount, view.DataCount);
        Assert.IsType<JumperWinCellContext>(view.Context);

        view.JumpTo(49, Alignment.Lower);
        Run(0.1f);
        var last = view.List!.CellAt<TestSceneJumperWinCell>(49)!;
        Assert.Equal("Index is 49", last.Text!.Text);
        last.button!.Click();

        Assert.Contains("Click cell: 49", lines);
    }

    [Theory]
    [InlineData(Alignment.Upper, 20)]
    [InlineData(Alignment.Middle, 20)]
    [InlineData(Alignment.Lower, 20)]
    public void A_jump_brings_the_item_to_the_top_middle_or_bottom_of_the_view(Alignment alignment, int row)
    {
        var view = Find<TestInfiniteWindow>().scrollView!;
        var list = view.List!;
        view.JumpTo(row, alignment);
        Run(0.05f);

        var cell = list.CellAt<InfiniteCell>(row)!.Node.GetComponent<RectTransform>()!.CanvasRect;
        var viewport = list.Scroll.ViewportRect;
        var port = list.Node.GetComponent<RectTransform>()!.CanvasRect;
        float expected = alignment switch
        {
            Alignment.Upper => port.Y,
            Alignment.Lower => port.Y + viewport.Height - cell.Height,
            _ => port.Y + (viewport.Height - cell.Height) / 2f,
        };
        Assert.Equal(expected, cell.Y, 1f);
        Assert.Equal(row.ToString(System.Globalization.CultureInfo.InvariantCulture), list.CellAt<InfiniteCell>(row)!.text!.Text);
    }

    [Fact]
    public void Key_3_empties_the_changing_list_and_key_4_appends_1_to_29_items_numbered_from_0()
    {
        var window = Find<TestInfiniteWindow>();
        window.Random = new Random(7);
        Assert.Equal(TestInfiniteWindow.StartCount, window.scrollView!.DataCount);

        engine.Input.FeedKey(Key.Digit3);
        engine.Step(Frame);
        Assert.Equal(0, window.scrollView.DataCount);
        engine.Input.FeedKey(Key.Digit4);
        engine.Step(Frame);
        int first = window.scrollView.DataCount;
        engine.Input.FeedKey(Key.Digit4);
        engine.Step(Frame);

        Assert.InRange(first, 1, TestInfiniteWindow.MaxAppend);
        Assert.InRange(window.scrollView.DataCount - first, 1, TestInfiniteWindow.MaxAppend);
        Assert.Equal("0", window.scrollView.ItemAt(first)!.Message);
        Assert.Equal(["3333", "4444", "4444"], lines.Where(l => l is "3333" or "4444"));
    }

    [Fact]
    public void Padding_and_spacing_lay_the_list_out_again()
    {
        var view = Find<TestInfiniteWindow>().scrollView!;
        var content = view.List!.Content;
        float before = content.SizeDelta.Y;
        float padding = view.PaddingTop;

        view.PaddingTop = padding + 100f;
        view.Spacing += 10f;

        Assert.Equal(before + 100f + 10f * (view.DataCount - 1), content.SizeDelta.Y, 1f);
    }

    [Theory]
    [InlineData(100f, 100f, 100f, 100f)]
    [InlineData(700f, 100f, 520f, 100f)]
    [InlineData(100f, 1250f, 100f, 1130f)]
    [InlineData(-30f, -30f, 0f, 0f)]
    [InlineData(700f, 1270f, 520f, 1130f)]
    public void The_tooltip_keeps_inside_the_canvas(float x, float y, float placedX, float placedY)
    {
        var placed = TextTooltipTester.Place(new Vector2(x, y), new Vector2(200f, 150f), new Vector2(720f, 1280f));
        Assert.Equal(new Vector2(placedX, placedY), placed);
    }

    [Fact]
    public void The_pointer_tooltip_fits_its_text_and_follows_the_pointer()
    {
        var tester = Find<TextTooltipTester>();
        var size = tester.root!.SizeDelta;
        Assert.Equal(tester.myText!.PreferredSize + new Vector2(TextTooltipTester.Margin * 2f, TextTooltipTester.Margin * 2f), size);
        Assert.True(size.Y > tester.myText.FontSize * 2.5f, "three lines");

        var scale = engine.Screen.Width / (float)engine.Screen.DesignWidth;
        engine.Input.Feed(false, new Vector2(100f, 200f) * scale, false);
        engine.Step(Frame);

        Assert.Equal(new Vector2(100f, 200f), tester.root.AnchoredPosition, new ApproxVector(0.5f));
    }

    [Fact]
    public void The_map_tooltip_fades_in_at_its_text_s_size_the_frame_after_it_is_set_and_hides_transparent()
    {
        var tooltip = Find<MainMapTooltip>();
        Assert.Equal(0f, tooltip.Text!.Color.A);

        tooltip.SetTooltip(["Factory 3", "Owned"]);
        Assert.Equal("Factory 3\nOwned", tooltip.Text.Text);
        engine.Step(Frame);

        Assert.Equal(1f, tooltip.Text.Color.A);
        Assert.Equal(MainMapTooltip.BackgroundAlpha, tooltip.Background!.Fill.A);
        var size = tooltip.Node.GetComponent<RectTransform>()!.SizeDelta;
        Assert.Equal(tooltip.Text.PreferredSize + new Vector2(tooltip.horizontalMargin * 2f, tooltip.verticalMargin * 2f), size);

        tooltip.HideTooltip();
        Assert.Equal((0f, 0f), (tooltip.Text.Color.A, tooltip.Background.Fill.A));
    }

    [Fact]
    public void The_worker_animator_goes_round_its_three_states()
    {
        var worker = engine.Scenes.ActiveScene.RootNodes.Single(n => n.Name == "TestComponents").FindDeep("TestWorker")!
            .GetComponent<Hammerworks.Engine.Animation.Animator>()!;
        var seen = new HashSet<string>();
        for (int i = 0; i < 240; i++)
        {
            engine.Step(Frame);
            seen.Add(worker.CurrentStateName);
        }

        Assert.Equal(["Gathering", "GetReward", "MovingWithGoods"], seen.Order());
    }

    private sealed class ApproxVector(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector2 v) => 0;
    }
}
#endif
