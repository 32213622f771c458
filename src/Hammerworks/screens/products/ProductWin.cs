using Hammerworks.Commands.Production.Products;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Products;

/// <summary>
/// Every product group for one line: an open group can be chosen as the line's product, a revealed step opens its
/// detail. The rows (one per group) are made once; only their line changes, and each opening redraws them.
/// </summary>
public sealed class ProductWin : WindowBase, IProductWindow
{
    public const string TitleTextID = "Product_Win_Title";

    /// <summary>The length of one group's row in the list.</summary>
    public static readonly float RowLength = UiTheme.ButtonIcon.Y * 2f + UiTheme.SpaceXL;

    private readonly List<SelectProductComponentScrollItemData> items = new();
    private int currentFactory;
    internal ListView scroll = null!;

    public int CurrentFactory => currentFactory;

    public IReadOnlyList<SelectProductComponentScrollItemData> Rows => items;

    public ListView List => scroll;

    public SelectProductComponentScrollItemData? RowAt(int row) => row >= 0 && row < items.Count ? items[row] : null;

    public override bool InitWindow(WindowManager manager, Core.Commands.IMessageController<WindowID, WindowManager> controller)
    {
        if (WindowCommandContext.Table<ProductTable>(manager, TableIndex.Product) is not { } table)
            return false;
        items.Clear();
        for (int group = 0; group < table.GetMaxIDNums(); group++)
            items.Add(new SelectProductComponentScrollItemData(group, 0));
        scroll.SetCount(items.Count);
        return base.InitWindow(manager, controller);
    }

    public override Task Open()
    {
        RefreshScroll();
        return base.Open();
    }

    public void SetFactoryIndex(int line)
    {
        currentFactory = line;
        for (int i = 0; i < items.Count; i++)
            items[i] = items[i] with { FactoryIndex = line };
    }

    public void RefreshScroll()
    {
        scroll.SetCount(items.Count);
        scroll.Refresh();
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<ProductWin>(engine, info);
        var frame = WindowFrame.FullScreen(win, TitleTextID);
        frame.CloseButton!.Clicked += win.OnClickClose;
        win.scroll = Kit.Flex(Kit.List(frame.Body.Node, "Groups", RowLength));
        win.scroll.Setup(node => SelectProductComponent.Build(node, win));
        return win.Node;
    }
}
