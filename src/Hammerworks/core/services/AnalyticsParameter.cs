using System.Globalization;

namespace Hammerworks.Core.Services;

/// <summary>One named parameter of an analytics event: a text, or a number when <see cref="Text"/> is null.</summary>
public readonly record struct AnalyticsParameter(string Name, string? Text, double Number)
{
    public bool IsNumber => Text is null;

    public static AnalyticsParameter Of(string name, string text) => new(name, text, 0);

    public static AnalyticsParameter Of(string name, double number) => new(name, null, number);

    /// <summary>Integers travel as decimal digits with no grouping, as every block value does.</summary>
    public static AnalyticsParameter Of(string name, int value) => new(name, value.ToString(CultureInfo.InvariantCulture), 0);

    public override string ToString() =>
        IsNumber ? Name + "=" + Number.ToString(CultureInfo.InvariantCulture) : Name + "=" + Text;
}
