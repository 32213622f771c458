using System.Numerics;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Logistics;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Normal;

/// <summary>
/// Releasing the line: the belt runs and supplies again and the held transporter may leave with its next product;
/// the mission follows at once. Without a transporter with cargo the step waits (a relaunch replays from the notice).
/// </summary>
public sealed class Tutorial3_4 : TutorialStep
{
    private static readonly Vector3 OpenMaskScale = new(1000f, 1000f, 1f);

    private Node? maskNode;
    private Node? maskblockNode;
    private Transporter? transporter;

    public Tutorial3_4(GameModeMain? gameModeMain, int order, TutorialManager? manager)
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

        // The hole over the held transporter goes with the hold; the mission's window must take taps.
        HideFocus(true, true);
        maskNode = gameModeMain.GetMaskNode();
        maskblockNode = gameModeMain.GetMaskBlockNode();
        if (User != null)
        {
            Line0?.PlayBeltLine();
            RestoreLine0Supply();
        }

        transporter = Line0?.GetActiveTransporter();
        if (transporter == null)
        {
            return;
        }

        transporter.SetHold(false);
        maskblockNode?.SetActive(false);
        maskNode?.SetActive(false);
        if (maskNode != null)
        {
            maskNode.LocalScale = OpenMaskScale;
        }

        SetFinish(true);
    }

    public override void Update()
    {
    }

    public override void Finish()
    {
        maskNode = null;
        maskblockNode = null;
        transporter = null;
        gameModeMain = null;
    }
}
