using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Screens.Rewards;
using Hammerworks.Tests.Data.Player;
using Hammerworks.Tests.Simulation.Mode;
using Hammerworks.Tests.Tutorial;
using static Hammerworks.Tutorial.TutorialManager.TutorialType;

namespace Hammerworks.Tests.Screens.Rewards;

/// <summary>The offline earnings of the whole game booted headless, over saves and relaunches on a pinned device clock.</summary>
[Collection(OfflineLogCollection.Name)]
public class OfflineEarningsLaunchTests
{
    private static readonly long Now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc).Ticks;
    private const double Balance = 42e6;

    // The shipped cap: the configured 7200 s and nine hours more.
    private const float MaxSeconds = 7200f + 32400f;

    /// <summary>A game past both tutorials with $42M, last played <paramref name="away"/> before now, holding <paramref name="offer"/> as its unclaimed offer.</summary>
    private static string Saved(TimeSpan away, string? offer)
    {
        var seed = new UserInfo();
        seed.SetClock(() => Now - away.Ticks);
        seed.FirstStartSetting(seed);
        seed.SetIntData(IntUserInfoIndex.TutorialIndex, GameFixture.TutorialsDoneIndex);
        seed.SetIntData(IntUserInfoIndex.FreeTutorialIndex, GameFixture.FreeTutorialsDoneIndex);
        seed.SetDoubleData(DoubleUserInfoIndex.Money, Balance);
        string json = seed.GetJson();
        return offer == null ? json : json.Replace("\"doubleDatas\":{", "\"doubleDatas\":{\"UnclaimedOfflineMoney\":" + offer + ",", StringComparison.Ordinal);
    }

    private static GameFixture Launch(string save, Func<long> clock) => Launch(save, _ => clock);

    private static GameFixture Launch(string save, Func<Hammerworks.Engine.Core.GameEngine, Func<long>> clock) => new((engine, _) =>
    {
        engine.Application.UtcTicks = clock(engine);
        engine.Prefs.SetString(UserInfoStorage.SaveKey, save);
    });

    private static OfflineRewardWin Window(GameFixture game) =>
        game.Mode.GetWindowManager()!.GetWindow<OfflineRewardWin>(WindowID.OfflineRewardWin)!;

    // What three hours away earn this game with nothing held from before.
    private static readonly Lazy<double> ThreeHoursEarned = new(() =>
    {
        using var game = Launch(Saved(TimeSpan.FromHours(3), null), () => Now);
        Assert.True(game.Mode.GetWindowManager()!.IsOpen(WindowID.OfflineRewardWin));
        return Window(game).RewardAmountMoney;
    });

    [Theory]
    [InlineData("-1e30", 3, 0d)]
    [InlineData("-5e7", 3, 0d)]
    [InlineData("\"NaN\"", 3, 0d)]
    [InlineData("\"Infinity\"", 3, 0d)]
    [InlineData("\"-Infinity\"", 3, 0d)]
    [InlineData("\"Infinity\"", 0, 0d)]
    [InlineData("\"NaN\"", 0, 0d)]
    [InlineData("1500.5", 3, 1500.5d)]
    [InlineData("1500.5", 0, 1500.5d)]
    public void A_damaged_held_offer_is_never_paid_and_a_sound_one_is_paid_once(string offer, int hoursAway, double paidFromBefore)
    {
        using var game = Launch(Saved(TimeSpan.FromHours(hoursAway), offer), () => Now);
        double before = game.Player.GetDoubleData(DoubleUserInfoIndex.Money);
        Assert.InRange(before, Balance, Balance + paidFromBefore);
        bool offered = game.Mode.GetWindowManager()!.IsOpen(WindowID.OfflineRewardWin);
        Assert.Equal(hoursAway > 0, offered);
        if (offered)
        {
            var window = Window(game);
            Assert.Equal(ThreeHoursEarned.Value + paidFromBefore, window.RewardAmountMoney, 6);
            double earned = game.Player.GetDoubleData(DoubleUserInfoIndex.EarningMoney);
            window.OnClickOK();
            Assert.Equal(before + ThreeHoursEarned.Value + paidFromBefore, game.Player.GetDoubleData(DoubleUserInfoIndex.Money), 6);
            // The payment is not the lines' income: the money HUD's rate per second must not take it in.
            Assert.Equal(earned, game.Player.GetDoubleData(DoubleUserInfoIndex.EarningMoney));
        }
        else
        {
            // No absence: a sound held offer is paid on its own at the start, a damaged one not at all.
            Assert.Equal(Balance + paidFromBefore, before);
        }

        Assert.Equal(0d, game.Player.GetDoubleData(DoubleUserInfoIndex.UnclaimedOfflineMoney));
        Assert.True(double.IsFinite(game.Player.GetDoubleData(DoubleUserInfoIndex.Money)));
    }

    /// <summary>
    /// The device clock set back and forward again: the launch behind the last play offers nothing and its saves
    /// keep the later time, so the return to the true time is no absence to pay.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(24 * 30)]
    public void A_clock_moved_back_and_forward_again_pays_no_offline_earnings(int hoursBack)
    {
        string save = Saved(TimeSpan.FromSeconds(30), null);
        long lastPlay = Now - TimeSpan.FromSeconds(30).Ticks;
        for (int trip = 0; trip < 2; trip++)
        {
            using (var behind = Launch(save, () => Now - TimeSpan.FromHours(hoursBack).Ticks))
            {
                Assert.False(behind.Mode.GetWindowManager()!.IsOpen(WindowID.OfflineRewardWin));
                behind.Run(2f);
                behind.Engine.Quit();
                save = behind.Engine.Prefs.GetString(UserInfoStorage.SaveKey)!;
            }

            Assert.Equal(lastPlay, UserInfo.FromJson(save)!.GetLongData(LongUserInfoIndex.LastPlayTime));
            using var back = Launch(save, () => Now);
            Assert.False(back.Mode.GetWindowManager()!.IsOpen(WindowID.OfflineRewardWin));
            back.Engine.Quit();
            save = back.Engine.Prefs.GetString(UserInfoStorage.SaveKey)!;
            lastPlay = Now;
            Assert.Equal(lastPlay, UserInfo.FromJson(save)!.GetLongData(LongUserInfoIndex.LastPlayTime));
        }
    }

    /// <summary>
    /// A new player plays the free tutorial over several short launches, never away for the minimum: every quit
    /// stamps the last-play time, the absences add up apart, and when the tutorial ends the offer counts them
    /// alone, not the minutes played.
    /// </summary>
    [Fact]
    public void Launches_held_by_the_free_tutorial_count_only_their_absences_as_time_away()
    {
        const int relaunches = 7;
        var away = TimeSpan.FromSeconds(50);
        // The device clock runs with the frames of each launch, from when that launch began.
        long sessionStart = Now;
        Func<long> Clock(Hammerworks.Engine.Core.GameEngine engine) =>
            () => sessionStart + (long)(engine.Time.UnscaledTime * TimeSpan.TicksPerSecond);

        // A new game: the first-run tutorial, then the free tutorial begins and the player quits.
        string save;
        long quitAt;
        using (var first = new GameFixture((engine, _) => engine.Application.UtcTicks = Clock(engine), tutorial: true))
        {
            PlayTheTutorials(first, () => first.Mode.IsFreeTutorial());
            save = Quit(first, out quitAt);
        }

        for (int launch = 1; launch <= relaunches; launch++)
        {
            sessionStart = quitAt + away.Ticks;
            using (var game = Launch(save, Clock))
            {
                Assert.True(game.Mode.IsFreeTutorial());
                Assert.False(game.Mode.GetWindowManager()!.IsOpen(WindowID.OfflineRewardWin));
                if (launch < relaunches)
                {
                    game.Run(20f);
                    save = Quit(game, out quitAt);
                    continue;
                }

                PlayTheTutorials(game, () => !game.Mode.IsFreeTutorial());
                Assert.True(game.Mode.GetWindowManager()!.IsOpen(WindowID.OfflineRewardWin));
                // Each launch's second on the loading screen is still time away; the 20 s played at each are not.
                float absences = relaunches * (float)away.TotalSeconds;
                Assert.InRange(Window(game).GaugeValue * MaxSeconds, absences, absences + relaunches * 1.5f);
            }
        }
    }

    /// <summary>Quits the game; the save it wrote, whose last-play time is the moment of the quit.</summary>
    private static string Quit(GameFixture game, out long quitAt)
    {
        game.Engine.Quit();
        quitAt = game.Engine.Application.UtcTicks();
        string save = game.Engine.Prefs.GetString(UserInfoStorage.SaveKey)!;
        Assert.Equal(quitAt, UserInfo.FromJson(save)!.GetLongData(LongUserInfoIndex.LastPlayTime));
        return save;
    }

    private static void PlayTheTutorials(GameFixture game, Func<bool> done)
    {
        var player = new TutorialPlayer(game);
        var own = new OwnPlay(game, player);
        player.PlayUntil(done, (type, order) =>
        {
            if (type == Free && order == 1)
            {
                own.RaiseFactoryLevel(TutorialFixture.FreeMissionGoal);
            }
            else if (type == Free && order == 2)
            {
                own.MountASecondMachine();
            }
        }, patience: 900f);
    }
}
