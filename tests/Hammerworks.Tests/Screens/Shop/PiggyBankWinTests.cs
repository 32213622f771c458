/*
 * Checks the money and diamond piggy banks from opening to payout. Both fill with the levels
 * gained since a mark in the save, so tests fix the level total with LevelTotal, set the mark, and
 * open a page through Open. Opening the diamond page also writes its payout and level to the save,
 * and buying uses those stored values. A successful purchase closes the window and moves the mark,
 * which starts the filling over. The last test reaches the pages through their sites on the world
 * map in the full game fixture.
 */
using Hammerworks.Commands.Progression.Banks;
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Factory.World;
using Hammerworks.Screens.Shop;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Shop;

/// <summary>The piggy banks at the sample settings: fill over 40 levels, money 1000 to 100000 for 30 diamonds, diamonds 10 to 215.</summary>
public class PiggyBankWinTests
{
    /// <summary>
    /// Shared by the configuration and the balance checks, which use one diamond less and then
    /// exactly this many.
    /// </summary>
    private const int Cost = 30;

    private static FeatureScreenFixture Bank() => new(tables: t => t.Config(ModeFixture.Config.Concat(new[]
    {
        (ConfigTypeID.MONEY_PIGGY_BANK_START_MONEY, 1000d), (ConfigTypeID.MONEY_PIGGY_BANK_MAX_MONEY, 100000d),
        (ConfigTypeID.MONEY_PIGGY_BANK_LEVEL_UP_AMOUNT, 40d), (ConfigTypeID.MONEY_PIGGY_BANK_DIAMOND_COST, (double)Cost),
        (ConfigTypeID.DIAMOND_PIGGY_BANK_START_DIAMOND, 10d), (ConfigTypeID.DIAMOND_PIGGY_BANK_MAX_DIAMOND, 215d),
        (ConfigTypeID.DIAMOND_PIGGY_BANK_LEVEL_UP_AMOUNT, 40d),
    }).ToArray()));

    // A level total of exactly <paramref name="total"/>: the factory level alone, every supply machine and slot at 0.
    private static void LevelTotal(UserInfo p, int total)
    {
        // Machine and slot levels count toward the total too, so they are zeroed first. The
        // closing assert stops a test early if the total is ever summed from something else as
        // well.
        int world = p.GetSelectedWorldFactory();
        for (int line = 0; line < 4; line++)
        {
            p.SetSupplierSlotLevel(world, line, 0);
            for (int slot = 0; slot < 5; slot++)
                p.SetSlotLevel(world, line, slot, 0);
        }

        p.SetSelectedWorldFactoryLevel(total);
        Assert.Equal(total, PiggyBankSums.TotalLevel(p));
    }

    /// <summary>
    /// Requires the message to succeed, then runs 40 frames so the window has settled before its
    /// values are read.
    /// </summary>
    private static PiggyBankWin Open(FeatureScreenFixture f, PiggyBankType page)
    {
        Assert.True(f.Run(new OpenPiggyBankWinMsg(page)));
        f.Frames(40);
        return f.Window<PiggyBankWin>(WindowID.PiggyBankWin);
    }

    /// <summary>
    /// The filling is (total - mark) / 40 and is not limited: 200 gives 2.5 and 30 gives -1.75. The
    /// sum is limited to 1,000 and 100,000. At 120 the filling is 0.5 and the sum 1000 + 0.5 x
    /// 99000 = 50,500. At 119 the sum matches a filling of 0.47, not 0.475: 1000 + 0.47 x 99000 =
    /// 47,530.
    /// </summary>
    [Theory]
    // Level total and money mark: the filling, whether the bank opens, the sum shown.
    [InlineData(120, 100, 0.5f, true, "$ 50,500")]
    [InlineData(119, 100, 0.475f, false, "$ 47,530")]
    [InlineData(200, 100, 2.5f, true, "$ 100,000")]
    [InlineData(30, 100, -1.75f, false, "$ 1,000")]   // a new world factory below the old world's mark
    public void The_money_page_fills_from_its_mark_and_opens_from_half_full(int total, int mark, float filling, bool opens, string sum)
    {
        using var f = Bank();
        LevelTotal(f.Player, total);
        f.Player.SetIntData(IntUserInfoIndex.PiggyBankMoneyReceiveTotalLevel, mark);
        // A leftover payout from an earlier diamond page, not 0, so that the last assert can see
        // it cleared.
        f.Player.SetIntData(IntUserInfoIndex.PiggyBankDia, 77);

        var bank = Open(f, PiggyBankType.Money);

        Assert.Equal(filling, bank.Filling, 4);
        Assert.Equal(opens, bank.BuyInteractable);
        Assert.Equal(sum, bank.AmountText);
        Assert.Equal(filling >= 1f, bank.FullAnimation);
        // Opening the bank drops the diamond payout it showed before.
        Assert.Equal(0, f.Player.GetIntData(IntUserInfoIndex.PiggyBankDia));
    }

    [Fact]
    public void The_money_bank_pays_its_sum_for_its_diamonds_only_when_they_are_held()
    {
        using var f = Bank();
        LevelTotal(f.Player, 120);
        f.Player.SetIntData(IntUserInfoIndex.PiggyBankMoneyReceiveTotalLevel, 100);
        f.Diamonds = Cost - 1;
        var bank = Open(f, PiggyBankType.Money);
        // The button depends on the filling alone. Lack of diamonds shows only in the cost, so
        // ReceiveMoney itself has to refuse.
        Assert.True(bank.BuyInteractable);
        Assert.False(bank.CostShown.Affordable);
        // The whole save is compared, so a refused purchase may change nothing at all. It is taken
        // after the opening because opening can write to the save itself.
        string before = f.Player.GetJson();

        bank.ReceiveMoney();
        Assert.Equal(before, f.Player.GetJson());

        f.Diamonds = Cost;
        double money = f.Player.GetDoubleData(DoubleUserInfoIndex.Money);
        bank = Open(f, PiggyBankType.Money);
        bank.ReceiveMoney();
        f.Frames(40);

        Assert.Equal(0, f.Diamonds);
        Assert.Equal(money + 50500d, f.Player.GetDoubleData(DoubleUserInfoIndex.Money));
        // The mark moves to the level total at the purchase, which is why the page opened next
        // starts at 0.
        Assert.Equal(120, f.Player.GetIntData(IntUserInfoIndex.PiggyBankMoneyReceiveTotalLevel));
        Assert.False(f.IsOpen(WindowID.PiggyBankWin));
        // Filled again from the new mark: empty.
        Assert.Equal(0f, Open(f, PiggyBankType.Money).Filling);
    }

    [Fact]
    public void The_diamond_bank_pays_the_sum_its_page_showed_and_fills_again_from_that_level()
    {
        using var f = Bank();
        LevelTotal(f.Player, 120);
        f.Player.SetIntData(IntUserInfoIndex.PiggyBankDiaReceiveTotalLevel, 100);
        f.Diamonds = 0;

        var bank = Open(f, PiggyBankType.Diamond);
        // Filled by half, a straight line from 10 to 215 would give 112.5; the page shows 110, and
        // that shown figure is what gets stored and paid.
        Assert.Equal("x110", bank.AmountText);
        Assert.Equal(110, f.Player.GetIntData(IntUserInfoIndex.PiggyBankDia));
        Assert.Equal(120, f.Player.GetIntData(IntUserInfoIndex.PiggyBankTryDiaReceiveTotalLevel));
        Assert.Equal(ShopProductPrices.DiamondPiggyBankPrice, bank.CostShown.Text);

        // More levels after the page was shown do not change what it pays.
        LevelTotal(f.Player, 150);
        // Pays the stored 110 and moves the mark to the stored 120, not to 150, so the 30 levels
        // gained since then count toward the next filling.
        bank.OnClickBuyDia();
        f.Frames(40);

        Assert.Equal(110, f.Diamonds);
        Assert.Equal(120, f.Player.GetIntData(IntUserInfoIndex.PiggyBankDiaReceiveTotalLevel));
        Assert.Equal(0, f.Player.GetIntData(IntUserInfoIndex.PiggyBankDia));
        Assert.False(f.IsOpen(WindowID.PiggyBankWin));
    }

    [Theory]
    [InlineData(1001, PiggyBankType.Money)]
    [InlineData(1002, PiggyBankType.Diamond)]
    public void A_bank_s_site_on_the_world_map_opens_its_page(int site, PiggyBankType page)
    {
        using var game = new GameFixture();
        // Site IDs start at 1000 in list order, so 1001 is at index 1; the assert guards that
        // mapping before the click is sent.
        var slot = game.Mode.GetWorldLine()!.specialSlots[site - 1000];
        Assert.Equal(site, slot.ID);

        Assert.True(new Hammerworks.Commands.Production.World.OnOpenClickedWorldSlotMsg(slot).Execute(null, game.Mode));
        game.Run(0.6f);

        var bank = (PiggyBankWin)game.Mode.GetWindowManager()!.Get(WindowID.PiggyBankWin)!;
        Assert.True(bank.IsOpen());
        Assert.Equal(page, bank.OpenType);
        Assert.Equal(PiggyBankSums.TotalLevel(game.Player), bank.TotalLevel);
    }
}
