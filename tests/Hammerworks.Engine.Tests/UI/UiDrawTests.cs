/*
 * Checks what the UI computes before anything reaches the screen: rich text runs, label measuring
 * and line breaking, anchored rectangles, and the draw list. The label tests replace Measure with
 * a simple width per character, so expected widths can be counted by hand and no font is involved.
 * The layout tests read CanvasRect in canvas units, with y running down from the top of a 720 x
 * 1280 canvas.
 */
using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.UI;
using Xunit;

namespace Hammerworks.Engine.Tests.UI;

public class UiDrawTests
{
    /// <summary>
    /// A run ends where the style or the line changes, so "one\ntwo" makes two runs without any
    /// tag. Strip puts the line break back, and a tag the parser does not know stays in the text.
    /// </summary>
    [Theory]
    [InlineData("plain", 1, "plain")]
    [InlineData("a<b>b</b>c", 3, "abc")]
    [InlineData("<color=#FF0000>red</color> and <size=40>big</size>", 3, "red and big")]
    [InlineData("x < y > z", 1, "x < y > z")]
    [InlineData("<i>kept</i>", 1, "<i>kept</i>")]
    [InlineData("one\ntwo", 2, "one\ntwo")]
    public void Rich_text_splits_into_runs_and_keeps_unknown_tags_as_text(string text, int runCount, string stripped)
    {
        var runs = new List<RichTextRun>();
        RichText.Parse(text, runs);
        Assert.Equal(runCount, runs.Count);
        Assert.Equal(stripped, RichText.Strip(text));
    }

    [Fact]
    public void Runs_carry_their_colour_boldness_size_and_line()
    {
        var runs = new List<RichTextRun>();
        RichText.Parse("<b>A<color=#00FF0080>B</color></b>\n<size=12>C</size>", runs);
        // Null colour and size 0 mean that no tag set them; the last argument is the line index,
        // counted from 0.
        Assert.Equal(new RichTextRun("A", null, true, 0f, 0), runs[0]);
        // The fourth hex pair is alpha: 80 is 128 of 255. B is bold as well, because the colour
        // tag is nested inside the bold one.
        Assert.Equal(new Color(0f, 1f, 0f, 128 / 255f), runs[1].Color);
        Assert.True(runs[1].Bold);
        Assert.Equal(new RichTextRun("C", null, false, 12f, 1), runs[2]);
    }

    [Fact]
    public void A_label_measures_its_widest_line_and_its_lines_height()
    {
        var ui = new UiFixture();
        var label = ui.Add(null, "L", Vector2.Zero, new Vector2(500f, 100f)).Node.AddComponent<UiLabel>();
        label.Measure = (s, size) => s.Length * size;
        label.FontSize = 10f;
        label.LineSpacing = 0f;
        label.Text = "abc\n<size=20>de</size>";
        // "abc" at size 10 is 30 wide and "de" at size 20 is 40, so the second line sets the
        // width. With no line spacing the heights add up to 10 + 20.
        Assert.Equal(new Vector2(40f, 30f), label.PreferredSize);
    }

    /// <summary>
    /// The width limit is inclusive: "three four" is exactly 100 wide and stays whole. An empty
    /// line between two breaks counts as a line, and tags take no width.
    /// </summary>
    [Theory]
    [InlineData("one two three four", 100f, new[] { "one two", "three four" })]
    [InlineData("one two three four", 1000f, new[] { "one two three four" })]
    [InlineData("abcdefghij", 40f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("a\n\nb", 100f, new[] { "a", "", "b" })]
    [InlineData("<b>bold</b> and plain", 90f, new[] { "bold and", "plain" })]
    public void Long_lines_wrap_at_spaces_and_words_too_wide_are_cut(string text, float width, string[] lines)
    {
        var ui = new UiFixture();
        var label = ui.Add(null, "L", Vector2.Zero, new Vector2(width, 100f)).Node.AddComponent<UiLabel>();
        // Ten units a character, spaces included; bold is 4% wider.
        label.Measure = (s, size) => s.Length * 10f;
        label.Text = text.Replace("\\n", "\n");
        Assert.Equal(lines.Length, label.LineCountAt(width));
        for (int i = 0; i < lines.Length; i++)
            Assert.Equal(lines[i], label.LineTextAt(width, i));
    }

    [Theory]
    // Japanese breaks between characters and the lines are balanced: no syllable left alone on the last line.
    [InlineData("もう終わりますか？離れている間も工場は稼ぎ続けます。", 250f, new[] { "もう終わりますか？離れてい", "る間も工場は稼ぎ続けます。" })]
    [InlineData("もう終わりますか？離れている間も工場は稼ぎ続けます。", 100f, new[] { "もう終わりますか？", "離れている間も工場", "は稼ぎ続けます。" })]
    // Closing punctuation never starts a line; it pulls the character before it along.
    [InlineData("あいうえ。かき", 40f, new[] { "あいう", "え。かき" })]
    // Opening brackets never end one.
    [InlineData("あいう「え」", 40f, new[] { "あいう", "「え」" })]
    // Korean keeps breaking at spaces.
    [InlineData("공장은 계속 돈을 법니다", 70f, new[] { "공장은 계속", "돈을 법니다" })]
    public void Chinese_and_Japanese_break_between_characters_but_never_before_closing_punctuation(string text, float width, string[] lines)
    {
        var ui = new UiFixture();
        var label = ui.Add(null, "L", Vector2.Zero, new Vector2(width, 400f)).Node.AddComponent<UiLabel>();
        label.Measure = (s, size) => s.Length * 10f;
        label.Text = text;
        var got = Enumerable.Range(0, label.LineCountAt(width)).Select(i => label.LineTextAt(width, i)).ToArray();
        Assert.Equal(lines, got);
        // The first line is skipped since its opening character is given by the text, not chosen
        // by a break.
        foreach (var line in got.Skip(1))
            Assert.False(LineBreaks.MustNotStartLine(line[0]), "line starts with " + line[0]);
    }

    [Fact]
    public void Anchors_place_nodes_at_the_edges_and_follow_the_view_size()
    {
        var ui = new UiFixture();
        var corner = ui.Add(null, "RB", new Vector2(1f, 1f), new Vector2(100f, 50f));
        var stretch = ui.Add(null, "Bar", Vector2.Zero, Vector2.Zero).Stretch(10f, 20f, 30f, 40f);

        // Place lines up the rectangle's own corner with its anchor: anchor (1, 1) puts the right
        // edge at 720 and the bottom at 1280, hence 620 and 1230.
        Assert.Equal(new RectF(620f, 1230f, 100f, 50f), corner.CanvasRect);
        // The four Stretch arguments are insets from left, top, right and bottom: 720 - 10 - 30 =
        // 680 and 1280 - 20 - 40 = 1220.
        Assert.Equal(new RectF(10f, 20f, 680f, 1220f), stretch.CanvasRect);

        // A taller view: the canvas keeps the design width and grows in height.
        ui.Engine.Screen.SetSize(720, 1560);
        Assert.Equal(new RectF(620f, 1510f, 100f, 50f), corner.CanvasRect);
        // A view at half the size: the same canvas, drawn at half scale.
        ui.Engine.Screen.SetSize(360, 640);
        Assert.Equal(0.5f, ui.Canvas.Scale);
        Assert.Equal(new RectF(620f, 1230f, 100f, 50f), corner.CanvasRect);
    }

    [Fact]
    public void Switched_off_windows_are_not_drawn()
    {
        var ui = new UiFixture();
        var shown = ui.Add(null, "Shown", Vector2.Zero, new Vector2(10f, 10f));
        shown.Node.AddComponent<UiImage>();
        var hidden = ui.Add(null, "Hidden", Vector2.Zero, new Vector2(10f, 10f));
        hidden.Node.AddComponent<UiImage>();
        for (int i = 0; i < 50; i++)
            ui.Add(hidden.Node, "Child", Vector2.Zero, new Vector2(10f, 10f)).Node.AddComponent<UiImage>();
        // The 50 children keep their own switch on; the parent alone is off, and that must be
        // enough to leave them all out of the list.
        hidden.Node.SetActive(false);

        ui.Engine.Rendering.BuildFrame();
        Assert.Equal(1, ui.Engine.Rendering.List.Count);
    }

    [Fact]
    public void A_popup_scaled_about_its_pivot_stays_centred()
    {
        var ui = new UiFixture();
        var popup = ui.Add(null, "Popup", new Vector2(0.5f, 0.5f), new Vector2(400f, 200f));
        popup.Node.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // The unscaled popup would start at (160, 540). Halved about its centre (360, 640), it
        // reaches 100 to either side and 50 up and down.
        Assert.Equal(new RectF(260f, 590f, 200f, 100f), popup.CanvasRect);
    }
}
