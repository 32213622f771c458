namespace Hammerworks.Core.Services;

/// <summary>
/// The store's in-app review: a ticket is asked for, then the dialog is launched with it.
/// A null error text means success.
/// </summary>
public interface IStoreReviewService
{
    /// <summary>False where the store shows no review dialog (the desktop).</summary>
    bool IsSupported { get; }

    Task<(object? Ticket, string? Error)> RequestReviewFlowAsync();

    Task<string?> LaunchReviewFlowAsync(object ticket);
}
