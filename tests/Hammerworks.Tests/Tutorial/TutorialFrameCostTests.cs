using Hammerworks.Tests.Simulation.Mode;
using Hammerworks.Tutorial;
using static Hammerworks.Tutorial.TutorialManager.TutorialType;

namespace Hammerworks.Tests.Tutorial;

/// <summary>What a frame costs while a tutorial step waits on the player, in the booted game.</summary>
public sealed class TutorialFrameCostTests
{
    /// <summary>A focus step points again every frame: at a screen control, at a world control under the camera.</summary>
    [Theory]
    [InlineData(Normal, 18)]
    [InlineData(Normal, 30)]
    [InlineData(Free, 12)]
    public void A_frame_of_a_waiting_tutorial_step_allocates_nothing(TutorialManager.TutorialType type, int index)
    {
        using var game = new GameFixture();
        Assert.True(new PlayNextTutorialMsg(index, false, type).Execute(null, game.Mode));

        var windows = game.Mode.GetWindowManager()!;
        Assert.Equal(index, game.Mode.GetTutorialOrder(type));
        for (int i = 0; i < 120; i++)
        {
            game.Engine.Step(GameFixture.Frame);
            game.Engine.Rendering.BuildFrame();
        }

        Assert.True(windows.maskRoot!.ActiveInHierarchy, "the step shows no hole");

        // The quietest of three windows: a one-off allocation outside the tutorial (a lazy initialiser, a save
        // written on its timer) must not fail the check, a cost paid every frame does.
        long quietest = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
            {
                game.Engine.Step(GameFixture.Frame);
                game.Engine.Rendering.BuildFrame();
            }

            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0L, quietest);
    }
}
