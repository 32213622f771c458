/*
 * Checks that the review prompt is tried once per installation, with a preference as its memory.
 * Bound joins a fresh InAppReview to a preference store and a store service, and OnClickReview
 * answers false on the click that makes the attempt and true once an attempt is on record. The
 * nested StoreReview counts the calls and can be told to fail its request.
 */
using Hammerworks.Core.Services;
using Hammerworks.Core.Services.Local;
using Hammerworks.Engine.Storage;

namespace Hammerworks.Tests.Core.Services;

public class InAppReviewTests
{
    private sealed class StoreReview : IStoreReviewService
    {
        public int Requests { get; private set; }

        public int Launches { get; private set; }

        public string? RequestError { get; init; }

        public bool IsSupported => true;

        public Task<(object? Ticket, string? Error)> RequestReviewFlowAsync()
        {
            Requests++;
            // The task is already complete, so the whole flow can finish inside OnClickReview and
            // the tests can check the counters straight after the click.
            return Task.FromResult<(object?, string?)>(RequestError is null ? (new object(), null) : (null, RequestError));
        }

        public Task<string?> LaunchReviewFlowAsync(object ticket)
        {
            Launches++;
            return Task.FromResult<string?>(null);
        }
    }

    [Fact]
    public void The_review_is_asked_for_once_per_installation()
    {
        var prefs = new PreferenceStore();
        var store = new StoreReview();
        var review = Bound(prefs, store);

        Assert.False(review.OnClickReview());
        Assert.True(review.OnClickReview());
        // A new component on the same preferences stands for a restart of the game: the stored
        // value, not the object, remembers the attempt.
        Assert.True(Bound(prefs, store).OnClickReview());

        Assert.Equal(1, prefs.GetInt(InAppReview.PreferenceKey));
        Assert.Equal(1, store.Requests);
        Assert.Equal(1, store.Launches);
    }

    [Fact]
    public void A_failed_review_is_not_asked_for_again()
    {
        var prefs = new PreferenceStore();
        var store = new StoreReview { RequestError = "PlayStoreNotFound" };
        var review = Bound(prefs, store);

        Assert.False(review.OnClickReview());
        Assert.True(review.OnClickReview());

        // The failed request still uses up the one attempt, and without a ticket nothing is
        // launched.
        Assert.Equal(1, store.Requests);
        Assert.Equal(0, store.Launches);
    }

    [Fact]
    public void On_the_desktop_only_the_preference_is_set()
    {
        var prefs = new PreferenceStore();

        Assert.False(Bound(prefs, new LocalStoreReviewService()).OnClickReview());
        Assert.Equal(1, prefs.GetInt(InAppReview.PreferenceKey));
    }

    [Fact]
    public void The_hub_asks_nothing_before_its_review_component_exists()
    {
        using var f = new HubFixture();

        // Services have not been started here, so Review is still null; the call must pass quietly
        // and must not use up the attempt by writing the preference.
        f.Hub.ShowInAppReview();

        Assert.Null(f.Hub.Review);
        Assert.False(f.Preferences.HasKey(InAppReview.PreferenceKey));
    }

    private static InAppReview Bound(PreferenceStore prefs, IStoreReviewService store)
    {
        var review = new InAppReview();
        review.Bind(prefs, store);
        return review;
    }
}
