using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;

namespace Hammerworks.Core.Commands;

/// <summary>Sets the local position of one of the game mode's world root nodes; an index outside the node list is ignored.</summary>
public readonly record struct MoveGameNodeIndexMsg<TMode>(GameNodeIndex Index, Vector3 MovePosition) : IMessageAction<TMode>
    where TMode : IWindowGameMode
{
    public bool Execute(IMessagePort<TMode>? sender, TMode controller)
    {
        if (controller == null)
            return false;
        controller.SetNodeMove(Index, MovePosition);
        return true;
    }
}
