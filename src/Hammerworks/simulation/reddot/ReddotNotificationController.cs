using Hammerworks.Commands.Production.Line;
using Hammerworks.Core.App;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Simulation.Reddot;

/// <summary>
/// Computes the red dots from the player state and the tables and switches the registered badges. The registry is
/// process-wide: badges enter it when their object starts and leave it when destroyed.
/// </summary>
public class ReddotNotificationController
{
    /// <summary>The ids a folded main-menu badge stands for, in registration order.</summary>
    private static readonly ReddotNotificationID[] FoldedIDs =
    [
        ReddotNotificationID.FactoryInfo,
        ReddotNotificationID.Gadget,
        ReddotNotificationID.Achievement,
        ReddotNotificationID.Shop,
        ReddotNotificationID.WorldMap,
    ];

    private static readonly Dictionary<ReddotNotificationID, List<IReddotBadge>> components = new();

    /// <summary>Last computed state of each whole-id dot, so a folded badge can show the union of what it stands for.</summary>
    private readonly bool[] wholeState = new bool[(int)ReddotNotificationID.Max];

    private UserInfo? userInfo;
    private ITableContainer? tables;
    private CostCalculator? costCalculator;
    private GameStatCalculator? statCalculator;

    public void Init(Injector? injector)
    {
        userInfo = InjectorLookup.TryGet<UserInfo>(injector);
        tables = InjectorLookup.TryGet<ITableContainer>(injector);
        costCalculator = InjectorLookup.TryGet<CostCalculator>(injector);
        statCalculator = InjectorLookup.TryGet<GameStatCalculator>(injector);
    }

    public static void AddSubscriber(IReddotBadge? badge)
    {
        if (badge == null)
        {
            return;
        }

        if (badge.NotificationID == ReddotNotificationID.FoldingMainMenuHUD)
        {
            foreach (var id in FoldedIDs)
            {
                ListOf(id).Add(badge);
            }

            return;
        }

        ListOf(badge.NotificationID).Add(badge);
    }

    public static void RemoveSubscriber(IReddotBadge? badge)
    {
        if (badge == null)
        {
            return;
        }

        foreach (var list in components.Values)
        {
            list.RemoveAll(b => ReferenceEquals(b, badge));
        }
    }

    /// <summary>The badges registered under an id (for tests and tools).</summary>
    public static int SubscriberCount(ReddotNotificationID id) => components.TryGetValue(id, out var list) ? list.Count : 0;

    private static List<IReddotBadge> ListOf(ReddotNotificationID id)
    {
        if (!components.TryGetValue(id, out var list))
        {
            list = new List<IReddotBadge>();
            components[id] = list;
        }

        return list;
    }

    public void Refresh(ReddotNotificationID id)
    {
        switch (id)
        {
            case ReddotNotificationID.FactoryInfo: RefreshFactoryInfo(); break;
            case ReddotNotificationID.Gadget: RefreshGadget(); break;
            case ReddotNotificationID.Shop: RefreshShop(); break;
            case ReddotNotificationID.Achievement: RefreshAchievement(); break;
            case ReddotNotificationID.WorldMap: RefreshWorldMap(); break;
            case ReddotNotificationID.Supplyer: RefreshSupplyer(); break;
            case ReddotNotificationID.FactorySlot: RefreshFactorySlot(); break;
            case ReddotNotificationID.FoldingMainMenuHUD:
                RefreshFactoryInfo();
                RefreshGadget();
                RefreshShop();
                RefreshAchievement();
                break;
            case ReddotNotificationID.ManagerNew: RefreshManager(); break;
            case ReddotNotificationID.OpenProductionLine: RefreshProductionLine(); break;
            case ReddotNotificationID.OpenFactoryLine: RefreshFactoryLine(); break;
            case ReddotNotificationID.Gold: RefreshGold(); break;
        }
    }

    public void RefreshAll()
    {
        RefreshFactoryInfo();
        RefreshGadget();
        RefreshShop();
        RefreshAchievement();
        RefreshWorldMap();
        RefreshSupplyer();
        RefreshFactorySlot();
        RefreshManager();
        RefreshProductionLine();
        RefreshFactoryLine();
        RefreshGold();
    }

    /// <summary>Whether the last computation lit a whole-id dot.</summary>
    public bool IsOn(ReddotNotificationID id) => id >= 0 && id < ReddotNotificationID.Max && wholeState[(int)id];

    private T? Table<T>(TableIndex index)
        where T : class => tables?.GetTable(index) as T;

    private double Money => userInfo?.GetDoubleData(DoubleUserInfoIndex.Money) ?? 0d;

    /// <summary>A refused purchase (no price row, no calculator) is never affordable.</summary>
    private static bool CanPay(double money, double cost) => cost >= 0d && money >= cost;

    private int Diamond => userInfo?.GetIntData(IntUserInfoIndex.Diamond) ?? 0;

    private void RefreshFactoryInfo()
    {
        bool on = false;
        if (userInfo != null && tables != null && components.ContainsKey(ReddotNotificationID.FactoryInfo))
        {
            // The price of the next level as the level-up charges it: grown with the sell-offs, less the lab's discount.
            int level = userInfo.GetSelectedWorldFactoryLevel();
            on = level > 0 && CanPay(Money, LevelUpCost.FactoryLevelUp(Table<FactoryLevelUpTable>(TableIndex.FactoryLevelUp), statCalculator, level, 1));
        }

        setOn(ReddotNotificationID.FactoryInfo, on);
    }

    private void RefreshGadget()
    {
        if (userInfo == null)
        {
            setOn(ReddotNotificationID.Gadget, false);
            return;
        }

        var tuning = Table<MachineTuningExpTable>(TableIndex.MachineTuningExp);
        var machinesTable = Table<MachineTable>(TableIndex.Machine);
        if (tables == null || tuning == null || machinesTable == null)
        {
            return;
        }

        bool on = userInfo.HasNewMachine();
        if (!on)
        {
            foreach (var pair in userInfo.GetAllMachines())
            {
                int id = pair.Key;
                int level = pair.Value;
                int exp = userInfo.GetMachineExp(id);
                if (exp <= 0 || level <= 0)
                {
                    continue;
                }

                var next = tuning.GetData(level + 1);
                var machine = machinesTable.GetData(id);
                if (next != null && machine != null && exp >= next.GetRequiredExp(machine.MachineGrade))
                {
                    on = true;
                    break;
                }
            }
        }

        setOn(ReddotNotificationID.Gadget, on);
    }

    private void RefreshShop()
    {
        bool on = false;
        if (userInfo != null && costCalculator != null && tables != null)
        {
            var row = Table<LevelGachaBoxTable>(TableIndex.LevelGachaBox)?.GetData(userInfo.GetIntData(IntUserInfoIndex.BoxLevelGachaLevel));
            on = row != null && Diamond >= row.Cost;
        }

        setOn(ReddotNotificationID.Shop, on);
    }

    private void RefreshAchievement()
    {
        bool on = false;
        var table = Table<AchievementTable>(TableIndex.Achievement);
        if (userInfo != null && table != null)
        {
            int max = table.GetMax();
            var rows = table.Rows;
            for (int i = 0; rows != null && i < max && i < rows.Count; i++)
            {
                var row = rows[i];
                if (row == null)
                {
                    continue;
                }

                double count = userInfo.GetAchivementCount(row.AchievementID);
                int received = userInfo.GetReceivedAchievementRewardCount(row.AchievementID);

                // Once all fifteen steps are claimed the goal is out of reach.
                double goal = received >= 0 && received < AchievementTableData.StepCount ? row.GetConditionValue(received + 1) : double.MaxValue;
                if (count >= goal)
                {
                    on = true;
                    break;
                }
            }
        }

        setOn(ReddotNotificationID.Achievement, on);
    }

    /// <summary>Runs every frame of the Main rule, so it reads two integers and looks up one table only.</summary>
    private void RefreshWorldMap()
    {
        bool on = false;
        if (userInfo != null && tables != null && tables.GetTable(TableIndex.FactoryRebirth) is FactoryRebirthTable)
        {
            on = userInfo.GetIntData(IntUserInfoIndex.Gold) > 0 || userInfo.GetIntData(IntUserInfoIndex.CanBuyNewFactoryFlag) > 0;
        }

        setOn(ReddotNotificationID.WorldMap, on);
    }

    private void RefreshSupplyer()
    {
        var table = Table<SupplyMachineLevelUpTable>(TableIndex.SupplyMachineLevelUp);
        if (userInfo == null || table == null || !components.TryGetValue(ReddotNotificationID.Supplyer, out var list))
        {
            setOn(ReddotNotificationID.Supplyer, false);
            return;
        }

        // A dot promises the price the upgrade charges for one level: the sell-offs grow it and the lab lowers it. A
        // closed line or one at its last level has nothing to buy.
        double money = Money;
        int world = userInfo.GetSelectedWorldFactory();
        foreach (var badge in list)
        {
            int level = userInfo.GetSupplierSlotLevel(world, badge.Argument0);
            badge.SetOn(level > 0 && CanPay(money, LevelUpCost.SupplyMachineLevelUp(table, statCalculator, badge.Argument0, level, 1)));
        }
    }

    private void RefreshFactorySlot()
    {
        var table = Table<SlotLevelUpTable>(TableIndex.SlotLevelUp);
        if (userInfo == null || table == null || !components.TryGetValue(ReddotNotificationID.FactorySlot, out var list))
        {
            setOn(ReddotNotificationID.FactorySlot, false);
            return;
        }

        // The slot window's price for one level, as the upgrade charges it; a closed slot has no level to raise.
        double money = Money;
        foreach (var badge in list)
        {
            int level = userInfo.GetSlotLevel(badge.Argument0, badge.Argument1);
            badge.SetOn(level > 0 && CanPay(money, LevelUpCost.SlotLevelUp(table, statCalculator, badge.Argument0, level, 1)));
        }
    }

    private void RefreshManager()
    {
        if (userInfo == null || tables == null || !components.TryGetValue(ReddotNotificationID.ManagerNew, out var list))
        {
            setOn(ReddotNotificationID.ManagerNew, false);
            return;
        }

        var config = Table<ConfigCommonTable>(TableIndex.ConfigCommon);
        if (config == null)
        {
            return;
        }

        double cost = config.GetData(ConfigTypeID.MANAGER_HIRE_DIAMOND_COST);
        int diamond = Diamond;
        int world = userInfo.GetSelectedWorldFactory();
        foreach (var badge in list)
        {
            badge.SetOn(diamond >= cost && userInfo.GetManagerByFactoryIndex(world, badge.Argument0) < 0);
        }
    }

    private void RefreshProductionLine()
    {
        var table = Table<SlotTable>(TableIndex.Slot);
        if (userInfo == null || table == null || !components.TryGetValue(ReddotNotificationID.OpenProductionLine, out var list))
        {
            setOn(ReddotNotificationID.OpenProductionLine, false);
            return;
        }

        // A dot promises what the price beside it says: the opening prices grow with the sell-offs as the purchase
        // charges them, not by the table's cost alone.
        double money = Money;
        foreach (var badge in list)
        {
            badge.SetOn(CanPay(money, LevelUpCost.SlotOpen(table, statCalculator, badge.Argument0, badge.Argument1)));
        }
    }

    private void RefreshFactoryLine()
    {
        var table = Table<SlotTable>(TableIndex.Slot);
        if (userInfo == null || table == null || !components.TryGetValue(ReddotNotificationID.OpenFactoryLine, out var list))
        {
            setOn(ReddotNotificationID.OpenFactoryLine, false);
            return;
        }

        double money = Money;
        foreach (var badge in list)
        {
            badge.SetOn(CanPay(money, LevelUpCost.LineOpen(table, statCalculator, badge.Argument0)));
        }
    }

    private void RefreshGold()
    {
        if (userInfo == null || !components.TryGetValue(ReddotNotificationID.Gold, out var list))
        {
            return;
        }

        bool on = userInfo.GetIntData(IntUserInfoIndex.Gold) > 0;
        foreach (var badge in list)
        {
            badge.SetOn(on);
        }
    }

    /// <summary>
    /// Switches every badge of a whole-id dot. A folded main-menu badge stands in several lists and is lit when
    /// any of the dots it stands for is lit, so one dark dot never hides another's light.
    /// </summary>
    private void setOn(ReddotNotificationID id, bool on)
    {
        wholeState[(int)id] = on;
        if (!components.TryGetValue(id, out var list))
        {
            return;
        }

        for (int i = 0; i < list.Count; i++)
        {
            var badge = list[i];
            badge.SetOn(badge.NotificationID == ReddotNotificationID.FoldingMainMenuHUD ? AnyFoldedOn() : on);
        }
    }

    private bool AnyFoldedOn()
    {
        foreach (var id in FoldedIDs)
        {
            if (wholeState[(int)id])
            {
                return true;
            }
        }

        return false;
    }
}
