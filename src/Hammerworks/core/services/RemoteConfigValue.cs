using System.Globalization;

namespace Hammerworks.Core.Services;

/// <summary>A remote-configuration value as the service holds it: a text, possibly a number.</summary>
public readonly record struct RemoteConfigValue(string Text)
{
    public static readonly RemoteConfigValue Empty = new(string.Empty);

    /// <summary>The value read as a number; 0 when it holds none, so switches read as off.</summary>
    public double DoubleValue =>
        double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d) ? d : 0;

    /// <summary>The value read as a whole number; 0 when it holds none.</summary>
    public long LongValue
    {
        get
        {
            if (long.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l))
                return l;
            var d = DoubleValue;
            return d >= long.MinValue && d <= long.MaxValue ? (long)d : 0;
        }
    }
}
