/*
 * Carries out one machine box purchase from payment to saved result. Execute checks the player and
 * tables, then picks one of three buy methods by box type. Each reads its table row from the
 * player's counters, calls Draw to fill that box's slot in the shared gacha generator, and calls
 * Commit to save the slot to the player. The slot they return tells Execute which result to show,
 * and RandomID.Invalid means nothing was bought. Draw clears the slot first, so a result must be
 * committed before the same slot is drawn again.
 */
using Hammerworks.Commands.Production;
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Gacha;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>
/// Buys a machine box: pays with money (general), diamonds (level box) or a box from the inventory, runs the
/// draws, commits machines, experience and material, and feeds the level box's experience. The advertised box
/// has no price: its cell sends this once the rewarded ad succeeded. A test purchase pays nothing and buys 100.
/// </summary>
public readonly record struct BuyGachaMachineMsg : IMessageAction<GameModeMain>
{
    /// <summary>
    /// For the money and advertised boxes this is a number of boxes, each with its own draws and
    /// commit; for the level box it is the number of draws inside one box.
    /// </summary>
    public const int TestPurchases = 100;

    public readonly GachaType MyGachaType;
    /// <summary>
    /// A preference, not a demand: when the matching inventory count is zero, the purchase falls
    /// back to money or diamonds. The advertised box does not read it.
    /// </summary>
    public readonly bool UseInven;
    public readonly bool Test;
    public readonly int BuyFrom;

    public BuyGachaMachineMsg(GachaType gachaType, bool useInven, int buyFrom, bool test)
    {
        MyGachaType = gachaType;
        UseInven = useInven;
        BuyFrom = buyFrom;
        Test = test;
    }

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var tables = controller?.GetTable();
        // The store row is keyed by the number behind the box type, so the enum values and the
        // table keys must stay in step.
        var store = (tables?.GetTable(TableIndex.StoreBox) as StoreBoxTable)?.GetData((int)MyGachaType);
        // Everything is checked before a box is drawn or charged, so a false from here leaves the
        // player unchanged.
        if (user == null || tables == null || controller!.GetStatCalculator() == null || store == null
            || tables.GetTable(TableIndex.ConfigCommon) is not ConfigCommonTable config || tables.GetTable(TableIndex.Machine) == null)
        {
            return false;
        }

        var windows = controller.GetWindowManager();
        // Runs before the purchase is decided, so the tutorial focus closes even when the player
        // turns out unable to pay.
        if (controller.IsTutorial())
        {
            windows?.Execute(null, Hammerworks.Tutorial.CloseTutorialFocusWinMgr.All, null);
        }

        var same = tables.GetTable(TableIndex.BoxSameMachineSelect) as BoxSameMachineSelectTable;
        var gacha = controller.GetGachaBox();
        RandomID slot = MyGachaType switch
        {
            GachaType.General => BuyGeneral(controller, user, tables, config, store, same, gacha),
            GachaType.LevelGacha => BuyLevelBox(controller, user, tables, config, same, gacha),
            GachaType.StoreADMachine => BuyAdvertised(controller, user, tables, config, store, same, gacha),
            _ => RandomID.Invalid,
        };

        if (slot != RandomID.Invalid)
        {
            // The box opening plays the slot's result and, when it ends, opens the new-machine or result window.
            windows?.Execute(null, new ShowUIEffectMsg(UIEffectIndex.Gacha, gacha.GetReward(slot)), null);
            // Sent after the purchase, because BuyLevelBox picks its row by the current level: a
            // level gained from this box counts from the next one.
            controller.Execute(null, new AddBuyGachaMachineExpMsg(store.AddExp), null);
        }

        // The refresh also runs after a refused purchase; only the return value tells the two
        // apart.
        windows?.Execute(null, new RefreshRecruiteWinMsg(), null);
        return slot != RandomID.Invalid;
    }

    private RandomID BuyGeneral(GameModeMain controller, UserInfo user, ITableContainer tables, ConfigCommonTable config,
        StoreBoxTableData store, BoxSameMachineSelectTable? same, GachaGenerator gacha)
    {
        if (tables.GetTable(TableIndex.BoxGeneral) is not BoxGeneralTable table)
        {
            return RandomID.Invalid;
        }

        bool bought = false;
        int purchases = Test ? TestPurchases : 1;
        for (int i = 0; i < purchases; i++)
        {
            // Read again on each pass, since the count rises with every box and may move to
            // another row and price. With 10 rows, counts 8, 9 and 10 use rows 8, 9 and 9.
            var row = BoxRows.General(table, user.GetIntData(IntUserInfoIndex.BoxGeneralPurchaseCount));
            if (row == null)
            {
                break;
            }

            bool fromInventory = UseInven && user.GetIntData(IntUserInfoIndex.NormalBoxInven) > 0;
            // Running out of money ends the loop but keeps what was already bought; the caller
            // still gets the slot if at least one box went through.
            if (!Test && !fromInventory && user.GetDoubleData(DoubleUserInfoIndex.Money) < row.PurchaseMoneyCost)
            {
                break;
            }

            Draw(gacha, RandomID.BoxGeneral, store, null, same, row.NewMachineSelectChance, row.AcquiredExp,
                ConfigValue.Int(config, ConfigTypeID.GENERAL_BOX_GACHA_CYCLE_COUNT), row.AcquiredMaterialMin, row.AcquiredMaterialMax, true);
            if (!Test)
            {
                if (fromInventory)
                {
                    user.AddIntData(IntUserInfoIndex.NormalBoxInven, -1);
                }
                else
                {
                    // The floor at zero keeps a negative table cost from adding money to the
                    // player.
                    user.AddDoubleData(DoubleUserInfoIndex.Money, -Math.Max(0d, row.PurchaseMoneyCost));
                }
            }

            // Must follow the row lookup: this box uses the count from before it, so the first
            // purchase reads row 0.
            user.AddIntData(IntUserInfoIndex.BoxGeneralPurchaseCount, 1);
            Commit(controller, user, gacha, RandomID.BoxGeneral, GachaType.General, 0);
            bought = true;
        }

        return bought ? RandomID.BoxGeneral : RandomID.Invalid;
    }

    private RandomID BuyLevelBox(GameModeMain controller, UserInfo user, ITableContainer tables, ConfigCommonTable config,
        BoxSameMachineSelectTable? same, GachaGenerator gacha)
    {
        // The row follows the box's level, not a purchase count, so buying alone does not change
        // the price until the level rises.
        var row = (tables.GetTable(TableIndex.LevelGachaBox) as LevelGachaBoxTable)?.GetData(user.GetIntData(IntUserInfoIndex.BoxLevelGachaLevel));
        if (row == null)
        {
            return RandomID.Invalid;
        }

        bool fromInventory = UseInven && user.GetIntData(IntUserInfoIndex.LevelGachaInven) > 0;
        if (!Test && !fromInventory && user.GetIntData(IntUserInfoIndex.Diamond) < row.Cost)
        {
            return RandomID.Invalid;
        }

        // All draws go into a single result that is paid for and committed once, unlike the
        // per-box loops of the other two types.
        int draws = Test ? TestPurchases : ConfigValue.Int(config, ConfigTypeID.LEVEL_BOX_GACHA_CYCLE_COUNT);
        Draw(gacha, RandomID.BoxLevelGacha, null, row, same, row.NewMachineSelectChance, row.AcquiredExp,
            draws, row.AcquiredMaterialMin, row.AcquiredMaterialMax, false);
        if (!Test)
        {
            if (fromInventory)
            {
                user.AddIntData(IntUserInfoIndex.LevelGachaInven, -1);
            }
            else
            {
                user.AddIntData(IntUserInfoIndex.Diamond, -Math.Max(0, row.Cost));
            }
        }

        Commit(controller, user, gacha, RandomID.BoxLevelGacha, GachaType.LevelGacha, 0);
        return RandomID.BoxLevelGacha;
    }

    private RandomID BuyAdvertised(GameModeMain controller, UserInfo user, ITableContainer tables, ConfigCommonTable config,
        StoreBoxTableData store, BoxSameMachineSelectTable? same, GachaGenerator gacha)
    {
        if (tables.GetTable(TableIndex.BoxStoreEvent) is not BoxStoreEventTable table)
        {
            return RandomID.Invalid;
        }

        bool bought = false;
        int purchases = Test ? TestPurchases : 1;
        for (int i = 0; i < purchases; i++)
        {
            // Neither a price nor the inventory is checked here; the advertised box has its own
            // purchase count, separate from the money box's.
            var row = BoxRows.StoreEvent(table, user.GetIntData(IntUserInfoIndex.BoxAD1StorePurchaseCount));
            if (row == null)
            {
                break;
            }

            Draw(gacha, RandomID.BoxStoreADMachine, store, null, same, row.NewMachineSelectChance, row.AcquiredExp,
                ConfigValue.Int(config, ConfigTypeID.GENERAL_BOX_GACHA_CYCLE_COUNT), row.AcquiredMaterialMin, row.AcquiredMaterialMax, true);
            // Stamped with the player's clock on every box, so the last one bought sets the time.
            user.SetLongData(LongUserInfoIndex.LastShowADMachineGachaTime, user.NowTicks());
            user.AddIntData(IntUserInfoIndex.BoxAD1StorePurchaseCount, 1);
            Commit(controller, user, gacha, RandomID.BoxStoreADMachine, GachaType.StoreADMachine, 1);
            bought = true;
        }

        return bought ? RandomID.BoxStoreADMachine : RandomID.Invalid;
    }

    /// <summary>
    /// The draws of one box into a cleared result. A draw without a new machine adds material. Money and
    /// advertised boxes stop at the first failed draw; the level box goes on.
    /// </summary>
    private static void Draw(GachaGenerator gacha, RandomID slot, StoreBoxTableData? store, LevelGachaBoxTableData? level,
        BoxSameMachineSelectTable? same, float newChance, int exp, int draws, int materialMin, int materialMax, bool stopAtFailure)
    {
        // Without this, draws would pile onto the result of the previous box in the same slot.
        gacha.ClearReward(slot);
        for (int i = 0; i < draws; i++)
        {
            // If the third of 10 draws fails, a money box ends with two, while the level box still
            // tries the other seven. A failed draw gives no material either way.
            if (!gacha.RunMachineGacha(slot, store, level, same, newChance, exp))
            {
                if (stopAtFailure)
                {
                    break;
                }

                continue;
            }

            // A missing result also counts as having no new machine, so the material draw still
            // runs.
            if (gacha.GetReward(slot)?.HasNew() != true)
            {
                gacha.RunMaterialGacha(slot, materialMin, materialMax);
            }
        }
    }

    /// <summary>
    /// Marks the slot's result with its box type before saving it. The skip flag is 1 for the
    /// advertised box and 0 for the others; without a result nothing is saved.
    /// </summary>
    private void Commit(GameModeMain controller, UserInfo user, GachaGenerator gacha, RandomID slot, GachaType type, int skipFlag)
    {
        var result = gacha.GetReward(slot);
        if (result == null)
        {
            return;
        }

        result.SetGachaType(type);
        result.SaveToUserInfo(controller, user, MyGachaType, skipFlag, BuyFrom);
    }
}
