using System.Numerics;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// A one-line text for figures that change every frame or every sale (the money HUD): written into a character
/// buffer and drawn glyph by glyph from cached one-character strings, so a change allocates nothing. Centred in
/// its rectangle, shrunk to fit its width.
/// </summary>
public sealed class UiNumberText : UiGraphic
{
    public const int Capacity = 48;

    private static readonly string[] Glyphs = BuildGlyphs();
    private readonly char[] buffer = new char[Capacity];
    private readonly float[] widths = new float[128];
    private float measuredSize = -1f;
    private int length;

    public float FontSize { get; set; } = UiTheme.Body.Size;

    public float ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = UiTheme.PanelShadow;

    /// <summary>The text as a string (allocates: for tests and tools).</summary>
    public string Text => new(buffer, 0, length);

    public UiNumberText Clear()
    {
        length = 0;
        return this;
    }

    public UiNumberText Append(string text)
    {
        for (int i = 0; i < text.Length && length < Capacity; i++)
        {
            buffer[length++] = text[i];
        }

        return this;
    }

    /// <summary>A whole number with thousands separators ("1,234,567"), as "{0:#,0}" writes it.</summary>
    public UiNumberText AppendGrouped(double value)
    {
        double rounded = Math.Round(value, MidpointRounding.AwayFromZero);
        if (rounded < 0d)
        {
            Append("-");
            rounded = -rounded;
        }

        // Digits from the right into the tail of the buffer, then moved into place.
        Span<char> digits = stackalloc char[40];
        int n = 0;
        int group = 0;
        do
        {
            if (group == 3)
            {
                digits[n++] = ',';
                group = 0;
            }

            double next = Math.Floor(rounded / 10d);
            int digit = (int)(rounded - (next * 10d));
            digits[n++] = (char)('0' + Math.Clamp(digit, 0, 9));
            rounded = next;
            group++;
        }
        while (rounded >= 1d && n < digits.Length - 1);

        for (int i = n - 1; i >= 0 && length < Capacity; i--)
        {
            buffer[length++] = digits[i];
        }

        return this;
    }

    /// <summary>
    /// The money form of the HUD: grouped digits up to 10^12, above that three decimals of the value in its power of
    /// 1000 and that power's long name (" Trillion", ...), like <see cref="CurrencyConverter.GetLongMoneyTypeString"/>.
    /// </summary>
    public UiNumberText AppendLongMoney(double money)
    {
        if (!(Math.Log10(money) > 12d))
        {
            return AppendGrouped(money);
        }

        var names = CurrencyConverter.LongNameTable;
        int row = Math.Min(((int)Math.Floor(Math.Log10(money)) / 3) - 1, names.Count - 1);
        double scaled = money / Math.Pow(1000d, row + 1);
        double thousandths = Math.Round(scaled * 1000d, MidpointRounding.AwayFromZero);
        double whole = Math.Floor(thousandths / 1000d);
        int fraction = (int)(thousandths - (whole * 1000d));
        AppendGrouped(whole);
        Append(".");
        buffer[length < Capacity ? length++ : length - 1] = (char)('0' + (fraction / 100));
        buffer[length < Capacity ? length++ : length - 1] = (char)('0' + (fraction / 10 % 10));
        buffer[length < Capacity ? length++ : length - 1] = (char)('0' + (fraction % 10));
        return Append(names[row]);
    }

    public override void Draw(DrawList list, RectF rect)
    {
        if (length == 0)
        {
            return;
        }

        MeasureGlyphs();
        float total = 0f;
        for (int i = 0; i < length; i++)
        {
            total += Width(buffer[i]);
        }

        float fit = total > rect.Width && total > 0f ? rect.Width / total : 1f;
        float size = FontSize * fit;
        float x = rect.X + ((rect.Width - (total * fit)) * 0.5f);
        float y = rect.Y + (rect.Height * 0.5f);
        for (int i = 0; i < length; i++)
        {
            char c = buffer[i];
            float w = Width(c) * fit;
            var glyph = c < Glyphs.Length ? Glyphs[c] : null;
            if (glyph != null && glyph.Length > 0)
            {
                var at = new Vector2(x + (w * 0.5f), y);
                if (ShadowOffset > 0f)
                {
                    list.Text(glyph, at + new Vector2(ShadowOffset, ShadowOffset), size, ShadowColor);
                }

                list.Text(glyph, at, size, Color);
            }

            x += w;
        }
    }

    // Widths of the printable ASCII glyphs at the font size, measured once per size by the renderer.
    private void MeasureGlyphs()
    {
        if (measuredSize == FontSize)
        {
            return;
        }

        var renderer = Engine.Rendering.Renderer;
        for (int c = 32; c < widths.Length; c++)
        {
            widths[c] = renderer != null ? renderer.MeasureText(Glyphs[c], FontSize) : FontSize * 0.55f;
        }

        measuredSize = FontSize;
    }

    private float Width(char c) => c < widths.Length ? widths[c] : FontSize * 0.55f;

    private static string[] BuildGlyphs()
    {
        var glyphs = new string[128];
        for (int c = 0; c < glyphs.Length; c++)
        {
            glyphs[c] = c >= 32 ? ((char)c).ToString() : string.Empty;
        }

        return glyphs;
    }
}
