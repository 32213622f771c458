using System.Globalization;
using Hammerworks.Data.Localisation;
using Hammerworks.Data.Tables;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// The texts of a countdown shown in tenths of a second through a language text ("12.3s"). The first value asked
/// for fills every value from zero up to it at once, so a run's clock, set to its full time before it starts,
/// allocates nothing while it ticks; a language change fills them again.
/// </summary>
public sealed class TenthsText
{
    private readonly string textId;
    private readonly LanguageTextHolder? ownHolder;
    private string[] texts = [];
    private string? format;

    public TenthsText(string textId, LanguageTextHolder? holder = null)
    {
        this.textId = textId;
        ownHolder = holder;
    }

    /// <summary>The text for <paramref name="tenths"/> tenths of a second (negative counts as zero).</summary>
    public string Get(int tenths)
    {
        tenths = Math.Max(tenths, 0);
        var current = (ownHolder ?? LanguageTable.Holder).GetData(textId);
        if (!ReferenceEquals(current, format))
        {
            format = current;
            texts = [];
        }

        if (tenths >= texts.Length)
        {
            Fill(tenths + 1);
        }

        return texts[tenths];
    }

    private void Fill(int count)
    {
        var more = new string[count];
        Array.Copy(texts, more, texts.Length);
        for (int i = texts.Length; i < count; i++)
        {
            try
            {
                more[i] = string.Format(CultureInfo.InvariantCulture, format ?? string.Empty, i / 10f);
            }
            catch (FormatException)
            {
                more[i] = format ?? string.Empty;
            }
        }

        texts = more;
    }
}
