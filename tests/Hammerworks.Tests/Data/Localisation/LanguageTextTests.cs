/*
 * Checks how localised texts reach labels. LanguageTextHolder keeps texts per language along with
 * a current language; a LanguageText ties an id and its format arguments to an ITextLabel and
 * redraws it when the holder's language changes. The tests hand the holder in explicitly, so they
 * share no texts with one another. The usual path is to fill the holder, choose a language, bind a
 * label, set its text, then change the language and read the label back.
 */
using Hammerworks.Data.Localisation;
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Data.Localisation;

public class LanguageTextTests
{
    /// <summary>
    /// Keeps its text in memory. Clearing Live makes IsLive false, which lets a test end a label's
    /// life without calling Destroy on its LanguageText.
    /// </summary>
    private sealed class Label : ITextLabel
    {
        public string Text { get; set; } = "";

        public bool Live { get; set; } = true;

        public bool IsLive => Live;
    }

    private static List<LanguageTableData?> Texts(params (string Id, string Message)[] texts) =>
        texts.Select(t => (LanguageTableData?)new LanguageTableData { TextID = t.Id, Message = t.Message }).ToList();

    /// <summary>
    /// The two languages overlap only in part, and the tests rely on it: "Plain" has no Korean text
    /// and "KoreanOnly" no English one, so a fallback to the other language would show up. English
    /// is current on return.
    /// </summary>
    private static LanguageTextHolder Holder()
    {
        var holder = new LanguageTextHolder();
        holder.AddData(Language.Korean, Texts(("Greeting", "안녕 {0}"), ("KoreanOnly", "한국어"), ("Second", "둘째 {1}")));
        holder.AddData(Language.English, Texts(("Greeting", "Hello {0}"), ("Second", "Second {1}"), ("Plain", "Plain")));
        holder.ChangeLanguage(Language.English);
        return holder;
    }

    [Theory]
    [InlineData("Greeting", "Hello {0}")]
    [InlineData("KoreanOnly", "")]
    [InlineData("Missing", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Texts_come_from_the_current_language_only(string? id, string expected) =>
        Assert.Equal(expected, Holder().GetData(id));

    [Fact]
    public void The_store_starts_in_Korean_and_a_language_without_texts_answers_empty()
    {
        var holder = new LanguageTextHolder();
        holder.AddData(Language.Korean, Texts(("Plain", "평문")));
        holder.AddData(Language.Japanese, Texts());

        Assert.Equal(Language.Korean, holder.CurrentLanguage);
        Assert.Equal("평문", holder.GetData("Plain"));
        // Japanese was added with no rows, so the id just found in Korean now gives an empty
        // string.
        holder.ChangeLanguage(Language.Japanese);
        Assert.Equal("", holder.GetData("Plain"));
    }

    [Fact]
    public void A_repeated_id_keeps_its_first_text_and_logs_it()
    {
        var holder = new LanguageTextHolder();

        // Capture must begin before AddData, because the repeated id is logged while the rows are
        // being added.
        using var log = TableLog.Capture();
        holder.AddData(Language.Korean, Texts(("Title", "첫째"), ("Title", "둘째")));

        Assert.Equal("첫째", holder.GetData("Title"));
        Assert.Equal(["Same TextKey:  Title"], log.Lines);
    }

    [Fact]
    public void A_label_shows_its_formatted_text_and_after_a_language_change_the_new_text_with_the_same_arguments()
    {
        var holder = Holder();
        var label = new Label();
        var text = new LanguageText(label, holder: holder);

        text.SetTextData("Greeting", "Mia");
        Assert.Equal("Hello Mia", label.Text);

        holder.ChangeLanguage(Language.Korean);
        Assert.Equal("안녕 Mia", label.Text);
        Assert.Equal("Greeting", text.LanguageTextID);

        // A text set later without arguments is redrawn without them.
        text.SetTextData("Greeting");
        // With "Mia" no longer held, the placeholder stays visible; a leftover argument would give
        // "Hello Mia".
        holder.ChangeLanguage(Language.English);
        Assert.Equal("Hello {0}", label.Text);
    }

    [Fact]
    public void A_text_whose_placeholders_do_not_fit_leaves_the_label_and_records_the_id()
    {
        var label = new Label();
        var text = new LanguageText(label, holder: Holder());
        text.SetTextData("Plain");

        // "Second {1}" asks for argument 1, but only argument 0 is given. The label keeps "Plain"
        // while the id still moves on to "Second", so the two can differ after a failed format.
        text.SetTextData("Second", "only one");

        Assert.Equal("Plain", label.Text);
        Assert.Equal("Second", text.LanguageTextID);
    }

    [Fact]
    public void A_text_set_before_start_is_kept_and_an_unset_one_shows_the_template_id()
    {
        var holder = Holder();
        var set = new LanguageText(new Label(), holder: holder) { LanguageTextID = "Plain" };
        var fresh = new LanguageText(new Label(), holder: holder) { LanguageTextID = "Plain" };

        set.SetTextData("Greeting", "Jo");
        // Start redraws with the id and arguments set earlier; only the untouched text falls back
        // to the id given in its initialiser.
        set.Start();
        fresh.Start();

        Assert.Equal("Hello Jo", set.GetTextComponent()!.Text);
        Assert.Equal("Plain", fresh.GetTextComponent()!.Text);
    }

    [Fact]
    public void Without_a_label_nothing_is_shown_or_remembered_until_one_is_found()
    {
        // The lambda captures this variable, not its value, so assigning a label later makes the
        // next search succeed.
        ITextLabel? found = null;
        var text = new LanguageText(findLabel: () => found, holder: Holder()) { LanguageTextID = "Plain" };

        text.SetTextData("Greeting", "Al");
        Assert.Equal("Plain", text.LanguageTextID);

        found = new Label();
        text.SetTextData("Greeting", "Al");
        Assert.Equal("Hello Al", found.Text);
    }

    [Fact]
    public void Destroyed_labels_are_not_redrawn_and_debug_text_goes_on_unchanged()
    {
        var holder = Holder();
        var kept = new Label();
        var gone = new Label();
        var keptText = new LanguageText(kept, holder: holder);
        var goneText = new LanguageText(gone, holder: holder);
        keptText.SetTextData("Greeting");
        goneText.SetTextData("Greeting");

        goneText.Destroy();
        // Debug text bypasses formatting: "{raw}" is no valid format string, yet it reaches the
        // label as written, even after Destroy.
        goneText.SetDebugText("{raw}");
        holder.ChangeLanguage(Language.Korean);

        Assert.Equal("안녕 {0}", kept.Text);
        Assert.Equal("{raw}", gone.Text);
    }

    [Fact]
    public void Labels_that_left_are_dropped_at_the_next_language_change_and_registering_stays_once_per_label()
    {
        var holder = Holder();
        var labels = Enumerable.Range(0, 3).Select(_ => new Label()).ToArray();
        var texts = labels.Select(l => new LanguageText(l, holder: holder)).ToArray();
        foreach (var t in texts)
        {
            t.SetTextData("Plain");
            t.SetTextData("Plain");
        }

        Assert.Equal(3, holder.ChildCount);
        texts[0].Destroy();
        labels[1].Live = false;
        // One text was destroyed and one label is no longer live, so 3 children become 1. The dead
        // label keeps "Plain", while the remaining one is redrawn to an empty string because
        // Korean lacks that id.
        holder.ChangeLanguage(Language.Korean);

        Assert.Equal(1, holder.ChildCount);
        Assert.Equal("Plain", labels[1].Text);
        Assert.Equal("", labels[2].Text);
    }
}
