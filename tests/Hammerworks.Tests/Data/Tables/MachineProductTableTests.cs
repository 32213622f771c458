/*
 * Checks the lookups of the tuning, product, product group and machine tables on small hand-made
 * rows. The cases centre on what a reader gets for an unknown grade, a missing id, a null row or
 * an empty table, because the answer differs per lookup: the largest int, 0, -1 or null. Rows are
 * compared by reference where the test must prove which row was found.
 */
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Data.Tables;

public class MachineProductTableTests
{
    private static ProductTableData Product(int id, int group, int order) =>
        new() { ProductID = id, ProductGroupID = group, GroupOrder = order, HP = 10 * (order + 1) };

    [Fact]
    public void Required_experience_and_materials_of_an_unknown_grade_are_the_largest_int()
    {
        var exp = new MachineTuningExpTableData { RequiredExpGeneral = 10, RequiredExpSuperLegend = 50 };
        var material = new MachineTuningMaterialTableData { RequiredMaterialLegend = 7 };

        // Grades count from 0, the general one, to 4, the super legend one. Any other number gives
        // int.MaxValue, a requirement that cannot be met, where 0 would make the step free.
        Assert.Equal(10, exp.GetRequiredExp(0));
        Assert.Equal(50, exp.GetRequiredExp(4));
        Assert.Equal(int.MaxValue, exp.GetRequiredExp((int)MachineGrade.Max));
        Assert.Equal(int.MaxValue, exp.GetRequiredExp(-1));
        Assert.Equal(7, material.GetMaterialCount(3));
        Assert.Equal(int.MaxValue, material.GetMaterialCount(5));
    }

    [Fact]
    public void Experience_totals_run_over_the_rows_in_file_order_per_grade()
    {
        var table = Fixture.Table<MachineTuningExpTable, MachineTuningExpTableData>(
            new MachineTuningExpTableData { TuningLevel = 1, RequiredExpGeneral = 100, RequiredExpLegend = 300 },
            new MachineTuningExpTableData { TuningLevel = 2, RequiredExpGeneral = 150, RequiredExpLegend = 400 },
            new MachineTuningExpTableData { TuningLevel = 3, RequiredExpGeneral = 200, RequiredExpLegend = 500 });

        // Totals include the level asked for: level 3 at grade 0 is 100 + 150 + 200 = 450, and
        // level 2 at grade 3 is 300 + 400 = 700. Unlike the single requirement, an unknown level
        // or grade gives 0 here.
        Assert.Equal(100, table.GetAccumExp(1, 0));
        Assert.Equal(450, table.GetAccumExp(3, 0));
        Assert.Equal(700, table.GetAccumExp(2, 3));
        Assert.Equal(0, table.GetAccumExp(4, 0));
        Assert.Equal(0, table.GetAccumExp(1, 5));
    }

    [Fact]
    public void First_rows_of_groups_and_group_count()
    {
        var table = Fixture.Table<ProductTable, ProductTableData>(
            Product(0, 0, 0), Product(1, 0, 1), Product(2, 1, 0), Product(3, 1, 1), Product(4, 1, 2), Product(5, 2, 0));

        // Each entry is the row position where a group starts: group 1 at row 2 and group 2 at row
        // 5. An empty table reports -1 groups, not 0, so the count cannot be used as a loop bound
        // or size unchecked.
        Assert.Equal([0, 2, 5], table.firstIndexes);
        Assert.Equal(3, table.GetMaxIDNums());
        Assert.Equal(-1, Fixture.Table<ProductTable, ProductTableData>().GetMaxIDNums());
    }

    [Fact]
    public void Product_id_lookup_stops_at_a_null_row_while_the_step_lookup_skips_it()
    {
        var table = Fixture.Table<ProductTable, ProductTableData>(Product(0, 0, 0), null, Product(1, 0, 1));

        Assert.Same(table.Rows![0], table.GetData(0));
        // Product 1 sits at row 2, behind the null row, so the lookup by id misses it. The lookup
        // by group and step reaches the same row.
        Assert.Null(table.GetData(1));
        Assert.Same(table.Rows[2], table.GetData(0, 1));
        Assert.Null(table.GetData(0, 2));
    }

    [Fact]
    public void Product_group_lookups_stop_at_a_null_row()
    {
        var table = Fixture.Table<ProductGroupTable, ProductGroupTableData>(
            new ProductGroupTableData { ProductGroupID = 0, TextID = "Product_Group_Name_0" },
            null,
            new ProductGroupTableData { ProductGroupID = 1, TextID = "Product_Group_Name_1" });

        // Group 1 exists behind the null row but is not found, and that miss gives the same result
        // as an empty table; neither throws.
        Assert.Equal("Product_Group_Name_0", table.GetStringID(0));
        Assert.Equal("", table.GetStringID(1));
        Assert.Equal("", Fixture.Table<ProductGroupTable, ProductGroupTableData>().GetStringID(0));
    }

    [Fact]
    public void Machine_lookups_by_position_order_and_id()
    {
        var table = Fixture.Table<MachineTable, MachineTableData>(
            new MachineTableData { MachineID = 0, Order = 1 },
            null,
            new MachineTableData { MachineID = 2, Order = 0 });

        // Positions outside the table and the null row at 1 all give null. The search by order and
        // the id list pass over the null row and still reach row 2.
        Assert.Same(table.Rows![2], table.GetDataByIndex(2));
        Assert.Null(table.GetDataByIndex(3));
        Assert.Null(table.GetDataByIndex(-1));
        Assert.Null(table.GetDataByIndex(1));
        Assert.Same(table.Rows[2], table.GetByOrder(0));
        Assert.Null(table.GetByOrder(5));
        Assert.Equal([0, 2], table.GetAllIDs());

        // With no rows set, the id list is null instead of empty, so a caller must check it before
        // looping.
        var empty = new MachineTable();
        empty.SetDatas(null);
        Assert.Null(empty.GetAllIDs());
        Assert.Equal(0, empty.GetMax());
        Assert.Null(empty.GetData(0));
    }
}
