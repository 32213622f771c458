/*
 * Plays a fresh game by taps up to a chosen step of the first-run tutorial, then checks where the
 * finger and the hole in the mask stand. One test steps frame by frame through the box opening,
 * and the other compares the hole with a machine's tap area in world space.
 */
using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Physics;
using Hammerworks.Tests.Simulation.Mode;
using static Hammerworks.Tutorial.TutorialManager.TutorialType;

namespace Hammerworks.Tests.Tutorial;

/// <summary>Where the first-run tutorial's pointer stands while a new player follows it by taps.</summary>
public sealed class TutorialPointerTests
{
    [Fact]
    public void Once_the_box_is_bought_nothing_points_over_its_opening_until_the_new_machine_shows()
    {
        using var game = new GameFixture(fixture: "fresh");
        var windows = game.Mode.GetWindowManager()!;
        var player = new TutorialTourPlayer(game);
        player.PlayUntil(() => game.Mode.GetTutorialOrder(Normal) == 26 && windows.fingerNode!.ActiveSelf);
        game.Run(1f);

        Assert.Equal("hole", player.Move());
        int frames = 0;
        // Stops when step 26 is left or after 600 frames, so a step that hangs fails below instead
        // of looping forever.
        for (; frames < 600 && game.Mode.GetTutorialOrder(Normal) == 26; frames++)
        {
            Assert.False(windows.fingerNode!.ActiveSelf, "the finger came back over the box opening");
            Assert.False(windows.maskRoot!.ActiveSelf, "the mask dims the box opening");
            game.Engine.Step(GameFixture.Frame);
        }

        Assert.Equal(27, game.Mode.GetTutorialOrder(Normal));
        // At least 10 frames must have been watched; if the step ended at once, the checks inside
        // the loop would have proved nothing.
        Assert.InRange(frames, 10, 599);
        game.Run(1f);
        Assert.True(windows.IsOpen(WindowID.NewMachineWin));
        Assert.True(windows.fingerNode!.ActiveSelf);
    }

    [Fact]
    public void The_heal_step_points_at_the_middle_of_the_area_a_tap_wakes_the_machine_in()
    {
        using var game = new GameFixture(fixture: "fresh");
        var windows = game.Mode.GetWindowManager()!;
        new TutorialTourPlayer(game).PlayUntil(() => game.Mode.GetTutorialOrder(Normal) == 42 && windows.maskRoot!.ActiveSelf);
        game.Run(1f);

        var machine = game.Mode.GetMachine(0, 0)!;
        var tap = machine.Node.GetComponent<BoxCollider2D>()!;
        var camera = windows.GetCamera()!;
        // The hole is laid out on the design canvas, so its centre goes to screen pixels and then
        // through the camera to the world, where the collider is.
        var hole = camera.ScreenToWorldPoint(game.Engine.Screen.DesignToScreen(windows.unMaskNode!.CanvasRect.Center));
        var middle = new Vector2(machine.Node.Position.X, machine.Node.Position.Y) + tap.Offset;
        // Depth is dropped, and the two centres may lie less than one world unit apart.
        Assert.True(Vector2.Distance(middle, new Vector2(hole.X, hole.Y)) < 1f, $"the hole stands at {hole}, the machine's tap area around {middle}");
    }
}
