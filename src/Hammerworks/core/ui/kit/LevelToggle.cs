using Hammerworks.Core.Util;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// The 1 / 5 / 25 levels toggle of the level-up popups: three tabs, exactly one on; the popup reads the number of
/// levels of the chosen tab.
/// </summary>
public sealed class LevelToggle : Component
{
    public static readonly string[] CaptionIDs = ["Level_Up_Step_1", "Level_Up_Step_5", "Level_Up_Step_25"];

    public TabBar Bar { get; internal set; } = null!;

    public int Selected => Bar.Selected;

    /// <summary>The levels one upgrade adds for a tab: 25, 5, or 1 for anything else.</summary>
    public static int Levels(int index) => index switch
    {
        2 => GlobalConstants.LevelupStep3,
        1 => GlobalConstants.LevelupStep2,
        _ => GlobalConstants.LevelupStep1,
    };

    public event Action<int>? Changed
    {
        add => Bar.Changed += value;
        remove => Bar.Changed -= value;
    }

    /// <summary>Turns a tab on without reporting it; an index outside the three is ignored.</summary>
    public void Select(int index) => Bar.Select(index, notify: false);

    public static LevelToggle Build(Node parent, string name = "LevelToggle", UiSlot? slot = null)
    {
        var bar = Kit.Tabs(parent, name, CaptionIDs, slot);
        var toggle = bar.Node.AddComponent<LevelToggle>();
        toggle.Bar = bar;
        return toggle;
    }
}
