using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Content;

/// <summary>The new-factory lesson after the first won takeover, page 2: read with the new site still in the hole; leaving it takes the overlay down.</summary>
public sealed class NewFactoryTutorial2(GameModeMain? gameModeMain) : ContentTutorialStep(gameModeMain)
{
    protected override string TextID => "Past_Factory_Tutorial_2";

    protected override bool HidesFocusOnFinish => true;
}
