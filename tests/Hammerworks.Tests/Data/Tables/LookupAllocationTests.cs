/*
 * Measures the bytes the current thread allocates while a batch of table lookups runs, and
 * requires exactly zero. The tables are built first, then Lookups runs 200 times unmeasured and
 * 100 times between two readings of the allocation counter. A lookup that starts to box a key or
 * create a closure or iterator on each call shows up here.
 */
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Data.Tables;

/// <summary>Readers look rows up on demand from per-frame code, so the lookups must not allocate.</summary>
public class LookupAllocationTests
{
    [Fact]
    public void Typed_lookups_allocate_nothing()
    {
        // The rise from 0 to 1 at level 2 gives this table a milestone, so GetCheckPoint(1) below
        // finds one instead of taking the null path.
        var slot = Fixture.Table<SlotLevelUpTable, SlotLevelUpTableData>(
            new SlotLevelUpTableData { SlotLevel = 1 }, new SlotLevelUpTableData { SlotLevel = 2, MachinePowerUpriseValue = 1 });
        var supply = Fixture.Table<SupplyMachineLevelUpTable, SupplyMachineLevelUpTableData>(new SupplyMachineLevelUpTableData { SupplyMachineLevel = 1 });
        var config = Fixture.Table<ConfigCommonTable, ConfigCommonTableData>(
            new ConfigCommonTableData { ConfigType = nameof(ConfigTypeID.MIN_ADD_DELAY_DURATION), ConfigParam1 = 2 });
        var machines = Fixture.Table<MachineTable, MachineTableData>(new MachineTableData { MachineID = 0, Order = 3 });
        var packages = Fixture.Table<StorePackageTable, StorePackageTableData>(new StorePackageTableData { AndroidPID = "p", ShopOrder = 1, IsDisplayed = 1 });
        var grades = Fixture.Table<ManagerGradeTable, ManagerGradeTableData>(new ManagerGradeTableData { OverallSkillMax = 9 });
        var ad = Fixture.Table<ADMoneyBonusFactorTable, ADMoneyBonusFactorTableData>(new ADMoneyBonusFactorTableData { FactoryLevel = 1 });
        var products = Fixture.Table<ProductTable, ProductTableData>(new ProductTableData());
        var dungeon = Fixture.Table<DungeonTable, DungeonTableData>(new DungeonTableData());
        var total = 0.0;

        void Lookups()
        {
            total += slot.GetDataCost(2, 1) + slot.GetData(1)!.GetMachinePower(0) + (slot.GetCheckPoint(1)?.Level ?? 0);
            total += supply.GetData(1)!.GetProductSpeed(3) + config.GetData(ConfigTypeID.MIN_ADD_DELAY_DURATION);
            total += (machines.GetByOrder(3)?.MachineID ?? 0) + (packages.GetDataOrder(1)?.PackageID ?? 0) + (packages.GetData("p")?.ShopOrder ?? 0);
            // Sell-off count 20 has no column in the ad table, so this call covers the fallback to
            // the default factor.
            total += grades.GetGrade(4) + ad.GetFactor(1, 20) + (products.GetData(0, 0)?.HP ?? 0) + dungeon.GetMaxLevel(0);
        }

        // Warm up first: the runtime's own first-call work is not the lookups' doing.
        for (var i = 0; i < 200; i++)
            Lookups();
        // The counter covers this thread alone, so tests running in parallel do not disturb the
        // difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Lookups();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Summing the results uses every lookup, and a positive total shows that some of them
        // found real rows, such as the configuration value 2.
        Assert.True(total > 0);
    }
}
