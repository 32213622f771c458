/*
 * Checks the explanation popup in its two modes, a list of text pages and a list of tutorial
 * steps. Each test opens it with a message carrying a finish callback, moves it on by taps, a
 * signal or the back key, and counts how often the callback ran. Steps write their Enter and
 * Finish calls to a shared log, so the order of the hand-over can be compared as one list. The
 * last test covers the mirrored arrangement of the popup.
 */
using System.Numerics;
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Dialogs;
using Hammerworks.Tutorial;

namespace Hammerworks.Tests.Screens.Dialogs;

/// <summary>
/// xUnit creates one SharedDialogGame for the whole class, so each test starts from game.Fresh()
/// and not from a game of its own.
/// </summary>
public class GameDescripterWinTests(SharedDialogGame game) : IClassFixture<SharedDialogGame>
{
    /// <summary>
    /// A step that only logs. Update does nothing, so the step never finishes by itself and the
    /// test decides when it does through SetFinish.
    /// </summary>
    private sealed class Step(string name, List<string> log) : TutorialBase
    {
        public override void Enter() => log.Add("enter " + name);

        public override void Update()
        {
        }

        public override void Finish() => log.Add("finish " + name);
    }

    [Fact]
    public void Three_pages_take_three_taps_and_the_fourth_closes_and_runs_the_finish_once()
    {
        var fixture = game.Fresh();
        var popup = fixture.Window<GameDescripterWin>(WindowID.GameDescripterWin);
        int finished = 0;
        string[] pages = ["Rebirth_Message_1", "Rebirth_Message_2", "Rebirth_Message_3"];

        fixture.Run(new OpenGameDescripterWinMsg(pages, () => finished++));
        // Opening already shows the first page, so two taps reach the third one and the next tap
        // closes the popup.
        var shown = new List<string> { popup.descTxt!.TextId };
        popup.OnClickNext();
        shown.Add(popup.descTxt.TextId);
        popup.OnClickNext();
        shown.Add(popup.descTxt.TextId);
        Assert.Equal(pages, shown);
        Assert.True(fixture.IsOpen(WindowID.GameDescripterWin));

        popup.OnClickNext();
        fixture.Game.Run(0.5f);
        // A further close on the popup that is already closed must not run the finish callback
        // again.
        popup.OnClickClose();

        Assert.False(fixture.IsOpen(WindowID.GameDescripterWin));
        Assert.Equal(1, finished);
        Assert.Equal(GameDescripterWin.textBGColor, popup.BGImg!.Color);
    }

    [Fact]
    public void A_step_holds_the_popup_until_it_finishes_and_the_last_tap_finishes_it_anyway()
    {
        var fixture = game.Fresh();
        var popup = fixture.Window<GameDescripterWin>(WindowID.GameDescripterWin);
        var log = new List<string>();
        var first = new Step("1", log);
        var second = new Step("2", log);
        int finished = 0;

        fixture.Run(new OpenGameDescripterWinMsg([first, second], false, () => finished++));
        Assert.Equal(GameDescripterWin.tutoBGColor, popup.BGImg!.Color);
        // The first step is still unfinished, so this tap must change nothing: the log holds only
        // its Enter.
        popup.OnClickNext();
        Assert.Equal(["enter 1"], log);

        // Marking the step finished is followed by a signal, on which the popup finishes the first
        // step and enters the second, in that order.
        first.SetFinish(true);
        fixture.Run(new SendSignalToGameDescripterMsg());
        Assert.Equal(["enter 1", "finish 1", "enter 2"], log);

        // The last step has not reported itself finished: the tap closes the popup and finishes it all the same.
        popup.OnClickNext();
        fixture.Game.Run(0.5f);
        Assert.Equal(["enter 1", "finish 1", "enter 2", "finish 2"], log);
        Assert.False(fixture.IsOpen(WindowID.GameDescripterWin));
        Assert.Equal(1, finished);
    }

    [Fact]
    public void The_back_key_ends_the_explanation_as_its_last_tap_does()
    {
        var fixture = game.Fresh();
        var log = new List<string>();
        int finished = 0;

        fixture.Run(new OpenGameDescripterWinMsg([new Step("1", log)], false, () => finished++));
        // The back key counts as the last tap here: the single unfinished step still gets its
        // Finish, and the callback runs once.
        fixture.Windows.EscapeKeyDown();
        fixture.Game.Run(0.5f);

        Assert.False(fixture.IsOpen(WindowID.GameDescripterWin));
        Assert.Equal(["enter 1", "finish 1"], log);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_flip_puts_every_flip_node_on_the_right_and_a_second_flip_leaves_them_there()
    {
        var fixture = game.Fresh();
        var popup = fixture.Window<GameDescripterWin>(WindowID.GameDescripterWin);
        Assert.All(popup.flip, n => Assert.True(n.GetComponent<RectTransform>()!.AnchoredPosition.X < 0f));

        // Flipping twice tells a fixed placement from a sign change: negating X each time would
        // send the nodes back to the left on the second call.
        popup.SetFlip(true);
        var once = popup.flip.Select(n => n.GetComponent<RectTransform>()!.AnchoredPosition).ToArray();
        popup.SetFlip(true);
        var twice = popup.flip.Select(n => n.GetComponent<RectTransform>()!.AnchoredPosition).ToArray();

        Assert.All(once, p => Assert.True(p.X > 0f));
        Assert.Equal(once, twice);
        // The manager picture is mirrored by a negative X scale, and SetFlip(false) must bring it
        // back to 1.
        Assert.Equal(new Vector3(-1f, 1f, 1f), popup.managerImg!.LocalScale);
        popup.SetFlip(false);
        Assert.All(popup.flip, n => Assert.True(n.GetComponent<RectTransform>()!.AnchoredPosition.X < 0f));
        Assert.Equal(Vector3.One.X, popup.managerImg.LocalScale.X);
    }
}
