namespace Hammerworks.Core.Services;

/// <summary>The attribution service: milestones and ad revenue as events with a text map.</summary>
public interface IAttributionService
{
    void Initialize(string developerKey, string appId);

    void Start();

    void StartAdRevenue();

    /// <summary>Safe to call from any thread (the installation id arrives off the main thread).</summary>
    void SetCustomerUserId(string userId);

    void SendEvent(string name, IReadOnlyDictionary<string, string> data);
}
