using System.Globalization;

namespace Hammerworks.Core.Services;

/// <summary>Application version texts such as "1.2.10".</summary>
public static class VersionText
{
    /// <summary>The text with every "." removed read as a decimal integer (1.2.3 gives 123); 0 when that fails.</summary>
    public static int ToDigitsNumber(string? version)
    {
        if (string.IsNullOrEmpty(version))
            return 0;
        return int.TryParse(version.Replace(".", string.Empty, StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }

    /// <summary>
    /// Compares two versions part by part, so 1.2.10 is newer than 1.2.9 and older than 1.3.0; missing
    /// trailing parts count as 0. False when either text is not dot-separated whole numbers.
    /// </summary>
    public static bool TryCompare(string? left, string? right, out int comparison)
    {
        comparison = 0;
        if (!TryParts(left, out var a) || !TryParts(right, out var b))
            return false;
        var n = Math.Max(a.Length, b.Length);
        for (var i = 0; i < n; i++)
        {
            var x = i < a.Length ? a[i] : 0;
            var y = i < b.Length ? b[i] : 0;
            if (x != y)
            {
                comparison = x < y ? -1 : 1;
                return true;
            }
        }
        return true;
    }

    private static bool TryParts(string? version, out int[] parts)
    {
        parts = Array.Empty<int>();
        if (string.IsNullOrWhiteSpace(version))
            return false;
        var texts = version.Trim().Split('.');
        var values = new int[texts.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            if (!int.TryParse(texts[i], NumberStyles.None, CultureInfo.InvariantCulture, out values[i]))
                return false;
        }
        parts = values;
        return true;
    }
}
