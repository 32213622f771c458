/*
 * Checks the life of a special product, from its creation by a command to its last reward, and the
 * factory level it needs to appear. Fixture builds a game mode with known settings and with the
 * window managers attached. The test then starts the mode, initialises the resources and creates
 * the product, and after that repeats hits and a step command once for each reward. The rewards
 * are read as differences in the player's balances.
 */
using Hammerworks.Commands.Production.Products;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Screens.Factory.Art;
using Hammerworks.Simulation.Units;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Commands.Production;

public class SpecialProductCommandTests
{
    /// <summary>
    /// Small, distinct amounts, so each reward can be told from the others: 3 hits a stage, 7
    /// diamonds and 4 material. Both display conditions are 0, which lets the product appear at
    /// once.
    /// </summary>
    private static readonly (ConfigTypeID, double)[] SpecialConfig =
    [
        (ConfigTypeID.SPECIAL_PRODUCT_REQUIRED_HIT_COUNT, 3),
        (ConfigTypeID.SPECIAL_PRODUCT_REWARD_DIAMOND_AMOUNT, 7),
        (ConfigTypeID.SPECIAL_PRODUCT_REWARD_TUNING_MATERIAL_AMOUNT, 4),
        (ConfigTypeID.SPECIAL_PRODUCT_FIRST_DISPLAY_REBIRTH_COUNT, 0),
        (ConfigTypeID.SPECIAL_PRODUCT_FIRST_DISPLAY_FACTORY_LEVEL, 0),
        (ConfigTypeID.SPECIAL_PRODUCT_MONEY_BASE, 50),
        (ConfigTypeID.SPECIAL_PRODUCT_MONEY_MOD_1, 0),
    ];

    /// <summary>
    /// Builds the mode with the special settings plus the shared ones. The parameter sets the
    /// factory level from which the product may appear.
    /// </summary>
    private static ModeFixture Fixture(double firstDisplayLevel = 0)
    {
        // The level entry is taken out before the new one is appended, so the special settings
        // hold it just once.
        var config = SpecialConfig.Where(c => c.Item1 != ConfigTypeID.SPECIAL_PRODUCT_FIRST_DISPLAY_FACTORY_LEVEL)
            .Append((ConfigTypeID.SPECIAL_PRODUCT_FIRST_DISPLAY_FACTORY_LEVEL, firstDisplayLevel))
            .Concat(ModeFixture.Config)
            .ToArray();
        var fixture = new ModeFixture(tables: t => t.Config(config));
        FactoryTemplates.Register(fixture.Engine);
        var windows = new Node("Windows", fixture.Engine).AddComponent<WindowManager>();
        var worldWindows = new Node("World windows", fixture.Engine).AddComponent<WorldSpaceWindowManager>();
        fixture.Mode.SetSceneObjects(GameModeID.Normal, windows, worldWindows, null);
        return fixture;
    }

    [Fact]
    public void A_special_product_pays_money_then_diamonds_then_material_and_is_gone()
    {
        using var fixture = Fixture();
        var mode = fixture.Start();
        fixture.Resources.Init();
        Assert.True(new CreateSpecialProductMsg(SpecialProductName.MoneyBox).Execute(null, mode));
        var special = fixture.Engine.Scenes.FindObjectOfType<SpecialProduct>()!;
        // The starting HP equals the configured number of hits.
        Assert.Equal(3d, special.HP);
        Assert.Equal((int)SpecialProductStep.Money, special.CurrentStep);
        // Gives the product its money, the 50 that the player's balance gains below.
        special.SetData(50d);
        Assert.DoesNotContain(special, mode.GetLine(0)!.OnTheLine);

        // Balances are read before the first hit, so the checks below see only what the three
        // stages paid.
        double money = fixture.Player.GetDoubleData(DoubleUserInfoIndex.Money);
        int dia = fixture.Player.GetIntData(IntUserInfoIndex.Diamond);
        int material = fixture.Player.GetIntData(IntUserInfoIndex.MachineMaterial);
        for (int stage = 0; stage < 3; stage++)
        {
            for (int hit = 0; hit < 3; hit++)
            {
                // The damage far exceeds the 3 HP, yet HP ends at 0 and not below it.
                special.Damage(100d);
            }

            Assert.Equal(0d, special.HP);
            // Moves on from a stage whose HP is used up: money first, then diamonds, then
            // material. The third call also ends the product, whose node is then inactive.
            Assert.True(new GoNextStepProductMsg(special).Execute(null, mode));
        }

        Assert.Equal(money + 50d, fixture.Player.GetDoubleData(DoubleUserInfoIndex.Money));
        Assert.Equal(dia + 7, fixture.Player.GetIntData(IntUserInfoIndex.Diamond));
        Assert.Equal(material + 4, fixture.Player.GetIntData(IntUserInfoIndex.MachineMaterial));
        Assert.Equal(0d, special.GetMoney());
        Assert.False(special.Node.ActiveSelf);
    }

    [Fact]
    public void No_special_product_appears_before_the_factory_level_it_needs()
    {
        // Level 99 is out of reach for a mode that has just started, while the rebirth condition
        // stays at 0, so the level alone refuses the product.
        using var fixture = Fixture(firstDisplayLevel: 99);
        var mode = fixture.Start();
        fixture.Resources.Init();
        Assert.False(new CreateSpecialProductMsg(SpecialProductName.MoneyBox).Execute(null, mode));
        Assert.Null(fixture.Engine.Scenes.FindObjectOfType<SpecialProduct>());
    }
}
