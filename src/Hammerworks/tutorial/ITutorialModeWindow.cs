namespace Hammerworks.Tutorial;

/// <summary>A window a focus step switches into its tutorial behaviour while it points at one of its controls.</summary>
public interface ITutorialModeWindow
{
    bool IsTutorialMode { get; set; }
}
