using System.Globalization;
using System.Numerics;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Screens.Factory;
using Hammerworks.Screens.Factory.Art;
using Hammerworks.Screens.Factory.Commands;
using Hammerworks.Simulation.Units;
using Hammerworks.Tests.Simulation.Line;

namespace Hammerworks.Tests.Screens.Factory;

public class LineScreensTests
{
    [Fact]
    public void A_product_carries_its_hit_points_while_on_the_belt_and_its_text_is_pooled_and_reused_once_it_leaves()
    {
        var f = new LineScreensFixture();
        f.Rig.SetSupply(0, 0, 1.5f, 10);
        f.Rig.MountMachine(0, 0, 0);
        var line = f.Rig.Lines[0];
        ProductBase? tracked = null;
        ProductHPTextWin? trackedText = null;
        bool followed = false, damagedShown = false;
        // Runs until the first product seen has left the belt, with a cap of 3,600 passes so a
        // stalled line ends in a failed assertion below instead of an endless loop.
        for (int frame = 0; frame < 60 * 60 && (tracked == null || tracked.IsOnLine()); frame++)
        {
            f.Rig.Frames(1);
            if (tracked == null && line.OnTheLine.Count > 0)
            {
                tracked = line.OnTheLine[0];
                trackedText = f.HPTexts.Find(tracked);
                Assert.NotNull(trackedText);
            }

            if (tracked == null || !tracked.IsOnLine())
            {
                continue;
            }

            // Every product on the belt has exactly one text, and the tracked one sits on its product.
            foreach (var p in line.OnTheLine.Where(p => p.IsOnLine()))
            {
                Assert.Equal(1, f.HPTexts.UsedTexts.Count(t => t.IsSameProduct(p)));
            }

            Assert.Same(trackedText, f.HPTexts.Find(tracked));
            // The position is compared one frame later, and the product may leave the belt in that
            // very frame, so its state is tested again before the comparison.
            f.Rig.Frames(1);
            if (!tracked.IsOnLine())
            {
                break;
            }

            Assert.Equal(tracked.GetHpNodePosition(), trackedText!.Node.Position);
            followed = true;
            // The label is compared only while hit points remain and the last step is not reached.
            // Steps above 0 set damagedShown, so an untouched product alone cannot satisfy the
            // test.
            if (tracked.HP > 0d && tracked.CurrentStep < ProductHPTextWin.LastStep)
            {
                Assert.Equal(ProductHPTextWin.Format(tracked.HP), trackedText.Label!.Text);
                damagedShown |= tracked.CurrentStep > 0;
            }
        }

        // Both flags must have been set inside the loop; without them the test could pass with its
        // inner checks skipped.
        Assert.True(followed && damagedShown);
        Assert.False(tracked!.IsOnLine());
        Assert.Null(f.HPTexts.Find(tracked));
        Assert.Null(trackedText!.Target);
        Assert.False(trackedText.Node.ActiveSelf);
        Assert.DoesNotContain(trackedText, f.HPTexts.UsedTexts);

        // The next product on the belt takes a spare text rather than a new one.
        int pooled = f.HPTexts.UsedTexts.Count + f.HPTexts.SpareCount;
        f.Rig.Run(10f);
        Assert.Equal(pooled, f.HPTexts.UsedTexts.Count + f.HPTexts.SpareCount);
        Assert.Equal(line.OnTheLine.Count(p => p.IsOnLine()), f.HPTexts.UsedTexts.Count);
    }

    [Fact]
    public void The_stacked_counter_follows_the_products_the_supplier_has_on_the_belt()
    {
        var f = new LineScreensFixture();
        f.Rig.SetSupply(0, 0, 0.5f, 4);
        var line = f.Rig.Lines[0];
        var panel = f.Panel(0);
        var seen = new HashSet<int>();
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            f.Rig.Frames(1);
            int count = line.GetSuppliedProductCount();
            seen.Add(count);
            Assert.Equal(count.ToString(CultureInfo.InvariantCulture), panel.StackedNumText);
        }

        // Reaching 4 shows that the counter really moved; the equality in the loop would also hold
        // for a count stuck at 0.
        Assert.Contains(4, seen);
        Assert.True(f.Panel(0).SupplyFill is >= 0f and <= 1f);
    }

    [Theory]
    [InlineData(-3, "0")]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(1500, "1500")]
    public void The_stacked_counter_shows_the_count_and_never_below_zero(int count, string shown)
    {
        var f = new LineScreensFixture();
        Assert.True(f.Manager.Execute(null, new RefreshStackedProductNumMsg(2, count), null));
        Assert.Equal(shown, f.Panel(2).StackedNumText);
        Assert.Equal("0", f.Panel(1).StackedNumText);
    }

    /// <summary>
    /// The expected fill is 1 - remainTime / maxTime, so 1 of 4 left gives 0.75. For a maxTime of 0
    /// the row with 0.25 left still expects 0.75, the result a length of 1 would give.
    /// </summary>
    [Theory]
    [InlineData(4f, 1f, 0.75f)]
    [InlineData(4f, 4f, 0f)]
    [InlineData(0f, 0.25f, 0.75f)]
    [InlineData(-2f, 0f, 1f)]
    public void The_supply_gauge_fills_as_the_next_supply_nears(float maxTime, float remainTime, float fill)
    {
        var f = new LineScreensFixture();
        f.Screens.RefreshSupplyerInfo(3, remainTime, maxTime, 10);
        Assert.Equal(fill, f.Panel(3).SupplyFill, 4);
        Assert.Equal(0f, f.Panel(0).SupplyFill);
    }

    [Fact]
    public void The_panels_stand_over_their_lines()
    {
        var f = new LineScreensFixture();
        for (int line = 0; line < WorldSpaceWindowManager.LineWindowCount; line++)
        {
            Assert.Equal(line, f.Panel(line).LineIndex);
            Assert.Equal(LineLayout.LinePosition(line), f.Panel(line).Node.Position);
        }
    }

    /// <summary>
    /// Fractions are dropped, as 999.9 reads 999, except that 0.4 reads 1, so a product with a
    /// little left is not shown as 0. From 1000 on, two decimals and a suffix take over: 1500 is
    /// 1.50K.
    /// </summary>
    [Theory]
    [InlineData(0d, "0")]
    [InlineData(0.4d, "1")]
    [InlineData(8d, "8")]
    [InlineData(999.9d, "999")]
    [InlineData(1000d, "1.00K")]
    [InlineData(1500d, "1.50K")]
    [InlineData(2.5e7d, "25.00M")]
    public void Hit_points_show_whole_below_a_thousand_and_short_from_there(double hp, string shown) =>
        Assert.Equal(shown, ProductHPTextWin.Format(hp));

    [Theory]
    [InlineData(CostType.Money, 1234567d, "$ 1,234,567", true)]
    [InlineData(CostType.Dia, 5d, "+ 5", false)]
    [InlineData(CostType.MachineMaterial, 12d, "+ 12", false)]
    [InlineData(CostType.Money, 2.5e13d, "$ 25.000 Trillion", true)]
    public void A_profit_text_shows_its_sign_amount_and_colour(CostType type, double value, string shown, bool moneyColour)
    {
        var text = ProfitText(new GameEngine());
        text.ShowText(type, value, new Vector3(10f, 20f, 0f));
        Assert.Equal(shown, text.Label!.Text);
        Assert.Equal(moneyColour ? GlobalConstants.MoneyColor : Hammerworks.Engine.Rendering.Color.White, text.Label.Color);
        Assert.Equal(new Vector3(10f, 20f, 0f), text.Node.Position);
        Assert.True(text.Node.ActiveSelf);
    }

    [Fact]
    public void A_profit_text_rises_and_finishes_after_its_life_time()
    {
        var text = ProfitText(new GameEngine());
        text.ShowText(CostType.Money, 50d, Vector3.Zero);
        text.Step(text.lifeTime * 0.5f);
        Assert.False(text.IsFinish());
        Assert.True(text.Node.Position.Y > 0f);
        // Two half steps add up to the whole life time, so the text must finish on reaching it,
        // not only on passing it.
        text.Step(text.lifeTime * 0.5f);
        Assert.True(text.IsFinish());
        // Turning off also clears the finished state, so a text that is off reports neither
        // started nor finished.
        text.TurnOff();
        Assert.False(text.IsFinish() || text.IsStarted() || text.Node.ActiveSelf);
    }

    [Fact]
    public void Text_commands_are_refused_without_their_windows()
    {
        var engine = new GameEngine();
        // This manager never goes through Init and its engine has no templates registered, so the
        // commands find no window and must return false instead of throwing.
        var manager = new Node("WorldSpaceWindowManager", engine).AddComponent<WorldSpaceWindowManager>();
        IMessageAction<WorldSpaceWindowManager>[] commands =
        [
            new AttachProductTextHPMsg(null, 20),
            new DetachProductTextHPMsg(null),
            new RefreshStackedProductNumMsg(0, 3),
            new ShowProfitTextMsg(CostType.Money, 5d, Vector3.Zero),
            new RefreshSupplyerInfoWinMsg(0, 1f, 0.5f, 10),
        ];
        foreach (var command in commands)
        {
            Assert.False(command.Execute(null, manager));
        }
    }

    private static ProfitTextWin ProfitText(GameEngine engine)
    {
        // Registration comes first because MakeText is given only the engine and a template key.
        FactoryScreenTemplates.Register(engine);
        var text = FactoryScreenTemplates.MakeText<ProfitTextWin>(engine, FactoryScreenTemplates.ProfitTextWin);
        Assert.NotNull(text);
        return text!;
    }
}
