using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Achievement;

/// <summary>
/// The achievements, two cards to a row in a scrolling list. Every opening fills the shown rows again, so the
/// counters and collected tiers are always current.
/// </summary>
public sealed class AchievementWin : WindowBase
{
    public const string TitleTextID = "Achievement_Win_Title";

    internal ListView scroll = null!;
    private readonly List<AchievementComponentScrollItemData> items = new();

    public IReadOnlyList<AchievementComponentScrollItemData> Rows => items;

    public ListView List => scroll;

    public AchievementComponentScrollItemData? RowAt(int row) => row >= 0 && row < items.Count ? items[row] : null;

    public override bool InitWindow(WindowManager manager, Core.Commands.IMessageController<WindowID, WindowManager> controller)
    {
        if (!base.InitWindow(manager, controller))
        {
            return false;
        }

        SetUp();
        return true;
    }

    /// <summary>Rows of ids 0 and 1, 2 and 3, and so on; an odd count leaves the last row's second card empty.</summary>
    public void SetUp()
    {
        items.Clear();
        var table = WindowCommandContext.Table<AchievementTable>(owner, TableIndex.Achievement);
        int n = table?.GetMax() ?? 0;
        for (int i = 0; i < n; i += 2)
        {
            items.Add(new AchievementComponentScrollItemData(i, i + 1));
        }

        scroll.SetCount(items.Count);
    }

    public override Task Open()
    {
        scroll.SetCount(items.Count);
        scroll.Refresh();
        return base.Open();
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<AchievementWin>(engine, info);
        var frame = WindowFrame.FullScreen(win, TitleTextID);
        frame.CloseButton!.Clicked += win.OnClickClose;
        win.scroll = Kit.Flex(Kit.List(frame.Body.Node, "List", UiTheme.AchievementCard.Y));
        win.scroll.Setup(node => AchievementComponentGroup.Build(node, win));
        return win.Node;
    }
}
