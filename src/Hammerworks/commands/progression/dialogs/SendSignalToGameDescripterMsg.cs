using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Dialogs;

/// <summary>Advances the explanation popup as a tap would; a content-tutorial step sends it when its action is done.</summary>
public readonly record struct SendSignalToGameDescripterMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (WindowCommandContext.Mode(controller) == null)
        {
            return false;
        }

        (controller.Get(WindowID.GameDescripterWin) as IGameDescripterTutorialWindow)?.OnClickEventSignal();
        return true;
    }
}
