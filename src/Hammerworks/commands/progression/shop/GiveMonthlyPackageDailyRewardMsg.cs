using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>
/// Pays the daily diamonds of the monthly packages the player bought, once per UTC day for 30 days from the purchase,
/// at start-up, and saves the state whether or not anything was paid. Each package with id 0 to 5 keeps its purchase
/// and its last payment day in slots of its own.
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
            if (row == null || !StorePackageTable.PaysDailyDiamonds(row) || key >= PaymentSlots || !IsRunning(user, key, today))
            {
                // Only a bought package pays, and only within its days; the table load refuses a daily-diamond
                // package outside the six slots, so none reaches here.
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
            controller.GetWindowManager()?.Execute(new OpenHelpWinMsg(TitleTextID, total, MessageTextID, string.Empty, string.Empty));
        }

        UserInfo.Save(user);
        return true;
    }

    /// <summary>Days a monthly package pays, counted from the UTC day of its purchase.</summary>
    public const int PackageDays = 30;

    /// <summary>Records a package bought now (a new purchase starts its days again).</summary>
    public static void RecordPurchase(UserInfo user, int packageId)
    {
        if (packageId < 0 || packageId >= PaymentSlots)
        {
            return;
        }

        user.SetLongData(PurchaseSlot(packageId), user.NowTicks());
    }

    /// <summary>Whether a bought package still pays today: from its purchase day through the 29 days after.</summary>
    public static bool IsRunning(UserInfo user, int packageId, long todayTicks)
    {
        long bought = user.GetLongData(PurchaseSlot(packageId));
        if (bought <= 0)
        {
            return false;
        }

        long first = new DateTime(Math.Clamp(bought, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc).Date.Ticks;
        return todayTicks >= first && todayTicks < first + TimeSpan.FromDays(PackageDays).Ticks;
    }

    private static LongUserInfoIndex PurchaseSlot(int packageId) => (LongUserInfoIndex)((int)LongUserInfoIndex.PIDPackage1PurchaseTime + packageId);
}
