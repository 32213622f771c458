namespace Hammerworks.Core.Ui;

/// <summary>The developer overlay (frame counter and log button) as debug-only parts of the screens ask whether it shows.</summary>
public interface IDeveloperOverlay
{
    bool OverlayShown { get; }

    /// <summary>Whether the log console shows.</summary>
    bool ConsoleShown { get; }
}
