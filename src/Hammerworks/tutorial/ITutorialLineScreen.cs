namespace Hammerworks.Tutorial;

/// <summary>Line 0's screen as the tutorials lay it out.</summary>
public interface ITutorialLineScreen
{
    /// <summary>The first-run layout hides the parts the tutorial has not reached (true) and shows them again (false).</summary>
    void SetTutorialMode(bool on);

    /// <summary>
    /// One of the controls the tutorials bring in: 0 the slot buttons, 1 the open-slot button, 2 the manager
    /// button, 3 the supply-machine button.
    /// </summary>
    void TutorialNodeOn(int index, bool on);

    void RefreshOpenSlotButtons();

    void RefreshSupplyItemInfo();

    /// <summary>The product lock marks follow the line's current product again.</summary>
    void RefreshProductLock();
}
