using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Storage;

namespace Hammerworks.Core.Services;

/// <summary>The one-time store review request. The preference is set before any dialog runs, so a failed review is never asked again.</summary>
public sealed class InAppReview : Behaviour
{
    public const string PreferenceKey = "InAppReview_";

    private PreferenceStore? preferences;
    private IStoreReviewService? review;

    /// <summary>The store and the preferences it answers from; the services hub binds them when it adds this component.</summary>
    public void Bind(PreferenceStore preferences, IStoreReviewService review)
    {
        this.preferences = preferences;
        this.review = review;
    }

    /// <summary>True when the review was asked for before (nothing happens); false when it is asked for now.</summary>
    public bool OnClickReview()
    {
        if (preferences is null || review is null)
            return true;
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
        if (review is null)
            return;
        var (ticket, error) = await review.RequestReviewFlowAsync();
        if (error is not null || ticket is null)
        {
            Log.Error("AOS InappReview Error ReviewFlow: " + (error ?? "NoTicket"));
            return;
        }
        var launchError = await review.LaunchReviewFlowAsync(ticket);
        if (launchError is not null)
            Log.Error("AOS InappReview Error LaunchReviewFlow: " + launchError);
    }
}
