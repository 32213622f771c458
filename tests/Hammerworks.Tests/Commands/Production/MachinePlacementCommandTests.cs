/*
 * Checks that mounting, unmounting, raising and swapping machines change the player state and the
 * running scene together. Messages go through the mode of a GameFixture, after which the tests
 * read the stored slot from Player and the live machine from Line0, since either could be updated
 * without the other. A world factory of -1 in a message means the selected one, which is factory 0
 * in these tests.
 */
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Production.Line;
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Commands.Production;

public class MachinePlacementCommandTests
{
    /// <summary>
    /// Id 0 is a real machine here, so an empty slot has to be recognised by
    /// GlobalConstants.UnmountMachineID and not by zero.
    /// </summary>
    private const int First = 0;
    private const int Second = 1;

    /// <summary>
    /// Both machines are owned but not mounted, so each test decides where they go. The caller owns
    /// the returned game and disposes it.
    /// </summary>
    private static GameFixture Owning()
    {
        var game = new GameFixture();
        game.Player.AddMachine(First);
        game.Player.AddMachine(Second);
        return game;
    }

    [Theory]
    [InlineData(-1)] // the selected world factory
    [InlineData(0)]
    public void A_machine_mounts_in_the_state_and_the_scene(int worldFactory)
    {
        using var game = Owning();

        game.Mode.Execute(null, new MountMachineMsg(worldFactory, 0, 1, First, false), null);

        Assert.Equal(First, game.Player.GetMountedMachineID(0, 0, 1));
        var machine = game.Line0.GetMachine(1)!;
        Assert.Equal(First, machine.MachineID);
        // A positive power shows that the scene machine got its computed values and not only its
        // id.
        Assert.True(machine.Power > 0);
    }

    /// <summary>
    /// Both mounts pass false as the last argument, so the second must be turned away. Comparing
    /// the whole JSON also catches a change outside the slot.
    /// </summary>
    [Fact]
    public void An_occupied_slot_takes_no_second_machine_unless_forced()
    {
        using var game = Owning();
        game.Mode.Execute(null, new MountMachineMsg(-1, 0, 1, First, false), null);
        string before = game.Player.GetJson();

        game.Mode.Execute(null, new MountMachineMsg(-1, 0, 1, Second, false), null);

        Assert.Equal(before, game.Player.GetJson());
        Assert.Equal(First, game.Line0.GetMachine(1)!.MachineID);
    }

    /// <summary>
    /// Slot 3 has not been opened. It must keep the Unopen mark, because writing a machine id there
    /// would open the slot without payment.
    /// </summary>
    [Fact]
    public void A_closed_slot_takes_no_machine()
    {
        using var game = Owning();

        game.Mode.Execute(null, new MountMachineMsg(-1, 0, 3, First, false), null);

        Assert.Equal(GlobalConstants.Unopen, game.Player.GetSlot(0, 0, 3));
        Assert.Null(game.Line0.GetMachine(3));
    }

    [Fact]
    public void Unmounting_empties_the_slot_in_the_state_and_the_scene()
    {
        using var game = Owning();
        game.Mode.Execute(null, new MountMachineMsg(-1, 0, 1, First, false), null);

        game.Mode.Execute(null, new UnmountMachineMsg(-1, 0, 1, false), null);

        Assert.Equal(GlobalConstants.UnmountMachineID, game.Player.GetMountedMachineID(0, 0, 1));
        Assert.Null(game.Line0.GetMachine(1));
    }

    [Fact]
    public void A_raise_of_the_slot_makes_its_machine_stronger()
    {
        using var game = Owning();
        game.Mode.Execute(null, new MountMachineMsg(-1, 0, 1, First, false), null);
        // The power is read before the raise, while the slot is still at level 1. After 25 more
        // levels the machine already in the scene must have been recalculated.
        double before = game.Line0.GetMachine(1)!.Power;
        game.Mode.Execute(null, new AddUserMoneyMsg(1e15), null);

        game.Mode.Execute(null, new SlotLevelUpgradeMsg(0, 1, 25), null);

        Assert.Equal(26, game.Player.GetSlotLevel(0, 1));
        Assert.True(game.Line0.GetMachine(1)!.Power > before);
    }

    /// <summary>
    /// Second leaves factory 1 for slot 1 here, and First, which stood there, goes to the place
    /// Second left. Neither machine ends up lost or mounted twice.
    /// </summary>
    [Fact]
    public void A_machine_in_another_factory_moves_here_and_the_occupant_takes_its_place()
    {
        using var game = Owning();
        // Factory 1 has to be added, then opened, before a machine can be mounted in it. The
        // asserts stop the test here if that setup fails.
        game.Player.AddNewFactory(1);
        Assert.True(game.Player.OpenFactory(1, 0));
        Assert.True(game.Player.MountMachine(1, 0, 0, Second));
        game.Mode.Execute(null, new MountMachineMsg(-1, 0, 1, First, false), null);

        game.Mode.Execute(null, new ReplaceMachineFromWorldFactoryMsg(0, 0, 1, Second), null);

        Assert.Equal(Second, game.Player.GetMountedMachineID(0, 0, 1));
        Assert.Equal(First, game.Player.GetMountedMachineID(1, 0, 0));
        Assert.Equal(Second, game.Line0.GetMachine(1)!.MachineID);
    }

    [Theory]
    [InlineData(0, 2, 0, 1)] // the first machine in the middle of line 0 asks for a review
    [InlineData(0, 2, 1, 0)] // not after a sell-off
    [InlineData(0, 1, 0, 0)] // nor for another slot
    public void The_store_review_is_asked_once_after_the_middle_slot_of_line_0(int line, int slot, int sellOffs, int flag)
    {
        using var game = Owning();
        // Slot 2 is opened first, so a closed slot cannot be what stops the mount.
        game.Player.OpenSlot(0, 0, 2);
        game.Player.SetIntData(IntUserInfoIndex.SellOffCount, sellOffs);

        game.Mode.Execute(null, new MountMachineMsg(-1, line, slot, First, false), null);

        // The mount has to succeed in each case, so a flag of 0 comes from the review rule and not
        // from a refused mount.
        Assert.Equal(First, game.Player.GetMountedMachineID(0, line, slot));
        Assert.Equal(flag, game.Player.GetIntData(IntUserInfoIndex.InAppReviewFirstFinish));
    }
}
