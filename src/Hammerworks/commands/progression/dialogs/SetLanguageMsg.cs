using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Dialogs;

/// <summary>Keeps the language the player chose in the options (its option code) in the player state.</summary>
public readonly record struct SetLanguageMsg(int Code) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var user = WindowCommandContext.Player(controller);
        if (user == null)
        {
            return false;
        }

        user.SetIntData(IntUserInfoIndex.Language, Code);
        return true;
    }
}
