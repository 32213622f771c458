using Hammerworks.Commands.Production.Managers;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Free;

/// <summary>Opens line 0's manager window and points at its first manager.</summary>
public sealed class Tutorial9_7 : TutorialFocusStep
{
    public Tutorial9_7(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager, TutorialUnMasks.SelectManager, 0)
    {
    }

    protected override void Prepare() => Windows?.Execute(null, new OpenManagerWinMsg(0), null);
}
