namespace Hammerworks.Core.Ui.Kit;

/// <summary>The three window shapes: a dimmed popup panel, a full-screen page, a HUD bar.</summary>
public enum FrameKind
{
    Popup = 0,
    FullScreen = 1,
    HudBar = 2,
}
