namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// A timed run's clock: the time left in tenths of a second through a language text, rewritten only when the shown
/// tenth changes and from texts made once a run, so it allocates nothing while it ticks.
/// </summary>
public sealed class RunClock
{
    private readonly TenthsText texts;
    private int shownTenths = int.MinValue;

    public RunClock(UiText label, TenthsText texts)
    {
        Label = label;
        this.texts = texts;
    }

    public UiText Label { get; }

    /// <summary>The seconds last set.</summary>
    public float Seconds { get; private set; }

    public void Set(float seconds)
    {
        Seconds = seconds;
        int tenths = (int)MathF.Floor(seconds * 10f);
        if (tenths == shownTenths)
            return;
        shownTenths = tenths;
        Label.Text = texts.Get(tenths);
    }
}
