using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Content;

/// <summary>The new-factory lesson after the first won takeover, page 3: the first factory's site is pointed at; the focus stays for page 4.</summary>
public sealed class NewFactoryTutorial3(GameModeMain? gameModeMain) : ContentTutorialStep(gameModeMain)
{
    protected override string TextID => "Past_Factory_Tutorial_3";

    protected override (TutorialUnMasks Target, int Finger) Focus => (TutorialUnMasks.FirstWorldSlot, 1);
}
