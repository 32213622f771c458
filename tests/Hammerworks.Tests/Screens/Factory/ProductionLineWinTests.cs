/*
 * Drives the production line panel inside a full game fixture and checks its slots, walls, prices,
 * badges, boost button and taps. The usual path is to write player data, send a refresh command
 * through the game mode or call the panel's own refresh, and then read the panel. Tap tests go
 * further: they turn a world position into a screen point, feed a press and a release to the
 * input, and step the engine after each. Every test creates and disposes its own game.
 */
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Production.Line;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Screens.Factory;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Factory;

public class ProductionLineWinTests
{
    /// <summary>
    /// IsType fails on a missing panel as well as on a wrong type, so callers get a non-null
    /// result.
    /// </summary>
    private static ProductionLineWin Panel(GameFixture game, int line) =>
        Assert.IsType<ProductionLineWin>(game.Mode.GetWorldSpaceWindowManager()!.GetProductionLineWin(line));

    private static void OpenSlots(GameFixture game, int line, int count)
    {
        int world = game.Player.GetSelectedWorldFactory();
        game.Player.OpenFactory(world, line);
        game.Player.SetSupplierSlotLevel(world, line, 1);
        // Slots from count upward are put back to level 0, which overrides whatever the new game
        // had there. A count of 2 leaves slots 0 and 1 opened at level 1 and the rest at 0.
        for (int slot = 0; slot < ProductionLineWin.SlotCount; slot++)
        {
            if (slot < count)
            {
                game.Player.OpenSlot(world, line, slot);
                game.Player.SetSlotLevel(world, line, slot, 1);
            }
            else
            {
                game.Player.SetSlotLevel(world, line, slot, 0);
            }
        }

        // Must follow the writes above, because the panel is refreshed from the player data as it
        // stands when the message runs.
        game.Mode.Execute(null, new RefreshProductionLineSlotsToGameModeMsg(line), null);
    }

    [Fact]
    public void The_free_tutorial_holds_back_the_stacked_count_with_the_supply_chip_until_its_supply_lesson()
    {
        using var game = new GameFixture();
        var panel = Panel(game, 0);
        // Refreshing before the tutorial starts gives a baseline: the count is visible here, so
        // its later absence comes from the tutorial.
        game.Mode.Execute(null, new RefreshProductionLineSlotsToGameModeMsg(0), null);
        Assert.True(panel.ShowsStackedCount);

        var tutorials = game.Mode.GetTutorialManager()!;
        tutorials.StartTutorial(Hammerworks.Tutorial.TutorialManager.TutorialType.Free, 0);
        tutorials.CheckTutorialUIStatus();
        game.Mode.Execute(null, new RefreshProductionLineSlotsToGameModeMsg(0), null);
        Assert.False(panel.GetSupplyMachineBtn()!.Node.ActiveSelf);
        Assert.False(panel.ShowsStackedCount, "the count stands under the belt without its chip");

        // Switching this node on is enough to show the count; no refresh message follows.
        panel.TutorialNodeOn(3, true);
        Assert.True(panel.ShowsStackedCount);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    public void The_open_slot_button_stands_on_the_first_wall_and_the_manager_beside_the_last_open_slot(int open, int next)
    {
        using var game = new GameFixture();
        OpenSlots(game, 0, open);
        var panel = Panel(game, 0);

        // Slots count from 0, so with 2 open the next one to buy has index 2, which equals the
        // number open.
        Assert.Equal(next, panel.NextOpenSlot);
        // With 2 open, piece 0 fails 1 >= 2 and is gone, while piece 1 passes 2 >= 2 and stands.
        // There is one piece fewer than there are slots because slot 0 has none.
        for (int piece = 0; piece < ProductionLineWin.SlotCount - 1; piece++)
        {
            // Piece i stands in front of slot i + 1.
            Assert.Equal(piece + 1 >= open, panel.IsWallShown(piece));
        }

        // Piece next - 1 is the first wall left, so the button shares its position. At 5 nothing
        // is left to buy and the button must be hidden.
        if (next <= 4)
        {
            Assert.True(panel.IsOpenSlotButtonShown);
            Assert.Equal(panel.WallButtonPosition(next - 1), panel.OpenSlotButtonPosition);
        }
        else
        {
            Assert.False(panel.IsOpenSlotButtonShown);
        }

        Assert.Equal(panel.ManagerAnchorPosition(next - 1), panel.ManagerPosition);
        // The badge holds int.MaxValue when no slot is left, which is mapped to 5 here to match
        // next in the fully open case.
        Assert.Equal(next, panel.NewProductionLineNotification!.Arg1 == int.MaxValue ? 5 : panel.NewProductionLineNotification.Arg1);
    }

    // The free tutorial brings the open-slot button up for its lesson; on a line with every slot open it has nothing
    // to open and stays away.
    [Theory]
    [InlineData(2, true)]
    [InlineData(5, false)]
    public void The_free_tutorial_shows_the_open_slot_button_only_while_a_slot_is_left_to_buy(int open, bool shown)
    {
        using var game = new GameFixture();
        OpenSlots(game, 0, open);
        var tutorials = game.Mode.GetTutorialManager()!;
        tutorials.StartTutorial(Hammerworks.Tutorial.TutorialManager.TutorialType.Free, 12);
        tutorials.CheckTutorialUIStatus();

        Assert.Equal(shown, Panel(game, 0).IsOpenSlotButtonShown);
    }

    [Fact]
    public void A_bought_empty_slot_shows_the_equip_face_and_a_mounted_one_its_level()
    {
        using var game = new GameFixture();
        OpenSlots(game, 0, 2);
        // Slot 0 gets a machine, slot 1 stays bought but empty and slot 2 is unbought, which gives
        // three different states on one line.
        game.Mount(0);
        game.Player.SetSlotLevel(game.Player.GetSelectedWorldFactory(), 0, 0, 12);
        game.Mode.Execute(null, new RefreshProductionLineSlotsToGameModeMsg(0), null);
        var panel = Panel(game, 0);

        Assert.Equal(ProductionLineMachineState.Running, panel.GetSlotState(0));
        Assert.Equal("Lv.12", panel.GetSlotButton(0)!.LevelText);
        Assert.Equal(ProductionLineMachineState.ReadyToEquip, panel.GetSlotState(1));
        Assert.Equal(ProductionLineMachineState.None, panel.GetSlotState(2));
    }

    [Fact]
    public void A_closed_line_shows_its_price_in_the_colour_of_the_money_held()
    {
        using var game = new GameFixture();
        var panel = Panel(game, 1);
        game.Player.SetDoubleData(DoubleUserInfoIndex.Money, 0d);
        // Adding 0 keeps the balance at 0 but sends it through the command that the larger payment
        // below uses too.
        game.Mode.Execute(null, new AddUserMoneyMsg(0d), null);
        panel.RefreshSlots();

        Assert.False(panel.IsOpenLook);
        Assert.StartsWith("$ ", panel.OpenCostText);
        Assert.Equal(GlobalConstants.NotEnoughMoney, panel.OpenCostColor);
        Assert.StartsWith("x", panel.ClosedMultiplyText);

        game.Mode.Execute(null, new AddUserMoneyMsg(1e15d), null);
        // No RefreshSlots call comes between, so the money command itself has to recolour the
        // price.
        Assert.Equal(GlobalConstants.EnoughMoney, panel.OpenCostColor);

        panel.OnClickOpenFactory();
        Assert.True(panel.IsOpenLook);
    }

    [Fact]
    public void While_a_line_boosts_its_boost_button_stays_hidden_and_comes_back_reading_boost()
    {
        using var game = new GameFixture();
        // The boost content is marked as unlocked first, so that the button can be seen before the
        // boost hides it.
        game.Player.SetIntData(IntUserInfoIndex.ContentUnlockSupplyBoostStatus, GlobalConstants.ContentUnlockStatusFinish);
        var panel = Panel(game, 0);
        panel.RefreshProductLock();
        Assert.True(panel.IsBoostButtonShown);

        panel.SetBoostEffectOnOff(true);
        panel.RefreshProductLock();
        Assert.False(panel.IsBoostButtonShown);
        Assert.True(panel.BoostMode);

        panel.SetBoostEffectOnOff(false);
        // Ending the boost must bring the button back by itself, as no RefreshProductLock call
        // follows.
        Assert.True(panel.IsBoostButtonShown);
        Assert.Equal(ProductionLineWin.BoostText, panel.BoostButtonText);
    }

    [Fact]
    public void Below_the_product_change_level_the_product_control_is_locked_and_its_tap_explains_why()
    {
        using var game = new GameFixture();
        var panel = Panel(game, 0);
        panel.RefreshProductLock();
        Assert.True(panel.IsProductLocked);

        panel.OnClickSupplyMachinLock();
        // The popup is checked after half a second of game time, which gives it time to open.
        game.Run(0.5f);
        Assert.True(game.Mode.GetWindowManager()!.IsOpen(WindowID.AlertPopupWin));

        // One sell-off is enough to lift the lock, and the refresh below lets the panel pick it
        // up.
        game.Player.SetIntData(IntUserInfoIndex.SellOffCount, 1);
        panel.RefreshProductLock();
        Assert.False(panel.IsProductLocked);
    }

    [Fact]
    public void The_panels_badges_are_registered_with_their_line_and_slot()
    {
        using var game = new GameFixture();
        var panel = Panel(game, 2);
        Assert.Equal(2, panel.SupplyerNotification!.Arg0);
        // The supplier badge belongs to the line and not to a slot, so its second argument is -1.
        Assert.Equal(-1, panel.SupplyerNotification.Arg1);
        Assert.Equal((2, 3), (panel.SlotNotification(3)!.Arg0, panel.SlotNotification(3)!.Arg1));
        Assert.Equal(2, panel.NewFactoryNotification!.Arg0);
    }

    [Fact]
    public void A_tap_on_a_tired_machines_icon_reaches_the_icon_through_the_slot_level_tag()
    {
        using var game = new GameFixture();
        OpenSlots(game, 0, 1);
        var machine = game.Mount(0);
        game.Mode.Execute(null, new RefreshProductionLineSlotsToGameModeMsg(0), null);
        // The tired state is reached through engine steps and not assumed at once, so the loop
        // waits for it, for at most 600 frames.
        machine.Duration = 0;
        for (int i = 0; i < 600 && machine.CurrentState != Hammerworks.Simulation.Units.Machine.AnimState.Tired; i++)
        {
            game.Engine.Step(GameFixture.Frame);
        }

        Assert.Equal(Hammerworks.Simulation.Units.Machine.AnimState.Tired, machine.CurrentState);
        var icon = machine.Emoticons[Hammerworks.Simulation.Units.MachineEmoticon.EmoticonType.Tired]!;
        var camera = game.Engine.Rendering.MainCamera!;
        var point = camera.WorldToScreenPoint(icon.Node.Position);
        // A step follows each feed, so the press and the release land in separate frames and
        // together make one tap.
        game.Engine.Input.Feed(true, point, false);
        game.Engine.Step(GameFixture.Frame);
        game.Engine.Input.Feed(false, point, false);
        game.Engine.Step(GameFixture.Frame);

        // The level tag over the icon only shows the level: the tap heals the machine and opens no popup.
        Assert.NotEqual(Hammerworks.Simulation.Units.Machine.AnimState.Tired, machine.CurrentState);
        Assert.Equal(machine.MaxDuration, machine.Duration);
    }

    /// <summary>
    /// A tired machine takes the tap as healing and a working one opens the slot popup. The third
    /// row repeats the tired case under the challenge rule.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_tap_on_a_machines_body_heals_it_when_tired_and_opens_its_slot_popup_when_working(bool tired, bool challenge)
    {
        using var game = new GameFixture();
        OpenSlots(game, 0, 1);
        var machine = game.Mount(0);
        game.Mode.Execute(null, new RefreshProductionLineSlotsToGameModeMsg(0), null);
        if (challenge)
        {
            game.Mode.Execute(null, new Hammerworks.Commands.Progression.TimedRuns.ChangeGameRuleMsg(Hammerworks.Simulation.Mode.GameRuleID.Main, Hammerworks.Simulation.Mode.GameRuleID.Challenge, false, 0), null);
            // The rule change is given a little over three seconds to complete, and the assertion
            // after it stops the test early if the rule has not switched.
            game.Run(3.05f);
            Assert.Equal(Hammerworks.Simulation.Mode.GameRuleID.Challenge, game.Mode.GetCurrentRuleID());
        }

        if (tired)
        {
            machine.Duration = 0;
            for (int i = 0; i < 600 && machine.CurrentState != Hammerworks.Simulation.Units.Machine.AnimState.Tired; i++)
            {
                game.Engine.Step(GameFixture.Frame);
            }

            Assert.Equal(Hammerworks.Simulation.Units.Machine.AnimState.Tired, machine.CurrentState);
        }

        // The middle of the slot's tap area, well away from the tired icon over the level tag.
        var body = machine.Node.Position + new System.Numerics.Vector3(0f, ProductionLineWin.TapAreaCentreY, 0f);
        var point = game.Engine.Rendering.MainCamera!.WorldToScreenPoint(body);
        game.Engine.Input.Feed(true, point, false);
        game.Engine.Step(GameFixture.Frame);
        game.Engine.Input.Feed(false, point, false);
        game.Engine.Step(GameFixture.Frame);

        // One tap must do one thing: the popup opens exactly when the machine was not tired, so
        // healing cannot open it as well.
        Assert.Equal(!tired, game.Mode.GetWindowManager()!.IsOpen(WindowID.SlotControlWin));
        if (tired)
        {
            Assert.Equal(machine.MaxDuration, machine.Duration);
            Assert.True(Panel(game, 0).GetSlotButton(0)!.TakesBodyTaps, "a healed machine's body opens its popup again");
        }
    }
}
