/*
 * Exercises the options window: the cloud buttons and their rest time, the language page, the
 * sound switches, the support link, and cloud save and load from request to answer. Each test
 * boots its own DialogFixture, opens the window through OpenOptions and then acts on its buttons
 * or methods directly. Cloud answers do not come at once, so WaitForResult runs frames until the
 * loading popup shows a result or the offer window opens. The current language lives in a shared
 * holder, so tests that change it restore it in a finally block.
 */
using System.Diagnostics;
using Hammerworks.Core.App;
using Hammerworks.Core.Audio;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Localisation;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Dialogs;
using Hammerworks.Tutorial;

namespace Hammerworks.Tests.Screens.Dialogs;

public class OptionWinTests
{
    private static OptionWin OpenOptions(DialogFixture fixture)
    {
        fixture.Open(WindowID.OptionWin);
        return fixture.Window<OptionWin>(WindowID.OptionWin);
    }

    /// <summary>
    /// At 60 frames a second, 599 frames are about 9.98 seconds and 602 about 10.03. The counts
    /// keep clear of exactly 600, where the rounding of summed floats could tip the result either
    /// way.
    /// </summary>
    [Theory]
    [InlineData(599, false)]
    [InlineData(602, true)]
    public void A_cloud_button_rests_ten_seconds_counted_in_frames(int frames, bool usable)
    {
        using var fixture = new DialogFixture();
        var options = OpenOptions(fixture);

        options.cloudSaveBtn!.Click();
        Assert.False(options.cloudSaveBtn.Interactable);
        for (int i = 0; i < frames; i++)
        {
            // Only the window is ticked, not the game, so the number of frames it sees is exact.
            options.Tick(1f / 60f);
        }

        Assert.Equal(usable, options.cloudSaveBtn.Interactable);
        // The rest belongs to the clicked button alone; the load button stays usable.
        Assert.True(options.cloudLoadBtn!.Interactable);
    }

    [Fact]
    public void Closing_frees_both_cloud_buttons_and_closes_from_the_language_page_back_to_the_main_page_first()
    {
        using var fixture = new DialogFixture();
        var options = OpenOptions(fixture);
        // Both buttons are put to rest first, so finding them usable at the end shows that closing
        // ended the rest early: far less than ten seconds pass here.
        options.cloudSaveBtn!.Click();
        options.cloudLoadBtn!.Click();

        options.OnClickChangeLanguage();
        Assert.True(options.LanguageNode!.ActiveSelf);
        // From the language page, the first close only returns to the main page; it takes a second
        // one to close the window.
        options.OnClickClose();
        fixture.Game.Run(0.3f);
        Assert.True(fixture.IsOpen(WindowID.OptionWin));
        Assert.True(options.MainNode!.ActiveSelf);
        Assert.False(options.LanguageNode.ActiveSelf);

        options.OnClickClose();
        fixture.Game.Run(0.5f);
        Assert.False(fixture.IsOpen(WindowID.OptionWin));
        Assert.True(options.cloudSaveBtn.Interactable && options.cloudLoadBtn.Interactable);
    }

    /// <summary>
    /// Saved codes start at 1 while toggles start at 0, so code 3 marks toggle 2. Code 0 means
    /// nothing was chosen, and the toggle then follows the language on display.
    /// </summary>
    [Theory]
    [InlineData(0, Language.English, 1)]
    [InlineData(1, Language.English, 0)]
    [InlineData(2, Language.English, 1)]
    [InlineData(3, Language.English, 2)]
    [InlineData(4, Language.English, 3)]
    // No choice saved: the language shown (the device's) is the one marked.
    [InlineData(0, Language.Korean, 0)]
    [InlineData(0, Language.Japanese, 2)]
    public void The_saved_language_code_selects_its_toggle(int code, Language shown, int position)
    {
        using var fixture = new DialogFixture();
        var before = LanguageTable.Holder.CurrentLanguage;
        // The displayed language is set before the options open, because the rows with code 0 take
        // their toggle from it.
        LanguageTable.Holder.ChangeLanguage(shown);
        try
        {
            fixture.Game.Player.SetIntData(IntUserInfoIndex.Language, code);
            var options = OpenOptions(fixture);

            options.OnClickChangeLanguage();

            // Comparing the whole sequence also proves that no second toggle is on and that there
            // are exactly four.
            Assert.Equal(Enumerable.Range(0, 4).Select(i => i == position), options.languages.Select(t => t.IsOn));
        }
        finally
        {
            LanguageTable.Holder.ChangeLanguage(before);
        }
    }

    [Fact]
    public void Choosing_a_language_switches_every_text_and_stores_the_code()
    {
        using var fixture = new DialogFixture();
        var options = OpenOptions(fixture);
        try
        {
            options.OnClickChangeLanguage();
            // Toggle 2 is Japanese; switching it on must change the shared language and save the
            // code, with no confirm step between.
            options.languages[2].IsOn = true;

            Assert.Equal(Language.Japanese, LanguageTable.Holder.CurrentLanguage);
            Assert.Equal((int)OptionWin.OptionLanguage.Japanese, fixture.Game.Player.GetIntData(IntUserInfoIndex.Language));
        }
        finally
        {
            LanguageTable.Holder.ChangeLanguage(Language.English);
        }
    }

    [Fact]
    public void Switching_music_off_is_stored_at_once()
    {
        using var fixture = new DialogFixture();
        var options = OpenOptions(fixture);

        // No frame runs between the selection and the checks, so the preference has to be written
        // within the call. The stored flags are inverted: 1 means off and 0 means on.
        options.BGMs!.Select((int)OptionWin.ToggleStatus.Off);
        options.SFXs!.Select((int)OptionWin.ToggleStatus.Off);

        Assert.Equal(1, fixture.Game.Engine.Prefs.GetInt(GlobalConstants.BGMOff));
        Assert.Equal(1, fixture.Game.Engine.Prefs.GetInt(GlobalConstants.SFXOff));
        Assert.False(GOSingleton<SoundManager>.Get()!.IsBGMOn);
        options.BGMs.Select((int)OptionWin.ToggleStatus.On);
        Assert.Equal(0, fixture.Game.Engine.Prefs.GetInt(GlobalConstants.BGMOff));
    }

    /// <summary>
    /// The alert text is compared only in the row where the opener refuses the page; when it
    /// accepts, the alert window must stay closed.
    /// </summary>
    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "Link_Open_Fail_Message")]
    public void Support_opens_its_configured_page_and_a_page_no_browser_took_is_alerted(bool opened, string alert)
    {
        using var fixture = new DialogFixture();
        fixture.Opener.Answer = opened;
        var options = OpenOptions(fixture);

        options.OnClickCS();
        fixture.Game.Run(0.5f);

        Assert.Equal([Hammerworks.Core.Services.ServicesSettings.DefaultSupportUrl], fixture.Opener.Opened);
        Assert.Equal(!opened, fixture.IsOpen(WindowID.AlertPopupWin));
        if (!opened)
        {
            var desc = fixture.Window<AlertPopupWin>(WindowID.AlertPopupWin).descText!;
            Assert.Equal(alert, desc.TextId);
            Assert.Contains(Hammerworks.Core.Services.ServicesSettings.DefaultSupportUrl, desc.Text, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Runs the game frame by frame until the popup's result node is active or the cloud offer is
    /// open, and fails after ten seconds of real time. It does not say which of the two came, so
    /// callers check that themselves.
    /// </summary>
    private static void WaitForResult(DialogFixture fixture, DefaultLoadingWin popup)
    {
        var clock = Stopwatch.StartNew();
        while (popup.resultNode?.ActiveSelf != true && !fixture.IsOpen(WindowID.CloudLoadResultWin))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "no cloud answer");
            fixture.Game.Run(1f / 60f);
        }
    }

    [Theory]
    [InlineData(false, true, "Cloud_Save_Success")]
    [InlineData(true, true, "Cloud_Save_Fail")]
    [InlineData(true, false, "Cloud_Load_Fail")]
    public void A_cloud_action_shows_its_own_result_and_a_failure_never_reads_as_success(bool unavailable, bool save, string result)
    {
        using var fixture = new DialogFixture(cloudUnavailable: unavailable);
        var options = OpenOptions(fixture);
        var popup = fixture.Window<DefaultLoadingWin>(WindowID.DefaultLoadingWin);

        if (save)
        {
            options.SaveToCloud();
        }
        else
        {
            options.LoadFromCloud();
        }

        // A short run lets the loading popup open, so the test sees the wait begin before it looks
        // for the answer.
        fixture.Game.Run(0.2f);
        Assert.True(fixture.IsOpen(WindowID.DefaultLoadingWin));
        WaitForResult(fixture, popup);
        Assert.Equal(result, popup.resultText!.TextId);
        // The wait runs out later: the answer stays.
        fixture.Game.Run(21f);
        Assert.Equal(result, popup.resultText.TextId);
    }

    [Fact]
    public void A_saved_game_loads_back_as_an_offer_of_its_state()
    {
        using var fixture = new DialogFixture();
        var options = OpenOptions(fixture);
        var popup = fixture.Window<DefaultLoadingWin>(WindowID.DefaultLoadingWin);
        options.SaveToCloud();
        WaitForResult(fixture, popup);
        // The save's answer is closed by hand, then eleven game seconds pass, longer than a cloud
        // button rests, before the load is requested.
        popup.OnClickClose();
        fixture.Game.Run(11f);

        options.LoadFromCloud();
        WaitForResult(fixture, popup);
        fixture.Game.Run(0.5f);

        // WaitForResult would also return on an error shown in the popup, so these two checks are
        // what prove that the load ended in an offer.
        Assert.True(fixture.IsOpen(WindowID.CloudLoadResultWin));
        Assert.False(fixture.IsOpen(WindowID.DefaultLoadingWin));
    }

    [Fact]
    public void The_cloud_offer_names_the_level_of_the_factory_played_after_a_sell_off()
    {
        using var fixture = new DialogFixture();
        var player = fixture.Game.Player;
        // Raises the factory to exactly level 100 whatever level it starts on, then sells off. The
        // next factory begins at level 1, so adding 39 gives the 40 expected below.
        player.AddSelectedWorldFactoryLevel(100 - player.GetSelectedWorldFactoryLevel());
        player.SellOff();
        player.AddSelectedWorldFactoryLevel(39);
        var offer = fixture.Window<CloudLoadResultWin>(WindowID.CloudLoadResultWin);

        // The state goes through JSON and back, as a state loaded from the cloud would, so the
        // level has to survive serialisation.
        offer.SetData(UserInfo.FromJson(player.GetJson()));

        Assert.Equal("Lv. 40", offer.levelText!.Text);
        Assert.NotNull(offer.OfferedState);
    }

    [Fact]
    public void During_a_tutorial_the_cloud_answers_with_the_alert_only()
    {
        using var fixture = new DialogFixture();
        var options = OpenOptions(fixture);
        // The tutorial must be running before the cloud calls: both then answer with the alert,
        // and neither opens the loading popup nor puts a button to rest.
        fixture.Game.Mode.GetTutorialManager()!.StartTutorial(TutorialManager.TutorialType.Free, 0);

        options.SaveToCloud();
        options.LoadFromCloud();
        fixture.Game.Run(0.5f);

        Assert.True(fixture.IsOpen(WindowID.AlertPopupWin));
        Assert.False(fixture.IsOpen(WindowID.DefaultLoadingWin));
        Assert.True(options.cloudSaveBtn!.Interactable && options.cloudLoadBtn!.Interactable);
    }
}
