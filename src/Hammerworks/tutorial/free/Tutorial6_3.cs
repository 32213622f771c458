using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Free;

/// <summary>Brings line 0's open-slot button into view and points at it.</summary>
public sealed class Tutorial6_3 : TutorialFocusStep
{
    public Tutorial6_3(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.SelectOpenSlot, 1)
    {
    }

    protected override void Prepare() => MoveCameraTo(TutorialUnMasks.SelectOpenSlot);

    /// <summary>Every slot of line 0 already stands open: there is no slot left for the lesson to open.</summary>
    protected override bool Spent()
    {
        var user = User;
        if (user == null)
        {
            return false;
        }

        for (int slot = 0; slot < ProductionLine.MachineSlotCount; slot++)
        {
            if (user.GetSlotLevel(0, slot) <= 0)
            {
                return false;
            }
        }

        return true;
    }
}
