/*
 * Tests the popup shown while the game waits for an answer, and the alert that follows a cloud
 * save. The first test steps the game frame by frame, so that an answer can arrive at a chosen
 * moment around the 20 second limit. The second sends the save result and expects the wait popup
 * to give way to an alert.
 */
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Core.Ui;
using Hammerworks.Screens.Dialogs;

namespace Hammerworks.Tests.Screens.Dialogs;

public class WaitPopupTests
{
    /// <summary>
    /// An answerAt of -1 means no answer comes, and an empty shown means the popup is still
    /// waiting. The limit lies between 19.5 and 20.5 seconds; an answer at 19.9 must still stand at
    /// 40, so it has to stop the countdown.
    /// </summary>
    [Theory]
    [InlineData(-1f, 19.5f, "")]
    [InlineData(-1f, 20.5f, "Network_Error_Message")]
    [InlineData(5f, 30f, "Cloud_Save_Success")]
    [InlineData(19.9f, 40f, "Cloud_Save_Success")]
    public void With_no_answer_the_wait_ends_in_the_network_error_but_an_answer_shown_stays(float answerAt, float seconds, string shown)
    {
        using var fixture = new DialogFixture();
        var popup = fixture.Window<DefaultLoadingWin>(WindowID.DefaultLoadingWin);
        fixture.Windows.Execute(new OpenDefaultLoadingWinMsg(OpenDefaultLoadingWinMsg.Wait, "Cloud_Saving"));
        Assert.Equal("Cloud_Saving", popup.noticeText!.TextId);

        float step = 1f / 60f;
        for (float t = 0f; t < seconds; t += step)
        {
            // True only in the step whose span contains answerAt, so the answer is sent once.
            if (answerAt >= 0f && t <= answerAt && t + step > answerAt)
            {
                fixture.Windows.Execute(new SetResultDefaultLoadingWinMsg(true, "Cloud_Save_Success"));
            }

            fixture.Game.Run(step);
        }

        Assert.True(fixture.IsOpen(WindowID.DefaultLoadingWin));
        Assert.Equal(shown.Length > 0, popup.resultNode!.ActiveSelf);
        Assert.Equal(shown.Length == 0, popup.loadingNode!.ActiveSelf);
        Assert.Equal(shown, shown.Length > 0 ? popup.resultText!.TextId : string.Empty);
    }

    [Theory]
    [InlineData(true, "Cloud_Save_Success")]
    [InlineData(false, "Cloud_Save_Fail")]
    public void A_cloud_save_result_closes_the_wait_popup_and_tells_it_in_an_alert(bool success, string message)
    {
        using var fixture = new DialogFixture();
        fixture.Run(new OpenDefaultLoadingWinMsg(OpenDefaultLoadingWinMsg.Wait, "Cloud_Saving"));
        // Lets the popup finish opening, so that the result closes a window that is really up.
        fixture.Game.Run(0.5f);
        Assert.True(fixture.IsOpen(WindowID.DefaultLoadingWin));

        Assert.True(fixture.Windows.Execute(new ShowCloudSaveResultMsg(success)));
        fixture.Game.Run(0.5f);

        Assert.False(fixture.IsOpen(WindowID.DefaultLoadingWin));
        Assert.True(fixture.IsOpen(WindowID.AlertPopupWin));
        var alert = fixture.Window<AlertPopupWin>(WindowID.AlertPopupWin);
        Assert.Equal(("Option_Cloud_Save", message), (alert.titleText!.TextId, alert.descText!.TextId));
    }
}
