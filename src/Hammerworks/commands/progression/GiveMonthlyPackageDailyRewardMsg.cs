using Hammerworks.Commands.Production;
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression;

/// <summary>
/// Pays the daily diamonds of the monthly packages once per UTC day, at start-up, and saves the state whether or
/// not anything was paid. Each package with id 0 to 5 keeps its last payment day in its own slot.
/// </summary>
public readonly record struct GiveMonthlyPackageDailyRewardMsg : IMessageAction<GameModeMain>
{
    public const string TitleTextID = "Monthly_Reward_Title";
    public const string MessageTextID = "Monthly_Reward_Message";
    public const int PaymentSlots = 6;

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null || controller!.GetWindowManager() == null
            || controller.GetTable()?.GetTable(TableIndex.StorePackage) is not StorePackageTable packages)
        {
            return false;
        }

        long now = user.NowTicks();
        long today = new DateTime(now, DateTimeKind.Utc).Date.Ticks;
        int total = 0;
        for (int key = 0; key < packages.GetMax(); key++)
        {
            var row = packages.GetData(key);
            if (row == null || !PaysDaily(row) || key >= PaymentSlots)
            {
                // A daily-diamond package outside the six slots could never record its payment: it is not paid.
                continue;
            }

            var slot = (LongUserInfoIndex)((int)LongUserInfoIndex.LastPIDPackage1RewardTime + key);
            long last = user.GetLongData(slot);
            if (last > 0 && new DateTime(Math.Clamp(last, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc).Date.Ticks >= today)
            {
                continue;
            }

            total += row.DailyRewardGoodsAmount1;
            user.SetLongData(slot, today);
        }

        if (total > 0)
        {
            controller.Execute(null, new AddMoneyDiaMsg(total), null);
        }

        UserInfo.Save(user);
        return true;
    }

    private static bool PaysDaily(StorePackageTableData row) =>
        row.DailyRewardGoodsType1 == (int)RewardType.DailyDia1 || row.DailyRewardGoodsType1 == (int)RewardType.DailyDia2;
}
