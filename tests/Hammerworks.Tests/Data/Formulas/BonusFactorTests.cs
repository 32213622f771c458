/*
 * Checks the resting values of BonusFactor and how Add and Set change them. A factor is addressed
 * by its kind plus either GlobalIndex or a line number.
 */
using Hammerworks.Core.Util;
using Hammerworks.Data.Formulas;

namespace Hammerworks.Tests.Data.Formulas;

public class BonusFactorTests
{
    [Fact]
    public void Multipliers_rest_at_one_and_supply_kinds_exist_only_per_line()
    {
        var factors = new BonusFactor();

        Assert.Equal(1f, factors.Get(BonusFactor.Index.PowerBoost, GlobalConstants.GlobalIndex));
        Assert.Equal(1f, factors.Get(BonusFactor.Index.SupplyBoostSpeed, 3));
        // A kind asked for at the wrong level reads 0, not the neutral 1, so multiplying by it
        // would wipe out the result.
        Assert.Equal(0f, factors.Get(BonusFactor.Index.SupplyBoostSpeed, GlobalConstants.GlobalIndex));
        Assert.Equal(0f, factors.Get(BonusFactor.Index.PowerBoost, 0));
    }

    [Fact]
    public void Adding_keeps_an_existing_multiplier_and_setting_replaces_it()
    {
        var factors = new BonusFactor();

        // Adding 5 to a multiplier resting at 1 leaves it at 1, neither 5 nor 6; only Set changes
        // it here.
        factors.Add(BonusFactor.Index.MoneyBoost, GlobalConstants.GlobalIndex, 5f);
        Assert.Equal(1f, factors.Get(BonusFactor.Index.MoneyBoost, GlobalConstants.GlobalIndex));
        factors.Set(BonusFactor.Index.MoneyBoost, GlobalConstants.GlobalIndex, 5f);
        Assert.Equal(5f, factors.Get(BonusFactor.Index.MoneyBoost, GlobalConstants.GlobalIndex));
        factors.Set(BonusFactor.Index.SupplyBoostSpeed, 7, 2f);
        Assert.Equal(2f, factors.Get(BonusFactor.Index.SupplyBoostSpeed, 7));
    }
}
