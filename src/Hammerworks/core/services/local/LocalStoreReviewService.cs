/*
 * Reports store reviews as unsupported: a request completes with no ticket and the error
 * "NotSupported", and a launch completes with that same error.
 */
namespace Hammerworks.Core.Services.Local;

/// <summary>The desktop has no store review dialog.</summary>
public sealed class LocalStoreReviewService : IStoreReviewService
{
    public bool IsSupported => false;

    public Task<(object? Ticket, string? Error)> RequestReviewFlowAsync() =>
        Task.FromResult<(object?, string?)>((null, "NotSupported"));

    public Task<string?> LaunchReviewFlowAsync(object ticket) => Task.FromResult<string?>("NotSupported");
}
