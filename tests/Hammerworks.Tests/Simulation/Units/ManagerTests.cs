/*
 * Checks the repair manager: how it picks a tired machine, walks to it, fixes it and goes home,
 * and how placements the line refuses are handled. A manager has a current state and a reserved
 * one, which it enters on arrival, so a walk to a machine is Move with Fix reserved and a walk
 * home is Move with Idle reserved. GameFixture supplies the running game, and Tire and RunUntil
 * let a test start a repair and wait for each stage. The walking-speed test steps the manager
 * directly to control its time exactly.
 */
using System.Numerics;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Units;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Simulation.Units;

public class ManagerTests
{
    /// <summary>
    /// The duration must be zero before GoIdle is called, because GoIdle is what finds it empty and
    /// turns the machine to Tired. With points left the machine would simply be idle.
    /// </summary>
    private static void Tire(Machine machine)
    {
        machine.Duration = 0;
        machine.GoIdle();
    }

    /// <summary>Runs until the condition holds, at most <paramref name="seconds"/>; answers the time it took.</summary>
    private static float RunUntil(GameFixture f, Func<bool> done, float seconds)
    {
        float t = 0f;
        while (!done() && t < seconds)
        {
            f.Engine.Step(GameFixture.Frame);
            t += GameFixture.Frame;
        }

        Assert.True(done(), "not done after " + seconds + " s");
        return t;
    }

    [Fact]
    public void The_manager_repairs_tired_machines_oldest_first_and_walks_home_between_them()
    {
        using var f = new GameFixture();
        var first = f.Mount(0);
        var second = f.Mount(1);
        var manager = f.PlaceManager();
        Assert.True(manager.MoveSpeed > 0f);
        f.Run(0.5f);

        // The order of these two calls sets the order of the list, and so which machine is
        // repaired first.
        Tire(first);
        Tire(second);
        Assert.Equal(new[] { first, second }, f.Line0.TiredMachines);

        RunUntil(f, () => manager.GetFixingMachine() == first, 1f);
        RunUntil(f, () => first.CurrentState != Machine.AnimState.Tired, 30f);
        // Still tired at the moment the first is healed, which shows that one repair does not
        // reach the neighbouring machine.
        Assert.Equal(Machine.AnimState.Tired, second.CurrentState);
        Assert.Equal(first.MaxDuration, first.Duration);

        // After a heal the manager goes home before it takes the next machine.
        Assert.Equal(Manager.AnimState.Move, manager.CurrentState);
        Assert.Equal(Manager.AnimState.Idle, manager.ReserveState);
        RunUntil(f, () => manager.GetFixingMachine() == second, 30f);
        RunUntil(f, () => second.CurrentState != Machine.AnimState.Tired, 30f);
        RunUntil(f, () => manager.CurrentState == Manager.AnimState.Idle, 30f);
        // Compared without a tolerance, so the manager has to end exactly on its home position and
        // not just near it.
        Assert.Equal(Manager.HomeLocalPosition, manager.Node.LocalPosition);
        Assert.Empty(f.Line0.TiredMachines);
    }

    [Fact]
    public void A_machine_healed_by_a_tap_while_the_manager_walks_to_it_sends_the_manager_home()
    {
        using var f = new GameFixture();
        var machine = f.Mount(2);
        // The slow speed leaves the manager still on its way when the tap comes.
        var manager = f.PlaceManager(moveSpeed: 1);
        f.Run(0.2f);
        Tire(machine);
        RunUntil(f, () => manager.CurrentState == Manager.AnimState.Move, 1f);
        Assert.Equal(Manager.AnimState.Fix, manager.ReserveState);

        // Heals through the same call a tap uses, at the machine's hit point. The manager must
        // then drop the machine and swap Fix for Idle, or it would walk on to a machine that needs
        // no repair.
        f.Main.HealAt(machine.GetHittedNode()!.Position);

        Assert.Null(manager.GetFixingMachine());
        Assert.Equal(Manager.AnimState.Idle, manager.ReserveState);
        Assert.Same(f.Line0.GetManagerDefaultPosition(), manager.GetMoveTarget());
    }

    /// <summary>
    /// The target is 120 units away. At 60 units a second that takes 2 s, so 1.9 s is too short. At
    /// 0.5 it takes 240 s in steps of about 0.008 units, and 241 s leaves a second to spare for
    /// rounding.
    /// </summary>
    [Theory]
    [InlineData(60f, 1.9f, false)]
    [InlineData(60f, 2.0f, true)]
    [InlineData(0.5f, 241f, true)]
    public void A_walk_goes_at_constant_speed_and_always_arrives(float speed, float seconds, bool arrived)
    {
        using var f = new GameFixture();
        var manager = f.PlaceManager();
        manager.SetData(1f, speed);
        var target = new Node("Target", f.Engine);
        target.Position = manager.Node.Position + new Vector3(120f, 0f, 0f);
        manager.GotoIdle(target);
        Assert.Equal(Manager.AnimState.Idle, manager.CurrentState);

        // Sent toward a node while idle nothing moves; a target machine starts the walk.
        var machine = f.Mount(0);
        manager.SetTiredMachine(machine, target);
        Assert.Equal(Manager.AnimState.Move, manager.CurrentState);
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            // Called directly, so the manager advances by exactly the counted frames, for example
            // 114 for 1.9 s, while the rest of the game stands still.
            manager.UpdateLogic(1f / 60f);
        }

        // Fix was reserved when the walk began, so reaching that state is the sign of arrival.
        Assert.Equal(arrived, manager.CurrentState == Manager.AnimState.Fix);
        if (arrived)
        {
            Assert.Equal(target.Position.X, manager.Node.Position.X, 3);
        }
    }

    [Fact]
    public void Changing_to_the_current_state_only_clears_the_reservation()
    {
        using var f = new GameFixture();
        var manager = f.PlaceManager();
        var machine = f.Mount(0);
        manager.SetTiredMachine(machine, f.Line0.GetManagerPosition(0));
        Assert.Equal(Manager.AnimState.Fix, manager.ReserveState);

        manager.ChangeState(Manager.AnimState.Move);

        Assert.Equal(Manager.AnimState.Move, manager.CurrentState);
        // Max stands for no reservation. The state and the machine stay as they were, so a
        // repeated change loses the planned next state but not the target.
        Assert.Equal(Manager.AnimState.Max, manager.ReserveState);
        Assert.Same(machine, manager.GetFixingMachine());
    }

    [Fact]
    public void A_placement_the_line_refuses_is_not_recorded_and_the_manager_goes_back_to_its_pool()
    {
        using var f = new GameFixture();
        var row = (f.Mode.GetTable()!.GetTable(Hammerworks.Data.Tables.TableIndex.Manager) as Hammerworks.Data.Tables.ManagerTable)!.Rows![0]!;
        f.Player.AddNewManager(new Hammerworks.Data.Player.ManagerStat(99, row.ManagerID, row.SkinName, 10, 10, 10));
        var home = f.Line0.managerPosition;
        // Without a home position the line cannot take a manager, which forces the refusal. The
        // position is kept so that it can be put back.
        f.Line0.managerPosition = null;

        Assert.False(f.Main.PlacementManager(f.Line0, 99));

        // A negative result means that no manager is recorded for the line. A record left here
        // would have the player's data name a manager the line does not hold.
        Assert.True(f.Player.GetManagerByFactoryIndex(f.Player.GetSelectedWorldFactory(), 0) < 0);
        Assert.Null(f.Line0.GetManager());
        f.Line0.managerPosition = home;
        // The same manager is accepted once the position is back, so the refused attempt left
        // nothing that blocks a later one.
        Assert.True(f.Main.PlacementManager(f.Line0, 99));
        Assert.Equal(99, f.Player.GetManagerByFactoryIndex(f.Player.GetSelectedWorldFactory(), 0));
    }

    [Fact]
    public void A_machine_the_line_refuses_is_not_recorded()
    {
        using var f = new GameFixture();
        f.Player.AddMachine(3);
        var row = (f.Mode.GetTable()!.GetTable(Hammerworks.Data.Tables.TableIndex.Machine) as Hammerworks.Data.Tables.MachineTable)!.GetData(3);
        var belt = f.Line0.productLine;
        // A line without its belt refuses a machine. The player already owns machine 3, so the
        // missing belt is the thing being tested.
        f.Line0.productLine = null;

        Assert.False(f.Main.MountMachine(f.Line0, row, 1, true));

        Assert.True(f.Player.GetMountedMachineID(0, 1) < 0);
        f.Line0.productLine = belt;
        // With the belt restored, position 5 is still refused, so the position is checked as well.
        Assert.False(f.Main.MountMachine(f.Line0, row, 5, true));
    }

    [Fact]
    public void A_working_machine_tires_and_its_line_s_manager_keeps_it_running()
    {
        using var f = new GameFixture();
        var machine = f.Mount(0);
        f.PlaceManager();
        double money = f.Player.GetDoubleData(Hammerworks.Data.Player.DoubleUserInfoIndex.Money);
        // The achievement whose count rises with heals. At least two in 120 s means the machine
        // tired, was repaired, and tired again.
        const int HealAchievement = 7;

        f.Run(120f);

        Assert.True(f.Player.GetAchivementCount(HealAchievement) >= 2, "heals: " + f.Player.GetAchivementCount(HealAchievement));
        Assert.True(f.Player.GetDoubleData(Hammerworks.Data.Player.DoubleUserInfoIndex.Money) > money);
        Assert.Same(machine, f.Line0.GetMachine(0));
    }
}
