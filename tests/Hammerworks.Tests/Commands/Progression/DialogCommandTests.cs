/*
 * Runs the messages that open the help, wait and explanation popups and compares what each popup
 * was told with an expected list. Install swaps the window registered under an id for a recording
 * one, the test runs a message through the fixture, and the recorded calls show which layout,
 * texts and callbacks arrived. Whether a window is open is asked of the window manager after two
 * frames, since a recorded call does not prove it.
 */
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Scene;
using Hammerworks.Tutorial;

namespace Hammerworks.Tests.Commands.Progression;

public class DialogCommandTests
{
    /// <summary>
    /// Takes away whatever holds the id, so that the asserted Add meets a free slot, and configures
    /// the component before it is initialised and registered. The window manager is passed for both
    /// InitWindow arguments.
    /// </summary>
    private static DialogFakeWindow Install(ProgressionFixture fixture, WindowID id)
    {
        fixture.Remove(id);
        var window = new Node(id.ToString(), fixture.Mode.Engine).AddComponent<DialogFakeWindow>();
        window.Configure(id, WindowType.Popup, RootAlignType.SafeArea, AvailiableSceneType.All, false);
        window.InitWindow(fixture.Windows, fixture.Windows);
        Assert.True(fixture.Windows.Add(id, window));
        return window;
    }

    /// <summary>
    /// Does nothing when run; what matters is that it is not null, which layout 7 records as "ad
    /// True".
    /// </summary>
    private static readonly Action Act = () => { };

    /// <summary>
    /// Each row holds a label, a message and the call expected from it, whose leading number is the
    /// layout. The argument types pick the constructor: 4 is an int and gives layout 8, while 2.5d
    /// is a double and gives layout 6. In the two reward rows the first amount decides: 3 gives
    /// Credit 3, and 0 falls through to TuningMaterial 50.
    /// </summary>
    public static TheoryData<string, OpenHelpWinMsg, string> Layouts => new()
    {
        { "text", new OpenHelpWinMsg("T", "D", "a", "b"), "1 D [a|b]" },
        { "two texts", new OpenHelpWinMsg("T", "D1", "D2", "a", "b"), "2 D1 D2 [a|b]" },
        { "icon", new OpenHelpWinMsg("T", "img_factoryExpand", "D1", "D2", null, "a", "b"), "3 img_factoryExpand D1 [a|b] ok False" },
        { "question", new OpenHelpWinMsg("T", Act, "Yes", Act, "No", "D", "a", "b"), "4 Yes No D [a|b]" },
        { "gold and money", new OpenHelpWinMsg("T", 3, 1500d), "5 3 1500" },
        { "past factory money", new OpenHelpWinMsg("T", 2.5d), "6 World_Past_Factory_Complete_Info_Message_1 2.5" },
        { "text and money", new OpenHelpWinMsg("T", "D", 7d), "6 D 7" },
        { "diamonds", new OpenHelpWinMsg("T", 40, "D", "a", "b"), "7 40 T D [a|b] ad False False" },
        { "diamonds with ad", new OpenHelpWinMsg("T", 40, "D", "a", "b", Act, true), "7 40 T D [a|b] ad True True" },
        { "diamonds short", new OpenHelpWinMsg("T", "D", 40), "7 40 T D [|] ad False False" },
        { "multiplier", new OpenHelpWinMsg("T", 4), "8 'box_speechballoon_x4' 4" },
        { "multiplier without icon", new OpenHelpWinMsg("T", 3), "8 '' 3" },
        { "ad offer", new OpenHelpWinMsg("T", "D", "AdText", Act, Act), "9 D AdText" },
        { "gold reward", new OpenHelpWinMsg("T", 3, 50, "D"), "10 Credit 3 T D" },
        { "material reward", new OpenHelpWinMsg("T", 0, 50, "D"), "10 TuningMaterial 50 T D" },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_help_layout_follows_the_constructor_and_every_layout_is_hidden_before_it_is_filled(string name, OpenHelpWinMsg command, string call)
    {
        using var fixture = new ProgressionFixture();
        var help = Install(fixture, WindowID.HelpWin);

        Assert.True(fixture.Run(command), name);
        fixture.Frames(2);

        // The list is compared whole, so a second layout call, or a title set before the closing,
        // would fail the row.
        Assert.Equal(["close all", "title T", call], help.Calls);
        Assert.True(fixture.Windows.IsOpen(WindowID.HelpWin));
    }

    [Fact]
    public void The_callbacks_reach_the_layout_that_runs_them()
    {
        using var fixture = new ProgressionFixture();
        var help = Install(fixture, WindowID.HelpWin);
        int watched = 0;

        // This constructor leads to layout 7, whose ad callback the fake keeps in Ok. Running it
        // twice must count twice, so the command has to hand over a callback that can run more
        // than once.
        Assert.True(fixture.Run(new OpenHelpWinMsg("T", 10, "D", "a", "b", () => watched++, true)));
        help.Ok!();
        help.Ok!();

        Assert.Equal(2, watched);
    }

    /// <summary>
    /// The first row keeps the window but drops layout 8, which a title with an int needs. The
    /// second has no window at all, so its lacking value is not read; this is the case that logs.
    /// </summary>
    [Theory]
    [InlineData(true, 8, false)]
    [InlineData(false, 1, true)]
    public void A_help_layout_the_window_lacks_or_a_missing_window_opens_nothing(bool withWindow, int lacking, bool logged)
    {
        using var fixture = new ProgressionFixture();
        fixture.Remove(WindowID.HelpWin);
        if (withWindow)
        {
            Install(fixture, WindowID.HelpWin).Layouts.Remove(lacking);
        }

        using var log = new Hammerworks.Tests.Core.Services.LogCapture();
        Assert.False(fixture.Run(new OpenHelpWinMsg("T", 2)));
        // A default message went through none of the constructors and must be refused as well.
        Assert.False(fixture.Run(default(OpenHelpWinMsg)));
        fixture.Frames(2);

        Assert.False(fixture.Windows.IsOpen(WindowID.HelpWin));
        Assert.Equal(logged, log.Lines.Contains("HelpWin win"));
    }

    /// <summary>
    /// Both the equal and the shorter request end in "wait 20", so the time in the message does not
    /// decide the wait.
    /// </summary>
    [Theory]
    [InlineData(20f)]
    [InlineData(3f)]
    public void The_wait_popup_always_waits_twenty_seconds_with_its_text(float asked)
    {
        using var fixture = new ProgressionFixture();
        var popup = Install(fixture, WindowID.DefaultLoadingWin);

        Assert.True(fixture.Run(new OpenDefaultLoadingWinMsg(asked, "Cloud_Saving")));
        fixture.Frames(2);

        Assert.Equal(["wait 20 Cloud_Saving"], popup.Calls);
        Assert.True(fixture.Windows.IsOpen(WindowID.DefaultLoadingWin));
    }

    /// <summary>
    /// Empty steps are enough, because the fake popup writes down how many it got and runs none of
    /// them.
    /// </summary>
    private sealed class Step : TutorialBase
    {
        public override void Enter()
        {
        }

        public override void Update()
        {
        }

        public override void Finish()
        {
        }
    }

    [Fact]
    public void The_explanation_popup_takes_steps_and_signals()
    {
        using var fixture = new ProgressionFixture();
        var popup = Install(fixture, WindowID.GameDescripterWin);

        Assert.True(fixture.Run(new OpenGameDescripterWinMsg([new Step(), new Step()], true, null)));
        // The empty list must be refused without the popup hearing of it, which is why no "steps
        // 0" entry is expected below.
        Assert.False(fixture.Run(new OpenGameDescripterWinMsg(Array.Empty<TutorialBase>(), true, null)));
        Assert.True(fixture.Run(new SendSignalToGameDescripterMsg()));
        fixture.Remove(WindowID.GameDescripterWin);
        // Without the popup the signal has nothing to advance but the game mode still answers.
        Assert.True(fixture.Run(new SendSignalToGameDescripterMsg()));

        // The signal sent after the removal must leave no entry here, although its run returned
        // true.
        Assert.Equal(["steps 2 flip True", "signal"], popup.Calls);
    }
}
