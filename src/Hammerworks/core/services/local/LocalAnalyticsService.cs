/*
 * Turns each logged event into a ServiceEvent stamped with the injected clock and hands it to the
 * shared journal, provided collection is switched on. The user id and session timeout are only
 * held for reading back and do not reach the recorded events.
 */
namespace Hammerworks.Core.Services.Local;

/// <summary>Analytics written to the event journal; nothing leaves the machine.</summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    private readonly ServiceEventJournal journal;
    private readonly Func<DateTime> utcNow;
    /// <summary>
    /// Starts false, so events logged before SetAnalyticsCollectionEnabled(true) are dropped, not
    /// queued.
    /// </summary>
    private volatile bool collectionEnabled;
    private volatile string? userId;

    public LocalAnalyticsService(ServiceEventJournal journal, Func<DateTime>? utcNow = null)
    {
        this.journal = journal;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public bool CollectionEnabled => collectionEnabled;

    public TimeSpan SessionTimeout { get; private set; }

    public string? UserId => userId;

    public void SetAnalyticsCollectionEnabled(bool enabled) => collectionEnabled = enabled;

    public void SetSessionTimeoutDuration(TimeSpan timeout) => SessionTimeout = timeout;

    public void SetUserId(string userId) => this.userId = userId;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        // A switched-off collector records nothing, as the real one would.
        if (!collectionEnabled)
            return;
        // The array copy keeps the recorded event unchanged if the caller reuses its list.
        journal.Record(new ServiceEvent(ServiceEvent.Analytics, name, parameters.ToArray(), utcNow()));
    }
}
