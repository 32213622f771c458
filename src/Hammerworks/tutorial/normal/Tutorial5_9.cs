using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Normal;

/// <summary>
/// The first worn-out machine: the machine in line 0's first slot is healed and left two work cycles; a moment
/// after it wears out the chat goes on.
/// </summary>
public sealed class Tutorial5_9 : TutorialStep
{
    /// <summary>Work cycles left to the machine, and the seconds the worn-out machine is shown before the chat.</summary>
    public const int CyclesLeft = 2;
    public const float ShowWornOutSeconds = 1.5f;

    private bool stopUpdate;
    private float elapsedTime;

    public Tutorial5_9(GameModeMain? gameModeMain, int order, TutorialManager? manager)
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
        elapsedTime = 0f;
        var machine = gameModeMain.GetMachine(0, 0);
        if (machine != null)
        {
            machine.Heal();
            machine.Duration = CyclesLeft;
        }
    }

    public override void Update()
    {
        if (stopUpdate || gameModeMain == null)
        {
            return;
        }

        var machine = gameModeMain.GetMachine(0, 0);
        if (machine == null || machine.Duration > 0)
        {
            return;
        }

        elapsedTime += DeltaTime;
        if (elapsedTime > ShowWornOutSeconds)
        {
            SetFinish(true);
            stopUpdate = true;
            PlayNext(TutorialManager.TutorialType.Normal);
        }
    }

    public override void Finish() => HideFocus(true, true);
}
