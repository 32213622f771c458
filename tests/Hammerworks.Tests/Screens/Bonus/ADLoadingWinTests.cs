using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Core.Services.Local;
using Hammerworks.Core.Ui;
using Hammerworks.Screens.Bonus;
using Hammerworks.Tests.Simulation.Mode;
using Newtonsoft.Json.Linq;

namespace Hammerworks.Tests.Screens.Bonus;

/// <summary>The wait for a rewarded ad in the booted game, over the local ad service, at 60 frames a second.</summary>
public class ADLoadingWinTests
{
    public enum Act
    {
        None,
        Retry,
        Close,
    }

    private const float RetryAt = 10.5f;
    private const float CloseAt = 2.5f;

    [Theory]
    // An ad at hand is shown at the first whole second, not sooner, and its placement grants once.
    [InlineData(false, -1f, Act.None, 0.9f, 0, 0, true, false, false, 0)]
    [InlineData(false, -1f, Act.None, 1.1f, 1, 0, false, false, false, 0)]
    // Ads to give again from 5.5 s: nothing asks for one before the sixth tick, so the seventh shows it.
    [InlineData(true, 5.5f, Act.None, 6.9f, 0, 0, true, false, false, 0)]
    [InlineData(true, 5.5f, Act.None, 7.1f, 1, 0, false, false, false, 0)]
    // Never an ad: the failure and the retry come with the tenth tick, and the wait then stops.
    [InlineData(true, -1f, Act.None, 9.9f, 0, 0, true, false, false, 0)]
    [InlineData(true, -1f, Act.None, 30f, 0, 1, true, true, false, 0)]
    // The retry is reported and waits ten ticks again before it gives up a second time.
    [InlineData(true, -1f, Act.Retry, 20.4f, 0, 1, true, false, false, 1)]
    [InlineData(true, -1f, Act.Retry, 20.6f, 0, 2, true, true, false, 1)]
    // Closed while waiting: the ad error alert, and nothing granted.
    [InlineData(true, -1f, Act.Close, 3f, 0, 0, false, false, true, 0)]
    public void The_wait_ticks_each_second_asks_for_an_ad_at_the_sixth_and_gives_up_at_the_tenth(
        bool noFill, float fillAt, Act act, float until, int granted, int failed, bool open, bool retryShown, bool alert, int retryEvents)
    {
        using var f = new GameFixture();
        var ads = (LocalAdMediationService)f.Mode.GetOwner()!.Plugins!.Services.Ads;
        var windows = f.Mode.GetWindowManager()!;
        var win = (ADLoadingWin)windows.Get(WindowID.ADLoadingWin)!;
        int grants = 0, failures = 0;
        f.Run(0.2f);
        ads.NoFill = noFill;
        try
        {
            Assert.True(f.Mode.Execute(null, new OpenADLoadingWinToGameMainMsg(() => grants++, () => failures++, RewardADPlacement.LobbyBanner, RewardADPlacement.TrackingArgument), null));
            int frames = (int)MathF.Round(until / GameFixture.Frame);
            for (int i = 1; i <= frames; i++)
            {
                f.Engine.Step(GameFixture.Frame);
                float t = i * GameFixture.Frame;
                if (Passes(t, fillAt))
                {
                    ads.NoFill = false;
                }

                if (act == Act.Retry && Passes(t, RetryAt))
                {
                    win.OnClickRetry();
                }

                if (act == Act.Close && Passes(t, CloseAt))
                {
                    win.OnClickClose();
                }
            }

            Assert.Equal((granted, failed), (grants, failures));
            Assert.Equal((open, retryShown, alert), (windows.IsOpen(WindowID.ADLoadingWin), win.RetryShown, windows.IsOpen(WindowID.AlertPopupWin)));
            Assert.Equal(retryEvents, RetryEvents(f).Count);
            Assert.All(RetryEvents(f), e => Assert.Equal(ADLoadingWin.RetryResult, (string?)e["params"]!["result"]));
        }
        finally
        {
            ads.NoFill = false;
        }
    }

    // True on the one frame that passes the moment.
    private static bool Passes(float t, float moment) => moment >= 0f && t >= moment && t - GameFixture.Frame < moment;

    private static List<JObject> RetryEvents(GameFixture f) =>
        File.ReadAllLines(Path.Combine(f.Engine.Application.DataPath, "analytics.jsonl")).Select(JObject.Parse)
            .Where(e => (string?)e["event"] == ADLoadingWin.RetryEvent).ToList();
}
