/*
 * Checks that StatRefresher passes the calculator's numbers on to machines, supply lines and the
 * hammer rule. The three fakes record what they are given, so a test can compare the values or see
 * that no call came. Real GameStatCalculator objects from FormulaFixture supply the numbers, so a
 * change in its formulas can fail these tests too.
 */
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Data.Formulas;

public class StatRefresherTests
{
    private sealed class FakeMachine(int machineID) : IStatMachine
    {
        public int MachineID { get; } = machineID;

        /// <summary>
        /// Stays null until SetData is called, which is how a test proves that a machine was left
        /// alone.
        /// </summary>
        public (double Power, float Speed, int Duration, bool Refresh)? Data { get; private set; }

        public bool Healed { get; private set; }

        public void SetData(double newPower, float newSpeed, int newMaxDuration, bool refreshDuration) =>
            Data = (newPower, newSpeed, newMaxDuration, refreshDuration);

        public void SetFullHeal() => Healed = true;
    }

    private sealed class FakeLine(int lineIndex) : IStatSupplyLine
    {
        public int LineIndex { get; } = lineIndex;

        public (int Group, float Time, int Amount, int Max, bool Run)? Supply { get; private set; }

        public void SetNormalSupply(int productGroupID, float supplyTime, int supplyAmount, int maxSupplyNum, bool runImmediately) =>
            Supply = (productGroupID, supplyTime, supplyAmount, maxSupplyNum, runImmediately);
    }

    private sealed class FakeRule : IHammerPowerReceiver
    {
        /// <summary>
        /// Starts at -1 so that an untouched rule differs from one that was given 0 or 1.
        /// </summary>
        public double Power { get; private set; } = -1;

        public void SetHammerPower(double power) => Power = power;
    }

    /// <summary>
    /// Groups 0 and 14 are the first and last with an interval of their own; their different values
    /// show which column was read.
    /// </summary>
    private static readonly SupplyMachineLevelUpTableData SupplyRow = new()
    {
        SupplyMachineLevel = 3,
        MaxSupplyCount = 6,
        ProductGroupID0SupplySpeed = 4f,
        ProductGroupID14SupplySpeed = 1.5f,
    };

    /// <summary>
    /// Machine 2 in a slot of level 1 has power 7 + 3 = 10 and duration 25. The speed cap is set to
    /// 2 because Config would otherwise fill it with 0; the unboosted speed of 1 stays below it.
    /// </summary>
    private static GameStatCalculator MachineCalculator()
    {
        var fixture = new FormulaFixture()
            .Table<MachineTable, MachineTableData>(TableIndex.Machine, new MachineTableData { MachineID = 2, MachineGrade = 0, BasePower = 3, BaseDuration = 25 })
            .Table<SlotLevelUpTable, SlotLevelUpTableData>(TableIndex.SlotLevelUp, new SlotLevelUpTableData { SlotLevel = 1, MachinePowerGeneral = 7 })
            .Config((ConfigTypeID.PRODUCTIVITY_MACHINE_BASE_SPEED_BOOST_VALUE, 2));
        return fixture.Ready();
    }

    [Fact]
    public void A_mounted_machine_gets_its_power_speed_and_duration_and_a_heal_when_asked()
    {
        var machine = new FakeMachine(2);

        new StatRefresher().MachineStatRefresh(machine, MachineCalculator(), machineLevel: 1, slotLevel: 1, refreshDuration: true, addHeal: true);

        Assert.Equal((10d, 1f, 25, true), machine.Data);
        Assert.True(machine.Healed);
    }

    /// <summary>
    /// The rows are a negative machine level, a closed slot (-1) and a machine without an id (-1).
    /// Each alone must stop the refresh, even though a heal is asked for.
    /// </summary>
    [Theory]
    [InlineData(2, -1, 1)]
    [InlineData(2, 1, -1)]
    [InlineData(-1, 1, 1)]
    public void A_closed_slot_a_negative_level_or_an_unset_machine_changes_nothing(int machineID, int machineLevel, int slotLevel)
    {
        var machine = new FakeMachine(machineID);

        new StatRefresher().MachineStatRefresh(machine, MachineCalculator(), machineLevel, slotLevel, true, true);

        Assert.Null(machine.Data);
        Assert.False(machine.Healed);
    }

    [Fact]
    public void A_supply_boost_divides_only_its_own_lines_interval_and_scales_its_maximum()
    {
        var calculator = new FormulaFixture().Ready();
        calculator.GetBonusFactors().Set(BonusFactor.Index.SupplyBoostSpeed, 1, 2f);
        calculator.GetBonusFactors().Set(BonusFactor.Index.SupplyBoostMaxAmount, 1, 3f);
        var boosted = new FakeLine(1);
        var plain = new FakeLine(0);
        var refresher = new StatRefresher();

        refresher.RefreshSupplyMachineStat(boosted, 0, SupplyRow, calculator);
        refresher.RefreshSupplyMachineStat(plain, 0, SupplyRow, calculator);

        // The interval is 4 / 2 = 2 and the maximum 6 x 3 = 18. The amount per supply stays 1,
        // since the boosts do not touch it.
        Assert.Equal((0, 2f, 1, 18, true), boosted.Supply);
        Assert.Equal((0, 4f, 1, 6, true), plain.Supply);
    }

    /// <summary>
    /// Groups 0 to 14 have a column. Any other group, or a missing row, gets float.MaxValue, an
    /// interval so long that no supply comes due.
    /// </summary>
    [Theory]
    [InlineData(14, 1.5f)]
    [InlineData(15, float.MaxValue)]
    [InlineData(-1, float.MaxValue)]
    public void Product_groups_past_the_table_never_supply(int group, float interval)
    {
        var refresher = new StatRefresher();
        Assert.Equal(interval, refresher.getSupplyMachineLevelupValueByProductID(SupplyRow, group));
        Assert.Equal(float.MaxValue, refresher.getSupplyMachineLevelupValueByProductID(null, 0));
    }

    [Fact]
    public void The_rule_gets_the_hammer_power_of_the_calculator()
    {
        var rule = new FakeRule();

        new StatRefresher().FactoryStatRefresh(rule, new FormulaFixture().Ready());
        // Without any tables the calculator's hammer power is 1.
        Assert.Equal(1d, rule.Power);

        var untouched = new FakeRule();
        // A null calculator must not reach the rule, so its power stays at -1.
        new StatRefresher().FactoryStatRefresh(untouched, null);
        Assert.Equal(-1d, untouched.Power);
    }
}
