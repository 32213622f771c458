namespace Hammerworks.Engine.UI;

/// <summary>
/// Where a line may break. Latin and Korean text breaks at spaces. Chinese and Japanese text may break between any
/// two characters, except that closing punctuation, small kana and the prolonged-sound mark never start a line and
/// opening brackets never end one; such a character stays with its neighbour.
/// </summary>
public static class LineBreaks
{
    // Characters that must not begin a line.
    private const string NoStart = "、。，．・：；？！!?,.:;)]}»）］｝〉》」』】〕〗〙〛〟’”ゝゞ々ー～…‥ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ゛゜％‰℃";

    // Characters that must not end a line.
    private const string NoEnd = "([{«（［｛〈《「『【〔〖〘〚〝‘“＄￥";

    /// <summary>True for a character that can break on either side (ideographs, kana, full-width forms).</summary>
    public static bool IsBreakAnywhere(char c) =>
        (c >= '\u2E80' && c <= '\u2FFF')     // radicals
        || (c >= '\u3000' && c <= '\u30FF')  // CJK punctuation, hiragana, katakana
        || (c >= '\u3100' && c <= '\u31FF')  // bopomofo, katakana extensions
        || (c >= '\u3400' && c <= '\u4DBF')  // ideographs, extension A
        || (c >= '\u4E00' && c <= '\u9FFF')  // ideographs
        || (c >= '\uF900' && c <= '\uFAFF')  // compatibility ideographs
        || (c >= '\uFF00' && c <= '\uFF60')  // full-width forms
        || char.IsSurrogate(c);              // supplementary ideographs

    public static bool MustNotStartLine(char c) => NoStart.Contains(c);

    public static bool MustNotEndLine(char c) => NoEnd.Contains(c);

    /// <summary>True when the text has characters that break between each other.</summary>
    public static bool HasBreakAnywhere(string text)
    {
        foreach (var c in text)
        {
            if (IsBreakAnywhere(c))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The end of the unbreakable unit starting at <paramref name="start"/>, its trailing spaces included: a word
    /// for spaced text, one character for Chinese and Japanese, with the punctuation that must stay beside it.
    /// </summary>
    public static int NextBreak(string text, int start)
    {
        int i = start;
        int n = text.Length;
        // Opening brackets hold on to what follows them.
        while (i < n && MustNotEndLine(text[i]))
            i++;
        if (i < n && IsBreakAnywhere(text[i]) && !MustNotStartLine(text[i]))
        {
            i += char.IsHighSurrogate(text[i]) && i + 1 < n ? 2 : 1;
        }
        else
        {
            while (i < n && text[i] != ' ' && !(IsBreakAnywhere(text[i]) && !MustNotStartLine(text[i]) && i > start))
                i++;
        }
        // Closing punctuation stays with the character before it.
        while (i < n && MustNotStartLine(text[i]))
            i++;
        while (i < n && text[i] == ' ')
            i++;
        return i == start ? Math.Min(n, start + 1) : i;
    }
}
