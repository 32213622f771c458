/*
 * Checks how the line and the mode handle worn-out machines and the badges shown on machines. Each
 * test mounts a machine or places a manager in a GameFixture and sends messages to the object that
 * owns the state: the tired queue lives on the line, while healing and badge removal go through
 * the mode.
 */
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Simulation.Units;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Commands.Production;

public class MachineConditionCommandTests
{
    /// <summary>
    /// The same machine is added twice and must still be queued once, otherwise a single removal
    /// would leave it behind.
    /// </summary>
    [Fact]
    public void The_tired_queue_holds_a_machine_once_and_lets_it_go()
    {
        using var game = new GameFixture();
        var machine = game.Mount(0);

        game.Line0.Execute(null, new AddTiredMachineMsg(machine), null);
        game.Line0.Execute(null, new AddTiredMachineMsg(machine), null);
        Assert.Single(game.Line0.TiredMachines);

        game.Line0.Execute(null, new RemoveTiredMachineMsg(machine), null);
        Assert.Empty(game.Line0.TiredMachines);
    }

    /// <summary>
    /// Only a durability of 0 counts as worn out. At 3 the tap must leave the value at 3 and not
    /// top it up.
    /// </summary>
    [Theory]
    [InlineData(0, true)]   // a worn-out machine is healed to full
    [InlineData(3, false)]  // a working machine keeps its durability
    public void A_tap_heals_only_a_worn_out_machine(int duration, bool healed)
    {
        using var game = new GameFixture();
        var machine = game.Mount(0);
        machine.Duration = duration;
        machine.GoIdle();

        game.Mode.Execute(null, new HealMachineMsg(machine), null);

        Assert.Equal(healed ? machine.MaxDuration : duration, machine.Duration);
    }

    /// <summary>
    /// The same message is run twice, and the second returns false because that badge is already
    /// showing. The removal names only the kind of badge and no machine, so the mode has to find
    /// the machines that wear it.
    /// </summary>
    [Fact]
    public void A_machine_takes_one_badge_of_a_kind_and_the_boost_end_removes_them()
    {
        using var game = new GameFixture();
        var machine = game.Mount(0);
        var add = new AddEmoticonMsg(machine, MachineEmoticon.EmoticonType.PowerBoost);

        Assert.True(add.Execute(null, game.Mode));
        Assert.False(add.Execute(null, game.Mode));
        Assert.True(machine.IsPlayingEmoticon(MachineEmoticon.EmoticonType.PowerBoost));

        game.Mode.Execute(null, new RemoveEmoticonMsg(MachineEmoticon.EmoticonType.PowerBoost), null);
        Assert.False(machine.IsPlayingEmoticon(MachineEmoticon.EmoticonType.PowerBoost));
    }

    /// <summary>
    /// The manager stands on a line where no machine was queued, so the message must report false
    /// instead of failing.
    /// </summary>
    [Fact]
    public void A_manager_asking_an_empty_queue_gets_no_target()
    {
        using var game = new GameFixture();
        var manager = game.PlaceManager();

        Assert.False(new GetTiredMachineMsg(manager).Execute(null, game.Line0));
    }
}
