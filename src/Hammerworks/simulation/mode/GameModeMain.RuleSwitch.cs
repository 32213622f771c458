namespace Hammerworks.Simulation.Mode;

// The loading screen of the rule switches: each switch that puts it up takes a number, and only the close queued by
// the newest of them may take it down again.
public partial class GameModeMain
{
    private int ruleSwitchLoading;

    /// <summary>A rule switch puts up the loading screen; its close must carry the number returned.</summary>
    public int BeginRuleSwitchLoading() => ++ruleSwitchLoading;

    /// <summary>Whether the switch of that number is the last one that put up the loading screen.</summary>
    public bool IsLatestRuleSwitchLoading(int number) => number == ruleSwitchLoading;
}
