namespace Hammerworks.Core.Services;

/// <summary>The few preference values the services keep (the installation id, the review flag).</summary>
public interface IServicesPreferences
{
    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue);

    void SetString(string key, string value);
}
