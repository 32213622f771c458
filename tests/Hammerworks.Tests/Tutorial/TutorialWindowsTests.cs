/*
 * Exercises the tutorial windows inside a booted game that all tests of the class share. A test
 * opens a window by command or directly, lets game time run so it can settle, and then reads the
 * window's state. Where the commands a window sends matter, a relay is put between the windows and
 * the game mode; it notes them and still passes them on, so their effects happen too. Since the
 * game is shared, tests take the relay out again and close or restore what could disturb the next
 * one.
 */
using System.Numerics;
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Screens.Dialogs;
using Hammerworks.Screens.Tutorials;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tests.Simulation.Mode;
using Hammerworks.Tutorial;

namespace Hammerworks.Tests.Tutorial;

/// <summary>The tutorial panels on their templates in the booted game.</summary>
public sealed class TutorialWindowsTests(SharedTutorialGame shared) : IClassFixture<SharedTutorialGame>
{
    /// <summary>Passes the windows' game-mode commands on, noting each.</summary>
    private sealed class Relay(GameModeMain mode) : IMessageController<GameModeMain>
    {
        public List<object> Sent { get; } = new();

        public bool Execute(IMessagePort<GameModeMain>? sender, IMessageAction<GameModeMain>? action, IMessageAction<GameModeMain>? callback)
        {
            // A null action is not noted but is still passed on.
            if (action != null)
            {
                Sent.Add(action);
            }

            return ((IMessageController<GameModeMain>)mode).Execute(sender, action, callback);
        }
    }

    private GameFixture? game;

    /// <summary>
    /// xUnit makes a new instance for each case, so the first use in a case resets the shared game
    /// and later uses get the same one.
    /// </summary>
    private GameFixture Game => game ??= shared.Reset();

    private WindowManager Windows => Game.Mode.GetWindowManager()!;

    private T Window<T>(WindowID id) where T : WindowBase => Assert.IsType<T>(Windows.Get(id));

    /// <summary>
    /// Fails at once if the window manager refuses the command, then runs half a second so the
    /// window can finish opening or updating.
    /// </summary>
    private void Run(IMessageAction<WindowID, WindowManager> command)
    {
        Assert.True(command.Execute(null, Windows));
        Game.Run(0.5f);
    }

    /// <summary>
    /// Pair it with StopListening in a finally block, or the shared game keeps sending to this
    /// test's relay.
    /// </summary>
    private Relay Listen()
    {
        var relay = new Relay(Game.Mode);
        Windows.SetMessageController<GameModeMain>(relay);
        return relay;
    }

    private void StopListening() => Windows.SetMessageController<GameModeMain>(Game.Mode);

    public static TheoryData<string> CloseWays => new() { "button", "close command", "window manager", "twice" };

    [Theory]
    [MemberData(nameof(CloseWays))]
    public void However_the_reward_closes_it_pays_once_and_then_asks_for_the_next_step(string way)
    {
        var reward = Window<TutorialRewardWin>(WindowID.TutorialRewardWin);
        Run(new OpenTutorialRewardWinMsg(TutorialManager.TutorialType.Free, 250d));
        Assert.True(Windows.IsOpen(WindowID.TutorialRewardWin));
        Assert.Equal("$250", reward.MoneyText);
        // Read while the reward is open and unpaid, so the later difference is the payment alone.
        double before = Game.Player.GetDoubleData(DoubleUserInfoIndex.Money);
        var relay = Listen();
        try
        {
            switch (way)
            {
                case "button":
                    reward.OnClickClose();
                    break;
                case "close command":
                    Windows.Execute(new CloseWindowMsg(WindowID.TutorialRewardWin));
                    break;
                // Serves both "window manager" and "twice"; the latter closes the window again
                // straight away, before any game time passes, to try for a second payment.
                default:
                    Windows.Close(WindowID.TutorialRewardWin);
                    if (way == "twice")
                    {
                        _ = reward.Close();
                    }

                    break;
            }

            Game.Run(0.5f);
        }
        finally
        {
            StopListening();
        }

        Assert.False(Windows.IsOpen(WindowID.TutorialRewardWin));
        Assert.Equal(before + 250d, Game.Player.GetDoubleData(DoubleUserInfoIndex.Money));
        // Other commands are left out. The comparison covers the full list in order, so a second
        // payment, or a request for the next step ahead of the payment, fails.
        var mine = relay.Sent.Where(c => c is AddUserMoneyMsg or PlayNextTutorialMsg).ToList();
        Assert.Equal(new object[] { new AddUserMoneyMsg(250d, Earned: false), new PlayNextTutorialMsg(-1, false, TutorialManager.TutorialType.Free) }, mine);
        Assert.False(reward.Pending);
    }

    [Fact]
    public void The_reward_stays_off_the_back_stack()
    {
        Run(new OpenTutorialRewardWinMsg(TutorialManager.TutorialType.Normal, 100d));

        // The window is open here, yet OpenWindows must not list it.
        Assert.DoesNotContain(Windows.OpenWindows, w => w.GetID() == WindowID.TutorialRewardWin);
        Windows.Close(WindowID.TutorialRewardWin);
        Game.Run(0.5f);
    }

    /// <summary>
    /// The count is shown as it is, not cut to the goal: 12 of 10 reads "12 / 10" and counts as
    /// reached.
    /// </summary>
    [Theory]
    [InlineData(3, 10, false, "3 / 10")]
    [InlineData(10, 10, true, "10 / 10")]
    [InlineData(12, 10, true, "12 / 10")]
    public void A_mission_shows_its_count_and_at_its_goal_the_reward(int current, int goal, bool reached, string status)
    {
        var mission = Window<TutorialMissionWin>(WindowID.TutorialMissionWin);

        Run(new OpenTutorialMissionWinMsg(TutorialManager.TutorialType.Normal, "Tutorial_Quest_2", "Tutorial_Quest_Condition", current, goal, 200));

        Assert.True(Windows.IsOpen(WindowID.TutorialMissionWin));
        Assert.Equal(status, mission.StatusText);
        Assert.Equal(reached, mission.IsFinished);
        Assert.Equal(reached ? "Mission complete!" : "Earn money by selling products", mission.NoticeText);
        if (reached)
        {
            Assert.Equal("$ 200", mission.RewardText);
        }

        var misfits = Hammerworks.Core.Ui.Kit.LabelFit.Check(mission.Node);
        Assert.True(misfits.Count == 0, string.Join("; ", misfits));
    }

    [Fact]
    public void Counting_up_to_the_goal_and_taking_the_reward_hands_over_to_the_reward_window()
    {
        var mission = Window<TutorialMissionWin>(WindowID.TutorialMissionWin);
        var manager = Game.Mode.GetTutorialManager()!;
        // The manager and the opening message both carry 300, the amount the reward window must
        // show at the end.
        manager.TutorialRewardMoney = 300d;
        Run(new OpenTutorialMissionWinMsg(TutorialManager.TutorialType.Free, "Tutorial_Quest_5", "Tutorial_Quest_Condition", 2, 5, 300));

        Run(new RefreshTutorialMissionNumMsg(4));
        Assert.Equal("4 / 5", mission.StatusText);
        Assert.False(mission.IsFinished);
        // The last count was 4 of 5, so it is this command that finishes the mission, not the
        // number.
        Run(new FinishTutorialMissionNumMsg());
        Assert.True(mission.IsFinished);

        // Taking the reward closes the mission and opens the reward window, which must keep the
        // Free type the mission was opened with.
        mission.OnClickFinish();
        Game.Run(0.5f);
        Assert.False(Windows.IsOpen(WindowID.TutorialMissionWin));
        Assert.True(Windows.IsOpen(WindowID.TutorialRewardWin));
        var reward = Window<TutorialRewardWin>(WindowID.TutorialRewardWin);
        Assert.Equal(300d, reward.MoneyAmount);
        Assert.Equal(TutorialManager.TutorialType.Free, reward.TutorialType);
    }

    /// <summary>
    /// The numbers are the language indexes saved in the player's data: 0 to 2 give bold, 3 and 4
    /// do not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void The_chat_line_is_bold_except_in_japanese_and_chinese(int language, bool bold)
    {
        var chat = Window<TutorialChatWin>(WindowID.TutorialChatWin);
        Game.Player.SetIntData(IntUserInfoIndex.Language, language);
        try
        {
            chat.SetData(new TutorialTextChat(Game.Mode, null, 0, "Tutorial_Manager_Message_1"), TutorialManager.TutorialType.Normal);
            _ = chat.Open();
            Game.Run(0.2f);

            Assert.True(Windows.IsOpen(WindowID.TutorialChatWin));
            Assert.Equal("Tutorial_Manager_Message_1", chat.TextId);
            Assert.Equal(bold, chat.IsBold);
        }
        finally
        {
            // Restored even when an assertion fails, so the language does not leak out of this
            // case.
            Game.Player.SetIntData(IntUserInfoIndex.Language, 0);
        }
    }

    [Fact]
    public void The_chat_speaks_each_new_step_and_once_closed_stays_closed_without_one()
    {
        var chat = Window<TutorialChatWin>(WindowID.TutorialChatWin);
        // No step has been set yet, so Open must leave the window closed.
        _ = chat.Open();
        Game.Run(0.2f);
        Assert.False(Windows.IsOpen(WindowID.TutorialChatWin));

        chat.SetData(new TutorialTextChat(Game.Mode, null, 3, "Tutorial_Manager_Message_4"), TutorialManager.TutorialType.Free);
        _ = chat.Open();
        Game.Run(0.2f);
        // Replaces the step while the chat is already open; the second Open must show the new text
        // at once, without any game time in between.
        chat.SetData(new TutorialTextChat(Game.Mode, null, 4, "Tutorial_Manager_Message_5"), TutorialManager.TutorialType.Free);
        _ = chat.Open();
        Assert.Equal("Tutorial_Manager_Message_5", chat.TextId);

        var relay = Listen();
        try
        {
            chat.nextBtn!.Click();
        }
        finally
        {
            StopListening();
        }

        // Contains is enough, since the click may send other commands too. The type must be that
        // of the step on show, Free.
        Assert.Contains(new PlayNextTutorialMsg(-1, false, TutorialManager.TutorialType.Free), relay.Sent);

        chat.OnClickClose();
        Game.Run(0.2f);
        // Closing drops the step, which is why the Open that follows has nothing to show.
        Assert.Null(chat.CurrentTutorial);
        _ = chat.Open();
        Game.Run(0.2f);
        Assert.False(Windows.IsOpen(WindowID.TutorialChatWin));
    }

    [Fact]
    public void The_notice_shows_its_text_and_the_bubble_stands_over_its_world_point()
    {
        var notice = Window<TutorialNoticeWin>(WindowID.TutorialNoticewin);
        Run(new OpenTutorialNoticeWinMsg("Tutorial_Quest_1", null));
        Assert.True(Windows.IsOpen(WindowID.TutorialNoticewin));
        Assert.Equal("Fill the truck with products!", notice.Text);
        notice.OnClickClose();

        var bubble = Window<BubbleTooltipWin>(WindowID.BubbleTooltipWin);
        var world = Game.Line0.GetProductDropPosition().Position;
        Run(new OpenBubbleTooltipWinMsg("Tutorial_Bubble_Message_1", "7", world));
        Assert.True(Windows.IsOpen(WindowID.BubbleTooltipWin));
        // The "7" passed to the command is filled into the first line of the text.
        Assert.Equal("HP 7\nTap, tap, tap!", bubble.languageText!.Text);
        var corner = bubble.root!.CanvasRect;
        // The bubble's corner belongs half a focus hole to the right of the drop point, within one
        // canvas unit. Near the right edge that place may not be free, so a bubble whose right
        // side reaches 719 on the 720-wide canvas passes as well.
        var expected = Windows.WorldToCanvas(world) + new Vector2(Hammerworks.Core.Ui.Kit.UiTheme.FocusHole.X * 0.5f, 0f);
        Assert.True(Vector2.Distance(new Vector2(corner.X, corner.Y), expected) < 1f || corner.XMax >= 719f, $"bubble at {corner}, point {expected}");
        Windows.Close(WindowID.BubbleTooltipWin);
        Game.Run(0.3f);
    }
}
