/*
 * Tests rewarded ads and ad revenue through the hub on the local ad service. Showing an ad pays
 * the reward at once and does not depend on a loaded ad, while loading runs apart from it and
 * takes frames to be answered. The tests use LocalAdMediationService directly to grant rewards,
 * switch off fill or report revenue, then tick the hub and look at its state and the journal.
 */
using Hammerworks.Core.Services;
using Hammerworks.Core.Services.Local;

namespace Hammerworks.Tests.Core.Services;

public class RewardedAdHubTests
{
    [Fact]
    public void A_rewarded_request_is_granted_before_it_returns()
    {
        using var f = new HubFixture();
        var hub = f.Started();
        var order = new List<string>();

        // The call is evaluated before its answer is added, so "reward" comes first in the list
        // only if the callback ran inside ShowRewardedAd.
        order.Add(hub.ShowRewardedAd(() => order.Add("reward")) ? "answered true" : "answered false");

        Assert.Equal(new[] { "reward", "answered true" }, order);
        // A missing callback is allowed and still answers true.
        Assert.True(hub.ShowRewardedAd(null));
        Assert.True(hub.IsLoadedRewardAD());
    }

    [Fact]
    public void The_start_loads_an_ad_and_a_granted_reward_loads_the_next()
    {
        using var f = new HubFixture();
        var ads = (LocalAdMediationService)f.Services.Ads;
        f.Started();
        // The load begun by the start needs frames to be answered, so readiness is checked after
        // two.
        f.Frames(2);
        Assert.True(ads.IsRewardedAdReady(f.Settings.RewardedAdUnitId));

        // Granting uses up the loaded ad. After one frame no ad is ready yet; after the second the
        // load that followed the reward has been answered.
        ads.GrantReward(f.Settings.RewardedAdUnitId, "coins", 1);
        f.Frames(1);
        Assert.False(ads.IsRewardedAdReady(f.Settings.RewardedAdUnitId));
        f.Frames(1);
        Assert.True(ads.IsRewardedAdReady(f.Settings.RewardedAdUnitId));
    }

    [Fact]
    public void Without_fill_the_ad_at_hand_is_dropped_and_loads_fail_until_the_switch_is_off()
    {
        using var f = new HubFixture();
        var ads = (LocalAdMediationService)f.Services.Ads;
        var hub = f.Started();
        f.Frames(2);
        var failures = new List<string>();
        ads.RewardedAdLoadFailed += (unit, error) => failures.Add(error);

        ads.NoFill = true;
        // No frame runs between the switch and this check: setting NoFill drops the loaded ad at
        // once.
        Assert.False(hub.IsRewardedAdReady());
        hub.LoadRewardedAd();
        f.Frames(2);
        Assert.False(hub.IsRewardedAdReady());
        Assert.Equal([LocalAdMediationService.NoFillError], failures);

        // A load asked for while there was none to give is answered by the switch as it stands then.
        hub.LoadRewardedAd();
        ads.NoFill = false;
        f.Frames(2);
        Assert.True(hub.IsRewardedAdReady());
        // Still the one failure from before, so the second load was answered as a success and not
        // as a failure followed by a retry.
        Assert.Single(failures);
        // Offers themselves never wait for an ad.
        Assert.True(hub.IsLoadedRewardAD());
    }

    [Fact]
    public void The_settings_switch_starts_the_local_service_without_fill()
    {
        var folder = Directory.CreateTempSubdirectory("hw-ads-").FullName;
        try
        {
            // The lookup returns null for each variable, so adsUnavailable is the one input here
            // that can turn fill off. The second set, built from plain settings, shows that fill
            // is on by default.
            var settings = ServicesSettings.FromEnvironment(null, false, _ => null, adsUnavailable: true).WithDefaults(folder, "1.0.0");
            var set = ServiceSet.CreateLocal(settings, new Hammerworks.Engine.Storage.PreferenceStore(), new ServiceCallbackQueue());

            Assert.True(((LocalAdMediationService)set.Ads).NoFill);
            Assert.False(((LocalAdMediationService)ServiceSet.CreateLocal(new ServicesSettings().WithDefaults(folder, "1.0.0"),
                new Hammerworks.Engine.Storage.PreferenceStore(), new ServiceCallbackQueue()).Ads).NoFill);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_paid_impression_is_reported_to_analytics_and_attribution()
    {
        using var f = new HubFixture();
        var ads = (LocalAdMediationService)f.Services.Ads;
        f.Started();
        f.Frames(2);

        ads.PayRevenue(new AdImpression(0.0123, "NetworkA", "0123456789abcdef", "REWARDED"));
        f.Frames(1);

        // Single also shows that starting the services and loading an ad record no analytics
        // events of their own.
        var analytics = Assert.Single(f.Analytics);
        Assert.Equal("ad_impression", analytics.Name);
        Assert.Equal(
            "ad_platform=local ad_source=NetworkA ad_unit_name=0123456789abcdef ad_format=REWARDED value=0.0123 currency=USD",
            string.Join(" ", analytics.Parameters));
        // Index 4 is the value. It prints as 0.0123 in both lists, so the joined text cannot show
        // that analytics gets a number and attribution a text; these flags can.
        Assert.True(analytics.Parameters[4].IsNumber);

        var attribution = Assert.Single(f.Attribution);
        Assert.Equal("ad_impression", attribution.Name);
        Assert.Equal(
            "ad_platform=local ad_source=NetworkA ad_unit_name=0123456789abcdef ad_format=REWARDED value=0.0123 currency=USD",
            string.Join(" ", attribution.Parameters));
        Assert.False(attribution.Parameters[4].IsNumber);
    }

    [Fact]
    public void Revenue_before_the_services_are_ready_still_reaches_attribution()
    {
        using var f = new HubFixture(dependencies: new ControlledDependencies());
        var ads = (LocalAdMediationService)f.Services.Ads;
        // Started is not used because it waits for ServicesReady, and this test needs the hub
        // while it is still short of that.
        f.Hub.StartServices();
        f.Frames(1);

        ads.PayRevenue(new AdImpression(1, "N", "U", "BANNER"));
        f.Frames(1);

        // Analytics records nothing before the hub is ready, while attribution does not wait for
        // it.
        Assert.Empty(f.Analytics);
        Assert.Single(f.Attribution);
    }
}
