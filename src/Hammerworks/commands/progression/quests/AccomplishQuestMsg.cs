/*
 * Finishes a quest whose reward is already paid: it reports the quest to analytics, puts its slot
 * into waiting and counts one completed quest through AddAchievementCountMsg. The slot is taken
 * from the currently selected factory. All checks come before the first change, so a false result
 * leaves the slot and the achievement untouched.
 */
using System.Globalization;
using Hammerworks.Commands.Progression.Achievements;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Services;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Quests;

/// <summary>
/// Closes a collected quest: the slot waits for its next quest (longer after a diamond reward) and the quest
/// achievement counts. The reward itself was paid by the quest window before.
/// </summary>
public readonly record struct AccomplishQuestMsg(int WorldFactoryIndex, int QuestSlotIndex, RewardType MyRewardType, double RewardAmount)
    : IMessageAction<GameModeMain>
{
    public const string AnalyticsEvent = "log_req";

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var quests = controller?.GetQuestController();
        var user = controller?.GetUserInfo();
        if (quests == null || !quests.IsValidStatus() || user == null
            || controller!.GetTable()?.GetTable(TableIndex.ConfigCommon) is not ConfigCommonTable config)
        {
            return false;
        }

        var slot = user.GetQuestSlot(user.GetSelectedWorldFactory(), QuestSlotIndex);
        if (slot == null)
        {
            return false;
        }

        // Without an owner or plugins the report is skipped and the quest still closes.
        var plugins = controller.GetOwner()?.Plugins;
        if (plugins != null)
        {
            var parameters = AnalyticsParameterBlock.Create(user);
            parameters.Add(AnalyticsParameter.Of("idx", slot.QuestProductID));
            parameters.Add(AnalyticsParameter.Of("condition", slot.NeedCount));
            parameters.Add(AnalyticsParameter.Of("reward_type", (int)MyRewardType));
            // Whole digits with no exponent or separators whatever the device's culture: 1234.6 is
            // sent as "1235".
            parameters.Add(AnalyticsParameter.Of("reward_quan", RewardAmount.ToString("F0", CultureInfo.InvariantCulture)));
            plugins.LogEvent(AnalyticsEvent, parameters);
        }

        // The report above reads the product and count from the slot, so it goes out before the
        // slot changes.
        quests.MakeQuestWaiting(QuestSlotIndex);
        controller.Execute(null, new AddAchievementCountMsg((int)AchievementTypeID.QUEST_COMPLETE_COUNT, 1d), null);
        if (MyRewardType == RewardType.Diamond)
        {
            // Written after MakeQuestWaiting so that the configured duration is the wait that
            // stays in the slot.
            slot.WaitTimeSec = (float)config.GetData(ConfigTypeID.QUEST_CHANGE_DURATION);
        }

        return true;
    }
}
