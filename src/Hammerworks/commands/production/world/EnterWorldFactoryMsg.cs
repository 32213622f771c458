using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.World;

/// <summary>Switches to a world factory the player owns and rebuilds the factory from the live state.</summary>
public readonly record struct EnterWorldFactoryMsg(int FactoryIndex) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();

        // A factory the player does not own has no state to play.
        if (user == null || user.GetFactory(FactoryIndex) == null || !user.SetSelectedWorldFactory(FactoryIndex))
        {
            return false;
        }

        controller!.Execute(null, new ReloadGameMsg(user), null);
        return true;
    }
}
