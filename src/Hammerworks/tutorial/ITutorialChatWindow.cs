namespace Hammerworks.Tutorial;

/// <summary>
/// The chat window as the sequencer drives it: it is handed each new chat step, and then asked to open, which
/// shows the step's text (an open window only changes its text). Asked to open without a step in hand (a step that
/// is no chat closed it on entry), it stays as it is.
/// </summary>
public interface ITutorialChatWindow
{
    /// <summary>Keeps the step and its tutorial type; a null step changes nothing.</summary>
    void SetData(TutorialBase? step, TutorialManager.TutorialType type);

    /// <summary>Shows the kept step's text, opening the window when it is closed; nothing without a kept step.</summary>
    Task Open();
}
