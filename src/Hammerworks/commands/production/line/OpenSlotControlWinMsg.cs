using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tutorial;

namespace Hammerworks.Commands.Production.Line;

/// <summary>Fills and opens the slot level-up popup from a slot button; shut before the first-run tutorial's order 35.</summary>
public readonly record struct OpenSlotControlWinMsg(int WorldFactoryIndex, int LineIndex, int SlotIndex) : IMessageAction<WindowID, WindowManager>
{
    public const int TutorialOpenOrder = 35;

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var mode = controller?.GetOwner() as GameModeMain;
        if (mode != null && mode.IsTutorial() && mode.GetTutorialOrder(TutorialManager.TutorialType.Normal) < TutorialOpenOrder)
        {
            return false;
        }

        return SlotControlPopup.Open(controller, WorldFactoryIndex, LineIndex, SlotIndex);
    }
}
