/*
 * Follows machine boxes from the card that sells them, through the payment and the opening effect,
 * to the new machine or result window. Game builds the fixture with the box tables, three machines
 * and two tuning levels, and the training tests use it too. Open and Seconds step the engine at a
 * fixed rate, so effects and countdowns run in simulated time and a test must step far enough
 * before it reads a window.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Machines;
using Hammerworks.Screens.Shop;
using Hammerworks.Simulation.Gacha;
using Hammerworks.Tests.Commands;
using Hammerworks.Tests.Commands.Progression;

namespace Hammerworks.Tests.Screens.Machines;

public class MachineScreensTests
{
    private const int Hammer = CommandFixture.Hammer;

    /// <summary>
    /// WithScreens takes one registration callback, so this joins the machine and shop screens into
    /// one.
    /// </summary>
    private static void Register(Hammerworks.Engine.Core.GameEngine engine)
    {
        MachineScreens.Register(engine);
        ShopScreens.Register(engine);
    }

    // Machines 0 and 1 are the starter machines the first two general boxes give.
    internal static CommandFixture Game(Action<UserInfo>? player = null) =>
        CommandFixture.WithScreens(Register, player, data =>
        {
            // The tables here and the Config passed below both come from the box command tests, so
            // the prices and rewards expected in this class depend on them.
            MachineBoxCommandTests.BoxTables(data);
            data.Table<MachineTable, MachineTableData>(TableIndex.Machine,
                new[] { 0, 1, Hammer }.Select(id => new MachineTableData
                {
                    MachineID = id,
                    MachineGrade = 0,
                    BasePower = 10,
                    BaseSpeed = 1,
                    BaseDuration = 20,
                    Order = id,
                    UIPrefabName = "UIMachine_" + id,
                    TextID = "Machine_Name_" + id,
                }).ToArray());
            // Level 2 needs 5 experience and is the last row. The training tests rely on both
            // facts, so a change here changes their results.
            data.Table<MachineTuningExpTable, MachineTuningExpTableData>(TableIndex.MachineTuningExp,
                new MachineTuningExpTableData { TuningLevel = 1, RequiredExpGeneral = 0 },
                new MachineTuningExpTableData { TuningLevel = 2, RequiredExpGeneral = 5 });
            data.Tables.GetTable(TableIndex.MachineTuningExp)!.LoadingPostProcess();
        }, MachineBoxCommandTests.Config);

    /// <summary>
    /// Steps whole frames of 1/60 second. The cast drops a part frame, so 0.5 seconds is 30 steps
    /// and 2.5 seconds is 150.
    /// </summary>
    internal static void Seconds(CommandFixture f, float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60f); i++)
        {
            f.Engine.Step(1f / 60f);
        }
    }

    /// <summary>
    /// Returns the window after half a second of stepping. The cast throws if id belongs to another
    /// window type.
    /// </summary>
    internal static T Open<T>(CommandFixture f, WindowID id) where T : WindowBase
    {
        f.Windows.Open(id, true);
        Seconds(f, 0.5f);
        return (T)f.Windows.Get(id)!;
    }

    [Fact]
    public void A_general_box_from_the_tap_to_the_new_machine_and_then_to_the_result_cards()
    {
        using var f = Game();
        f.Money = 1000;
        var catalogue = Open<MachineInfoWin>(f, WindowID.MachineInfoWin);
        var card = catalogue.Goods[0];
        // The three values are the kind of payment offered, its text and whether the player can
        // pay; 100 is the first price of the general box.
        Assert.Equal(("money", "money $ 100", true), (card.ShownOption, card.ShownText, card.ShownAffordable));

        card.OnClickBuy();
        // The opening plays on the effects layer in the general box's skin; its end shows the first new machine.
        var effects = (UIEffectWin)f.Windows.Get(WindowID.UIEffectWin)!;
        // A tenth of a second is short enough to catch the opening while it still plays; the 2.5
        // seconds further down let it finish.
        Seconds(f, 0.1f);
        Assert.True(effects.IsOpen());
        Assert.Equal("Normal", effects.Gacha!.gachaAnim!.Skin);
        Seconds(f, 2.5f);

        Assert.Equal(900, f.Money);
        Assert.Equal(1, f.Player.GetIntData(IntUserInfoIndex.BoxGeneralPurchaseCount));
        Assert.True(f.Player.HaveMachine(0));
        // Ten box exp: level 2 takes 3, level 3 takes 5, 2 are left.
        Assert.Equal((3, 2), (f.Player.GetIntData(IntUserInfoIndex.BoxLevelGachaLevel), f.Player.GetIntData(IntUserInfoIndex.BoxLevelGachaExp)));
        Assert.False(effects.IsOpen());
        var newMachine = (NewMachineWin)f.Windows.Get(WindowID.NewMachineWin)!;
        Assert.True(f.Windows.IsOpen(WindowID.NewMachineWin));
        Assert.Equal(0, newMachine.MachineID);
        Assert.False(f.Windows.IsOpen(WindowID.GachaResultWin));
        // The card was refreshed after the box: the next price row.
        Assert.Equal("money $ 250", card.ShownText);

        // The window is closed before the next purchase, so that its being open later can be put
        // down to the new box.
        newMachine.OnClickClose();
        Seconds(f, 0.5f);
        card.OnClickBuy();
        Seconds(f, 2.5f);
        // The same window object is reused and now has to show the second starter machine.
        Assert.Equal(1, newMachine.MachineID);
        newMachine.OnClickClose();
        Seconds(f, 0.5f);
        // The third box gives a machine already owned: the result window, filled from the generator's reward slot.
        card.OnClickBuy();
        Seconds(f, 2.5f);

        // The reward is read after the third box, so it describes that box, and the cards are
        // compared with it and not with fixed numbers.
        var reward = f.Mode.GetGachaBox().GetReward(RandomID.BoxGeneral)!;
        var result = (GachaResultWin)f.Windows.Get(WindowID.GachaResultWin)!;
        Assert.True(f.Windows.IsOpen(WindowID.GachaResultWin));
        Assert.False(f.Windows.IsOpen(WindowID.NewMachineWin));
        // The three boxes cost 100, 250 and 250: 1000 - 600 = 400.
        Assert.Equal(400, f.Money);
        Assert.Equal("Gacha_Result_Win_Title_2", result.TitleShown);
        // One card per machine of the generator's reward slot, then the material card.
        Assert.Equal(reward.GetRewardMachines().Count, result.Rewards.Count(r => r.Node.ActiveSelf && !r.IsMaterialCard));
        // Single also proves that there is exactly one material card among the rewards.
        var material = result.Rewards.Single(r => r.IsMaterialCard);
        Assert.Equal("x " + reward.GetRewardMaterialNum(), material.MaterialShown);
        // The second and third boxes add ten experience each to the 2 left over: 2 + 10 + 10 = 22,
        // with the level still at 3.
        Assert.Equal((3, 22), (f.Player.GetIntData(IntUserInfoIndex.BoxLevelGachaLevel), f.Player.GetIntData(IntUserInfoIndex.BoxLevelGachaExp)));
    }

    /// <summary>
    /// The level box costs 30 diamonds here: 50 leave 20, and 29 are one too few. A row that pays
    /// from the inventory leaves money and diamonds untouched and lowers the held count by one.
    /// </summary>
    [Theory]
    // A box held is spent before the price; the level box costs its level's diamonds, or one from the inventory.
    [InlineData(GachaType.General, true, 1, 1000d, 0, 0, 1000d, 0)]
    [InlineData(GachaType.General, false, 0, 1000d, 0, 0, 900d, 0)]
    [InlineData(GachaType.LevelGacha, false, 0, 0d, 50, 0, 0d, 20)]
    [InlineData(GachaType.LevelGacha, true, 2, 0d, 50, 1, 0d, 50)]
    // Too little to pay: nothing changes and nothing opens.
    [InlineData(GachaType.LevelGacha, false, 0, 0d, 29, 0, 0d, 29)]
    public void A_box_card_pays_as_it_shows(GachaType type, bool fromInventory, int held, double money, int diamonds,
        int heldAfter, double moneyAfter, int diamondsAfter)
    {
        // Each box type has its own inventory counter, so the held boxes must be stored under the
        // one that the card reads.
        var inventory = type == GachaType.LevelGacha ? IntUserInfoIndex.LevelGachaInven : IntUserInfoIndex.NormalBoxInven;
        using var f = Game(p => p.SetIntData(inventory, held));
        f.Money = money;
        f.Diamonds = diamonds;
        var recruit = Open<RecruiteWin>(f, WindowID.RecruiteWin);
        var card = recruit.Goods.Single(g => g.GetGachaType() == type);
        // A held box decides the option first; without one the box type decides between diamonds
        // and money.
        Assert.Equal(fromInventory ? "inventory" : type == GachaType.LevelGacha ? "diamond" : "money", card.ShownOption);

        if (fromInventory)
        {
            card.OnClickUseInven();
        }
        else
        {
            card.OnClickBuy();
        }

        Seconds(f, 2.5f);
        Assert.Equal((heldAfter, moneyAfter, diamondsAfter), (f.Player.GetIntData(inventory), f.Money, f.Diamonds));
        // Worked out from the expected columns, not from the game, so a row that changes nothing
        // expects neither window. Either window counts as opened, because a new machine and one
        // already owned lead to different ones.
        bool bought = diamondsAfter != diamonds || moneyAfter != money || heldAfter != held;
        Assert.Equal(bought, f.Windows.IsOpen(WindowID.NewMachineWin) || f.Windows.IsOpen(WindowID.GachaResultWin));
    }

    [Fact]
    public void Cards_holding_boxes_offer_only_them_and_the_level_box_has_its_own_help()
    {
        // Factory level 1: the ad box is locked, so every card recolours its price each frame.
        using var f = Game(p => p.SetIntData(IntUserInfoIndex.NormalBoxInven, 3));
        // 5 is below the general box's first price of 100, so the card has to offer the held boxes
        // even when its price cannot be paid.
        f.Money = 5;
        var catalogue = Open<MachineInfoWin>(f, WindowID.MachineInfoWin);
        // Gives the colouring that runs each frame time to act; it must not replace the offer
        // checked below.
        Seconds(f, 0.2f);

        Assert.Equal(("inventory", "inventory 3"), (catalogue.Goods[0].ShownOption, catalogue.Goods[0].ShownText));
        Assert.Equal(("ad", "ad locked 25", false), (catalogue.Goods[2].ShownOption, catalogue.Goods[2].ShownText, catalogue.Goods[2].AdButtonInteractable));
        Assert.Equal("Box_Level_Win_Message", MachineBuyComponent.HelpTextID(GachaType.LevelGacha));
        Assert.NotEqual(MachineBuyComponent.HelpTextID(GachaType.StoreADMachine), MachineBuyComponent.HelpTextID(GachaType.LevelGacha));
    }

    [Fact]
    public void The_ad_box_counts_down_and_becomes_usable_without_a_refresh()
    {
        // The player's clock is frozen at this moment, so the countdown can advance only through
        // stepped frames.
        var now = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc).Ticks;
        using var f = Game(p =>
        {
            p.SetClock(() => now);
            // The test above leaves this count alone and its ad card reads as locked; here the
            // card has to get past the lock and show its countdown.
            p.SetIntData(IntUserInfoIndex.SellOffCount, 1);
            // Places the last ad 298.5 seconds back, 1.5 seconds short of a 300 second wait.
            p.SetLongData(LongUserInfoIndex.LastShowADMachineGachaTime, now - TimeSpan.FromSeconds(298.5).Ticks);
        });
        var card = Open<MachineInfoWin>(f, WindowID.MachineInfoWin).Goods[2];
        Assert.False(card.AdButtonInteractable);
        // 1.5 s left: the countdown drops the fraction.
        Assert.Equal("ad wait 00:01", card.ShownText);

        // The card is not refreshed or opened again; stepping frames alone has to bring the button
        // and its text up to date.
        Seconds(f, 1.5f);
        Assert.True(card.AdButtonInteractable);
        Assert.Equal("ad watch", card.ShownText);
    }
}
