using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Content;

/// <summary>The two first-use lessons as the explanation popup plays them, built afresh for each showing.</summary>
public static class ContentTutorials
{
    /// <summary>The laboratory's, at its first opening after the unlock.</summary>
    public static IReadOnlyList<TutorialBase> Lab(GameModeMain? mode) =>
        [new LabTutorial1(mode), new LabTutorial2(mode), new LabTutorial3(mode), new LabTutorial4(mode), new LabTutorial5(mode)];

    /// <summary>The world map's, after the first won takeover.</summary>
    public static IReadOnlyList<TutorialBase> NewFactory(GameModeMain? mode) =>
        [new NewFactoryTutorial1(mode), new NewFactoryTutorial2(mode), new NewFactoryTutorial3(mode), new NewFactoryTutorial4(mode)];
}
