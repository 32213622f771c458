namespace Hammerworks.Tutorial;

/// <summary>The explanation popup as a content-tutorial step drives it: its text, its character and its backdrop.</summary>
public interface IDescriptorStepWindow
{
    void SetDescText(string textID);

    void ShowManager(bool show);

    void SetBGEnable(bool enable);

    /// <summary>Shows or hides the hint that a tap on the popup moves the lesson on.</summary>
    void ShowTapHint(bool show);

    /// <summary>Moves the character and the text under the top bar (true) or back to the screen's foot.</summary>
    void SetSceneAtTop(bool top);
}
