/*
 * Checks that the commands behind four controls succeed or fail according to the tutorial step
 * being played, and that an open manager window and the back key follow that step too. Each test
 * boots a game, installs the fake chat window, may start a tutorial at a chosen index with
 * PlayNextTutorialMsg, and then executes the command a control would send. The step has to be
 * running before the command is tried, because the result is read from the live tutorial state.
 * SendTutorialConditionSignalMsg moves a waiting step on without a tap.
 */
using Hammerworks.Commands.Production.Line;
using Hammerworks.Commands.Production.Managers;
using Hammerworks.Commands.Progression.Boosts;
using Hammerworks.Data.Player;
using Hammerworks.Tests.Simulation.Mode;
using Hammerworks.Tutorial;
using static Hammerworks.Tutorial.TutorialManager.TutorialType;

namespace Hammerworks.Tests.Tutorial;

/// <summary>The controls other screens lock while a tutorial runs, read from the tutorial the game is really playing.</summary>
public class TutorialLockTests
{
    public enum Lock
    {
        SlotWindow,
        SlotOpening,
        FreeHire,
        SuperHammerTap,
    }

    /// <summary>Plays the tutorial at the index given in the real game (no tutorial: index -1), then tries the control.</summary>
    [Theory]
    [InlineData(Lock.SlotWindow, Normal, 34, false)]
    [InlineData(Lock.SlotWindow, Normal, 35, true)]
    [InlineData(Lock.SlotWindow, Normal, -1, true)]
    [InlineData(Lock.SlotOpening, Normal, 31, true)]
    [InlineData(Lock.SlotOpening, Normal, 32, false)]
    [InlineData(Lock.SlotOpening, Free, 5, true)]
    [InlineData(Lock.FreeHire, Free, 12, false)]
    [InlineData(Lock.FreeHire, Free, 13, true)]
    [InlineData(Lock.FreeHire, Normal, -1, false)]
    [InlineData(Lock.SuperHammerTap, Normal, 7, false)]
    [InlineData(Lock.SuperHammerTap, Free, 2, true)]
    public void A_locked_control_follows_the_running_tutorial(Lock control, TutorialManager.TutorialType type, int index, bool works)
    {
        using var game = new GameFixture();
        // The fake goes in before the tutorial starts, so a step that opens a chat on entry
        // already meets it.
        FakeTutorialChatWin.Install(game.Mode.GetWindowManager()!);
        var windows = game.Mode.GetWindowManager()!;
        int world = game.Player.GetSelectedWorldFactory();
        game.Mount(0);
        game.Player.SetSelectedWorldFactoryLevel(40);
        // With no diamonds, the hire row without a tutorial expects false, so the success at free
        // step 13 comes from the step and not from the player's purse.
        game.Player.SetIntData(IntUserInfoIndex.Diamond, 0);
        game.Player.SetDoubleData(DoubleUserInfoIndex.Money, 1e9);
        // An index of -1 starts nothing, and the type in that row then has no effect.
        if (index >= 0)
        {
            Assert.True(new PlayNextTutorialMsg(index, false, type).Execute(null, game.Mode));
        }

        // Counted before the switch runs. The hire arm executes its message first and then counts
        // again, so it passes only if the command returns true and exactly one manager was added.
        int managers = game.Player.GetTotalManagerNum();
        bool result = control switch
        {
            Lock.SlotWindow => new OpenSlotControlWinMsg(world, 0, 0).Execute(null, windows),
            Lock.SlotOpening => new OpenLineSlotOpenWinMsg(0, 2).Execute(null, windows),
            Lock.FreeHire => new ManagerEmployMsg().Execute(null, windows) && game.Player.GetTotalManagerNum() == managers + 1,
            Lock.SuperHammerTap => new AddSuperHammer0EventMsg().Execute(null, game.Mode),
            _ => throw new ArgumentOutOfRangeException(nameof(control)),
        };

        Assert.Equal(works, result);
    }

    [Fact]
    public void The_manager_window_opened_at_the_manager_lesson_reads_free_once_the_hire_is()
    {
        using var game = new GameFixture();
        FakeTutorialChatWin.Install(game.Mode.GetWindowManager()!);
        var windows = game.Mode.GetWindowManager()!;
        Assert.True(new PlayNextTutorialMsg(12, false, Free).Execute(null, game.Mode));
        windows.Execute(new Hammerworks.Commands.Production.Managers.OpenManagerWinMsg(0));
        game.Run(0.5f);
        var list = (Hammerworks.Screens.Managers.ManagerWin)windows.Get(Hammerworks.Core.Ui.WindowID.ManagerWin)!;
        // At step 12 the button must not read free yet; without this check the last assertion
        // could pass on a label that never changed.
        Assert.NotEqual(Hammerworks.Data.Tables.LanguageTable.Holder.GetData(Hammerworks.Screens.Managers.ManagerWin.FreeTextID), list.HireButton.Amount.Text);

        // Ends step 12 while the window stays open. The same button object is read again below, so
        // its text has to change without the window being reopened.
        new SendTutorialConditionSignalMsg(Free, 12).Execute(null, game.Mode);
        game.Run(0.2f);
        Assert.Equal(13, game.Mode.GetTutorialOrder(Free));
        Assert.Equal(Hammerworks.Data.Tables.LanguageTable.Holder.GetData(Hammerworks.Screens.Managers.ManagerWin.FreeTextID), list.HireButton.Amount.Text);
    }

    /// <summary>The back key closes the manager window in play, but not while a free lesson's focus points into it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_does_nothing_while_the_focus_points_at_a_control(bool focused)
    {
        using var game = new GameFixture();
        FakeTutorialChatWin.Install(game.Mode.GetWindowManager()!);
        var windows = game.Mode.GetWindowManager()!;
        if (focused)
        {
            Assert.True(new PlayNextTutorialMsg(12, false, Free).Execute(null, game.Mode));
        }

        windows.Execute(new Hammerworks.Commands.Production.Managers.OpenManagerWinMsg(0));
        // Sent in both cases. Without a running tutorial it must leave the mask off, which the
        // mask check below confirms; with one, it moves step 12 on to the step whose focus lies in
        // the window.
        new SendTutorialConditionSignalMsg(Free, 12).Execute(null, game.Mode);
        game.Run(0.5f);
        Assert.True(windows.IsOpen(Hammerworks.Core.Ui.WindowID.ManagerWin));
        Assert.Equal(focused, windows.maskRoot!.ActiveInHierarchy);

        windows.EscapeKeyDown();
        game.Run(0.5f);
        Assert.Equal(focused, windows.IsOpen(Hammerworks.Core.Ui.WindowID.ManagerWin));
        // Checked in both cases: a key press that closes the manager window, or is swallowed by
        // the focus, must not also bring up the quit window.
        Assert.False(windows.IsOpen(Hammerworks.Core.Ui.WindowID.GameQuitWin));
    }
}
