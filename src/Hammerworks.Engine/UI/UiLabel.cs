using System.Numerics;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Engine.UI;

/// <summary>
/// Text in the node's rectangle: one or more lines, aligned left, centre or right and centred vertically,
/// with the rich-text subset of <see cref="RichText"/> when <see cref="RichText"/> is on. The text is laid
/// out once when it, its size or the measurer changes, never per frame. <see cref="PreferredSize"/> is the
/// laid-out size, for layouts that fit a box to its text. Labels do not catch the pointer by default.
/// </summary>
public sealed class UiLabel : UiGraphic
{
    private readonly List<RichTextRun> runs = new();
    private float[] runWidths = new float[4];
    private float[] lineWidths = new float[2];
    private float[] lineHeights = new float[2];
    private string text = string.Empty;
    private float fontSize = 28f;
    private bool richText = true;
    private bool dirty = true;
    private IRenderer? laidOutWith;
    private Func<string, float, float>? laidOutMeasure;
    private int lineCount;

    public UiLabel() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set
        {
            value ??= string.Empty;
            if (value == text)
                return;
            text = value;
            dirty = true;
        }
    }

    public float FontSize
    {
        get => fontSize;
        set
        {
            if (value == fontSize)
                return;
            fontSize = value;
            dirty = true;
        }
    }

    public bool RichText
    {
        get => richText;
        set
        {
            if (value == richText)
                return;
            richText = value;
            dirty = true;
        }
    }

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    /// <summary>Extra space between lines, as a fraction of the font size.</summary>
    public float LineSpacing { get; set; } = 0.2f;

    /// <summary>Shrinks the text to fit the rectangle's width when it is wider.</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>A dark copy drawn under the text, offset down-right by this many units (0: none).</summary>
    public float ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.45f);

    /// <summary>The measurer of text widths (pixel width of a text drawn at a size); the engine's renderer by default.</summary>
    public Func<string, float, float>? Measure { get; set; }

    /// <summary>The laid-out width and height of the whole text at <see cref="FontSize"/>.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            Layout();
            float w = 0f, h = 0f;
            for (int i = 0; i < lineCount; i++)
            {
                w = MathF.Max(w, lineWidths[i]);
                h += lineHeights[i];
            }
            if (lineCount > 1)
                h += (lineCount - 1) * fontSize * LineSpacing;
            return new Vector2(w, h);
        }
    }

    /// <summary>The parsed runs (for tests and custom drawing).</summary>
    public IReadOnlyList<RichTextRun> Runs
    {
        get
        {
            Layout();
            return runs;
        }
    }

    public override void Draw(DrawList list, RectF rect)
    {
        if (Color.A <= 0f)
            return;
        Layout();
        if (runs.Count == 0)
            return;
        var size = PreferredSize;
        float fit = ShrinkToFit && size.X > rect.Width && size.X > 0f ? rect.Width / size.X : 1f;
        if (ShrinkToFit && size.Y * fit > rect.Height && size.Y > 0f)
            fit = MathF.Min(fit, rect.Height / size.Y);
        float y = rect.Center.Y - size.Y * fit * 0.5f;
        int run = 0;
        for (int line = 0; line < lineCount; line++)
        {
            float lineH = lineHeights[line] * fit;
            float lineW = lineWidths[line] * fit;
            float x = Alignment switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.XMax - lineW,
                _ => rect.Center.X - lineW * 0.5f,
            };
            float mid = y + lineH * 0.5f;
            while (run < runs.Count && runs[run].Line == line)
            {
                var r = runs[run];
                float runSize = (r.Size > 0f ? r.Size : fontSize) * fit;
                var color = r.Color is { } c ? c.WithAlpha(c.A * Color.A) : Color;
                var at = new Vector2(x, mid);
                if (ShadowOffset > 0f)
                    list.Text(r.Text, at + new Vector2(ShadowOffset, ShadowOffset), runSize, ShadowColor.WithAlpha(ShadowColor.A * Color.A), TextAlign.Left);
                list.Text(r.Text, at, runSize, color, TextAlign.Left);
                if (r.Bold)
                    list.Text(r.Text, at + new Vector2(MathF.Max(0.6f, runSize * 0.04f), 0f), runSize, color, TextAlign.Left);
                x += runWidths[run] * fit;
                run++;
            }
            y += lineH + fontSize * LineSpacing * fit;
        }
    }

    private float MeasureWidth(string s, float size)
    {
        if (Measure != null)
            return Measure(s, size);
        return laidOutWith != null ? laidOutWith.MeasureText(s, size) : s.Length * size * 0.55f;
    }

    private void Layout()
    {
        // A renderer swapped in later (the window host) or a new measurer lays the text out again.
        var renderer = NodeOrNull?.Engine.Rendering.Renderer;
        if (renderer != laidOutWith || Measure != laidOutMeasure)
        {
            laidOutWith = renderer;
            laidOutMeasure = Measure;
            dirty = true;
        }
        if (!dirty)
            return;
        dirty = false;
        if (richText)
            UI.RichText.Parse(text, runs);
        else
        {
            runs.Clear();
            var lines = text.Replace("\r", string.Empty).Split('\n');
            for (int i = 0; i < lines.Length; i++)
            {
                if (lines[i].Length > 0)
                    runs.Add(new RichTextRun(lines[i], null, false, 0f, i));
            }
        }
        lineCount = 0;
        for (int i = 0; i < runs.Count; i++)
            lineCount = Math.Max(lineCount, runs[i].Line + 1);
        if (runWidths.Length < runs.Count)
            runWidths = new float[runs.Count * 2];
        if (lineWidths.Length < lineCount)
        {
            lineWidths = new float[lineCount * 2];
            lineHeights = new float[lineCount * 2];
        }
        Array.Clear(lineWidths);
        for (int i = 0; i < lineCount; i++)
            lineHeights[i] = fontSize;
        for (int i = 0; i < runs.Count; i++)
        {
            var r = runs[i];
            float s = r.Size > 0f ? r.Size : fontSize;
            runWidths[i] = MeasureWidth(r.Text, s) * (r.Bold ? 1.04f : 1f);
            lineWidths[r.Line] += runWidths[i];
            lineHeights[r.Line] = MathF.Max(lineHeights[r.Line], s);
        }
    }
}
