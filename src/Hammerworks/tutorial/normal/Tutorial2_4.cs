using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Logistics;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Normal;

/// <summary>
/// The first sale: the first transporter with cargo is held when full instead of driving off; then the belt stops
/// and the hole (twice the size) points at the full transporter through the two chats that follow.
/// </summary>
public sealed class Tutorial2_4 : TutorialStep
{
    /// <summary>The hole sits this far above the transporter, in world units.</summary>
    public const float FocusRise = 45f;

    private Node? maskNode;
    private Node? maskblockNode;
    private Transporter? transporter;

    public Tutorial2_4(GameModeMain? gameModeMain, int order, TutorialManager? manager)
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
        maskNode = gameModeMain.GetMaskNode();
        maskblockNode = gameModeMain.GetMaskBlockNode();
    }

    public override void Update()
    {
        var line = Line0;
        if (gameModeMain == null || isFinish || line == null)
        {
            return;
        }

        if (transporter == null)
        {
            transporter = line.GetActiveTransporter();
            if (transporter == null)
            {
                return;
            }

            transporter.SetHold(true);
        }

        if (transporter.CurrentState != TransporterState.FullLoading)
        {
            return;
        }

        line.StopBeltLine();
        StopLine0Supply();
        var held = transporter.Node.Position + new Vector3(0f, FocusRise, 0f);
        SetFinish(true);
        PlayNext(TutorialManager.TutorialType.Normal);

        // Pointed at after the step is left, whose finish hides the overlay: the hole stays on the full transporter
        // through the chats until the line is released.
        FocusAt(held, 1, new Vector3(2f, 2f, 2f));
    }

    public override void Finish()
    {
        CloseWindow(WindowID.TutorialNoticewin);
        HideFocus(true, true);
    }
}
