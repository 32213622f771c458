/*
 * Boots the real title scene in a temporary folder and drives its consent window through simulated
 * touches. The constructor installs services whose links go to a recording opener, starts the
 * engine and steps it until the title is active with the consent panel showing. Tests then tap
 * nodes and read the panel, the preferences and the opener's list. The service configuration is
 * shared static state, so Dispose puts the default back after each test.
 */
using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Core.Services;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Dialogs;
using Hammerworks.Screens.Title;

namespace Hammerworks.Tests.Screens.Dialogs;

/// <summary>The consent window over the title, tapped as a player taps it; web pages go to a recording opener.</summary>
public sealed class ConsentTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly string folder = Directory.CreateTempSubdirectory("hw-consent-").FullName;
    private readonly GameEngine engine;
    private readonly DialogFixture.RecordingOpener opener = new();

    public ConsentTests()
    {
        // The services are configured before the engine is created and started, so the title
        // already boots with the recording opener.
        AllPlugins.Configure(new ServicesSettings(), (settings, prefs, queue) => DialogFixture.WithOpener(ServiceSet.CreateLocal(settings, prefs, queue), opener));
        engine = new GameEngine(folder);
        GameBoot.Register(engine);
        Assert.Null(GameBoot.Start(engine, GameBoot.TitleSceneName));
        // Steps at most 600 frames, ten game seconds, and stops as soon as the title is the active
        // scene; a boot that never gets there fails in the lines below.
        for (int i = 0; i < 600 && engine.Scenes.ActiveScene.Name != GameBoot.TitleSceneName; i++)
        {
            engine.Step(Frame);
        }

        engine.Step(Frame);
        Title = engine.Scenes.FindObjectOfType<TitleWin>()!;
        Assert.True(Panel.Node.ActiveInHierarchy);
    }

    private TitleWin Title { get; }

    private AgreementWin Panel => Title.Agreement;

    /// <summary>
    /// The engine quits before its folder is deleted, since it was created on that folder.
    /// </summary>
    public void Dispose()
    {
        engine.Quit();
        AllPlugins.Configure(new ServicesSettings());
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Presses the centre of the node for one frame and releases it in the next, so the input code
    /// sees both edges of the tap. A rectangle at X 100 with width 40 is touched at design X 120,
    /// which DesignToScreen then converts. The node must carry a RectTransform.
    /// </summary>
    private void Tap(Engine.Scene.Node node)
    {
        var rect = node.GetComponent<RectTransform>()!.CanvasRect;
        var screen = engine.Screen.DesignToScreen(new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f)));
        engine.Input.Feed(true, screen, false);
        engine.Step(Frame);
        engine.Input.Feed(false, screen, false);
        engine.Step(Frame);
    }

    [Fact]
    public void Closing_without_accepting_leaves_the_start_button_to_bring_the_consent_back()
    {
        Tap(Panel.Node.FindDeep("CloseButton")!);
        Assert.False(Panel.Node.ActiveSelf);
        Assert.Equal(0, engine.Prefs.GetInt(GlobalConstants.GameAgreement));

        Tap(Title.StartButton.Node);
        // Half a second of frames gives a wrongly started scene change time to show before the
        // scene name is checked.
        for (int i = 0; i < 30; i++)
        {
            engine.Step(Frame);
        }

        Assert.True(Panel.Node.ActiveSelf);
        Assert.Equal(GameBoot.TitleSceneName, engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_error_line_goes_once_both_required_boxes_are_ticked_and_the_push_choices_are_stored_as_given()
    {
        // With only the first required box ticked, accepting must show the error line and store
        // nothing.
        Tap(Panel.toggles[0].Node);
        Tap(Panel.OkButton!.Node);
        Assert.True(Panel.errorNode!.ActiveSelf);
        Assert.Equal(0, engine.Prefs.GetInt(GlobalConstants.GameAgreement));

        // Ticking the second box has to clear the error by itself, before OK is tapped again.
        Tap(Panel.toggles[1].Node);
        Assert.False(Panel.errorNode.ActiveSelf);

        Tap(Panel.OkButton.Node);
        Assert.False(Panel.Node.ActiveSelf);
        // The two push boxes were never tapped, so both are stored as 0 beside the two required
        // agreements at 1.
        Assert.Equal(
            (1, 1, 0, 0),
            (engine.Prefs.GetInt(GlobalConstants.GameAgreement), engine.Prefs.GetInt(GlobalConstants.PersonalInfoAgreement),
                engine.Prefs.GetInt(GlobalConstants.PushAgreement), engine.Prefs.GetInt(GlobalConstants.NightPushAgreement)));
    }

    [Theory]
    [InlineData(0, ServicesSettings.DefaultTermsUrl)]
    [InlineData(1, ServicesSettings.DefaultPrivacyUrl)]
    public void Each_required_row_opens_its_page_and_a_page_no_browser_took_is_alerted_over_the_title(int row, string url)
    {
        opener.Answer = false;
        // The page button sits inside the toggle's row, so the state is kept to prove that tapping
        // it does not tick or untick the box.
        bool wasOn = Panel.toggles[row].IsOn;

        Tap(Panel.toggles[row].Node.FindChild("PageButton")!);

        Assert.Equal([url], opener.Opened);
        Assert.Equal(wasOn, Panel.toggles[row].IsOn);
        var alert = Panel.StandaloneAlert!;
        Assert.True(alert.Node.ActiveInHierarchy);
        Assert.Contains(url, alert.descText!.Text, StringComparison.Ordinal);
        // Dismissing the alert must hide only the alert; the consent panel below it stays up.
        Tap(alert.Node.FindDeep("Button0")!);
        Assert.False(alert.Node.ActiveSelf);
        Assert.True(Panel.Node.ActiveSelf);
    }
}
