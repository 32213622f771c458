/*
 * Fills each tutorial window with its texts in one language and measures the labels for overflow.
 * The language tables are loaded once, then each case switches the shared language, builds its
 * windows and runs the texts through them. Misfits gather in one list that is asserted at the end,
 * so a single run reports them all.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Localisation;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Dialogs;
using Hammerworks.Screens.Tutorials;
using Hammerworks.Tests.Core.Ui;
using Hammerworks.Tutorial;

namespace Hammerworks.Tests.Tutorial;

/// <summary>
/// Every line the tutorials speak, in each of the four languages, fits the panel that shows it: the 36 chat lines in
/// the chat, the missions on their card, the notice on its banner and the lessons' pages in the explanation popup.
/// </summary>
public sealed class TutorialTextFitTests : IDisposable
{
    /// <summary>
    /// The bool carries nothing; reading Value triggers the load, and Lazy keeps it to one load for
    /// the four cases.
    /// </summary>
    private static readonly Lazy<bool> Languages = new(() =>
    {
        new TableContainer(new FileTableTextSource()).LoadLanguages();
        return true;
    });

    /// <summary>
    /// Read when xUnit builds the instance for a case, before the test changes the language, so
    /// Dispose can put it back for other tests that use the same holder.
    /// </summary>
    private readonly Language before = LanguageTable.Holder.CurrentLanguage;

    public void Dispose() => LanguageTable.Holder.ChangeLanguage(before);

    /// <summary>
    /// Yields 39 ids: 1 to 40 without 16.
    /// </summary>
    private static IEnumerable<string> ChatLines() =>
        Enumerable.Range(1, 40).Where(i => i != 16).Select(i => "Tutorial_Manager_Message_" + i);

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.ChineseTraditional)]
    public void Every_tutorial_line_fits_its_panel(Language language)
    {
        _ = Languages.Value;
        LanguageTable.Holder.ChangeLanguage(language);
        using var f = new WindowFixture();
        f.Step();
        var misfits = new List<string>();
        void Check(WindowBase window, string what) => misfits.AddRange(LabelFit.Check(window.Node).Select(m => what + ": " + m));

        var chat = (TutorialChatWin)f.Manager.Get(WindowID.TutorialChatWin)!;
        foreach (var id in ChatLines())
        {
            chat.SetData(new TutorialTextChat(null, null, 0, id), TutorialManager.TutorialType.Normal);
            // Forces bold in every language, although the game itself shows some of them in
            // regular weight.
            chat.managerTxt!.Label.Bold = true;
            Check(chat, id);
        }

        var mission = (TutorialMissionWin)f.Manager.Get(WindowID.TutorialMissionWin)!;
        foreach (var id in new[] { "Tutorial_Quest_2", "Tutorial_Quest_5" })
        {
            // Seven-digit counts stretch the status line, and the current count stays below the
            // goal so that the unfinished card is measured first.
            mission.SetData(TutorialManager.TutorialType.Normal, id, "Tutorial_Quest_Condition", 1234567, 9999999, 300);
            Check(mission, id);
        }

        // Turns the card still holding the last quest into its finished form, whose labels differ.
        mission.FinishMission();
        Check(mission, "Tutorial_Quest_Complete");
        var notice = (TutorialNoticeWin)f.Manager.Get(WindowID.TutorialNoticewin)!;
        notice.SetData("Tutorial_Quest_1", null);
        Check(notice, "Tutorial_Quest_1");
        var reward = (TutorialRewardWin)f.Manager.Get(WindowID.TutorialRewardWin)!;
        reward.SetData(TutorialManager.TutorialType.Free, 0, 150d);
        Check(reward, "reward");

        var popup = (GameDescripterWin)f.Manager.Get(WindowID.GameDescripterWin)!;
        foreach (var id in new[] { "Lab_Tutorial_1", "Lab_Tutorial_2", "Lab_Tutorial_3", "Lab_Tutorial_4", "Lab_Tutorial_5", "Past_Factory_Tutorial_1", "Past_Factory_Tutorial_2", "Past_Factory_Tutorial_3", "Past_Factory_Tutorial_4" })
        {
            popup.SetDescText(id);
            Check(popup, id);
        }

        Assert.True(misfits.Count == 0, language + ":\n" + string.Join("\n", misfits));
    }
}
