using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Tutorial;

public class TutorialCameraTests
{
    /// <summary>
    /// The free tutorial's supply-machine lesson moves the camera onto line 0's first slot; once the tutorial is over
    /// the factory is seen as before it, not shifted with part of every line off screen.
    /// </summary>
    [Fact]
    public void The_free_tutorial_gives_the_camera_back_where_the_factory_rests()
    {
        using var game = new GameFixture(fixture: "freetutorial");
        var camera = game.Mode.mainCamera!;
        var rest = camera.Node.Position;
        bool moved = false;

        new TutorialTourPlayer(game).PlayUntil(() =>
        {
            moved |= Math.Abs(camera.Node.Position.X - rest.X) > 1f;
            return !game.Mode.IsFreeTutorial();
        });
        game.Run(1f);

        Assert.True(moved);
        Assert.Equal(rest.X, camera.Node.Position.X, 0.01f);
        Assert.Equal(rest.Y, camera.Node.Position.Y, 0.01f);
    }
}
