using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// The buttons under a timed run's result: close and retry by ad after a first failure, otherwise one OK. One of the
/// two rows shows at a time.
/// </summary>
public sealed class RetryFooter
{
    public RetryFooter(Node twoButtons, Node oneButton)
    {
        TwoButtons = twoButtons;
        OneButton = oneButton;
    }

    public Node TwoButtons { get; }

    public Node OneButton { get; }

    public bool RetryShown => TwoButtons.ActiveSelf;

    public void Offer(bool retry)
    {
        TwoButtons.SetActive(retry);
        OneButton.SetActive(!retry);
    }
}
