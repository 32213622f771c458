namespace Hammerworks.Tutorial;

/// <summary>
/// The mission reward: closing it, however it closes, pays the money and moves its tutorial to the next step, once.
/// </summary>
public interface ITutorialRewardWindow
{
    void SetData(TutorialManager.TutorialType type, int diaAmount, double moneyAmount);
}
