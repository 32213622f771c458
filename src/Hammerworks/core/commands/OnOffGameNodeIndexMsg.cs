using Hammerworks.Core.App;
using Hammerworks.Core.Ui;

namespace Hammerworks.Core.Commands;

/// <summary>Shows or hides one of the game mode's world root nodes; an index outside the node list is ignored.</summary>
public readonly record struct OnOffGameNodeIndexMsg<TMode>(GameNodeIndex Index, bool OnOff) : IMessageAction<TMode>
    where TMode : IWindowGameMode
{
    public bool Execute(IMessagePort<TMode>? sender, TMode controller)
    {
        if (controller == null)
            return false;
        controller.SetNodeOnOff(Index, OnOff);
        return true;
    }
}
