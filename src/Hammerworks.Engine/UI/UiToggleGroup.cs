/*
 * Keeps a list of toggles that UiToggle.Group fills and empties through Register and Unregister.
 * When a member turns on, its Set calls NotifyOn to switch the others off; before one turns off,
 * Set asks IsOnlyOn and refuses if AllowSwitchOff is false.
 */
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.UI;

/// <summary>Keeps at most one of its toggles on (the level-step choice of 1, 5 or 25 is one).</summary>
public sealed class UiToggleGroup : Component
{
    private readonly List<UiToggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<UiToggle> Toggles => toggles;

    /// <summary>The index of the toggle that is on, or -1.</summary>
    public int OnIndex
    {
        get
        {
            for (int i = 0; i < toggles.Count; i++)
            {
                if (toggles[i].IsOn)
                    return i;
            }
            return -1;
        }
    }

    internal void Register(UiToggle toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
        // A toggle that joins already on wins over the current one, which goes off without raising
        // ValueChanged.
        if (toggle.IsOn)
            NotifyOn(toggle, false);
    }

    internal void Unregister(UiToggle toggle) => toggles.Remove(toggle);

    internal bool IsOnlyOn(UiToggle toggle)
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            if (toggles[i] != toggle && toggles[i].IsOn)
                return false;
        }
        return toggle.IsOn;
    }

    internal void NotifyOn(UiToggle on, bool notify)
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            var t = toggles[i];
            // TurnOffByGroup skips the IsOnlyOn check in Set.
            if (t != on && t.IsOn)
                t.TurnOffByGroup(notify);
        }
    }
}
