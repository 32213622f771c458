using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Normal;

/// <summary>Healing: the hole points at the worn-out first machine until a tap heals a machine.</summary>
public sealed class Tutorial5_10 : TutorialStep
{
    /// <summary>The hole sits this far above the machine, in world units.</summary>
    public const float FocusRise = 80f;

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
        FocusAt(machine.Node.Position + new Vector3(0f, FocusRise, 0f), 1, new Vector3(2f, 2f, 2f));
    }

    public override void Update()
    {
    }

    public override void Finish() => HideFocus(true, true);
}
