using System.Globalization;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Services;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Rewards;

/// <summary>
/// Pays one day of the attendance calendar into its store and moves the calendar on a day. The stores are written
/// directly: daily money is not earned money and counts toward no achievement.
/// </summary>
public readonly record struct AddDailyRewardMsg(RewardType CurrentRewardType, double RewardAmount, int Day, int ShowADType) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        // Without the application root (a tool, a test) the claim is still paid; only the report has nowhere to go.
        var user = controller?.GetUserInfo();
        if (user == null)
        {
            return false;
        }

        Pay(user, CurrentRewardType, RewardAmount);
        user.ReceivedDailyReward();

        var plugins = controller!.GetOwner()?.Plugins;
        if (plugins != null)
        {
            var parameters = AnalyticsParameterBlock.Create(user);
            parameters.Add(AnalyticsParameter.Of("type", "1"));
            parameters.Add(AnalyticsParameter.Of("count", Day + 1));
            parameters.Add(AnalyticsParameter.Of("reward_type", (int)CurrentRewardType));
            parameters.Add(AnalyticsParameter.Of("reward_quan", RewardAmount.ToString(CultureInfo.InvariantCulture)));
            parameters.Add(AnalyticsParameter.Of("skip_flag", ShowADType == 0 ? string.Empty : ShowADType.ToString(CultureInfo.InvariantCulture)));
            plugins.LogEvent("log_attend", parameters);
        }

        controller.Execute(null, new RefreshReddotsMoneyMsg(), null);
        return true;
    }

    /// <summary>Adds an amount to the store of its reward type; a type without a store adds nothing.</summary>
    public static void Pay(UserInfo user, RewardType type, double amount)
    {
        int whole = UserInfo.WholeAmount(amount);
        switch (type)
        {
            case RewardType.Diamond:
                user.AddIntData(IntUserInfoIndex.Diamond, whole);
                break;
            case RewardType.TuningMaterial:
                user.AddIntData(IntUserInfoIndex.MachineMaterial, whole);
                break;
            case RewardType.BoxGeneral:
                user.AddIntData(IntUserInfoIndex.NormalBoxInven, whole);
                break;
            case RewardType.BoxAdvanced:
            case RewardType.BoxSuper:
            case RewardType.BoxLevelGacha:
                user.AddIntData(IntUserInfoIndex.LevelGachaInven, whole);
                break;
            case RewardType.Credit:
                user.AddIntData(IntUserInfoIndex.Gold, whole);
                break;
            case RewardType.Money:
                user.AddDoubleData(DoubleUserInfoIndex.Money, amount);
                break;
            case RewardType.ADSkipMoney:
                user.AddIntData(IntUserInfoIndex.ADSkipMoney, whole);
                break;
        }
    }
}
