using Hammerworks.Commands.Progression.Banks;
using Hammerworks.Data.Player;
using Hammerworks.Tests.Screens;

namespace Hammerworks.Tests.Commands.Progression;

public class PiggyBankSumsTests
{
    [Theory]
    // Level total, the bank's mark, levels a full bank takes: the filling, its whole percent and whether it opens.
    [InlineData(120, 100, 40f, 0.5f, 50, true)]
    [InlineData(119, 100, 40f, 0.475f, 47, false)]
    [InlineData(200, 100, 40f, 2.5f, 250, true)]
    [InlineData(12, 100, 40f, -2.2f, -220, false)]   // a new world factory below the old mark
    [InlineData(7, 4, 0f, 3f, 300, true)]            // no step configured: one level a filling
    public void The_filling_counts_levels_since_the_mark(int total, int mark, float step, float filling, int percent, bool opens)
    {
        float f = PiggyBankSums.Filling(total, mark, step);
        Assert.Equal(filling, f, 4);
        Assert.Equal(percent, PiggyBankSums.Percent(f));
        Assert.Equal(opens, PiggyBankSums.CanReceive(f));
    }

    [Theory]
    [InlineData(0.5f, 50500d)]
    [InlineData(2.5f, 100000d)]
    [InlineData(-2.2f, 1000d)]
    [InlineData(0f, 1000d)]
    public void The_money_sum_grows_a_hundredth_of_its_span_per_percent_within_its_bounds(float filling, double sum) =>
        Assert.Equal(sum, PiggyBankSums.MoneySum(1000d, 100000d, filling));

    [Theory]
    // The bank's start and maximum, the filling: the sum.
    [InlineData(10d, 215d, 0.5f, 110)]      // (215 - 10) / 100 = 2 whole diamonds per percent
    [InlineData(10d, 215d, 0.999f, 208)]
    [InlineData(10d, 215d, 1.5f, 215)]
    [InlineData(10d, 215d, -1f, 10)]
    // A start large beside the span: 2 a percent from the span, where the sum of the two would give 3.
    [InlineData(50d, 250d, 0.5f, 150)]
    [InlineData(50d, 250d, 0.25f, 100)]
    [InlineData(100d, 300d, 0.5f, 200)]
    // A span under a hundred pays nothing per percent; a maximum under the start keeps the start.
    [InlineData(20d, 99d, 0.9f, 20)]
    [InlineData(300d, 200d, 0.9f, 300)]
    public void The_diamond_sum_grows_in_whole_diamonds_within_its_bounds(double start, double max, float filling, int sum) =>
        Assert.Equal(sum, PiggyBankSums.DiamondSum(start, max, filling));

    [Fact]
    public void The_level_total_is_the_selected_world_s_factory_supply_and_slot_levels()
    {
        using var f = new FeatureScreenFixture();
        var p = f.Player;
        int world = p.GetSelectedWorldFactory();
        p.SetSelectedWorldFactoryLevel(9);
        for (int line = 0; line < 4; line++)
        {
            p.SetSupplierSlotLevel(world, line, line == 1 ? 6 : 0);
            for (int slot = 0; slot < 5; slot++)
            {
                p.SetSlotLevel(world, line, slot, 0);
            }
        }

        p.OpenSlot(world, 0, 3);
        p.SetSlotLevel(world, 0, 3, 20);
        p.OpenSlot(world, 2, 4);
        p.SetSlotLevel(world, 2, 4, 5);

        Assert.Equal(9 + 6 + 20 + 5, PiggyBankSums.TotalLevel(p));
    }
}
