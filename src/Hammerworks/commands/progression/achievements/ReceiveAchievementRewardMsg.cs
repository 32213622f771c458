using System.Globalization;
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Services;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Tweening;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Reddot;

namespace Hammerworks.Commands.Progression.Achievements;

/// <summary>
/// Collects the next tier of one achievement: its diamonds, a dialog that offers the tier's ad bonus, and the card
/// redrawn with its stars punched. A counter short of the next tier (or all tiers collected) changes nothing. The
/// working fields are filled by <see cref="Execute"/> and travel with the copy the dialog's bonus offer carries.
/// </summary>
public sealed record ReceiveAchievementRewardMsg(IAchievementComponent? Component, int TableID, bool ShowRewardAD) : IMessageAction<GameModeMain>
{
    public const string TitleTextID = "Achievement_Reward_Win_Title";
    public const string MessageTextID = "Achievement_Reward_Win_Message";
    public const string AnalyticsEvent = "log_achieve";

    public UserInfo? userInfo;
    public int amountOfDia;
    public AchievementTableData? tableData;
    public GameModeMain? controller;
    public double maxCount = double.MaxValue;
    public int adRewardFactor = 1;

    /// <summary>With the bonus the tier pays its diamonds times the factor in all; this is what the ad adds.</summary>
    public int BonusDiamonds => amountOfDia * (adRewardFactor - 1);

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var resources = controller?.GetResourceAllocator();
        var user = controller?.GetUserInfo();
        if (resources == null || controller!.GetWindowManager() == null || Component == null || user == null
            || controller.GetTable()?.GetTable(TableIndex.Achievement) is not AchievementTable table
            || table.GetData(TableID) is not AchievementTableData row)
        {
            return false;
        }

        this.controller = controller;
        userInfo = user;
        tableData = row;
        adRewardFactor = controller.GetTable()?.GetTable(TableIndex.ConfigCommon) is ConfigCommonTable config
            ? Math.Max(1, (int)config.GetData(ConfigTypeID.ACHIEVEMENT_DIA_AMOUNT_FACTOR))
            : 1;

        // The next tier is always the one after those collected; past the last there is nothing to collect.
        int collected = user.GetReceivedAchievementRewardCount(TableID);
        if (collected < 0 || collected >= GlobalConstants.MaxAchievementOrder)
        {
            return true;
        }

        maxCount = row.GetConditionValue(collected + 1);
        amountOfDia = row.GetRewardAmount(collected + 1);
        if (user.GetAchivementCount(TableID) < maxCount)
        {
            return true;
        }

        if (ShowRewardAD)
        {
            OfferBonus();
            return true;
        }

        user.ReceiveAchievementReward(TableID);
        PayDiamonds(amountOfDia);
        OpenDialog(amountOfDia, BonusDiamonds > 0);
        RefreshCard();
        return true;
    }

    /// <summary>The dialog's watch-ad button: the bonus is granted through the ad placement.</summary>
    public void OfferBonus()
    {
        var carried = this with { };
        controller?.Execute(null, new ShowRewardADMsg(carried.Bonus, null, RewardADPlacement.AchievementBonus,
            RewardADPlacement.TrackingArgument, RewardType.Max, 0d), null);
    }

    /// <summary>
    /// The ad bonus: the dialog shows the tier's whole pay (diamonds times the factor), so the ad adds exactly what
    /// that total lacks beyond the diamonds already paid.
    /// </summary>
    public void Bonus()
    {
        var user = userInfo;
        if (controller == null || user == null || BonusDiamonds <= 0)
        {
            return;
        }

        PayDiamonds(BonusDiamonds);
        var plugins = controller.GetOwner()?.Plugins;
        if (plugins != null)
        {
            var parameters = AnalyticsParameterBlock.Create(user);
            parameters.Add(AnalyticsParameter.Of("idx", TableID));
            parameters.Add(AnalyticsParameter.Of("count", user.GetReceivedAchievementRewardCount(TableID)));
            parameters.Add(AnalyticsParameter.Of("skip_flag", "1"));
            plugins.LogEvent(AnalyticsEvent, parameters);
        }

        // The offer's dialog closes itself after its ad button has run this, so the total opens a frame later.
        OpenDialog(amountOfDia * adRewardFactor, false, deferred: true);
        RefreshCard();
    }

    private void PayDiamonds(int diamonds)
    {
        // Through the diamond command, so the badges that depend on diamonds follow; the achievement badge too.
        controller!.Execute(null, new AddMoneyDiaMsg(diamonds), null);
        controller.Execute(null, new RefreshReddotsMsg(ReddotNotificationID.Achievement), null);
    }

    private void OpenDialog(int diamonds, bool offerAd, bool deferred = false)
    {
        var windows = controller?.GetWindowManager();
        if (windows == null)
        {
            return;
        }

        string name = LanguageTable.Holder.GetData(tableData?.TextID);
        string count = maxCount.ToString(CultureInfo.InvariantCulture);
        var dialog = offerAd
            ? new OpenHelpWinMsg(TitleTextID, diamonds, MessageTextID, name, count, (this with { }).OfferBonus, true)
            : new OpenHelpWinMsg(TitleTextID, diamonds, MessageTextID, name, count);
        if (deferred)
        {
            windows.Execute(new AchievementBonusDialogMsg(dialog, false));
        }
        else
        {
            windows.Execute(dialog);
        }
    }

    private void RefreshCard()
    {
        var user = userInfo;
        if (Component == null || user == null)
        {
            return;
        }

        Component.SetData(tableData?.TextID ?? string.Empty, tableData, controller?.GetResourceAllocator(),
            user.GetAchivementCount(TableID), user.GetReceivedAchievementRewardCount(TableID));
        Component.DoEffectUpgradeStat(GlobalConstants.PunchEffectUpgrade1, GlobalConstants.PunchEffectUpgradeTime1, Ease.InOutBack);
    }
}
