using Hammerworks.Tutorial;

namespace Hammerworks.Commands.Progression.Dialogs;

/// <summary>
/// The explanation popup playing content-tutorial steps in turn; a step drives the screen itself and the popup
/// moves on at a tap or a signal once the step reports itself finished.
/// </summary>
public interface IGameDescripterTutorialWindow : IGameDescripterWindow
{
    void SetData(IReadOnlyList<TutorialBase> steps, bool flip, Action? finishCallback);

    /// <summary>Advances the popup as a tap would.</summary>
    void OnClickEventSignal();
}
