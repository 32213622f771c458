using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.World;

/// <summary>Kept for its senders: the world map's sites refresh through <see cref="SetWorldSlotShapeMsg"/>, so this changes nothing.</summary>
public readonly record struct RefreshWorldSlotMsg : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller) =>
        controller?.GetResourceAllocator() != null;
}
