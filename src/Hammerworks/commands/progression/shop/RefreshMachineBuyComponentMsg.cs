using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>Fills a box card of the catalogue or the recruit window; a refused refresh leaves the card as it was.</summary>
public readonly record struct RefreshMachineBuyComponentMsg(IMachineBuyCard? component, int From) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller?.GetStatCalculator() == null || component == null || controller.GetResourceAllocator() == null
            || !MachineBuyCardValues.TryCompute(controller, component.GetGachaType(), out var values))
        {
            return false;
        }

        values.Fill(component, From);
        return true;
    }
}
