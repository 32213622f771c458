namespace Hammerworks.Core.Services;

/// <summary>The analytics service: named events with ordered parameters, a collection switch and a user id.</summary>
public interface IAnalyticsService
{
    /// <summary>Safe to call from any thread: the dependency answer switches collection on off the main thread.</summary>
    void SetAnalyticsCollectionEnabled(bool enabled);

    void SetSessionTimeoutDuration(TimeSpan timeout);

    /// <summary>Safe to call from any thread (the installation id arrives off the main thread).</summary>
    void SetUserId(string userId);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
