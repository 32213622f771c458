/*
 * Checks the commands that tune machines, buy machine boxes and move a machine between factories,
 * at the exact limits where they start to refuse. Each test seeds a CommandFixture with just
 * enough or one too little, runs the message and reads the player back. A refusal is mostly shown
 * by an unchanged Snapshot, which also rules out a command that spends one resource before finding
 * another missing.
 */
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Gacha;

namespace Hammerworks.Tests.Commands.Production;

public class MachineCommandTests
{
    /// <summary>
    /// The Hammer is added before its experience, since the experience belongs to an owned machine.
    /// The tuning tests rely on it starting at level 1 and needing 30 material and 5 experience for
    /// level 2.
    /// </summary>
    private static CommandFixture Owning(int material, int exp) => new(p =>
    {
        p.AddMachine(CommandFixture.Hammer);
        p.AddMachineExp(CommandFixture.Hammer, exp);
        p.SetIntData(IntUserInfoIndex.MachineMaterial, material);
    });

    /// <summary>
    /// The comparison has to accept equality: 30 of 30 material and 5 of 5 experience are enough,
    /// and nothing is left over.
    /// </summary>
    [Fact]
    public void Tuning_with_exactly_the_requirement_spends_both_to_zero()
    {
        using var f = Owning(30, 5);

        f.Run(new MachineLevelUpgradeMsg(CommandFixture.Hammer));

        Assert.Equal(2, f.Player.GetMachineLevel(CommandFixture.Hammer));
        Assert.Equal(0, f.Player.GetIntData(IntUserInfoIndex.MachineMaterial));
        Assert.Equal(0, f.Player.GetMachineExp(CommandFixture.Hammer));
        Assert.Equal(1, f.Player.GetAchivementCount((int)AchievementTypeID.MACHINE_TUNING_COUNT));
    }

    /// <summary>
    /// Each case meets one requirement and misses the other by one, so a check of only one of them
    /// would let a case through.
    /// </summary>
    [Theory]
    [InlineData(29, 5)]
    [InlineData(30, 4)]
    public void Tuning_one_short_of_either_changes_nothing(int material, int exp)
    {
        using var f = Owning(material, exp);
        string before = f.Snapshot();

        f.Run(new MachineLevelUpgradeMsg(CommandFixture.Hammer));

        Assert.Equal(before, f.Snapshot());
    }

    /// <summary>
    /// The purchase count picks the price row. From 599 the first box takes 100 and leaves 499, and
    /// the second takes 250 and leaves 249. The third asks 250 again and is refused by one.
    /// </summary>
    [Fact]
    public void General_boxes_move_to_the_next_price_row_and_repeat_the_last()
    {
        using var f = new CommandFixture(p => p.SetDoubleData(DoubleUserInfoIndex.Money, 100 + 250 + 249));

        f.Run(new BuyGachaMachineMsg(GachaType.General, false, 0, false));
        Assert.Equal(1, f.Player.GetIntData(IntUserInfoIndex.BoxGeneralPurchaseCount));
        Assert.Equal(499, f.Money);

        f.Run(new BuyGachaMachineMsg(GachaType.General, false, 0, false));
        Assert.Equal(2, f.Player.GetIntData(IntUserInfoIndex.BoxGeneralPurchaseCount));
        Assert.Equal(249, f.Money);

        // Past the table the last row's price holds, and 249 does not cover it.
        string before = f.Snapshot();
        f.Run(new BuyGachaMachineMsg(GachaType.General, false, 0, false));
        Assert.Equal(before, f.Snapshot());
    }

    /// <summary>
    /// A held box is used only when useInven is true, and with none held the same request falls
    /// back to the price of 100. In the last case the refusal must also leave the held box where it
    /// is.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0, 0, 0)]     // a held box pays, money untouched
    [InlineData(true, 0, 100, 0, 0)]   // no box held: money pays
    [InlineData(false, 1, 0, 1, 0)]    // boxes held but not to be used, no money: refused
    public void A_general_box_is_paid_from_the_inventory_or_with_money(bool useInven, int held, double money, int heldAfter, double moneyAfter)
    {
        using var f = new CommandFixture(p =>
        {
            p.SetIntData(IntUserInfoIndex.NormalBoxInven, held);
            p.SetDoubleData(DoubleUserInfoIndex.Money, money);
        });

        f.Run(new BuyGachaMachineMsg(GachaType.General, useInven, 0, false));

        Assert.Equal(heldAfter, f.Player.GetIntData(IntUserInfoIndex.NormalBoxInven));
        Assert.Equal(moneyAfter, f.Money);
    }

    /// <summary>
    /// The first purchase spends the whole 100, so the second cannot be paid. One recorded call for
    /// two commands shows that the refused one played nothing.
    /// </summary>
    [Fact]
    public void A_bought_box_plays_its_opening_and_a_refused_one_shows_nothing()
    {
        using var f = new CommandFixture(p => p.SetDoubleData(DoubleUserInfoIndex.Money, 100));
        var effects = f.Install(WindowID.UIEffectWin);

        f.Run(new BuyGachaMachineMsg(GachaType.General, false, 0, false));
        f.Run(new BuyGachaMachineMsg(GachaType.General, false, 0, false));

        Assert.Equal(["box opening"], effects.Calls);
    }

    /// <summary>
    /// The price is 30 diamonds, and at 29 the balance must stay at 29 and not drop below zero.
    /// </summary>
    [Theory]
    [InlineData(30, 0)]  // exactly the level box's price
    [InlineData(29, 29)] // one short: refused
    public void A_level_box_costs_its_diamond_price(int diamonds, int after)
    {
        using var f = new CommandFixture(p => p.SetIntData(IntUserInfoIndex.Diamond, diamonds));

        f.Run(new BuyGachaMachineMsg(GachaType.LevelGacha, false, 0, false));

        Assert.Equal(after, f.Diamonds);
    }

    /// <summary>
    /// The Hammer already works in slot 0 of factory 0 and the command asks for it in slot 1 of the
    /// same line. Carrying that out would change a factory that already has the machine, so the
    /// state must stay as it was.
    /// </summary>
    [Fact]
    public void Moving_a_machine_from_another_factory_is_refused_when_it_already_works_here()
    {
        using var f = new CommandFixture(p =>
        {
            p.AddMachine(CommandFixture.Hammer);
            p.MountMachine(0, 0, 0, CommandFixture.Hammer);
        });
        string before = f.Snapshot();

        f.Run(new ReplaceMachineFromWorldFactoryMsg(0, 0, 1, CommandFixture.Hammer));

        Assert.Equal(before, f.Snapshot());
    }
}
