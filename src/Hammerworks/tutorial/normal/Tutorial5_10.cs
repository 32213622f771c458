using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Physics;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Tutorial.Normal;

/// <summary>Healing: the hole points at the worn-out first machine until a tap heals a machine.</summary>
public sealed class Tutorial5_10 : TutorialStep
{
    /// <summary>Where the hole sits above the machine, in world units, when it has no tap area of its own.</summary>
    public const float FocusRise = 100f;

    public Tutorial5_10(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager)
    {
    }

    public override void Enter()
    {
        if (gameModeMain == null || Windows == null)
        {
            return;
        }

        CloseChat();
        CloseWindow(WindowID.SlotControlWin);
        var machine = gameModeMain.GetMachine(0, 0);
        if (machine == null)
        {
            SetFinish(true);
            return;
        }

        machine.Duration = 0;
        FocusAt(TapCentre(machine), 1, new Vector3(2f, 2f, 2f));
    }

    public override void Update()
    {
    }

    /// <summary>
    /// The middle of the area a tap wakes the machine in: the finger's tip, just off the hole's centre, stays on the
    /// machine and off the products passing at its foot.
    /// </summary>
    public static Vector3 TapCentre(Machine machine)
    {
        var tap = machine.Node.GetComponent<BoxCollider2D>();
        var rise = tap != null ? tap.Offset : new Vector2(0f, FocusRise);
        return machine.Node.Position + new Vector3(rise.X, rise.Y, 0f);
    }

    public override void Finish() => HideFocus(true, true);
}
