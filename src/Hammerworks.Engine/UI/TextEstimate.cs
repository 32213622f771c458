namespace Hammerworks.Engine.UI;

/// <summary>
/// A font-free estimate of a text's drawn width, close to the game's sans-serif fonts and on the wide side: CJK,
/// kana, Hangul and full-width forms take a whole em, capitals and digits 0.62, spaces 0.28, other letters 0.53.
/// Checks of text fitting use it where no real font is loaded (headless runs and tests).
/// </summary>
public static class TextEstimate
{
    public static float Width(string text, float size)
    {
        float em = 0f;
        foreach (char c in text)
            em += Advance(c);
        return em * size;
    }

    public static float Advance(char c)
    {
        if (IsWide(c))
            return 1f;
        if (c == ' ')
            return 0.28f;
        if (char.IsUpper(c) || char.IsDigit(c) || c is 'm' or 'w' or '%' or '$' or '@')
            return 0.62f;
        if (c is 'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '!' or '\'' or '|')
            return 0.28f;
        return 0.53f;
    }

    /// <summary>CJK ideographs, kana, Hangul, CJK punctuation and full-width forms.</summary>
    public static bool IsWide(char c) =>
        c is >= '\u1100' and <= '\u11FF'
        || c is >= '\u2E80' and <= '\u9FFF'
        || c is >= '\uAC00' and <= '\uD7AF'
        || c is >= '\uF900' and <= '\uFAFF'
        || c is >= '\uFE30' and <= '\uFE4F'
        || c is >= '\uFF00' and <= '\uFF60'
        || c is >= '\uFFE0' and <= '\uFFE6';
}
