/*
 * Checks the kit's stack, row and grid by building boxes in them and comparing canvas rectangles
 * with sums worked out by hand. Coordinates start at the top left and Y grows downward. Some tests
 * step a frame or call Apply before reading, while others read at once, which shows where the
 * layout has to be up to date without a frame.
 */
using System.Numerics;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.UI;

namespace Hammerworks.Tests.Core.Ui.Pieces;

public sealed class LayoutTests
{
    private static RectF R(RectTransform rt) => rt.CanvasRect;

    [Fact]
    public void A_stack_places_children_in_order_with_gap_and_padding_and_skips_hidden_ones()
    {
        using var c = new KitCanvas();
        var stack = Kit.Stack(c.Root, "Stack", gap: 10f, padding: 20f, slot: UiSlot.TopLeft(new Vector2(400f, 600f)));
        var a = Kit.Box(stack.Node, "A", UiSlot.Height(50f));
        var hidden = Kit.Box(stack.Node, "Hidden", UiSlot.Height(500f));
        var b = Kit.Box(stack.Node, "B", UiSlot.Height(80f));
        hidden.Node.SetActive(false);
        c.Step();

        // Width is 400 less 20 of padding on both sides. B starts at 20 + 50 + 10 = 80, so the
        // hidden box takes up neither its height nor a gap.
        Assert.Equal(new RectF(20f, 20f, 360f, 50f), R(a));
        Assert.Equal(new RectF(20f, 80f, 360f, 80f), R(b));

        // Shown again, it pushes the next child down on the next frame.
        hidden.Node.SetActive(true);
        c.Step();
        Assert.Equal(80f, R(hidden).Y);
        // The shown box sits at 80 with a height of 500, and a gap of 10 follows it.
        Assert.Equal(590f, R(b).Y);
    }

    [Fact]
    public void Flexible_children_share_the_room_the_fixed_ones_leave_at_any_stack_size()
    {
        using var c = new KitCanvas();
        var stack = Kit.Stack(c.Root, "Stack", gap: 10f, slot: UiSlot.TopLeft(new Vector2(300f, 500f)));
        var head = Kit.Box(stack.Node, "Head", UiSlot.Height(100f));
        var one = Kit.Box(stack.Node, "One");
        // One gets no height and no Flex call and still takes a share of weight 1, against 3 for
        // this box.
        var two = Kit.Flex(Kit.Box(stack.Node, "Two"), 3f);
        var foot = Kit.Box(stack.Node, "Foot", UiSlot.Height(60f));

        // 500 - 100 - 60 - 3 gaps = 310 shared 1 : 3.
        Assert.Equal(new RectF(0f, 110f, 300f, 77.5f), R(one));
        // A quarter of 310 is 77.5, so this box starts at 110 + 77.5 + 10 and takes the other
        // 232.5.
        Assert.Equal(new RectF(0f, 197.5f, 300f, 232.5f), R(two));
        Assert.Equal(440f, R(foot).Y);

        // The layout lives in anchors: a taller stack stretches the flexible children only.
        stack.Node.GetComponent<RectTransform>()!.SizeDelta = new Vector2(300f, 900f);
        // No frame is stepped after the resize, so the rectangles must follow from the anchors
        // alone. The foot moves to 900 - 60 = 840 and the flexible pair gets 900 - 100 - 60 - 30 =
        // 710.
        Assert.Equal(100f, R(head).Height);
        Assert.Equal(840f, R(foot).Y);
        Assert.Equal(710f, R(one).Height + R(two).Height);
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0.5f)]
    [InlineData(3, 1f)]
    public void A_row_centres_its_buttons_or_aligns_them_to_an_end(int count, float align)
    {
        using var c = new KitCanvas();
        var row = Kit.Row(c.Root, "Row", gap: 20f, slot: UiSlot.TopLeft(new Vector2(700f, 100f)));
        row.Align = align;
        var boxes = new List<RectTransform>();
        for (int i = 0; i < count; i++)
            boxes.Add(Kit.Box(row.Node, "B" + i, UiSlot.Center(new Vector2(100f, 60f))));
        // Apply lays the row out at once, so the rectangles can be read without stepping a frame.
        row.Apply();
        float total = count * 100f + (count - 1) * 20f;
        // Two boxes take 220, so at 0.5 they start at (700 - 220) * 0.5 = 240. Across the row they
        // are centred: (100 - 60) / 2 = 20.
        float start = (700f - total) * align;
        for (int i = 0; i < count; i++)
            Assert.Equal(new RectF(start + i * 120f, 20f, 100f, 60f), R(boxes[i]));
    }

    [Fact]
    public void A_grid_fills_rows_of_cards_centred_and_grows_with_them()
    {
        using var c = new KitCanvas();
        var grid = Kit.Grid(c.Root, "Grid", columns: 3, cellSize: new Vector2(100f, 150f), gap: 10f, slot: UiSlot.TopLeft(new Vector2(400f, 10f)));
        var cards = new List<RectTransform>();
        for (int i = 0; i < 5; i++)
            cards.Add(Kit.Box(grid.Node, "Card" + i, UiSlot.Center(new Vector2(1f, 1f))));
        // The cell size replaces the 1 x 1 the card asked for. Three columns and two gaps take 320
        // of 400, which leaves 40 on each side.
        Assert.Equal(new RectF(40f, 0f, 100f, 150f), R(cards[0]));
        Assert.Equal(new RectF(260f, 0f, 100f, 150f), R(cards[2]));
        // A short last row keeps the columns of the full rows and is not centred on its own.
        Assert.Equal(new RectF(40f, 160f, 100f, 150f), R(cards[3]));
        // The slot's height of 10 is overwritten by two rows and one gap: 150 + 10 + 150.
        Assert.Equal(310f, grid.Node.GetComponent<RectTransform>()!.SizeDelta.Y);
    }
}
