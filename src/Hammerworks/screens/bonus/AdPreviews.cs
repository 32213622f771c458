#if DEBUG
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Core.App;
using Hammerworks.Core.Services;
using Hammerworks.Core.Services.Local;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Bonus;

/// <summary>
/// The ad windows nothing opens in play, shown from the developer panel: the wait for an ad (with "No ads" the
/// local ad service has none to give, so the wait runs out and offers its retry), the ad-money offer (whose tap shows
/// what it pays) and the lobby ad banner.
/// </summary>
public static class AdPreviews
{
    public static void Register()
    {
        DeveloperPreviews.Add("No ads", _ => SwitchAds());
        DeveloperPreviews.Add("Ad wait", w => WindowCommandContext.Mode(w)?.Execute(null,
            new OpenADLoadingWinToGameMainMsg(null, null, RewardADPlacement.LobbyBanner, RewardADPlacement.TrackingArgument), null));
        DeveloperPreviews.Add("Ad money", w => w.Execute(new OpenShowADMoneyWinMsg()));
        DeveloperPreviews.Add("Ad banner", w => w.Execute(new OpenLobbyADBannerWinMsg()));
    }

    // Flips the local ad service between always having an ad and never having one.
    private static void SwitchAds()
    {
        if (GOSingleton<AllPlugins>.Get()?.Services.Ads is LocalAdMediationService local)
        {
            local.NoFill = !local.NoFill;
            Log.Info(local.NoFill ? "Local ads: none to give" : "Local ads: ready");
        }
    }
}
#endif
