/*
 * Runs window commands against a loaded window manager and checks the windows they open, close or
 * fill, along with the result they return. Some tests go through Manager.Execute, which accepts a
 * follow-up action and can hold a delayed command in its queue. Others call a command's own
 * Execute with a null sender to read its bool directly. xunit creates the class anew for each test
 * case, so each starts with its own WindowFixture and Dispose quits that fixture's engine. Tests
 * that depend on time step the frames themselves.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Screens.Dialogs;

namespace Hammerworks.Tests.Core.Ui;

public sealed class WindowCommandTests : IDisposable
{
    private readonly WindowFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Counts its runs, so a test can tell a callback that ran once from one that was skipped or
    /// repeated.
    /// </summary>
    private sealed class Probe : IMessageAction<WindowID, WindowManager>
    {
        public int Runs;

        public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
        {
            Runs++;
            return true;
        }
    }

    [Fact]
    public void A_delayed_loading_close_runs_its_callback_at_once_and_closes_after_a_second_of_frames()
    {
        f.Manager.Execute(new OnOffLoadingWinMsg("Loading_Screen_Text_1", true, 0f));
        Assert.True(f.Manager.IsOpen(WindowID.LoadingWin));
        var probe = new Probe();
        f.Manager.Execute(new OnOffLoadingWinMsg("Loading_Screen_Text_1", false, 1f), probe);
        Assert.Equal(1, probe.Runs);
        // The message still waiting is the close itself; the probe has already run and is not what
        // the queue holds.
        Assert.Equal(1, f.Manager.QueuedMessageCount);

        // 59 frames of 1/60 s fall short of the second; the 60th completes it.
        f.Step(59);
        Assert.True(f.Manager.IsOpen(WindowID.LoadingWin));
        // This brings the total to 61 frames, one more than a second needs, so rounding of the
        // 1/60 s frame time does not decide the result.
        f.Step(2);
        Assert.False(f.Manager.IsOpen(WindowID.LoadingWin));
        Assert.Equal(0, f.Manager.QueuedMessageCount);
    }

    [Fact]
    public void The_loading_screen_shows_its_text_and_gauge()
    {
        // Windows exist from the fixture's Init onwards, so the instance can be fetched before the
        // command opens it.
        var win = (LoadingWin)f.Window(WindowID.LoadingWin);
        f.Manager.Execute(new OnOffLoadingWinMsg("Loading_Screen_Text_2", true, 0f));
        f.Manager.Execute(new ChangeLoadingWinGaugeMsg(0.6f));
        Assert.Equal("Loading_Screen_Text_2", win.descText!.TextId);
        Assert.Equal(0.6f, win.Progress);
        // Half a second of frames is enough for the window to reach full scale, which is compared
        // to three decimals to absorb rounding.
        f.Step(30);
        Assert.Equal(1f, win.Node.LocalScale.X, 3);
    }

    [Fact]
    public void Turning_the_loading_screen_off_closes_it_whether_or_not_it_is_open()
    {
        // Nothing has opened the window here, so this is the already closed case, and the command
        // still reports success.
        Assert.True(new OnOffLoadingWinMsg("x", false, 0f).Execute(null, f.Manager));
        Assert.Equal(WinState.Closed, f.Window(WindowID.LoadingWin).CurrentState);
    }

    [Fact]
    public void The_alert_shows_its_title_and_message_and_takes_a_null_argument()
    {
        Assert.True(new OpenAlertWinMsg("Cloud_Load_Alert_Win_Title", "Cloud_Load_Alert_Win_Message", null).Execute(null, f.Manager));
        var alert = (AlertPopupWin)f.Window(WindowID.AlertPopupWin);
        Assert.True(alert.IsOpen());
        Assert.Equal("Cloud_Load_Alert_Win_Title", alert.titleText!.TextId);
        Assert.Equal("Cloud_Load_Alert_Win_Message", alert.descText!.TextId);
        new CloseWindowMsg(WindowID.AlertPopupWin, true).Execute(null, f.Manager);
        Assert.False(alert.IsOpen());
    }

    [Fact]
    public void Window_commands_refuse_when_their_window_is_missing()
    {
        // With the windows taken out of the manager, each command has no target and must answer
        // false instead of throwing.
        f.Manager.Remove(WindowID.AlertPopupWin);
        f.Manager.Remove(WindowID.LoadingWin);
        Assert.False(new OpenAlertWinMsg("a", "b", null).Execute(null, f.Manager));
        Assert.False(new ChangeLoadingWinGaugeMsg(0.5f).Execute(null, f.Manager));
        Assert.False(new OnOffLoadingWinMsg("a", true, 0f).Execute(null, f.Manager));
    }

    [Fact]
    public void The_cloud_result_window_opens_only_for_a_state_with_a_factory_level()
    {
        Assert.False(new OpenCloudLoadResultWinMsg(null).Execute(null, f.Manager));
        Assert.False(f.Manager.IsOpen(WindowID.CloudLoadResultWin));

        var empty = new UserInfo();
        var win = (CloudLoadResultWin)f.Window(WindowID.CloudLoadResultWin);
        // A new UserInfo has had no factory level set. The command's result is not checked here,
        // only that the window took no state from it.
        new OpenCloudLoadResultWinMsg(empty).Execute(null, f.Manager);
        Assert.Null(win.OfferedState);

        var cloud = new UserInfo();
        // The start settings are applied first, so the level and diamonds asserted below are the
        // values written last.
        cloud.FirstStartSetting(cloud);
        cloud.SetSelectedWorldFactoryLevel(37);
        cloud.SetIntData(IntUserInfoIndex.Diamond, 120);
        Assert.True(new OpenCloudLoadResultWinMsg(cloud).Execute(null, f.Manager));
        // The window holds the very object it was given, so a later change to that object is
        // visible through OfferedState.
        Assert.Same(cloud, win.OfferedState);
        Assert.Equal("Lv. 37", win.levelText!.Text);
        Assert.Equal("120", win.diamondText!.Text);
        Assert.True(win.IsOpen());

        // Without the application root the state cannot be taken over; it is forgotten and the window closes.
        win.OnClickRestartWithCloudData();
        Assert.Null(win.OfferedState);
        Assert.False(win.IsOpen());
    }

    [Fact]
    public void The_quit_window_quits_and_its_close_button_closes_it()
    {
        f.Manager.Open(WindowID.GameQuitWin, true);
        var quit = (GameQuitWin)f.Window(WindowID.GameQuitWin);
        quit.OnClickClose();
        Assert.False(quit.IsOpen());
        // The handler is called on a window that is already closed. The quit request is recorded
        // on the engine's application, where the test can read it.
        quit.OnClickQuit();
        Assert.True(f.Engine.Application.QuitRequested);
    }

    /// <summary>
    /// The columns are the four choices followed by the expected outcome, which is true only when
    /// terms and privacy both are. The third row is refused although both optional choices are on,
    /// because privacy is off.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true, true)]
    [InlineData(true, true, true, false, true)]
    [InlineData(true, false, true, true, false)]
    [InlineData(false, true, true, true, false)]
    [InlineData(false, false, false, false, false)]
    public void Consent_needs_the_first_two_choices_and_stores_all_four(bool terms, bool privacy, bool push, bool night, bool accepted)
    {
        var win = (AgreementWin)f.Window(WindowID.AgreementWin);
        f.Manager.Open(WindowID.AgreementWin, true);
        // The order must match the indexes of win.toggles, because the loop copies the values by
        // position.
        bool[] on = { terms, privacy, push, night };
        for (int i = 0; i < 4; i++)
            win.toggles[i].IsOn = on[i];
        win.OnClickOK();
        var prefs = f.Engine.Prefs;
        // The default of 0 makes a missing key look like a stored 0, so this line alone cannot
        // show that a refusal wrote nothing.
        Assert.Equal(accepted ? 1 : 0, prefs.GetInt("GAMT", 0));
        Assert.Equal(accepted, !win.IsOpen());
        Assert.Equal(!accepted, win.errorNode!.ActiveSelf);
        Assert.Equal(accepted ? 1 : 0, prefs.GetInt("PSMT", 0));
        // A refusal stores nothing at all, not even the optional choices.
        Assert.Equal(accepted, prefs.HasKey("PUSMT"));
        Assert.Equal(accepted, prefs.HasKey("NPUSMT"));
        if (accepted)
        {
            // The default of -1 differs from both stored values, so a missing key cannot pass for
            // a declined choice.
            Assert.Equal(push ? 1 : 0, prefs.GetInt("PUSMT", -1));
            Assert.Equal(night ? 1 : 0, prefs.GetInt("NPUSMT", -1));
        }
    }

    [Fact]
    public void Game_mode_commands_close_windows_on_the_mode_s_manager_and_refuse_without_one()
    {
        f.Manager.Open(WindowID.HelpWin, true);
        // The command finds its manager through the mode's GetWindowManager, which the fixture has
        // pointed at f.Manager.
        Assert.True(new CloseWindowToGameModeMsg<WindowFixture.Mode>(WindowID.HelpWin).Execute(null, f.GameMode));
        Assert.False(f.Manager.IsOpen(WindowID.HelpWin));
        // A new Mode has a null Manager, so the command has nothing to close on and returns false.
        Assert.False(new CloseWindowToGameModeMsg<WindowFixture.Mode>(WindowID.HelpWin).Execute(null, new WindowFixture.Mode()));
        // Without the application root there is no player state to check the limits against.
        Assert.False(new ChangeCameraMoveLimitMsg<WindowFixture.Mode>(default, default).Execute(null, f.GameMode));
    }
}
