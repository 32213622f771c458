namespace Hammerworks.Core.Services;

/// <summary>An event as a service received it: which service, its name and its parameters in order.</summary>
public sealed record ServiceEvent(string Service, string Name, IReadOnlyList<AnalyticsParameter> Parameters, DateTime Utc)
{
    public const string Analytics = "analytics";
    public const string Attribution = "attribution";

    /// <summary>The text value of the first parameter named <paramref name="name"/>, or null.</summary>
    public string? TextOf(string name)
    {
        foreach (var p in Parameters)
        {
            if (p.Name == name)
                return p.Text;
        }
        return null;
    }
}
