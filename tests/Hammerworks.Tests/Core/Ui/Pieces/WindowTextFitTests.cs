/*
 * Builds real screens in each supported language and runs LabelFit over their nodes, collecting a
 * message for each label that overflows. One theory walks the window table, one covers panels
 * created from world-space templates, and one covers the title and loading pages. All of them
 * follow the same order: load the language tables, switch the shared holder, then build, so that
 * labels are made in the language under test. The language is global state, so each test puts it
 * back afterwards.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Localisation;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Screens.Title;

namespace Hammerworks.Tests.Core.Ui.Pieces;

/// <summary>
/// Every window the game registers, built in each of the four languages: every label's text fits its box. A window
/// added to the game is checked here without a line of its own.
/// </summary>
public sealed class WindowTextFitTests : IDisposable
{
    /// <summary>
    /// Reads the language files once for all cases, on the first use of Value. The bool carries no
    /// meaning; it only gives Lazy something to hold.
    /// </summary>
    private static readonly Lazy<bool> Languages = new(() =>
    {
        new TableContainer(new FileTableTextSource()).LoadLanguages();
        return true;
    });

    /// <summary>
    /// xUnit makes a new instance for each case, so this captures the language in force just before
    /// the case, and Dispose restores it for other tests that use the shared holder.
    /// </summary>
    private readonly Language before = LanguageTable.Holder.CurrentLanguage;

    public void Dispose() => LanguageTable.Holder.ChangeLanguage(before);

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.ChineseTraditional)]
    public void Every_label_of_every_window_fits_its_box(Language language)
    {
        _ = Languages.Value;
        LanguageTable.Holder.ChangeLanguage(language);
        using var f = new WindowFixture();
        f.Step();
        var misfits = new List<string>();
        int checkedWindows = 0;
        foreach (var info in WindowTemplateTable.All)
        {
            var window = f.Manager.Get(info.Id);
            // Ids without a window, or with only a bare PlainWindow, are passed over and not
            // counted.
            if (window == null || window is PlainWindow)
                continue;
            checkedWindows++;
            // Misfits are gathered instead of asserted one by one, so a single run names every
            // label to repair.
            foreach (var m in LabelFit.Check(window.Node))
                misfits.Add(language + " " + info.Id + ": " + m);
        }
        // If every id were skipped, the misfit list would be empty and the test would pass without
        // checking a thing.
        Assert.True(checkedWindows > 0, "no window was built");
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.ChineseTraditional)]
    public void The_world_space_panels_fit_too(Language language)
    {
        _ = Languages.Value;
        LanguageTable.Holder.ChangeLanguage(language);
        using var c = new KitCanvas();
        // Both sets of templates must be registered before the loop instantiates panels by
        // address.
        Hammerworks.Screens.Factory.FactoryScreenTemplates.Register(c.Engine);
        Hammerworks.Screens.Factory.World.WorldMapTemplates.Register(c.Engine);
        var misfits = new List<string>();
        foreach (var address in new[] { WorldSpaceWindowTemplates.ProductionLineWin, WorldSpaceWindowTemplates.WorldLineStatusWin })
        {
            var node = c.Engine.Assets.Instantiate(address)!;
            // The panel is activated and given a frame, so its texts and layout are in place
            // before they are measured.
            node.SetActive(true);
            c.Step();
            misfits.AddRange(LabelFit.Check(node).Select(m => address + ": " + m));
            // Empty labels always fit, so a panel must have at least one label with text for its
            // result to mean something.
            Assert.Contains(node.GetComponentsInChildren<Hammerworks.Engine.UI.UiLabel>(true), l => l.Text.Length > 0);
        }
        Assert.True(misfits.Count == 0, language + ":\n" + string.Join("\n", misfits));
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.ChineseTraditional)]
    public void The_title_screen_and_the_loading_page_fit_too(Language language)
    {
        _ = Languages.Value;
        LanguageTable.Holder.ChangeLanguage(language);
        using var c = new KitCanvas();
        var title = TitleWin.Build(new Node("AppStarter", c.Engine));
        var loading = Kit.Box(c.Root, "Loading").Node;
        Kit.LoadingPage(loading);
        c.Step();
        // The agreement gets a check of its own beside the title's. ToList runs the checks once,
        // since the result is read for both the count and the message.
        var misfits = LabelFit.Check(title.Node).Concat(LabelFit.Check(title.Agreement.Node)).Concat(LabelFit.Check(loading)).ToList();
        Assert.True(misfits.Count == 0, language + ":\n" + string.Join("\n", misfits));
    }
}
