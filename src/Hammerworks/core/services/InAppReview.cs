namespace Hammerworks.Core.Services;

/// <summary>The one-time store review request. The preference is set before any dialog runs, so a failed review is never asked again.</summary>
public sealed class InAppReview
{
    public const string PreferenceKey = "InAppReview_";

    private readonly IServicesPreferences preferences;
    private readonly IStoreReviewService review;

    public InAppReview(IServicesPreferences preferences, IStoreReviewService review)
    {
        this.preferences = preferences;
        this.review = review;
    }

    /// <summary>True when the review was asked for before (nothing happens); false when it is asked for now.</summary>
    public bool OnClickReview()
    {
        if (preferences.GetInt(PreferenceKey, 0) > 0)
            return true;
        if (review.IsSupported)
            _ = RunReviewFlow();
        preferences.SetInt(PreferenceKey, 1);
        return false;
    }

    // Whether the player actually rates is never known to the game.
    private async Task RunReviewFlow()
    {
        var (ticket, error) = await review.RequestReviewFlowAsync();
        if (error is not null || ticket is null)
        {
            ServicesLog.Error("AOS InappReview Error ReviewFlow: " + (error ?? "NoTicket"));
            return;
        }
        var launchError = await review.LaunchReviewFlowAsync(ticket);
        if (launchError is not null)
            ServicesLog.Error("AOS InappReview Error LaunchReviewFlow: " + launchError);
    }
}
