#if DEBUG
using System.Globalization;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Devtools.Test;

/// <summary>A window listing 50 test entries ("Index is 0" to "Index is 49"); a tapped entry logs its index.</summary>
public sealed class TestSceneJumperWin : WindowBase
{
    public const int ItemCount = 50;

    public InfiniteScrollView? scrollView;

    private readonly List<InfiniteItemData> items = new();

    public static TestSceneJumperWin Build(Node parent, string name, UiSlot slot)
    {
        var box = Kit.Box(parent, name, slot);
        var win = box.Node.AddComponent<TestSceneJumperWin>();
        win.Rect = box;
        Kit.Surface(box.Node, "Panel", KitShapeKind.Panel, UiTheme.PanelDark, UiSlot.Fill());
        win.scrollView = InfiniteScrollView.Build(box.Node, "List", UiTheme.ButtonSmall.Y, TestSceneJumperWinCell.Make,
            UiSlot.Fill(UiTheme.SpaceS, UiTheme.SpaceS, UiTheme.SpaceS, UiTheme.SpaceS));
        win.scrollView.Context = new JumperWinCellContext();
        return win;
    }

    protected override void Start()
    {
        if (scrollView == null)
            return;
        items.Clear();
        for (int i = 0; i < ItemCount; i++)
            items.Add(new JumperWinCellItemData { Name = "Index is " + i.ToString(CultureInfo.InvariantCulture) });
        scrollView.OnCellClicked = OnCellClicked;
        scrollView.UpdateData(items);
    }

    private static void OnCellClicked(int index) => Log.Info("Click cell: " + index.ToString(CultureInfo.InvariantCulture));
}
#endif
