using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Commands.Production;

public class CurrencyCommandTests
{
    [Theory]
    [InlineData(0, true, 500, 0, 0)]       // nothing moves, nothing is counted
    [InlineData(-120, true, 380, 0, 0)]    // a payment earns nothing
    [InlineData(250, true, 750, 250, 250)] // income counts as earnings and toward the money achievement
    [InlineData(250, false, 750, 0, 250)]  // a lump reward counts toward the achievement, not the earnings rate
    [InlineData(-800, true, -300, 0, 0)]   // the command itself never refuses an overdraft; senders test first
    public void Money_changes_count_only_what_comes_in(double amount, bool sale, double money, double earned, double achievement)
    {
        using var f = new CommandFixture(p => p.SetDoubleData(DoubleUserInfoIndex.Money, 500));

        f.Run(new AddUserMoneyMsg(amount, sale));

        Assert.Equal(money, f.Money);
        Assert.Equal(earned, f.Player.GetDoubleData(DoubleUserInfoIndex.EarningMoney));
        Assert.Equal(achievement, f.Player.GetAchivementCount((int)AchievementTypeID.ACCUMED_MONEY_AMOUNT));
    }

    [Fact]
    public void Integer_stores_start_at_zero_when_never_written()
    {
        using var f = new CommandFixture();
        f.Player.intDatas.Remove(IntUserInfoIndex.Diamond);

        f.Run(new AddMoneyDiaMsg(7));
        f.Run(new AddTuningMaterialMsg(40));
        f.Run(new AddTuningMaterialMsg(2));
        f.Run(new AddUserInfoIntValueMsg(IntUserInfoIndex.Gold, 3));
        f.Run(new AddUserIntDataMsg(IntUserInfoIndex.Gold, 100));

        Assert.Equal(7, f.Diamonds);
        Assert.Equal(42, f.Player.GetIntData(IntUserInfoIndex.MachineMaterial));
        Assert.Equal(103, f.Player.GetIntData(IntUserInfoIndex.Gold));
    }
}
