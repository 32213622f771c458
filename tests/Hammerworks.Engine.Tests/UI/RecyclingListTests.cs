/*
 * Checks that a long list is shown with a handful of cells that are rebound as it scrolls. Build
 * wires a masked scroll view to the list and hands it a cell factory and a bind callback that
 * records into Rows. The tests then move the scroll offset or change the item count, and compare
 * the visible range, the cell count and the recorded bindings. With 100-unit cells and 10 between
 * them, row n starts at n x 110.
 */
using System.Numerics;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Xunit;

namespace Hammerworks.Engine.Tests.UI;

public class RecyclingListTests
{
    private sealed class Rows
    {
        /// <summary>
        /// Keyed by cell, so a rebind overwrites the row held before; a spare cell keeps its last
        /// row here.
        /// </summary>
        public readonly Dictionary<RectTransform, int> BoundRow = new();
        public int Binds;
    }

    // A 400-unit view over 100 rows of 100 units with 10 between them.
    private static (UiFixture ui, UiScrollRect scroll, UiRecyclingList list, Rows rows) Build(int count = 100)
    {
        var ui = new UiFixture();
        var view = ui.Add(null, "View", Vector2.Zero, new Vector2(300f, 400f));
        view.Node.AddComponent<UiMask>();
        var scroll = view.Node.AddComponent<UiScrollRect>();
        var content = ui.Add(view.Node, "Content", Vector2.Zero, Vector2.Zero);
        scroll.Content = content;
        var list = view.Node.AddComponent<UiRecyclingList>();
        list.CellSize = 100f;
        list.Spacing = 10f;
        var rows = new Rows();
        list.Setup(scroll,
            () => new Node("Cell", ui.Engine).AddComponent<RectTransform>(),
            (cell, row) =>
            {
                rows.BoundRow[cell] = row;
                rows.Binds++;
            });
        // The count comes last because it produces the first cells, which need the size, spacing
        // and callbacks set above.
        list.SetItemCount(count);
        return (ui, scroll, list, rows);
    }

    [Fact]
    public void Only_the_rows_in_view_get_cells()
    {
        var (_, scroll, list, rows) = Build();
        Assert.Equal(0, list.FirstVisible);
        // EndVisible is exclusive: row 3 starts at 330, inside the 400-unit view, and row 4 at
        // 440, outside it.
        Assert.Equal(4, list.EndVisible);
        Assert.Equal(4, list.CreatedCellCount);
        Assert.Equal(100 * 110f - 10f, scroll.ContentSize.Y);
        Assert.Equal(new[] { 0, 1, 2, 3 }, rows.BoundRow.Values.OrderBy(v => v));
    }

    [Fact]
    public void Scrolling_reuses_cells_and_shows_the_right_rows_in_the_right_places()
    {
        var (_, scroll, list, rows) = Build();
        for (float y = 0f; y <= 5000f; y += 37f)
            scroll.ContentOffset = new Vector2(0f, y);

        // A 400-unit window can touch five rows at most, so 45 rows of scrolling need one cell
        // more than the four made at the start.
        Assert.Equal(5, list.CreatedCellCount);
        // 4995 is the last offset the loop sets (135 x 37); 4995 / 110 truncates to row 45, which
        // spans 4950 to 5050.
        int first = (int)(4995f / 110f);
        Assert.Equal(first, list.FirstVisible);
        for (int row = list.FirstVisible; row < list.EndVisible; row++)
        {
            var cell = list.GetCell(row)!;
            Assert.True(cell.Node.ActiveSelf);
            Assert.Equal(row, rows.BoundRow[cell]);
            Assert.Equal(row * 110f, cell.AnchoredPosition.Y);
        }
        // Spare cells are switched off, never destroyed.
        Assert.All(rows.BoundRow.Keys, c => Assert.False(c.Node.IsDestroyed));
    }

    [Fact]
    public void Scrolling_within_a_row_binds_nothing_new()
    {
        var (_, scroll, _, rows) = Build();
        int before = rows.Binds;
        // The view now spans 5 to 405: row 0 still shows and row 4, at 440, is not reached, so the
        // same four cells stay bound.
        scroll.ContentOffset = new Vector2(0f, 5f);
        Assert.Equal(before, rows.Binds);
    }

    [Fact]
    public void Shrinking_the_list_clamps_the_scroll_and_rebinds()
    {
        var (_, scroll, list, rows) = Build();
        list.ScrollTo(90);
        list.SetItemCount(6);
        // Six rows are 650 units high, which leaves 250 to scroll in a 400-unit view. At 250 the
        // visible rows are 2 to 5, so row 0 has no cell.
        Assert.Equal(6 * 110f - 10f - 400f, scroll.ContentOffset.Y);
        Assert.Equal(6, list.EndVisible);
        Assert.Equal(5, rows.BoundRow[list.GetCell(5)!]);
        Assert.Null(list.GetCell(0));
    }

    [Fact]
    public void An_empty_list_shows_nothing_and_cannot_scroll()
    {
        var (_, scroll, list, _) = Build(0);
        scroll.ContentOffset = new Vector2(0f, 300f);
        Assert.Equal(0f, scroll.ContentOffset.Y);
        Assert.Equal(0, list.EndVisible);
        Assert.Equal(0, list.CreatedCellCount);
    }

    [Fact]
    public void A_locked_list_keeps_its_place_and_its_rows_under_drags_and_the_wheel()
    {
        var (_, scroll, list, _) = Build();
        scroll.ContentOffset = new Vector2(0f, 220f);

        scroll.Locked = true;
        scroll.OnDrag(new Vector2(0f, -150f), 1f / 60f);
        scroll.ScrollByWheel(3f);

        Assert.Equal(220f, scroll.ContentOffset.Y);
        // The lock works beside the axis setting and leaves it alone, so unlocking needs nothing
        // restored.
        Assert.True(scroll.Vertical);
        Assert.Equal(2, list.FirstVisible);
        scroll.Locked = false;
        scroll.OnDrag(new Vector2(0f, -150f), 1f / 60f);
        // A drag of -150 in y moves the content up and adds 150 to the offset: 220 + 150.
        Assert.Equal(370f, scroll.ContentOffset.Y);
    }
}
