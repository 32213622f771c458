using Hammerworks.Core.Services;
using Hammerworks.Core.Services.Local;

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
        var prefs = new MemoryPreferences();
        var store = new StoreReview();
        var review = new InAppReview(prefs, store);

        Assert.False(review.OnClickReview());
        Assert.True(review.OnClickReview());
        Assert.True(new InAppReview(prefs, store).OnClickReview());

        Assert.Equal(1, prefs.Ints[InAppReview.PreferenceKey]);
        Assert.Equal(1, store.Requests);
        Assert.Equal(1, store.Launches);
    }

    [Fact]
    public void A_failed_review_is_not_asked_for_again()
    {
        var prefs = new MemoryPreferences();
        var store = new StoreReview { RequestError = "PlayStoreNotFound" };
        var review = new InAppReview(prefs, store);

        Assert.False(review.OnClickReview());
        Assert.True(review.OnClickReview());

        Assert.Equal(1, store.Requests);
        Assert.Equal(0, store.Launches);
    }

    [Fact]
    public void On_the_desktop_only_the_preference_is_set()
    {
        var prefs = new MemoryPreferences();

        Assert.False(new InAppReview(prefs, new LocalStoreReviewService()).OnClickReview());
        Assert.Equal(1, prefs.Ints[InAppReview.PreferenceKey]);
    }

    [Fact]
    public void The_hub_asks_for_the_review_only_once_its_review_component_exists()
    {
        using var f = new HubFixture();

        f.Hub.ShowInAppReview();
        Assert.False(f.Preferences.Ints.ContainsKey(InAppReview.PreferenceKey));

        f.Hub.StartReview();
        f.Hub.ShowInAppReview();
        Assert.Equal(1, f.Preferences.Ints[InAppReview.PreferenceKey]);
    }
}
