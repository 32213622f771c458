/*
 * Checks GameStatCalculator's formulas on small tables: costs, machine speed and power, idle cash,
 * ad rewards, product prices, hammer power and lab buffs. A test puts rows and player state into a
 * FormulaFixture, calls Ready for an initialised calculator, sets bonus factors on it where
 * needed, and compares the results with numbers worked out by hand. Some rows carry decoys, such
 * as 900 beside 15, so that reading the wrong column changes the result. Missing rows and a
 * calculator without Init are covered too; their defaults differ between methods.
 */
using Hammerworks.Core.Util;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Data.Formulas;

public class GameStatCalculatorTests
{
    /// <summary>
    /// Index for boosts that are not tied to one line. The supply boosts are set under a line index
    /// such as 1 instead.
    /// </summary>
    private const int Global = GlobalConstants.GlobalIndex;

    /// <summary>
    /// Gives the player a sell-off count, which enters the cost terms below. Tables and the call to
    /// Ready are left to the caller.
    /// </summary>
    private static FormulaFixture WithSellOffs(int sellOffs)
    {
        var fixture = new FormulaFixture();
        fixture.Player.SetIntData(IntUserInfoIndex.SellOffCount, sellOffs);
        return fixture;
    }

    /// <summary>
    /// The cost is 100 x max(0, (1 + sellOffs x factorB)^2 - discount). Two sell-offs, factor 0.5
    /// and discount 0.25 give 100 x (4 - 0.25) = 375, where a discount multiplied in would give
    /// 300. In the last row 1 - 1.5 is negative, so the cost is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5, 0f, 100)]
    [InlineData(2, 0.5, 0.25f, 375)]
    [InlineData(1, 1.0, 0.5f, 350)]
    [InlineData(0, 3.0, 1.5f, 0)]
    public void Upgrade_costs_square_the_sell_off_term_and_subtract_the_lab_discount_never_below_zero(int sellOffs, double factorB, float discount, double expected)
    {
        var fixture = WithSellOffs(sellOffs);
        // Slot, supply machine and factory costs read separate buff kinds, so each needs its own
        // item. At level 1 an item gives just its base value, here the whole discount.
        fixture.LabItem(0, 1, CoinBuffID.SlotLevelUpCost, discount, 0f)
            .LabItem(1, 1, CoinBuffID.SupplyMachineLevelUpCost, discount, 0f)
            .LabItem(2, 1, CoinBuffID.FactoryLevelUpCost, discount, 0f);
        var calculator = fixture.Ready();

        Assert.Equal(expected, calculator.GetSlotLevelUpFactor(100, factorB));
        Assert.Equal(expected, calculator.GetSupplyMachineLevelUpFactor(100, factorB));
        Assert.Equal(expected, calculator.GetBuildingLevelUpFactor(100, factorB));
    }

    [Fact]
    public void Opening_costs_take_no_lab_discount()
    {
        var fixture = WithSellOffs(2).LabItem(0, 1, CoinBuffID.SlotLevelUpCost, 0.25f, 0f);
        var calculator = fixture.Ready();

        // 100 x (1 + 2 x 0.5)^2 = 400. If the slot cost took the owned discount of 0.25, it would
        // be 375.
        Assert.Equal(400, calculator.GetSlotLevelUpFactorNOBuff(100, 0.5));
        Assert.Equal(400, calculator.GetBuildingLevelUpFactorNOBuff(100, 0.5));
    }

    /// <summary>
    /// The smaller of boost and cap wins: 3 against 2 gives 2, while 1.5 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(3f, 2f, 2f)]
    [InlineData(1.5f, 2f, 1.5f)]
    [InlineData(2f, 2f, 2f)]
    public void Machine_speed_follows_the_power_boost_up_to_the_configured_cap(float boost, double cap, float expected)
    {
        var fixture = new FormulaFixture()
            .Table<MachineTable, MachineTableData>(TableIndex.Machine, new MachineTableData { MachineID = 0 })
            .Config((ConfigTypeID.PRODUCTIVITY_MACHINE_BASE_SPEED_BOOST_VALUE, cap));
        var calculator = fixture.Ready();
        calculator.GetBonusFactors().Set(BonusFactor.Index.PowerBoost, Global, boost);

        Assert.Equal(expected, calculator.GetMachineSpeed(0));
        // Machine 9 has no row, so its speed is 1 whatever the boost.
        Assert.Equal(1f, calculator.GetMachineSpeed(9));
    }

    [Fact]
    public void Manager_speeds_are_computed_in_single_precision_from_the_configuration()
    {
        var calculator = new FormulaFixture().Config(
            (ConfigTypeID.MANAGER_FIX_SPEED_INITIAL_VALUE, 0.7),
            (ConfigTypeID.MANAGER_FIX_SPEED_FACTOR_VALUE, 0.1),
            (ConfigTypeID.MANAGER_SPEED_INITIAL_VALUE, 3),
            (ConfigTypeID.MANAGER_SPEED_FACTOR_VALUE, 0.5)).Ready();

        // Level 1 gives the initial value alone; level 3 adds the factor twice, 0.7 + 2 x 0.1 =
        // 0.9. The last assertion shows that a calculator without Init answers -1 for the move
        // speed.
        Assert.Equal(0.7f, calculator.GetManagerFixSpeed(1));
        Assert.Equal(0.9f, calculator.GetManagerFixSpeed(3));
        Assert.Equal(6f, calculator.GetManagerMoveSpeed(2));
        Assert.Equal(-1f, new GameStatCalculator().GetManagerMoveSpeed(2));
    }

    private static FormulaFixture IdleCashFixture()
    {
        var fixture = WithSellOffs(1)
            .Config(
                (ConfigTypeID.IDLE_REWARD_BASE, 10),
                (ConfigTypeID.IDLE_REWARD_EXPONENTIAL_BASE, 2),
                (ConfigTypeID.IDLE_REWARD_EXPONENTIAL_MOD_1, 4),
                (ConfigTypeID.IDLE_REWARD_EXPONENTIAL_MOD_2, 4),
                (ConfigTypeID.IDLE_REWARD_FACTOR, 3),
                (ConfigTypeID.GENERAL_MACHINE_FACTOR, 1),
                (ConfigTypeID.SUPERLEGEND_MACHINE_FACTOR, 5))
            .Table<FactoryRebirthTable, FactoryRebirthTableData>(TableIndex.FactoryRebirth,
                new FactoryRebirthTableData { RebirthCount = 0, IdleFactoryFactor = 0.5f },
                new FactoryRebirthTableData { RebirthCount = 1, IdleFactoryFactor = 0.5f })
            .Table<MachineTable, MachineTableData>(TableIndex.Machine,
                new MachineTableData { MachineID = 0, MachineGrade = 0 },
                new MachineTableData { MachineID = 1, MachineGrade = 0 },
                new MachineTableData { MachineID = 2, MachineGrade = 4 });
        fixture.Player.AddNewFactory(1);
        fixture.Player.GetFactory(1)!.Level = 4;
        fixture.Player.OpenFactory(1, 0);
        return fixture;
    }

    [Fact]
    public void Idle_cash_of_a_world_factory_without_machines_still_pays_the_base()
    {
        // F = 4 x 4 / (4 + 4) = 2; 2^2 = 4; (0 + 1) x (3 x (10 x 4)) x (0.5 x 1 + 1 + 0) = 180.
        var calculator = IdleCashFixture().Ready();

        Assert.Equal(180d, calculator.GetIdleCashReward(1));
        // The player has no factory 5, so not even the base is paid.
        Assert.Equal(0d, calculator.GetIdleCashReward(5));
    }

    [Fact]
    public void Idle_cash_grows_with_each_mounted_machine_by_its_grade_factor_and_the_lab_buff()
    {
        // At level 1 the lab buff is 0.5. It is added to the world term, 1.5 + 0.5 = 2, and not
        // multiplied into the reward.
        var fixture = IdleCashFixture().LabItem(0, 1, CoinBuffID.IdleCash, 0.5f, 0f);
        // The loop starts at 1 because slot 0 is usable once OpenFactory has opened the line; the
        // two machines counted for grade 0 below include the one mounted there.
        for (int slot = 1; slot < 3; slot++)
        {
            fixture.Player.OpenSlot(1, 0, slot);
        }

        fixture.Player.MountMachine(1, 0, 0, 0);
        fixture.Player.MountMachine(1, 0, 1, 1);
        fixture.Player.MountMachine(1, 0, 2, 2);
        var calculator = fixture.Ready();

        // m = 1 x 2 + 5 x 1 = 7: (7 + 1) x 120 x (0.5 + 1 + 0.5) = 1920.
        Assert.Equal(1920d, calculator.GetIdleCashReward(1));
        Assert.Equal(2, calculator.GetMountedMachineCount(MachineGrade.Grade0, 1));
        Assert.Equal(1, calculator.GetMountedMachineCount(MachineGrade.Grade4, 1));
    }

    // A flat level curve (base 1) leaves (machines + 1) x 10 x (factor x world + 1): every grade has its own factor
    // (1, 2, 4, 8, 16), so a machine counted under another grade, or a world term that drops the index or the factor,
    // gives another sum.
    [Theory]
    [InlineData(1, 0.5f, "", 10d * 1.5)]
    [InlineData(1, 0.5f, "1", 10d * 3 * 1.5)]
    [InlineData(1, 0.5f, "2", 10d * 5 * 1.5)]
    [InlineData(1, 0.5f, "3", 10d * 9 * 1.5)]
    [InlineData(1, 0.5f, "4", 10d * 17 * 1.5)]
    [InlineData(1, 0.5f, "0,0,1,2,3", 10d * 17 * 1.5)]
    [InlineData(0, 7f, "0", 10d * 2 * 1)]
    [InlineData(2, 0.5f, "", 10d * 2)]
    [InlineData(3, 0.25f, "", 10d * 1.75)]
    [InlineData(3, 4f, "4", 10d * 17 * 13)]
    public void Idle_cash_sums_every_grade_with_its_own_factor_and_scales_with_the_world_index_times_its_factor(int world, float factor, string grades, double expected)
    {
        // Only the tested world's row holds the given factor; the other rows hold 99, so reading a
        // wrong row moves the sum far off. Machine ids equal their grades, so one digit in the
        // grades list names both.
        var fixture = WithSellOffs(world)
            .Config(
                (ConfigTypeID.IDLE_REWARD_BASE, 10),
                (ConfigTypeID.IDLE_REWARD_EXPONENTIAL_BASE, 1),
                (ConfigTypeID.IDLE_REWARD_EXPONENTIAL_MOD_1, 300),
                (ConfigTypeID.IDLE_REWARD_EXPONENTIAL_MOD_2, 300),
                (ConfigTypeID.IDLE_REWARD_FACTOR, 1),
                (ConfigTypeID.GENERAL_MACHINE_FACTOR, 1),
                (ConfigTypeID.ADVANCE_MACHINE_FACTOR, 2),
                (ConfigTypeID.SUPER_MACHINE_FACTOR, 4),
                (ConfigTypeID.LEGEND_MACHINE_FACTOR, 8),
                (ConfigTypeID.SUPERLEGEND_MACHINE_FACTOR, 16))
            .Table<FactoryRebirthTable, FactoryRebirthTableData>(TableIndex.FactoryRebirth,
                Enumerable.Range(0, 4).Select(w => new FactoryRebirthTableData { RebirthCount = w, IdleFactoryFactor = w == world ? factor : 99f }).ToArray())
            .Table<MachineTable, MachineTableData>(TableIndex.Machine,
                Enumerable.Range(0, 5).Select(id => new MachineTableData { MachineID = id, MachineGrade = id }).ToArray());
        fixture.Player.AddNewFactory(world);
        fixture.Player.GetFactory(world)!.Level = 50;
        fixture.Player.OpenFactory(world, 0);
        fixture.Player.OpenFactory(world, 1);
        int place = 0;
        foreach (int grade in grades.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse))
        {
            int line = place / 5;
            fixture.Player.OpenSlot(world, line, place % 5);
            // A refused mount would otherwise show up only as a lower sum, which looks like a
            // fault in the formula.
            Assert.True(fixture.Player.MountMachine(world, line, place % 5, grade));
            place++;
        }

        Assert.Equal(expected, fixture.Ready().GetIdleCashReward(world), 6);
    }

    [Fact]
    public void The_level_curve_of_a_negative_world_index_reads_the_newest_world_factory()
    {
        var calculator = IdleCashFixture().Ready();

        // Index -1 takes the newest world, 1, at level 4: 4 x 4 / (4 + 4) = 2. Index 0 takes the
        // first factory at level 1: 1 x 1 / (1 + 1) = 0.5.
        Assert.Equal(2f, calculator.GetFactoryFactor(4f, 4f, -1));
        Assert.Equal(0.5f, calculator.GetFactoryFactor(1f, 1f, 0));
        Assert.Equal(3f, calculator.GetRebirthFactor(3f));
    }

    /// <summary>
    /// The ad factor is 0.5 at factory level 1 without sell-offs. Supply costs differ by line and
    /// level, so the result tells which line was chosen; level 2 has no row, which the fallback
    /// test uses.
    /// </summary>
    private static FormulaFixture AdFixture(double factoryCost)
    {
        var fixture = WithSellOffs(0)
            .Table<ADMoneyBonusFactorTable, ADMoneyBonusFactorTableData>(TableIndex.ADMoneyBonusFactor,
                new ADMoneyBonusFactorTableData { FactoryLevel = 1, RebirthCount0 = 0.5f })
            .Table<FactoryLevelUpTable, FactoryLevelUpTableData>(TableIndex.FactoryLevelUp,
                new FactoryLevelUpTableData { FactoryLevel = 1, LevelUpMoneyCost = factoryCost })
            .Table<SupplyMachineLevelUpTable, SupplyMachineLevelUpTableData>(TableIndex.SupplyMachineLevelUp,
                new SupplyMachineLevelUpTableData { SupplyMachineLevel = 1, Line0LevelUpMoneyCost = 99, Line1LevelUpMoneyCost = 7 },
                new SupplyMachineLevelUpTableData { SupplyMachineLevel = 3, Line0LevelUpMoneyCost = 1000, Line1LevelUpMoneyCost = 299 });
        return fixture;
    }

    [Theory]
    [InlineData(-5d, 1, 50d)]
    [InlineData(300d, 1, 199.5d)]
    [InlineData(300d, 3, 299.5d)]
    public void Rewarded_ad_money_adds_the_factory_and_highest_supply_costs_times_the_ad_factor(double factoryCost, int line1SupplierLevel, double expected)
    {
        var fixture = AdFixture(factoryCost);
        fixture.Player.OpenFactory(0, 1);
        fixture.Player.SetSupplierSlotLevel(0, 1, line1SupplierLevel);

        // Line 0 wins ties, so with both lines at level 1 its cost is taken.
        Assert.Equal(expected, fixture.Ready().GetCurrentADBonusRewardMoney());
    }

    [Fact]
    public void Rewarded_ad_money_falls_back_without_its_tables()
    {
        // The cast widens the float to double; the double literal 0.2465969 is a slightly
        // different number and would not compare equal.
        Assert.Equal((double)0.2465969f, new FormulaFixture().Ready().GetCurrentADBonusRewardMoney());

        // Here the tables exist but the supplier's level 2 has no row, and the reward is 0 instead
        // of the constant above.
        var noSupplyRow = AdFixture(10d);
        noSupplyRow.Player.SetSupplierSlotLevel(0, 0, 2);
        Assert.Equal(0d, noSupplyRow.Ready().GetCurrentADBonusRewardMoney());
    }

    /// <summary>
    /// Machine 0 has grade 2, which reads the Super columns: 15 power and 4 required experience.
    /// The General columns hold 900 and 100 to expose a wrong choice. Slot power exists only for
    /// slot level 10 and the tuning row only for level 1, so other levels can test missing rows.
    /// </summary>
    private static FormulaFixture MachineFixture(float expAdd = 0.25f)
    {
        var fixture = new FormulaFixture()
            .Table<MachineTable, MachineTableData>(TableIndex.Machine, new MachineTableData
            {
                MachineID = 0,
                MachineGrade = 2,
                BasePower = 5,
                BaseSpeed = 2,
                BaseRange = 1,
                BaseDuration = 30,
                PowerBoostBase = 0.5f,
                PowerBoostExpAdd = expAdd,
                PowerBoostLevelAdd = 0.125f,
            })
            .Table<SlotLevelUpTable, SlotLevelUpTableData>(TableIndex.SlotLevelUp, new SlotLevelUpTableData { SlotLevel = 10, MachinePowerSuper = 15, MachinePowerGeneral = 900 })
            .Table<MachineTuningExpTable, MachineTuningExpTableData>(TableIndex.MachineTuningExp, new MachineTuningExpTableData { TuningLevel = 1, RequiredExpSuper = 4, RequiredExpGeneral = 100 });
        fixture.Player.AddMachine(0);
        return fixture;
    }

    [Fact]
    public void Machine_power_is_slot_power_plus_base_times_tuning_bonus_and_power_boost()
    {
        var fixture = MachineFixture();
        fixture.Player.AddMachineExp(0, 4);
        var calculator = fixture.Ready();

        // E = 4 (accumulated) + 4 (own); bonus = 0.5 + 0.25 x 8 + 0.125 x 1 = 2.625; power = 20 x 3.625.
        Assert.Equal(2.625, calculator.GetMachinePowerBoost(0, 1));
        Assert.Equal(72.5, calculator.GetMachinePower(0, 1, 10));
        Assert.Equal(217.5, calculator.GetMachineEfficiency(0, 1, 10));
        Assert.Equal(20d, calculator.GetMachineBasicPower(0, 10));
        // The level-up methods add their last two arguments, so 7 + 3 and 9 + 1 both read the row
        // of slot level 10. Neither level 7 nor level 9 has a row of its own.
        Assert.Equal(20d, calculator.GetLevelUpMachineBasicPower(0, 7, 3));

        // The global boost scales the whole power, tuning bonus included: 72.5 x 2 = 145.
        calculator.GetBonusFactors().Set(BonusFactor.Index.PowerBoost, Global, 2f);
        Assert.Equal(145d, calculator.GetLevelUpMachinePower(0, 1, 9, 1));
    }

    [Fact]
    public void A_machine_without_a_tuning_row_for_its_level_has_no_tuning_bonus()
    {
        var calculator = MachineFixture().Ready();
        calculator.GetBonusFactors().Set(BonusFactor.Index.PowerBoost, Global, 1.5f);

        // Tuning level 2 has no row, so the bonus is 0, yet the machine keeps its basic power: (15
        // + 5) x 1 x 1.5 = 30.
        Assert.Equal(0d, calculator.GetMachinePowerBoost(0, 2));
        Assert.Equal(30d, calculator.GetMachinePower(0, 2, 10));
    }

    [Fact]
    public void The_tuning_bonus_is_summed_in_single_precision()
    {
        // This overload takes the experience, 3, as an argument. Tuning level 0 works without a
        // tuning row, unlike level 2 in the test above.
        var calculator = MachineFixture(expAdd: 0.1f).Ready();

        // 0.5 + 0.1f x 3 + 0 rounds to the float 0.800000011920928955078125, not the double 0.8000000044703484.
        Assert.Equal(0.800000011920928955078125, calculator.GetMachinePowerBoost(0, 0, 3));
    }

    [Fact]
    public void The_predicted_bonus_uses_only_the_experience_past_what_the_level_required()
    {
        var fixture = MachineFixture();
        fixture.Player.AddMachineExp(0, 1);
        var calculator = fixture.Ready();

        // With true the experience term counts 1: 0.5 + 0.25 x 1 + 0.125 = 0.875. With false it
        // counts 4: 0.5 + 0.25 x 4 + 0.125 = 1.625. Level 2 has no tuning row and gives 0.
        Assert.Equal(0.875, calculator.GetPredictMachinePowerBoost(0, 1, true));
        Assert.Equal(1.625, calculator.GetPredictMachinePowerBoost(0, 1, false));
        Assert.Equal(0d, calculator.GetPredictMachinePowerBoost(0, 2, true));
    }

    [Fact]
    public void Missing_machine_or_slot_rows_give_zero_power_and_default_duration()
    {
        var calculator = MachineFixture().Ready();

        // Machine 7 and slot level 11 have no rows. Either gap makes the power 0 rather than
        // leaving the other part of the sum, and an unknown machine lasts 10 instead of its table
        // value.
        Assert.Equal(0d, calculator.GetMachineBasicPower(7, 10));
        Assert.Equal(0d, calculator.GetMachineBasicPower(0, 11));
        Assert.Equal(0d, calculator.GetMachinePower(0, 1, 11));
        Assert.Equal(0d, calculator.GetMachineEfficiency(7, 1, 10));
        Assert.Equal(30, calculator.GetMachineDuration(0));
        Assert.Equal(10, calculator.GetMachineDuration(7));
    }

    [Fact]
    public void A_products_price_adds_line_bonuses_credits_and_lab_then_scales_by_the_money_boost()
    {
        var fixture = new FormulaFixture()
            .Table<FactoryLevelUpTable, FactoryLevelUpTableData>(TableIndex.FactoryLevelUp, new FactoryLevelUpTableData { FactoryLevel = 1, MoneyBonus = 0.5, HammerPower = 3 })
            .Table<SupplyMachineTable, SupplyMachineTableData>(TableIndex.SupplyMachine, new SupplyMachineTableData { SupplyMachineID = 0, MoneyBonus = 2 })
            .Table<VehicleTable, VehicleTableData>(TableIndex.Vehicle, new VehicleTableData { VehicleID = 0, MoneyBonus = 0.25f })
            .LabItem(0, 1, CoinBuffID.ProductSellingPrice, 0.25f, 0f);
        // One used credit adds 2 to the sum, which is the second 2 in the calculation below.
        fixture.Player.SetIntData(IntUserInfoIndex.UsedCreditNum, 1);
        var calculator = fixture.Ready();
        calculator.GetBonusFactors().Set(BonusFactor.Index.MoneyBoost, Global, 2f);

        // (0.5 + 2 + 0.25 + 2 + 0.25) x 10 x 2.
        Assert.Equal(100d, calculator.GetProductProfit(10, 0));
        Assert.Equal(2.75, calculator.GetProductBoosts(0));
        Assert.Equal(0.5, calculator.GetProductBoosts(3));
        Assert.Equal(10d, new GameStatCalculator().GetProductProfit(10, 0));
    }

    [Fact]
    public void Hammer_power_is_the_factory_levels_power_times_the_super_hammer()
    {
        var fixture = new FormulaFixture()
            .Table<FactoryLevelUpTable, FactoryLevelUpTableData>(TableIndex.FactoryLevelUp, new FactoryLevelUpTableData { FactoryLevel = 1, HammerPower = 3 });
        var calculator = fixture.Ready();
        calculator.GetBonusFactors().Set(BonusFactor.Index.SuperHammer_0, Global, 4f);

        Assert.Equal(12d, calculator.GetHammerPower());
        // Level 2 has no row, so the power is 1 and the hammer's factor of 4 is not applied.
        // Without Init the power is 0, so the two cases can be told apart.
        fixture.Player.SetSelectedWorldFactoryLevel(2);
        Assert.Equal(1d, calculator.GetHammerPower());
        Assert.Equal(0d, new GameStatCalculator().GetHammerPower());
    }

    /// <summary>
    /// C# leaves the result of an unchecked cast from an out-of-range float to int unspecified, so
    /// these rows pin it down: 3e9 and infinity stop at the int limits and NaN becomes 0.
    /// Truncation goes towards zero, so -2.9 gives -2 and not -3.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(-2.9f, -2)]
    [InlineData(float.PositiveInfinity, int.MaxValue)]
    [InlineData(float.NegativeInfinity, int.MinValue)]
    [InlineData(3e9f, int.MaxValue)]
    [InlineData(float.NaN, 0)]
    public void The_supply_amount_boost_converts_to_int_by_truncation_clamped_to_the_int_range(float boost, int expected)
    {
        var calculator = new FormulaFixture().Ready();
        calculator.GetBonusFactors().Set(BonusFactor.Index.SupplyBoostMaxAmount, 1, boost);

        Assert.Equal(expected, calculator.GetSupplyMachineMaxAmountBoost(1));
        Assert.Equal(1, calculator.GetSupplyMachineMaxAmountBoost(0));
    }

    [Fact]
    public void Lab_buffs_sum_over_owned_items_at_their_levels()
    {
        // An owned item gives base + (level - 1) x add. Item 0 at level 3 gives 0.1 + 2 x 0.05,
        // item 1 at level 1 only its base 0.25, and item 2 is not owned, so its 5 must not appear.
        var fixture = new FormulaFixture()
            .LabItem(0, 3, CoinBuffID.IdleCash, 0.1f, 0.05f)
            .LabItem(1, 1, CoinBuffID.IdleCash, 0.25f, 1f)
            .LabItem(2, 0, CoinBuffID.IdleCash, 5f, 5f);
        var calculator = fixture.Ready();

        // The comparison has no tolerance, so the expected value is computed in float from the
        // same terms instead of being written as 0.2f.
        float first = (2 * 0.05f) + 0.1f;
        Assert.Equal(first + 0.25f, calculator.GetLabItemTotalStat(CoinBuffID.IdleCash));
        Assert.Equal(0f, calculator.GetLabItemTotalStat(CoinBuffID.SlotLevelUpCost));
        // The arguments are buff slot, item id and level. The level asked for counts, not the
        // owned one: item 1 is owned at level 1 but gives 0.25 + 1 at level 2. An unused buff slot
        // or an unknown item gives 0.
        Assert.Equal(0.05f + 0.1f, calculator.GetLabItemStat(0, 0, 2));
        Assert.Equal(1.25f, calculator.GetLabItemStat(0, 1, 2));
        Assert.Equal(0f, calculator.GetLabItemStat(1, 1, 2));
        Assert.Equal(0f, calculator.GetLabItemStat(0, 9, 2));

        fixture.Player.RemoveLabItem(0);
        // The player was changed after Init, so the lab totals are refreshed before they are read
        // again.
        calculator.RefreshLabStats();
        Assert.Equal(0.25f, calculator.GetLabItemTotalStat(CoinBuffID.IdleCash));
    }

    [Fact]
    public void Init_through_the_injector_takes_the_bound_tables_and_player_and_refreshes_the_lab()
    {
        var fixture = new FormulaFixture().LabItem(0, 2, CoinBuffID.SlotLevelUpCost, 0.5f, 0.25f);
        // Ready is called for its side effect: it puts the lab rows into Tables, which the
        // injector hands on below. The calculator it returns is not used.
        fixture.Ready();
        var injector = new Hammerworks.Core.App.Injector();
        injector.Bind<UserInfo>(fixture.Player);
        injector.Bind<ITableContainer>(fixture.Tables);
        var calculator = new GameStatCalculator();

        calculator.Init(injector);

        Assert.True(calculator.IsValid());
        // Level 2 gives 0.5 + 0.25 = 0.75. The test never calls RefreshLabStats, so Init itself
        // must have done that work.
        Assert.Equal(0.75f, calculator.GetLabItemTotalStat(CoinBuffID.SlotLevelUpCost));
        // A null injector must be accepted without an exception; nothing more is asserted.
        calculator.Init((Hammerworks.Core.App.Injector?)null);
    }
}
