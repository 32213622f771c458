using System.Globalization;
using System.Text;

namespace Hammerworks.Core.Util;

/// <summary>
/// Big-number text: the amount scaled to the largest power of ten (a multiple of three) its log10 reaches, followed by
/// that power's name. Every call clears one shared buffer and returns a new string; main thread only.
/// </summary>
public static class CurrencyConverter
{
    public const string FormatF2 = "{0:F2}{1}";
    public const string FormatF3 = "{0:F3}{1}";
    public const string FormatDefaultN0 = "{0:N0}";
    public const string FormatDefaultF2 = "{0:F2}";

    private const string CommaFormat = "{0:#,0}";
    private const int ShortMoneyFirstRow = 2; // threshold 9
    private const int ShortMoneyLastRow = 21; // threshold 66

    // One buffer per thread: the game formats on its main thread only, but tests and tools may run in parallel.
    [ThreadStatic]
    private static StringBuilder? stringBuilder;
    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    // Row k (0-based) has threshold 3(k + 1). Two spellings are the game's own and stay as they are.
    private static readonly string[] LongNames =
    {
        " K", " Million", " Billion", " Trillion", " Quadrillion", " Quintillion", " Sextillion", " Septillion", " Octillion",
        " Nonillion", " Decillion", " Undecillion", " Duodecillion", " Tredecillion", " Quattuordecillion", " Quindecillion",
        " Sexdecillion", " Septendecillion", " Octodecillion", " Novemdecillion", " Vigintillion", " Unvigintillion",
        " Duovigintillion", " Tresvigintillion", " Quattuorvigintillion", " Quinvigintillion", " Sexvigintillion",
        " Septenvigintillion", " Octovigintillion", " Novemvigintillion", " Trigintillion", " Untrigintillion",
        " Duotrigintillion", " Tretrigintillion", " Quattuortrigintillion", " Quintrigintillion", " Sextrigintillion",
        " Septentrigintillion", " Octotrigintillion", " Novemtrigintillion", " Quadragintillion", " Unquadragintillion",
        " Duoquadragintillion", " Trequadragintillion", " Quattuorquadragintillion", " Quinquadragintillion",
        " Sexquadragintillion", " Septquadragintillion", " Octoquadragintillion", " Novemquadragintillion",
        " Quinquagintillion", " Unquinquagintillion", " Duoquinquagintillion", " Trequinquagintillion",
        " Quattuorquinquagintillion", " Quinquinquagintillion", " Sexquinquagintillion", " Septquinquagintillion",
        " Octoquinquagintillion", " Novemquinquagintillion", " Sexagintillion", " Unsexagintillion", " Duosexagintillion",
        " Tresexagintillion", " Quattuorsexagintillion", " Quinsexagintillion", " Sexsexagintillion", " Septsexaginillion",
        " Octosexagintillion", " Novemsexagintillion", " Septuagintillion", " Unseptuagintillion", " Duoseptuagintillion",
        " Treseptuagintillion", " Quattuorseptuagintillion", " Quinseptuagintillion", " Sexseptuagintillion",
        " Septseptuagintillion", " Octoseptuagintillion", " Novemseptuagintillion", " Octogintillion", " Unoctogintillion",
        " Duooctogintillion", " Treoctogintillion", " Quattuoroctogintillion", " Quinoctogintillion", " Sexoctogintillion",
        " Septoctogintillion", " Octooctogintillion", " Novemoctogintillion", " Nonagintillion", " Unnonagintillion",
        " Duononagintillion", " Trenonagintillion", " Quattuornonagintillion", " Quinnonagintillion", " Sexnonagintillion",
        " Septnonagintillion", " Onctononagintillion", " Novemnonagintillion", " Centillion", " Uncentillion",
    };

    // Up to threshold 66 without a leading space, from 69 on with one.
    private static readonly string[] ShortNames =
    {
        "K", "M", "B", "T", "Qa", "Qi", "Sx", "Sp", "Oc", "No", "Dc", "Ud", "Dd", "Td", "Qad", "Qid", "Sxd", "Spd", "Ocd",
        "Nod", "Vg", "Uvg", " Dvg", " Tvg", " Qavg", " Qivg", " Sxvg", " Spvg", " Ocvg", " NVg", " Tg", " UTg", " DTg", " TTg",
    };

    // 10^3, 10^6, ... 10^306, exact as parsed.
    private static readonly double[] Powers = BuildPowers(LongNames.Length);

    public static IReadOnlyList<string> LongNameTable => LongNames;

    public static IReadOnlyList<string> ShortNameTable => ShortNames;

    /// <summary>Long-name form: <paramref name="format"/> gets the scaled value and the name; below 10^3 the value with two decimals.</summary>
    public static string GetCurrencyIntoString(double valueToConvert, string format)
    {
        var row = SelectRow(valueToConvert, 0, LongNames.Length - 1);
        if (row < 0)
            return Format(FormatDefaultF2, valueToConvert);
        return Format(format, valueToConvert / Powers[row], LongNames[row]);
    }

    /// <summary>Short form: <paramref name="format"/> gets the scaled value and the suffix; below 10^3 <paramref name="under1000"/> gets the value.</summary>
    public static string GetCurrencyIntoShortString(double valueToConvert, string format, string under1000)
    {
        var row = SelectRow(valueToConvert, 0, ShortNames.Length - 1);
        if (row < 0)
            return Format(under1000, valueToConvert);
        return Format(format, valueToConvert / Powers[row], ShortNames[row]);
    }

    /// <summary>Short form from 10^9 (suffixes "B" to "Uvg"); grouped digits below.</summary>
    public static string GetCurrencyIntoShortMoneyString(double valueToConvert, string format)
    {
        var row = SelectRow(valueToConvert, ShortMoneyFirstRow, ShortMoneyLastRow);
        if (row < 0)
            return GetCurrencyIntoCommaString(valueToConvert);
        return Format(format, valueToConvert / Powers[row], ShortNames[row]);
    }

    public static string GetCurrencyIntoCommaString(double valuetoConvert) => Format(CommaFormat, valuetoConvert);

    /// <summary>Grouped digits up to and including 10^12, the long-name form with three decimals above.</summary>
    public static string GetLongMoneyTypeString(double money)
    {
        if (Math.Log10(money) <= 12)
            return GetCurrencyIntoCommaString(money);
        return GetCurrencyIntoString(money, FormatF3);
    }

    /// <summary>The tail of <paramref name="value"/> from its first capital letter (the last character not searched), else empty.</summary>
    public static string GetCurrentDigit(string value)
    {
        var at = FirstCapital(value);
        return at < 0 ? string.Empty : value.Substring(at);
    }

    /// <summary><paramref name="value"/> cut before its first capital letter (the last character not searched), else unchanged.</summary>
    public static string RemoveCurrentDigit(string value)
    {
        var at = FirstCapital(value);
        return at < 0 ? value : value.Substring(0, at);
    }

    public static string GetDoubleDigit(double value) =>
        value.ToString(value < 100 ? "F2" : "E2", Culture);

    /// <summary>
    /// The highest row in [<paramref name="first"/>, <paramref name="last"/>] whose threshold log10 of the value reaches, or -1.
    /// Zero, negative and NaN values reach none.
    /// </summary>
    private static int SelectRow(double value, int first, int last)
    {
        var a = Math.Log10(value);
        if (!(a >= 3 * (first + 1)))
            return -1;
        if (a >= 3 * (last + 1))
            return last;

        // Start from the estimate and settle on the row the walk from the top would take.
        var row = Math.Clamp((int)(a / 3) - 1, first, last);
        while (row < last && a >= 3 * (row + 2))
            row++;
        while (row > first && a < 3 * (row + 1))
            row--;
        return row;
    }

    private static string Format<T>(string format, T value)
    {
        var buffer = Buffer();
        TextTemplate.Get(format).Append(buffer, Culture, value);
        return buffer.ToString();
    }

    private static string Format(string format, double value, string name)
    {
        var buffer = Buffer();
        TextTemplate.Get(format).Append(buffer, Culture, value, name);
        return buffer.ToString();
    }

    private static StringBuilder Buffer() => (stringBuilder ??= new StringBuilder(1024)).Clear();

    private static int FirstCapital(string value)
    {
        for (var i = 0; i < value.Length - 1; i++)
        {
            if (value[i] is >= 'A' and <= 'Z')
                return i;
        }

        return -1;
    }

    private static double[] BuildPowers(int rows)
    {
        var powers = new double[rows];
        for (var k = 0; k < rows; k++)
            powers[k] = double.Parse("1e" + (3 * (k + 1)).ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        return powers;
    }
}
