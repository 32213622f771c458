using Hammerworks.Commands.Production.Currency;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Rewards;

/// <summary>
/// At start-up, offers the money earned while away: measured from the last save, capped, paid only above the
/// minimum time. Showing it stamps and saves the play time, so the same absence is never offered twice, and saves
/// the offered amount as unclaimed until the window pays it, so closing the game first never loses it.
/// </summary>
public readonly record struct OpenOfflineRewardWinMsg : IMessageAction<WindowID, WindowManager>
{
    /// <summary>Nine hours on top of the configured cap.</summary>
    public const float ExtraMaxSeconds = 32400f;

    /// <summary>The configured product factor is per three minutes away.</summary>
    public const float SecondsPerProductUnit = 180f;

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        Log.Info("Show Offline Reward");
        var user = WindowCommandContext.Player(controller);
        var mode = WindowCommandContext.Mode(controller);
        var config = WindowCommandContext.Table<ConfigCommonTable>(controller, TableIndex.ConfigCommon);
        if (user == null || mode?.GetStatCalculator() == null || config == null
            || controller.Get(WindowID.OfflineRewardWin) is not IOfflineRewardWindow window)
        {
            return false;
        }

        // Earnings offered at an earlier start but never claimed (the game closed with the window open) are kept
        // in the save and paid now, with this absence or on their own.
        double unclaimed = user.GetDoubleData(DoubleUserInfoIndex.UnclaimedOfflineMoney);
        if (user.GetLongData(LongUserInfoIndex.LastPlayTime) <= 0)
        {
            return PayUnclaimed(controller, user, unclaimed);
        }

        // The time away counts only real absence: time held back by starts that could not offer it, and the
        // absence before this start; a clock moved back adds nothing. Too short, it stays held for a later start.
        float max = (float)config.GetData(ConfigTypeID.OFFLINE_REWARD_MONEY_MAX_CHECK_TIME) + ExtraMaxSeconds;
        float elapsed = (float)TimeSpan.FromTicks(user.GetTimeAwayTicks()).TotalSeconds;
        float current = Math.Min(elapsed, max);
        if (!(current > (float)config.GetData(ConfigTypeID.OFFLINE_REWARD_MONEY_MIN_CHECK_TIME)))
        {
            return PayUnclaimed(controller, user, unclaimed);
        }

        window.ShowPackageVFX(true);
        user.ClearTimeAway();
        UserInfo.Save(user);

        int world = user.GetSelectedWorldFactory();
        int group = user.GetHighestProductID(world);
        var product = WindowCommandContext.Table<ProductTable>(controller, TableIndex.Product)?.GetData(group * Hammerworks.Simulation.Quests.QuestController.StepsPerGroup + 5);
        if (product == null)
        {
            return PayUnclaimed(controller, user, unclaimed);
        }

        float s = user.GetIntData(IntUserInfoIndex.SellOffCount);
        if (s < 1f)
        {
            s = 1f;
        }

        double money = product.MoneyReward * (double)(float)config.GetData(ConfigTypeID.OFFLINE_FACTORY_PRODUCT_FACTOR)
            * (double)(current / SecondsPerProductUnit)
            * (double)(s + s * (float)config.GetData(ConfigTypeID.OFFLINE_FACTORY_CHALLENGE_FACTOR));
        money += unclaimed;
        user.SetDoubleData(DoubleUserInfoIndex.UnclaimedOfflineMoney, money);
        UserInfo.Save(user);
        window.SetData(max, current, money, false);
        controller.Open(WindowID.OfflineRewardWin, true);
        return true;
    }

    /// <summary>Marks the offered amount paid: the window calls it on every way it pays.</summary>
    public static void Claimed(UserInfo? user)
    {
        if (user == null)
        {
            return;
        }

        user.SetDoubleData(DoubleUserInfoIndex.UnclaimedOfflineMoney, 0d);
    }

    private static bool PayUnclaimed(WindowManager controller, UserInfo user, double unclaimed)
    {
        if (unclaimed > 0d)
        {
            controller.SendMsgToGameMode(new AddUserMoneyMsg(unclaimed, Earned: false));
            Claimed(user);
        }

        return false;
    }
}
