/*
 * Turns marked-up text into runs of uniform style, each tagged with its line number. Parse scans
 * once, collecting characters in a buffer and emitting them as a run when a recognised tag, a line
 * feed or the end of the text is reached. Open colours and sizes sit on separate stacks and bold
 * is a counter, so an end tag affects its own kind alone. Strip runs the same parse and joins the
 * results, so both agree on what counts as a tag.
 */
using System.Globalization;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Engine.UI;

/// <summary>
/// The rich-text subset the game's texts use: &lt;color=#RRGGBB[AA]&gt; or a colour name, &lt;b&gt; and
/// &lt;size=N&gt;, each closed by its end tag, nested, and line breaks. Anything else in angle brackets stays
/// text, so a stray '&lt;' never swallows the rest of a message.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Clears the caller's list first, so it can be reused; null or empty text leaves it empty.
    /// </summary>
    public static void Parse(string text, List<RichTextRun> runs)
    {
        runs.Clear();
        if (string.IsNullOrEmpty(text))
            return;
        // Text without tags or breaks is one plain run of itself: a label whose number or countdown changes
        // lays out again without building anything.
        if (text.AsSpan().IndexOfAny('<', '\n', '\r') < 0)
        {
            runs.Add(new RichTextRun(text, null, false, 0f, 0));
            return;
        }
        var colorStack = new List<Color>(2);
        var sizeStack = new List<float>(2);
        int bold = 0, line = 0;
        var sb = new System.Text.StringBuilder(text.Length);
        void Flush()
        {
            // An empty buffer adds no run, so adjacent tags or blank lines produce none; a blank
            // line shows only as a gap in line numbers.
            if (sb.Length == 0)
                return;
            // The innermost open colour and size win; null and 0 leave the choice to the label.
            runs.Add(new RichTextRun(sb.ToString(),
                colorStack.Count > 0 ? colorStack[^1] : null,
                bold > 0,
                sizeStack.Count > 0 ? sizeStack[^1] : 0f,
                line));
            sb.Clear();
        }
        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            if (ch == '\n')
            {
                Flush();
                line++;
                i++;
                continue;
            }
            // Dropped without flushing, so a carriage return and line feed pair counts as one
            // break.
            if (ch == '\r')
            {
                i++;
                continue;
            }
            if (ch == '<')
            {
                // Takes the nearest '>'. In "a < b <b>c", the first '<' pairs with the '>' of the
                // tag, the span " b <b" is rejected, only that '<' is kept as text, and the scan
                // goes on to find the real tag.
                int close = text.IndexOf('>', i + 1);
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), out var kind, out var closing, out var color, out var size))
                {
                    // Must come before the style changes, since the buffered text belongs to the
                    // old style.
                    Flush();
                    switch (kind)
                    {
                        case 'c' when closing:
                            if (colorStack.Count > 0)
                                colorStack.RemoveAt(colorStack.Count - 1);
                            break;
                        case 'c':
                            colorStack.Add(color);
                            break;
                        case 'b' when closing:
                            // Stopping at zero keeps a stray end tag from cancelling a later bold
                            // tag.
                            bold = Math.Max(0, bold - 1);
                            break;
                        case 'b':
                            bold++;
                            break;
                        case 's' when closing:
                            if (sizeStack.Count > 0)
                                sizeStack.RemoveAt(sizeStack.Count - 1);
                            break;
                        case 's':
                            sizeStack.Add(size);
                            break;
                    }
                    i = close + 1;
                    continue;
                }
            }
            sb.Append(ch);
            i++;
        }
        Flush();
    }

    /// <summary>The text without its tags.</summary>
    public static string Strip(string text)
    {
        var runs = new List<RichTextRun>();
        Parse(text, runs);
        var sb = new System.Text.StringBuilder(text.Length);
        int line = 0;
        foreach (var r in runs)
        {
            for (; line < r.Line; line++)
                sb.Append('\n');
            sb.Append(r.Text);
        }
        return sb.ToString();
    }

    /// <summary>
    /// The out values count only when this returns true; a bad colour or size can still leave the
    /// kind set. Matching is case-sensitive.
    /// </summary>
    private static bool TryTag(ReadOnlySpan<char> tag, out char kind, out bool closing, out Color color, out float size)
    {
        kind = '\0';
        color = default;
        size = 0f;
        closing = tag.Length > 0 && tag[0] == '/';
        if (closing)
            tag = tag[1..];
        // The slash is already cut off, so this accepts both the start and the end tag.
        if (tag.SequenceEqual("b"))
        {
            kind = 'b';
            return true;
        }
        if (closing)
        {
            if (tag.SequenceEqual("color"))
                kind = 'c';
            else if (tag.SequenceEqual("size"))
                kind = 's';
            return kind != '\0';
        }
        if (tag.StartsWith("color="))
        {
            kind = 'c';
            return TryColor(tag[6..].Trim('"'), out color);
        }
        if (tag.StartsWith("size="))
        {
            kind = 's';
            // Zero is refused because a run's size of 0 means the label's own size.
            return float.TryParse(tag[5..].Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0f;
        }
        return false;
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
                return false;
            // Six digits get an opaque alpha byte: FF8000 becomes FF8000FF, giving 255, 128, 0,
            // 255.
            if (hex.Length == 6)
                v = (v << 8) | 0xFF;
            color = Color.FromRgba((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        switch (value)
        {
            case "white": color = Color.White; return true;
            case "black": color = Color.Black; return true;
            case "red": color = Color.Red; return true;
            case "green": color = Color.Green; return true;
            case "blue": color = Color.Blue; return true;
            case "yellow": color = Color.Yellow; return true;
            case "grey":
            case "gray": color = Color.Gray; return true;
            case "orange": color = new Color(1f, 0.65f, 0f); return true;
            default: return false;
        }
    }
}
