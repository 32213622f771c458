using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Content;

/// <summary>The new-factory lesson after the first won takeover, page 1: the new factory's site is pointed at; the focus stays for page 2.</summary>
public sealed class NewFactoryTutorial1(GameModeMain? gameModeMain) : ContentTutorialStep(gameModeMain)
{
    protected override string TextID => "Past_Factory_Tutorial_1";

    protected override (TutorialUnMasks Target, int Finger) Focus => (TutorialUnMasks.SecondWorldSlot, 1);
}
