using System.Numerics;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// Cards of one size in rows of <see cref="Columns"/>, centred across, from the top down, with a gap between them.
/// The grid's own height follows its rows (so it can sit in a stack or a scroll view). Re-laid like a stack.
/// </summary>
public sealed class UiGrid : Behaviour
{
    private long signature = long.MinValue;

    public int Columns { get; set; } = 3;

    public Vector2 CellSize { get; set; } = new(180f, 220f);

    public float Gap { get; set; } = UiTheme.SpaceM;

    public float PaddingTop { get; set; }

    /// <summary>The height the shown cards need.</summary>
    public float ContentHeight
    {
        get
        {
            int n = ActiveCount();
            int rows = n == 0 ? 0 : (n + Columns - 1) / Columns;
            return rows == 0 ? PaddingTop : PaddingTop * 2f + rows * CellSize.Y + (rows - 1) * Gap;
        }
    }

    protected override void LateUpdate()
    {
        if (ActiveCount() != signature)
            Apply();
    }

    public void Apply()
    {
        int columns = Math.Max(1, Columns);
        signature = ActiveCount();
        int i = 0;
        for (int ci = 0; ci < Node.ChildCount; ci++)
        {
            var child = Node.GetChild(ci);
            if (!child.ActiveSelf)
                continue;
            var rt = child.GetComponent<RectTransform>();
            if (rt == null)
                continue;
            int row = i / columns, col = i % columns;
            float x = (col - (columns - 1) * 0.5f) * (CellSize.X + Gap);
            float y = PaddingTop + row * (CellSize.Y + Gap);
            rt.Place(new Vector2(0.5f, 0f), CellSize, Vector2.Zero);
            rt.Pivot = new Vector2(0.5f, 0f);
            rt.AnchoredPosition = new Vector2(x, y);
            i++;
        }
        var own = Node.GetComponent<RectTransform>();
        if (own != null && own.AnchorMin.Y == own.AnchorMax.Y)
            own.SizeDelta = new Vector2(own.SizeDelta.X, ContentHeight);
    }

    private int ActiveCount()
    {
        int n = 0;
        for (int ci = 0; ci < Node.ChildCount; ci++)
        {
            var child = Node.GetChild(ci);
            if (child.ActiveSelf && child.GetComponent<RectTransform>() != null)
                n++;
        }
        return n;
    }
}
