using Hammerworks.Commands.Production.Line;
using Hammerworks.Commands.Production.World;
using Hammerworks.Commands.Progression;
using Hammerworks.Core.Ui;
using Hammerworks.Tests.Simulation.Mode;
using Hammerworks.Tutorial;
using static Hammerworks.Tutorial.TutorialManager.TutorialType;

namespace Hammerworks.Tests.Tutorial;

/// <summary>
/// A window the player opened while the free tutorial talks stands over the factory when the next lesson points at
/// line 0: the lesson waits without the mask, the window's own X closes it, and then the hole comes over the control.
/// </summary>
public sealed class TutorialOverWindowsTests
{
    public enum Opened
    {
        Factory,
        Shop,
        Machines,
        Achievements,
        Options,
        Quests,
        Slot,
    }

    // What each button the player can reach sends (the menu bar, the options and quest buttons, line 0's first slot).
    private static WindowID Open(GameFixture game, Opened window)
    {
        var windows = game.Mode.GetWindowManager()!;
        if (window == Opened.Factory)
        {
            windows.Execute(new OpenFactoryInfoWinMsg(game.Player.GetSelectedWorldFactoryLevel(), 0));
            return WindowID.FactoryInfoWin;
        }

        if (window == Opened.Slot)
        {
            windows.Execute(new OpenSlotControlWinMsg(game.Player.GetSelectedWorldFactory(), 0, 0));
            return WindowID.SlotControlWin;
        }

        var id = window switch
        {
            Opened.Shop => WindowID.ShopWin,
            Opened.Machines => WindowID.MachineInfoWin,
            Opened.Achievements => WindowID.AchievementWin,
            Opened.Options => WindowID.OptionWin,
            _ => WindowID.QuestWin,
        };
        windows.Execute(new OpenWindowMsg(id, true));
        return id;
    }

    private static int OpenSlots(GameFixture game)
    {
        int open = 0;
        for (int slot = 0; slot < Hammerworks.Simulation.Line.ProductionLine.MachineSlotCount; slot++)
        {
            open += game.Player.GetSlotLevel(0, slot) > 0 ? 1 : 0;
        }

        return open;
    }

    [Theory]
    [InlineData(Opened.Factory)]
    [InlineData(Opened.Shop)]
    [InlineData(Opened.Machines)]
    [InlineData(Opened.Achievements)]
    [InlineData(Opened.Options)]
    [InlineData(Opened.Quests)]
    [InlineData(Opened.Slot)]
    public void A_lesson_that_comes_over_an_open_window_waits_for_it_to_close_and_then_points_at_its_control(Opened window)
    {
        using var game = new GameFixture(fixture: "freetutorial");
        var windows = game.Mode.GetWindowManager()!;
        var player = new TutorialTourPlayer(game);
        player.PlayUntil(() => game.Mode.GetTutorialOrder(Free) == 4 && windows.IsOpen(WindowID.TutorialChatWin));
        var opened = windows.Get(Open(game, window))!;
        game.Run(1f);
        Assert.True(opened.IsOpen());

        // Next on the chat over it; a window's own first-visit lesson ("tap to continue" panels) is tapped through.
        for (int i = 0; i < 20 && game.Mode.GetTutorialOrder(Free) == 4; i++)
        {
            if (windows.IsOpen(WindowID.TutorialChatWin))
            {
                player.Move();
            }
            else if (windows.IsOpen(WindowID.GameDescripterWin))
            {
                player.Tap(new System.Numerics.Vector2(360f, 640f));
            }
            else
            {
                game.Run(0.25f);
            }
        }

        game.Run(1f);
        Assert.Equal(5, game.Mode.GetTutorialOrder(Free));
        Assert.False(windows.maskRoot!.ActiveSelf, "the mask came up over " + opened.GetID());
        Assert.True(opened.IsOpen());

        Assert.True(player.CloseForeignWindow(), "no close button on " + opened.GetID());
        game.Run(1f);
        Assert.False(opened.IsOpen());
        Assert.True(windows.maskRoot.ActiveSelf, "the lesson did not come back");
        Assert.Equal(TutorialFocusReach.Reachable, TutorialFocus.Reach(windows, TutorialUnMasks.SelectOpenSlot));

        int open = OpenSlots(game);
        player.PlayUntil(() => game.Mode.GetTutorialOrder(Free) >= 7);
        Assert.Equal(open + 1, OpenSlots(game));
    }
}
