using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Screens.Rewards;
using Hammerworks.Tests.Data.Player;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Rewards;

/// <summary>The offline earnings of the whole game booted headless, over saves and relaunches on a pinned device clock.</summary>
[Collection(OfflineLogCollection.Name)]
public class OfflineEarningsLaunchTests
{
    private static readonly long Now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc).Ticks;
    private const double Balance = 42e6;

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

    private static GameFixture Launch(string save, Func<long> clock) => new((engine, _) =>
    {
        engine.Application.UtcTicks = clock;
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
            window.OnClickOK();
            Assert.Equal(before + ThreeHoursEarned.Value + paidFromBefore, game.Player.GetDoubleData(DoubleUserInfoIndex.Money), 6);
        }
        else
        {
            // No absence: a sound held offer is paid on its own at the start, a damaged one not at all.
            Assert.Equal(Balance + paidFromBefore, before);
        }

        Assert.Equal(0d, game.Player.GetDoubleData(DoubleUserInfoIndex.UnclaimedOfflineMoney));
        Assert.True(double.IsFinite(game.Player.GetDoubleData(DoubleUserInfoIndex.Money)));
    }
}
