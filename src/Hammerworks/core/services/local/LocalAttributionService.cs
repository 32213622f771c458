/*
 * Converts each sent event's text pairs into analytics parameters and records them in the journal
 * under the attribution service name. The initialise, start and ad-revenue calls only set flags
 * that can be read back; SendEvent checks none of them, so an event is recorded whatever was
 * called before.
 */
namespace Hammerworks.Core.Services.Local;

/// <summary>Attribution written to the event journal; the developer key is kept but never written anywhere.</summary>
public sealed class LocalAttributionService : IAttributionService
{
    private readonly ServiceEventJournal journal;
    private readonly Func<DateTime> utcNow;
    private volatile string? customerUserId;

    public LocalAttributionService(ServiceEventJournal journal, Func<DateTime>? utcNow = null)
    {
        this.journal = journal;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public bool IsInitialized { get; private set; }

    public bool IsStarted { get; private set; }

    public bool AdRevenueStarted { get; private set; }

    public string? AppId { get; private set; }

    public string? CustomerUserId => customerUserId;

    /// <summary>
    /// Only appId is stored; developerKey is not read.
    /// </summary>
    public void Initialize(string developerKey, string appId)
    {
        AppId = appId;
        IsInitialized = true;
    }

    public void Start() => IsStarted = true;

    public void StartAdRevenue() => AdRevenueStarted = true;

    public void SetCustomerUserId(string userId) => customerUserId = userId;

    public void SendEvent(string name, IReadOnlyDictionary<string, string> data)
    {
        // One slot per pair, filled in the dictionary's enumeration order, which becomes the
        // parameter order in the journal; empty data gives an event without parameters.
        var parameters = new AnalyticsParameter[data.Count];
        var i = 0;
        foreach (var pair in data)
            parameters[i++] = AnalyticsParameter.Of(pair.Key, pair.Value);
        journal.Record(new ServiceEvent(ServiceEvent.Attribution, name, parameters, utcNow()));
    }
}
