using System.Numerics;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Engine.UI;

/// <summary>
/// Text in the node's rectangle: lines aligned left, centre or right, the block centred vertically, with the rich-text
/// subset of <see cref="UI.RichText"/> when <see cref="RichText"/> is on. Long lines wrap to the rectangle's width
/// where <see cref="LineBreaks"/> allows (or between characters when a word alone is too wide), and a block still too
/// big shrinks to fit. The text is laid out again only when it, its size, the width or the measurer changes, never
/// per frame. <see cref="PreferredSize"/> is the unwrapped size. Labels do not catch the pointer by default.
/// </summary>
public sealed class UiLabel : UiGraphic
{
    private readonly struct Piece
    {
        public Piece(string text, Color? color, bool bold, float size, float x, float width, int line)
        {
            Text = text;
            Color = color;
            Bold = bold;
            Size = size;
            X = x;
            Width = width;
            Line = line;
        }

        public string Text { get; }
        public Color? Color { get; }
        public bool Bold { get; }
        public float Size { get; }
        public float X { get; }
        public float Width { get; }
        public int Line { get; }
    }

    private readonly List<RichTextRun> runs = new();
    private readonly List<Piece> pieces = new();
    private readonly List<float> lineWidths = new();
    private readonly List<float> lineHeights = new();
    private string text = string.Empty;
    private float fontSize = 28f;
    private bool richText = true;
    private bool wordWrap = true;
    private bool bold;
    private bool parsed;
    private float laidOutWidth = float.NaN;
    private IRenderer? laidOutWith;
    private Func<string, float, float>? laidOutMeasure;
    private Vector2 unwrappedSize;
    private bool cutWord;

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
            Invalidate();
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
            Invalidate();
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
            Invalidate();
        }
    }

    /// <summary>The whole text in the bold weight (the &lt;b&gt; tag marks a part).</summary>
    public bool Bold
    {
        get => bold;
        set
        {
            if (value == bold)
                return;
            bold = value;
            Invalidate();
        }
    }

    public bool WordWrap
    {
        get => wordWrap;
        set
        {
            if (value == wordWrap)
                return;
            wordWrap = value;
            laidOutWidth = float.NaN;
        }
    }

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    /// <summary>Extra space between lines, as a fraction of the font size.</summary>
    public float LineSpacing { get; set; } = 0.2f;

    /// <summary>Shrinks the text to fit the rectangle when it is still bigger after wrapping.</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>A dark copy drawn under the text, offset down-right by this many units (0: none).</summary>
    public float ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.45f);

    /// <summary>The measurer of text widths (width of a text drawn at a size); the engine's renderer by default.</summary>
    public Func<string, float, float>? Measure { get; set; }

    /// <summary>The width of the widest line and the height of all lines, without wrapping.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            EnsureLayout(float.PositiveInfinity);
            return unwrappedSize;
        }
    }

    /// <summary>The parsed runs (for tests and custom drawing).</summary>
    public IReadOnlyList<RichTextRun> Runs
    {
        get
        {
            EnsureParsed();
            return runs;
        }
    }

    /// <summary>The number of lines the text takes at a width (after wrapping).</summary>
    public int LineCountAt(float width)
    {
        EnsureLayout(width);
        return lineHeights.Count;
    }

    /// <summary>
    /// How much the text must shrink to fit a box of <paramref name="size"/> after wrapping (1: it fits as it is).
    /// </summary>
    public float FitScaleIn(Vector2 size)
    {
        EnsureLayout(size.X);
        if (pieces.Count == 0)
            return 1f;
        var block = BlockSize();
        float fit = 1f;
        if (block.X > size.X && block.X > 0f)
            fit = size.X / block.X;
        if (block.Y * fit > size.Y && block.Y > 0f)
            fit = MathF.Min(fit, size.Y / block.Y);
        return MathF.Max(0f, fit);
    }

    /// <summary>
    /// Whether wrapping at <paramref name="width"/> had to cut a word of a spaced script between its letters (a word
    /// alone wider than the box). Texts of CJK characters break between characters and do not count.
    /// </summary>
    public bool CutsWordsAt(float width)
    {
        EnsureLayout(width);
        return cutWord;
    }

    /// <summary>The text of line <paramref name="line"/> at a width, without its tags.</summary>
    public string LineTextAt(float width, int line)
    {
        EnsureLayout(width);
        var sb = new System.Text.StringBuilder();
        foreach (var p in pieces)
        {
            if (p.Line == line)
                sb.Append(p.Text);
        }
        return sb.ToString().TrimEnd();
    }

    public override void Draw(DrawList list, RectF rect)
    {
        if (Color.A <= 0f)
            return;
        EnsureLayout(rect.Width);
        if (pieces.Count == 0)
            return;
        float blockW = 0f, blockH = 0f;
        for (int i = 0; i < lineHeights.Count; i++)
        {
            blockW = MathF.Max(blockW, lineWidths[i]);
            blockH += lineHeights[i];
        }
        blockH += (lineHeights.Count - 1) * fontSize * LineSpacing;
        float fit = 1f;
        if (ShrinkToFit)
        {
            if (blockW > rect.Width && blockW > 0f)
                fit = rect.Width / blockW;
            if (blockH * fit > rect.Height && blockH > 0f)
                fit = MathF.Min(fit, rect.Height / blockH);
        }
        float y = rect.Center.Y - blockH * fit * 0.5f;
        int piece = 0;
        for (int line = 0; line < lineHeights.Count; line++)
        {
            float lineH = lineHeights[line] * fit;
            float lineW = lineWidths[line] * fit;
            float x0 = Alignment switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.XMax - lineW,
                _ => rect.Center.X - lineW * 0.5f,
            };
            float mid = y + lineH * 0.5f;
            for (; piece < pieces.Count && pieces[piece].Line == line; piece++)
            {
                var p = pieces[piece];
                float size = p.Size * fit;
                var color = p.Color is { } c ? c.WithAlpha(c.A * Color.A) : Color;
                var at = new Vector2(x0 + p.X * fit, mid);
                if (ShadowOffset > 0f)
                    list.Text(p.Text, at + new Vector2(ShadowOffset, ShadowOffset), size, ShadowColor.WithAlpha(ShadowColor.A * Color.A), TextAlign.Left);
                list.Text(p.Text, at, size, color, TextAlign.Left);
                if (p.Bold)
                    list.Text(p.Text, at + new Vector2(MathF.Max(0.6f, size * 0.04f), 0f), size, color, TextAlign.Left);
            }
            y += lineH + fontSize * LineSpacing * fit;
        }
    }

    private void Invalidate()
    {
        parsed = false;
        laidOutWidth = float.NaN;
    }

    private void EnsureParsed()
    {
        if (parsed)
            return;
        parsed = true;
        if (richText)
        {
            UI.RichText.Parse(text, runs);
        }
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
        if (bold)
        {
            for (int i = 0; i < runs.Count; i++)
                runs[i] = runs[i] with { Bold = true };
        }
    }

    private float MeasureWidth(string s, float size, bool bold)
    {
        float w = Measure != null ? Measure(s, size) : laidOutWith != null ? laidOutWith.MeasureText(s, size) : s.Length * size * 0.55f;
        return bold ? w * 1.04f : w;
    }

    private void EnsureLayout(float width)
    {
        var renderer = NodeOrNull?.Engine.Rendering.Renderer;
        if (renderer != laidOutWith || Measure != laidOutMeasure)
        {
            laidOutWith = renderer;
            laidOutMeasure = Measure;
            laidOutWidth = float.NaN;
        }
        EnsureParsed();
        float wrapAt = wordWrap && width > 0f ? width : float.PositiveInfinity;
        if (wrapAt == laidOutWidth)
            return;
        // The unwrapped size is what a box would need to hold the text on its own lines.
        Build(float.PositiveInfinity);
        unwrappedSize = BlockSize();
        if (!float.IsPositiveInfinity(wrapAt))
        {
            Build(wrapAt);
            Balance(wrapAt);
        }
        laidOutWidth = wrapAt;
    }

    // Chinese and Japanese text breaks between any characters, so greedy filling can leave a word's last syllable
    // alone on the last line: wrap at the narrowest width that keeps the same number of lines instead.
    private void Balance(float maxWidth)
    {
        int lines = lineHeights.Count;
        if (lines < 2 || !LineBreaks.HasBreakAnywhere(text))
            return;
        float lo = maxWidth * 0.5f, hi = maxWidth;
        for (int step = 0; step < 10 && hi - lo > 1f; step++)
        {
            float mid = (lo + hi) / 2f;
            Build(mid);
            if (lineHeights.Count > lines)
                lo = mid;
            else
                hi = mid;
        }
        Build(hi);
    }

    private Vector2 BlockSize()
    {
        float w = 0f, h = 0f;
        for (int i = 0; i < lineHeights.Count; i++)
        {
            w = MathF.Max(w, lineWidths[i]);
            h += lineHeights[i];
        }
        if (lineHeights.Count > 1)
            h += (lineHeights.Count - 1) * fontSize * LineSpacing;
        return new Vector2(w, h);
    }

    // Greedy filling: words (with their trailing spaces) go on the line while they fit; a word wider than the whole
    // width is cut between characters. Explicit line breaks always start a new line.
    private void Build(float maxWidth)
    {
        pieces.Clear();
        lineWidths.Clear();
        lineHeights.Clear();
        cutWord = false;
        int sourceLine = -1, line = -1;
        float x = 0f;
        foreach (var r in runs)
        {
            while (sourceLine < r.Line)
            {
                sourceLine++;
                line++;
                x = 0f;
                lineWidths.Add(0f);
                lineHeights.Add(fontSize);
            }
            float size = r.Size > 0f ? r.Size : fontSize;
            int i = 0;
            while (i < r.Text.Length)
            {
                int end = LineBreaks.NextBreak(r.Text, i);
                var word = r.Text[i..end];
                float w = MeasureWidth(word, size, r.Bold);
                float inkW = MeasureWidth(word.TrimEnd(), size, r.Bold);
                if (x > 0f && x + inkW > maxWidth)
                {
                    line++;
                    x = 0f;
                    lineWidths.Add(0f);
                    lineHeights.Add(fontSize);
                }
                if (inkW > maxWidth)
                {
                    if (!HasWide(word))
                        cutWord = true;
                    // Cut the word where it no longer fits.
                    int start = 0;
                    while (start < word.Length)
                    {
                        int cut = start + 1;
                        while (cut < word.Length && x + MeasureWidth(word[start..(cut + 1)], size, r.Bold) <= maxWidth)
                            cut++;
                        var part = word[start..cut];
                        Place(part, r, size, ref x, line);
                        start = cut;
                        if (start < word.Length)
                        {
                            line++;
                            x = 0f;
                            lineWidths.Add(0f);
                            lineHeights.Add(fontSize);
                        }
                    }
                }
                else
                {
                    Place(word, r, size, ref x, line, w);
                }

                i = end;
            }
        }
        MergePieces();
        // Trailing spaces do not count toward a line's width.
        for (int p = 0; p < pieces.Count; p++)
        {
            var piece = pieces[p];
            if (p + 1 == pieces.Count || pieces[p + 1].Line != piece.Line)
            {
                float trimmed = MeasureWidth(piece.Text.TrimEnd(), piece.Size, piece.Bold);
                lineWidths[piece.Line] = piece.X + trimmed;
            }
        }
    }

    private static bool HasWide(string word)
    {
        foreach (char c in word)
        {
            if (TextEstimate.IsWide(c))
                return true;
        }
        return false;
    }

    // Words of one look on one line are drawn as one text, so the renderer spaces them as a whole.
    private void MergePieces()
    {
        int w = 0;
        for (int r = 0; r < pieces.Count; r++)
        {
            var p = pieces[r];
            if (w > 0)
            {
                var last = pieces[w - 1];
                if (last.Line == p.Line && last.Bold == p.Bold && last.Size == p.Size && last.Color == p.Color)
                {
                    pieces[w - 1] = new Piece(last.Text + p.Text, last.Color, last.Bold, last.Size, last.X, p.X + p.Width - last.X, last.Line);
                    continue;
                }
            }
            pieces[w++] = p;
        }
        pieces.RemoveRange(w, pieces.Count - w);
    }

    private void Place(string s, RichTextRun r, float size, ref float x, int line, float width = -1f)
    {
        if (width < 0f)
            width = MeasureWidth(s, size, r.Bold);
        pieces.Add(new Piece(s, r.Color, r.Bold, size, x, width, line));
        x += width;
        lineWidths[line] = x;
        lineHeights[line] = MathF.Max(lineHeights[line], size);
    }
}
