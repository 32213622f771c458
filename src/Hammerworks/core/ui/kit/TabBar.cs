using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// A row of tabs over one toggle group: exactly one is on; tapping another switches and reports its index. Each tab
/// has a caption bound to a text id and a badge.
/// </summary>
public sealed class TabBar : Component
{
    internal readonly List<UiToggle> tabs = new();
    internal readonly List<UiText> captions = new();
    internal readonly List<UiBadge> badges = new();

    public UiToggleGroup Group { get; internal set; } = null!;

    public IReadOnlyList<UiToggle> Tabs => tabs;

    public IReadOnlyList<UiText> Captions => captions;

    public int Count => tabs.Count;

    /// <summary>Reports the index of the tab turned on by a tap (or by <see cref="Select"/>).</summary>
    public event Action<int>? Changed;

    /// <summary>The tab that is on (-1 while none is).</summary>
    public int Selected => Group.OnIndex;

    /// <summary>Turns tab <paramref name="index"/> on; <paramref name="notify"/> off switches without reporting.</summary>
    public void Select(int index, bool notify = true)
    {
        if (index < 0 || index >= tabs.Count)
            return;
        if (notify)
        {
            tabs[index].IsOn = true;
        }
        else
        {
            for (int i = 0; i < tabs.Count; i++)
                tabs[i].SetIsOnWithoutNotify(i == index);
        }
    }

    public UiBadge Badge(int index) => badges[index];

    internal void Hook(UiToggle toggle, int index) => toggle.ValueChanged += on =>
    {
        if (on)
            Changed?.Invoke(index);
    };
}
