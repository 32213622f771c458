/*
 * Checks the overlay that dims the screen around one control: its hole, its finger and the touches
 * it lets through. Most tests send a focus command for a named target or a point, let the game run
 * where something moves, and compare the hole with the control's centre in canvas coordinates. All
 * tests of the class use one booted game, which is reset when a test first reaches it. Whatever a
 * test changes beyond that reset, such as the camera, a removed window or a window's mode, it puts
 * back itself.
 */
using System.Numerics;
using Hammerworks.Commands.Production.World;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Factory;
using Hammerworks.Screens.Machines;
using Hammerworks.Screens.Tutorials;
using Hammerworks.Tests.Simulation.Mode;
using Hammerworks.Tutorial;

namespace Hammerworks.Tests.Tutorial;

/// <summary>The focus overlay as the tutorial steps drive it, in the booted game with its own screens.</summary>
public sealed class TutorialFocusTests(SharedTutorialGame shared) : IClassFixture<SharedTutorialGame>
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this starts as null and the
    /// first use of Game resets the shared game exactly once per test.
    /// </summary>
    private GameFixture? game;

    /// <summary>The shared game, reset once per test.</summary>
    private GameFixture Game => game ??= shared.Reset();

    private WindowManager Windows => Game.Mode.GetWindowManager()!;

    private static Vector2 Centre(RectTransform rect) => rect.CanvasRect.Center;

    /// <summary>
    /// Distances are in canvas units; tests that follow a moving control pass a wider tolerance.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.5f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    // The command's own answer (a controller answers true for every command it runs).
    private bool Focus(TutorialUnMasks target, int finger = 0) => new OpenWindowWithTutorialFocusMsg(target, finger, Vector3.Zero).Execute(null, Windows);

    [Theory]
    [InlineData(1f, 1, true)]
    [InlineData(2f, 0, false)]
    public void A_point_focus_puts_the_hole_and_the_finger_there_at_the_given_size(float scale, int finger, bool fromBelow)
    {
        var windows = Windows;
        Assert.True(new OpenWindowWithTutorialFocusMsg(TutorialUnMasks.PositionUnMask, finger, new Vector3(200f, 300f, 0f), new Vector3(scale, scale, scale)).Execute(null, windows));

        Assert.True(windows.maskRoot!.ActiveSelf);
        Assert.True(windows.fingerNode!.ActiveSelf);
        var hole = windows.unMaskNode!.CanvasRect;
        AssertNear(new Vector2(200f, 300f), hole.Center);
        // The hole grows with the given scale: 2 makes it twice the theme's width, while its
        // centre stays on the same point.
        Assert.Equal(Hammerworks.Core.Ui.Kit.UiTheme.FocusHole.X * scale, hole.Width, 1f);
        AssertNear(new Vector2(200f, 300f), Centre(windows.fingerNode.GetComponent<RectTransform>()!));
        // Finger 1 shows the node that points from below and finger 0 the one from above; exactly
        // one of the two is active.
        Assert.Equal(fromBelow, windows.fingerDownUpNode!.Node.ActiveSelf);
        Assert.Equal(!fromBelow, windows.fingerUpdownNode!.Node.ActiveSelf);

        // The finger stands just off the hole's centre on its side, dipping toward it, never beyond.
        var shown = (fromBelow ? windows.fingerDownUpNode : windows.fingerUpdownNode).CanvasRect.Center.Y - 300f;
        // Canvas Y grows downward, so a finger below the point has a positive offset and one above
        // a negative offset. Turning the sign lets both cases use one range, from the gap less the
        // dip up to the full gap, with half a unit to spare at each end.
        float gap = Hammerworks.Core.Ui.Kit.UiTheme.FocusFingerGap, dip = Hammerworks.Core.Ui.Kit.UiTheme.FocusFingerDip;
        Assert.InRange(fromBelow ? shown : -shown, gap - dip - 0.5f, gap + 0.5f);

        // Any other direction moves the finger and keeps its motion.
        windows.Execute(new OpenWindowWithTutorialFocusMsg(TutorialUnMasks.PositionUnMask, 2, new Vector3(400f, 500f, 0f)));
        Assert.Equal(fromBelow, windows.fingerDownUpNode.Node.ActiveSelf);
        AssertNear(new Vector2(400f, 500f), Centre(windows.fingerNode.GetComponent<RectTransform>()!));
    }

    [Fact]
    public void A_touch_reaches_the_control_in_the_hole_and_nothing_else()
    {
        var game = Game;
        var windows = Windows;
        windows.Execute(new OpenFactoryInfoWinMsg(1, 0));
        // The popup needs time to open, since the touches below are aimed at where its buttons
        // stand.
        game.Run(1f);
        var factory = (FactoryInfoWin)windows.Get(WindowID.FactoryInfoWin)!;
        Assert.True(Focus(TutorialUnMasks.FactoryLevelUp));
        game.Run(0.1f);

        var events = UiEventSystem.For(game.Engine);
        // CanvasRect is in design units while Raycast takes screen points, so each centre is
        // converted first.
        var inHole = events.Raycast(game.Engine.Screen.DesignToScreen(Centre(factory.levelupBtnPos!)));
        var outside = events.Raycast(game.Engine.Screen.DesignToScreen(Centre(factory.GetCloseButtonPos()!)));
        // The ray may hit a graphic inside the button rather than the button's own node, so both
        // count as reaching it.
        Assert.True(inHole.Node!.IsChildOf(factory.levelupBtnPos!.Node) || inHole.Node == factory.levelupBtnPos.Node, "the hole's touch went to " + inHole.Node.Name);
        // Outside the hole the mask itself takes the touch, which is what keeps the close button
        // below it from being reached.
        Assert.IsType<UiDimMask>(outside.Graphic);

        windows.Execute(CloseTutorialFocusWinMgr.All);
        // The same point is tried again without the mask. A ray that hits no graphic passes too,
        // because only a hit on the mask counts against it.
        Assert.False(events.Raycast(game.Engine.Screen.DesignToScreen(Centre(factory.GetCloseButtonPos()!))).Graphic is UiDimMask);
    }

    [Fact]
    public void The_hole_follows_a_moving_screen_control_and_a_world_control_under_a_moving_camera()
    {
        var game = Game;
        var windows = Windows;
        windows.Execute(new OpenFactoryInfoWinMsg(1, 0));
        // Sent while the popup still bounces open, the hole lands where the button ends up.
        Assert.True(Focus(TutorialUnMasks.FactoryClose, 1));
        game.Run(1f);
        var factory = (FactoryInfoWin)windows.Get(WindowID.FactoryInfoWin)!;
        AssertNear(Centre(factory.GetCloseButtonPos()!), windows.unMaskNode!.CanvasRect.Center, 1f);

        windows.Close(WindowID.FactoryInfoWin);
        game.Run(0.5f);
        // This target stands in the world, not on the screen canvas, so its place on the canvas
        // depends on the camera.
        Assert.True(Focus(TutorialUnMasks.SelectFirstSlot, 1));
        var before = windows.unMaskNode.CanvasRect.Center;
        var camera = game.Engine.Rendering.MainCamera!;
        // Raising the camera makes the world slide down the screen, so the hole's Y must grow. One
        // frame is enough, because the hole follows its control frame by frame.
        camera.Node.Position += new Vector3(0f, 100f, 0f);
        game.Run(1f / 60f);
        var after = windows.unMaskNode.CanvasRect.Center;
        // The limit of 50 only proves that the hole moved clearly; the exact place is compared
        // below with the control's converted position.
        Assert.True(after.Y - before.Y > 50f, $"the hole stayed at {before} -> {after}");
        var line = (ProductionLineWin)game.Mode.GetWorldSpaceWindowManager()!.Get(WorldSpaceWindowID.ProductionLineWin, 0)!;
        AssertNear(windows.ControlToCanvas(line.GetOpenMachineBtnPos()!, true), after, 1f);
        // The camera belongs to the shared game and Reset does not move it, so the same offset is
        // taken off again.
        camera.Node.Position -= new Vector3(0f, 100f, 0f);
    }

    /// <summary>
    /// The last column is the command's own answer, which differs between targets: some are
    /// accepted although there is nothing to show. The mask must stay down in either case.
    /// </summary>
    [Theory]
    [InlineData(TutorialUnMasks.DungeonClick, WindowID.Invalid, true)]
    [InlineData(TutorialUnMasks.EnterDungeonClick, WindowID.Invalid, true)]
    [InlineData(TutorialUnMasks.GachaResultClose, WindowID.NewMachineWin, false)]
    [InlineData(TutorialUnMasks.FactoryLevelUp, WindowID.FactoryInfoWin, false)]
    [InlineData(TutorialUnMasks.LabFirstIconClick, WindowID.LaborataryWin, true)]
    public void A_target_without_its_window_leaves_the_overlay_as_it_was(TutorialUnMasks target, WindowID window, bool accepted)
    {
        var windows = Windows;
        // The mask is put down first, so finding it down afterwards means that the command left it
        // alone.
        windows.SetMaskOn(false, false);
        var removed = windows.Get(window);
        windows.Remove(window);
        try
        {
            Assert.Equal(accepted, Focus(target));
            Assert.False(windows.maskRoot!.ActiveSelf);
        }
        finally
        {
            // The window goes back even when an assertion fails, since later tests use the same
            // manager. If none was found under the id, there is nothing to restore.
            if (removed != null)
            {
                windows.Add(window, removed);
            }
        }
    }

    [Fact]
    public void Every_target_names_a_control_the_game_has_or_a_sanctioned_nothing()
    {
        var windows = Windows;
        var world = Game.Mode.GetWorldSpaceWindowManager()!;
        var none = new List<TutorialUnMasks>();
        foreach (var target in Enum.GetValues<TutorialUnMasks>())
        {
            // PositionUnMask is left out because its place comes with the message, not from a
            // control. Of the rest, only the kind Missing is collected; any other answer of the
            // table is accepted.
            if (target != TutorialUnMasks.PositionUnMask && TutorialFocusTable.Instance.Locate(target, windows, world).Kind == TutorialFocusKind.Missing)
            {
                none.Add(target);
            }
        }

        // Only the first cells of lists may be missing: a list builds its cells once it is first filled.
        Assert.Empty(none.Except(new[] { TutorialUnMasks.SelectMachine, TutorialUnMasks.SelectManager }));
    }

    [Fact]
    public void The_gacha_card_focus_puts_the_machine_window_in_its_tutorial_mode()
    {
        var windows = Windows;
        var shop = (MachineInfoWin)windows.Get(WindowID.MachineInfoWin)!;
        // Cleared first, so that a true value afterwards can only come from the focus command.
        shop.IsTutorialMode = false;

        Focus(TutorialUnMasks.GachaNormal);

        Assert.True(shop.isTutorialMode);
        // Cleared again because the shop window is shared with the other tests.
        shop.IsTutorialMode = false;
    }

    [Fact]
    public void Hiding_only_the_finger_keeps_the_dimming_and_its_hole()
    {
        var windows = Windows;
        windows.Execute(new OpenWindowWithTutorialFocusMsg(TutorialUnMasks.PositionUnMask, 0, new Vector3(300f, 400f, 0f)));

        // The two flags act separately: the finger goes, while the mask stays up with its hole
        // still at (300, 400). The All command below then takes the mask down as well.
        Assert.True(new CloseTutorialFocusWinMgr(hideMask: false, hideFinger: true).Execute(null, windows));
        Assert.True(windows.maskRoot!.ActiveSelf);
        Assert.False(windows.fingerNode!.ActiveSelf);
        AssertNear(new Vector2(300f, 400f), windows.unMaskNode!.CanvasRect.Center);

        windows.Execute(CloseTutorialFocusWinMgr.All);
        Assert.False(windows.maskRoot.ActiveSelf);
    }
}
