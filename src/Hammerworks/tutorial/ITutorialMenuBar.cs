namespace Hammerworks.Tutorial;

/// <summary>The main menu bar's tutorial layout: only the buttons the first-run tutorial points at.</summary>
public interface ITutorialMenuBar
{
    /// <summary>The tutorial layout (true) or the ordinary bar (false, which also hides the tutorial buttons).</summary>
    void TutorialModeOn(bool on);

    /// <summary>One tutorial button: 0 the factory button, 1 the machine-shop button.</summary>
    void TutorialButtonOn(bool on, int index);
}
