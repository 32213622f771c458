/*
 * Checks a machine's work cycle: idle, then attack or boost, then idle again or tired once its
 * duration is spent. Most tests hold the animator and call FinishAnim themselves, each call ending
 * the current state and choosing the next. The two hit-window tests instead let physics run
 * against a parked product and compare its lost hit points with the machine's power. The line's
 * TiredMachines list and the machine's icons are watched along with the state, because they must
 * change with it.
 */
using System.Numerics;
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Scene;
using Hammerworks.Screens.Factory.Art;
using Hammerworks.Simulation.Units;
using Hammerworks.Tests.Simulation.Line;

namespace Hammerworks.Tests.Simulation.Units;

public class MachineTests
{
    /// <summary>A mounted machine whose animator is held, so the test drives its cycle by hand.</summary>
    private static (FactoryLineRig Rig, Machine Machine) Held(double power = 1d, float speed = 1f, int duration = 5)
    {
        var rig = LineFixture.Create();
        var machine = rig.MountMachine(0, 0, 0)!;
        machine.myAnimator!.Speed = 0f;
        machine.SetData(power, speed, duration, true);
        return (rig, machine);
    }

    /// <summary>
    /// The point is taken when the attack starts, so the duration is already 0 while the machine is
    /// still attacking. It becomes tired, and is listed, when that attack finishes.
    /// </summary>
    [Fact]
    public void The_attack_that_spends_the_last_point_ends_tired_listed_and_marked()
    {
        var (rig, machine) = Held(duration: 1);
        machine.FinishAnim();
        Assert.Equal(Machine.AnimState.Attack, machine.CurrentState);
        Assert.Equal(0, machine.Duration);
        Assert.Equal(2, machine.myAnimator!.GetInteger(Machine.AnimKeyState));
        Assert.Empty(rig.Lines[0].TiredMachines);

        machine.FinishAnim();
        Assert.Equal(Machine.AnimState.Tired, machine.CurrentState);
        Assert.Equal([machine], rig.Lines[0].TiredMachines);
        Assert.True(machine.IsPlayingEmoticon(MachineEmoticon.EmoticonType.Tired));
    }

    /// <summary>
    /// The limit of 1.001 itself still counts as a normal attack, and a speed must exceed it to
    /// boost. From a duration of 5 an attack leaves 4, while a boost leaves 5.
    /// </summary>
    [Theory]
    [InlineData(1f, Machine.AnimState.Attack, 4)]
    [InlineData(1.001f, Machine.AnimState.Attack, 4)]
    [InlineData(1.0011f, Machine.AnimState.Boost, 5)]
    [InlineData(2f, Machine.AnimState.Boost, 5)]
    public void Boost_cycles_start_just_above_one_and_cost_no_duration(float speed, Machine.AnimState expected, int durationLeft)
    {
        var (_, machine) = Held(speed: speed);
        machine.FinishAnim();
        Assert.Equal(expected, machine.CurrentState);
        Assert.Equal(durationLeft, machine.Duration);
        Assert.Equal(expected == Machine.AnimState.Boost, machine.IsPlayingEmoticon(MachineEmoticon.EmoticonType.PowerBoost));
        machine.FinishAnim();
        Assert.Equal(Machine.AnimState.Idle, machine.CurrentState);
    }

    [Fact]
    public void New_stats_on_a_tired_machine_keep_it_tired_and_listed_once()
    {
        // A duration of 0 makes SetData put the machine straight into Tired, without an attack
        // first.
        var (rig, machine) = Held(duration: 0);
        Assert.Equal(Machine.AnimState.Tired, machine.CurrentState);
        // The final false means no refill: the maximum rises to 5, but the machine still needs a
        // heal. It is also already listed, so a second entry would break Single.
        machine.SetData(3d, 1f, 5, false);
        Assert.Equal(Machine.AnimState.Tired, machine.CurrentState);
        Assert.Single(rig.Lines[0].TiredMachines);
        Assert.True(machine.IsPlayingEmoticon(MachineEmoticon.EmoticonType.Tired));
    }

    [Fact]
    public void Heal_acts_only_on_a_tired_machine_while_a_full_heal_always_refills()
    {
        var (rig, machine) = Held(duration: 3);
        // The first call starts an attack and takes a point, 3 to 2, and the second returns to
        // Idle. The machine is then worn but not tired, which is the case Heal must ignore.
        machine.FinishAnim();
        machine.FinishAnim();
        Assert.Equal(2, machine.Duration);
        machine.Heal();
        Assert.Equal(2, machine.Duration);
        machine.SetFullHeal();
        Assert.Equal(3, machine.Duration);
        Assert.Equal(Machine.AnimState.Idle, machine.CurrentState);

        machine.SetData(1d, 1f, 3, false);
        machine.SetData(1d, 1f, 3, true);
        Assert.Equal(3, machine.Duration);
    }

    [Fact]
    public void A_healed_machine_leaves_the_tired_list_and_its_icon()
    {
        var (rig, machine) = Held(duration: 0);
        // Raises the maximum from 0 to 4 while the machine stays tired, so the heal has something
        // to fill up to.
        machine.SetData(1d, 1f, 4, false);
        machine.Heal();
        Assert.Equal(4, machine.Duration);
        Assert.Equal(Machine.AnimState.Idle, machine.CurrentState);
        Assert.Empty(rig.Lines[0].TiredMachines);
        Assert.False(machine.IsPlayingEmoticon(MachineEmoticon.EmoticonType.Tired));
    }

    [Fact]
    public void Turning_a_tired_machine_off_releases_its_icons_and_its_listing()
    {
        // Gets both icons on one machine. At speed 2 the first FinishAnim starts a boost that
        // keeps the single point, SetData drops the speed to 1, and the next two calls spend the
        // point and tire the machine while the boost icon is still showing.
        var (rig, machine) = Held(speed: 2f, duration: 1);
        machine.FinishAnim();
        machine.SetData(1d, 1f, 1, false);
        machine.FinishAnim();
        machine.FinishAnim();
        Assert.Equal(Machine.AnimState.Tired, machine.CurrentState);
        Assert.True(machine.IsPlayingEmoticon(MachineEmoticon.EmoticonType.PowerBoost));
        // Copied to a list before Unmount because the machine's dictionary is emptied there, and
        // the icons could not be checked afterwards.
        var icons = machine.Emoticons.Values.ToList();
        rig.Lines[0].Unmount(0);
        Assert.Empty(rig.Lines[0].TiredMachines);
        Assert.Empty(machine.Emoticons);
        Assert.All(icons, i => Assert.False(i!.Node.ActiveSelf));
    }

    [Fact]
    public void A_tap_on_the_tired_icon_heals_and_one_on_the_boost_icon_does_nothing()
    {
        var (_, machine) = Held(speed: 2f, duration: 1);
        machine.FinishAnim();
        var boostIcon = machine.Emoticons[MachineEmoticon.EmoticonType.PowerBoost]!;
        // GoIdle leads to Tired when no duration is left, so the boosting machine now carries the
        // tired icon as well.
        machine.Duration = 0;
        machine.GoIdle();
        var tiredIcon = machine.Emoticons[MachineEmoticon.EmoticonType.Tired]!;
        boostIcon.OnClick();
        Assert.Equal(Machine.AnimState.Tired, machine.CurrentState);
        tiredIcon.OnClick();
        Assert.Equal(Machine.AnimState.Idle, machine.CurrentState);
    }

    [Fact]
    public void The_hit_window_opens_and_closes_inside_each_attack_and_only_then_damages()
    {
        var rig = LineFixture.Create();
        var line = rig.Quiet();
        var machine = rig.MountMachine(0, 0, 0)!;
        var events = new List<string>();
        machine.myAnimator!.AddEventReceiver(new Recorder(events));
        var product = line.Make();
        product.myRigidbody!.GravityScale = 0f;
        // The belt is stopped so that it cannot carry the product out from under the hammer.
        line.productLine!.Stop();

        // Parked under the hammer, it is hit once per attack, never between.
        product.Node.Position = machine.Node.Position + new Vector3(0f, MachineTemplate.HitterOffset.Y, 0f);
        // A thousand hit points outlast the run, so each blow shows as a drop.
        product.SetStep(0, null, 1000d, 0);
        double last = product.HP;
        int hits = 0;
        for (int frame = 0; frame < 200; frame++)
        {
            rig.Engine.Step(LineFixture.Frame);
            bool open = machine.colliderEventReceiver[0].Receiver!.GetColliderEnable();
            if (product.HP < last)
            {
                hits++;
                Assert.True(machine.CurrentState is Machine.AnimState.Attack);
                last = product.HP;
            }

            // HitOn opens the collider and HitOff closes it, so while it is closed the latest
            // event cannot be HitOn. Before the first event LastOrDefault gives null, which
            // passes.
            if (!open)
            {
                Assert.NotEqual("HitOn", events.LastOrDefault());
            }
        }

        // Comparing hits with openings catches a missed blow or one repeated in a later frame. The
        // hit-point total below also catches two blows landing in the same frame, which the loop
        // would count as one.
        int attacks = events.Count(e => e == "HitOn");
        Assert.True(attacks >= 2);
        Assert.Equal(attacks, hits);
        Assert.Equal(1000d - (hits * machine.Power), product.HP, 6);

        // Within each attack: the window opens, closes, then the cycle ends.
        int firstOn = events.IndexOf("HitOn");
        // Earlier entries are skipped because FinishAnim also ends the idle state that comes
        // before the first attack.
        Assert.Equal(["HitOn", "HitOff", "FinishAnim"], events.Skip(firstOn).Take(3));
    }

    [Fact]
    public void A_solid_hitter_strikes_once_then_turns_into_a_trigger_until_its_next_window()
    {
        var rig = LineFixture.Create();
        var line = rig.Quiet();
        var machine = rig.MountMachine(0, 0, 0)!;
        machine.myAnimator!.Speed = 0f;
        var hitter = machine.colliderEventReceiver[0];
        // Makes the hitter open as a solid collider instead of a trigger.
        hitter.startTriggerMode = false;
        line.productLine!.Stop();
        var product = line.Make();
        product.SetStep(0, null, 1000d, 0);
        product.myRigidbody!.GravityScale = 0f;
        product.Node.Position = machine.Node.Position + new Vector3(0f, MachineTemplate.HitterOffset.Y, 0f);
        // Lets the product settle in the box while the window is still closed. The later total of
        // exactly one blow shows that nothing struck it during these frames.
        rig.Frames(2);

        machine.HitOn();
        Assert.False(hitter.myCollider!.IsTrigger);
        rig.Frames(2);
        Assert.Equal(1000d - machine.Power, product.HP, 6);
        rig.Run(0.15f);
        Assert.True(hitter.myCollider.IsTrigger);

        // Switching to a trigger starts the contact afresh: the product still in the box is struck again.
        Assert.Equal(1000d - (2 * machine.Power), product.HP, 6);
        // A new window must restore the solid mode, although the last one ended as a trigger.
        machine.HitOff();
        machine.HitOn();
        Assert.False(hitter.myCollider.IsTrigger);
    }

    /// <summary>
    /// Writes to the list the test passed in, so the test can read the order of the events while
    /// the simulation runs.
    /// </summary>
    private sealed class Recorder(List<string> events) : IAnimationEventReceiver
    {
        public void OnAnimationEvent(string eventName) => events.Add(eventName);
    }
}
