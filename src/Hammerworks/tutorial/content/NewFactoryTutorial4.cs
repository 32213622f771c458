using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Content;

/// <summary>The new-factory lesson after the first won takeover, page 4: read with the first site still in the hole; the lesson's end takes the overlay down.</summary>
public sealed class NewFactoryTutorial4(GameModeMain? gameModeMain) : ContentTutorialStep(gameModeMain)
{
    protected override string TextID => "Past_Factory_Tutorial_4";

    protected override bool HidesFocusOnFinish => true;
}
