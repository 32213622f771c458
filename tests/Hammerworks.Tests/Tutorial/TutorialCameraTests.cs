using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Tutorial;

public class TutorialCameraTests
{
    /// <summary>
    /// The free tutorial's lessons bring line 0's controls into view, but never slide the view past the range the
    /// player can scroll over (a black strip beside the lines); once the tutorial is over the factory is seen as
    /// before it.
    /// </summary>
    [Fact]
    public void The_free_tutorial_keeps_the_camera_within_the_factory_and_gives_it_back_where_it_rests()
    {
        using var game = new GameFixture(fixture: "freetutorial");
        var camera = game.Mode.mainCamera!;
        var limits = game.Mode.cameraScript!;
        var rest = camera.Node.Position;
        float lowest = rest.X, highest = rest.X;

        new TutorialTourPlayer(game).PlayUntil(() =>
        {
            lowest = Math.Min(lowest, camera.Node.Position.X);
            highest = Math.Max(highest, camera.Node.Position.X);
            return !game.Mode.IsFreeTutorial();
        });
        game.Run(1f);

        Assert.InRange(lowest, limits.minX - 0.01f, limits.maxX + 0.01f);
        Assert.InRange(highest, limits.minX - 0.01f, limits.maxX + 0.01f);
        Assert.Equal(rest.X, camera.Node.Position.X, 0.01f);
        Assert.Equal(rest.Y, camera.Node.Position.Y, 0.01f);
    }
}
