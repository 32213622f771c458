#if DEBUG
using System.Globalization;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Input;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Devtools.Test;

/// <summary>
/// Exercises the recycling list with changing data: it starts with 50 items "0" to "49"; the 3 key empties the list,
/// the 4 key appends a random number (1 to 29) of items numbered from 0.
/// </summary>
public sealed class TestInfiniteWindow : Behaviour
{
    public const int StartCount = 50;
    public const int MaxAppend = 29;

    public InfiniteScrollView? scrollView;
    public List<InfiniteItemData> items = new();

    /// <summary>Where the appended counts come from (a fixed seed in tests).</summary>
    public Random Random { get; set; } = Random.Shared;

    public static TestInfiniteWindow Build(Node parent, string name, UiSlot slot)
    {
        var box = Kit.Box(parent, name, slot);
        var window = box.Node.AddComponent<TestInfiniteWindow>();
        Kit.Surface(box.Node, "Panel", KitShapeKind.Panel, UiTheme.PanelDark, UiSlot.Fill());
        window.scrollView = InfiniteScrollView.Build(box.Node, "List", UiTheme.RowHeight, MakeCell,
            UiSlot.Fill(UiTheme.SpaceS, UiTheme.SpaceS, UiTheme.SpaceS, UiTheme.SpaceS));
        return window;
    }

    private static InfiniteCell MakeCell(Node node)
    {
        var cell = node.AddComponent<InfiniteCell>();
        cell.button = Kit.Button(node, "Button", ButtonRole.Primary, slot: UiSlot.Fill());
        cell.text = Kit.Text(cell.button.Node, "Message", string.Empty, UiTheme.OnDark);
        return cell;
    }

    protected override void Start()
    {
        items.Clear();
        Append(StartCount);
    }

    protected override void Update()
    {
        var input = Engine.Input;
        if (input.IsKeyPressed(Key.Digit3))
        {
            Log.Info("3333");
            items.Clear();
            scrollView?.UpdateData(items);
        }

        if (input.IsKeyPressed(Key.Digit4))
        {
            Log.Info("4444");
            Append(Random.Next(1, MaxAppend + 1));
        }
    }

    private void Append(int count)
    {
        for (int i = 0; i < count; i++)
            items.Add(new InfiniteItemData { Message = i.ToString(CultureInfo.InvariantCulture) });
        scrollView?.UpdateData(items);
    }
}
#endif
