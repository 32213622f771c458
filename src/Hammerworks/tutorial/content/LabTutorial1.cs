using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Content;

/// <summary>The laboratory lesson, page 1: read with a tap.</summary>
public sealed class LabTutorial1(GameModeMain? gameModeMain) : ContentTutorialStep(gameModeMain)
{
    protected override string TextID => "Lab_Tutorial_1";
}
