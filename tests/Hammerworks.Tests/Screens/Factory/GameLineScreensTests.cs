/*
 * Tests the windows that a production line draws in the world: product texts, profit texts and the
 * line panel with its slot bars. The first test lets a mounted machine run until it earns. The
 * others set durability by hand, or drive the profit text pool through the line's screens and
 * Sweep, without running the game.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Screens.Factory;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Factory;

public class GameLineScreensTests
{
    [Fact]
    public void In_the_game_a_running_line_shows_its_texts_bars_and_profits_on_the_real_windows()
    {
        using var game = new GameFixture();
        Assert.IsType<FactoryLineScreens>(game.Line0.Screens);
        var windows = game.Mode.GetWorldSpaceWindowManager()!;
        var hp = Assert.IsType<ProductHPContainerWin>(windows.Get(WorldSpaceWindowID.ProductHPContainerWin, 0));
        var profits = Assert.IsType<ProfitTextContainerWin>(windows.Get(WorldSpaceWindowID.ProfitTextContainerWin, 0));
        var panel = Assert.IsType<ProductionLineWin>(windows.GetProductionLineWin(0));

        var machine = game.Mount(0);
        // The mount window redraws the line's panel after a mount; the fixture mounts directly.
        game.Mode.Execute(null, new Hammerworks.Commands.Production.Line.RefreshProductionLineSlotsToGameModeMsg(0), null);
        double money = game.Player.GetDoubleData(DoubleUserInfoIndex.Money);
        bool profitShown = false, textsOnBelt = false;
        // Looks once a second for at most 120 seconds and stops at the first profit. The flags are
        // accumulated because a text seen in one second may be gone in the next.
        for (int second = 0; second < 120 && !profitShown; second++)
        {
            game.Run(1f);
            textsOnBelt |= hp.UsedTexts.Count > 0;
            profitShown |= profits.UsedTexts.Count > 0;
        }

        Assert.True(textsOnBelt);
        Assert.True(profitShown);
        Assert.True(game.Player.GetDoubleData(DoubleUserInfoIndex.Money) > money);
        Assert.Equal(ProductionLineMachineState.Running, panel.GetSlotState(0));
        Assert.True(panel.IsSlotBarShown(0));
        // Math.Max keeps the expected ratio from dividing by zero, and the float cast keeps the
        // fraction.
        Assert.Equal(machine.Duration / (float)Math.Max(1, machine.MaxDuration), panel.GetSlotDuration(0), 3);
    }

    [Fact]
    public void Two_machines_of_a_kind_each_show_their_own_durability()
    {
        using var game = new GameFixture();
        var panel = Assert.IsType<ProductionLineWin>(game.Mode.GetWorldSpaceWindowManager()!.GetProductionLineWin(0));
        var first = game.Mount(0);
        var second = game.Mount(1);
        // Both slots must hold the same machine kind, or a panel that looked durability up by kind
        // would go unnoticed.
        Assert.Equal(first.MachineID, second.MachineID);
        first.Duration = first.MaxDuration;
        second.Duration = 0;
        Assert.Equal(1f, panel.GetSlotDuration(0), 3);
        Assert.Equal(0f, panel.GetSlotDuration(1), 3);
        first.Duration = first.MaxDuration / 2;
        // The expected value repeats the halving used above, so any rounding in it affects both
        // sides alike. No frame runs in between, so the panel has to read the machine at the
        // moment it is asked.
        Assert.Equal(first.MaxDuration / 2 / (float)first.MaxDuration, panel.GetSlotDuration(0), 3);
        Assert.Equal(0f, panel.GetSlotDuration(1), 3);
    }

    [Fact]
    public void Profit_texts_that_finish_together_go_back_to_the_pool_together_and_are_reused()
    {
        using var game = new GameFixture();
        var profits = Assert.IsType<ProfitTextContainerWin>(game.Mode.GetWorldSpaceWindowManager()!.Get(WorldSpaceWindowID.ProfitTextContainerWin, 0));
        int spare = profits.SpareCount;
        game.Line0.Screens!.ShowProfitText((int)CostType.Money, 10d, System.Numerics.Vector3.Zero);
        game.Line0.Screens.ShowProfitText((int)CostType.Dia, 3d, System.Numerics.Vector3.One);
        Assert.Equal(2, profits.UsedTexts.Count);
        float life = profits.UsedTexts[0].lifeTime;
        // The two sweeps add up: 0.9 of the life leaves both texts up, and 0.2 more makes 1.1 and
        // ends both in the same sweep. Removing two entries in one pass is the case where a loop
        // could skip the second.
        profits.Sweep(life * 0.9f);
        Assert.Equal(2, profits.UsedTexts.Count);
        profits.Sweep(life * 0.2f);
        Assert.Empty(profits.UsedTexts);
        int pooled = profits.SpareCount;
        // The pool may start with fewer than two spares, in which case new texts are made;
        // afterwards it must hold at least both returned ones.
        Assert.True(pooled >= 2 && pooled >= spare);
        game.Line0.Screens.ShowProfitText((int)CostType.Money, 10d, System.Numerics.Vector3.Zero);
        // One spare fewer proves that the new text came out of the pool.
        Assert.Equal(pooled - 1, profits.SpareCount);
    }
}
