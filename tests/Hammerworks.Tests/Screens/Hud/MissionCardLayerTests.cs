/*
 * Guards the drawing order between the tutorial's mission card and a window opened after it. The
 * test opens the card by its message, opens one of two windows, lets a second pass and compares
 * the sort orders of the canvases they stand on, which CanvasOf finds. For the factory window it
 * also checks that the two overlap on screen.
 */
using Hammerworks.Commands.Production.World;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Factory;
using Hammerworks.Tests.Simulation.Mode;
using Hammerworks.Tutorial;

namespace Hammerworks.Tests.Screens.Hud;

public class MissionCardLayerTests
{
    private static UiCanvas CanvasOf(Node node)
    {
        // The climb starts at the node itself, so the nearest canvas wins when canvases are
        // nested.
        for (var at = node; at != null; at = at.Parent)
        {
            if (at.GetComponent<UiCanvas>() is { } canvas)
            {
                return canvas;
            }
        }

        throw new InvalidOperationException(node.Name + " is on no canvas");
    }

    [Theory]
    [InlineData(WindowID.FactoryInfoWin)]
    [InlineData(WindowID.OptionWin)]
    public void A_window_opened_over_the_mission_card_is_drawn_over_it(WindowID opened)
    {
        using var game = new GameFixture();
        var windows = game.Mode.GetWindowManager()!;
        Assert.True(windows.Execute(new OpenTutorialMissionWinMsg(TutorialManager.TutorialType.Free, "Tutorial_Quest_1", "Tutorial_Quest_1_Status", 2, 5, 100)));
        if (opened == WindowID.FactoryInfoWin)
        {
            windows.Execute(new OpenFactoryInfoWinMsg(1, 0));
        }
        else
        {
            windows.Open(WindowID.OptionWin, true);
        }

        game.Run(1f);
        var mission = windows.Get(WindowID.TutorialMissionWin)!;
        var window = windows.Get(opened)!;
        // A hidden card or window would make the comparison of layers below meaningless.
        Assert.True(mission.Node.ActiveInHierarchy && window.Node.ActiveInHierarchy);

        // The card stands over the factory window's Level Up price, so a card drawn later hides what it costs.
        if (window is FactoryInfoWin factory)
        {
            var card = mission.Node.Find("Card")!.GetComponent<RectTransform>()!.CanvasRect;
            var overlap = card.Intersect(factory.levelupBtnPos!.CanvasRect);
            // If a layout change moves the card off the button, this fails and shows that the case
            // no longer covers the price.
            Assert.True(overlap.Width > 0f && overlap.Height > 0f, "the card no longer reaches the Level Up button");
        }

        // Canvases are drawn (and touched) in their sort order: the window's layer must come after the card's.
        Assert.True(CanvasOf(mission.Node).SortOrder < CanvasOf(window.Node).SortOrder,
            $"the mission card's layer {CanvasOf(mission.Node).Node.Name} is drawn over {opened}'s {CanvasOf(window.Node).Node.Name}");
    }
}
