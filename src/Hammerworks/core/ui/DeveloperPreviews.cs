namespace Hammerworks.Core.Ui;

/// <summary>
/// The developer panel's buttons that open a window nothing in play opens, with sample data, so the screen tour can
/// show it. Screen groups add theirs from their registrars before the game scene loads (debug builds only); the panel
/// lists them in the order added, one per caption.
/// </summary>
public static class DeveloperPreviews
{
    private static readonly List<(string Caption, Action<WindowManager> Open)> previews = new();

    public static IReadOnlyList<(string Caption, Action<WindowManager> Open)> All => previews;

    public static void Add(string caption, Action<WindowManager> open)
    {
        if (!previews.Exists(p => p.Caption == caption))
            previews.Add((caption, open));
    }
}
