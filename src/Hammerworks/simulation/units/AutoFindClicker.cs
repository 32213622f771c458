using System.Numerics;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Line;

namespace Hammerworks.Simulation.Units;

/// <summary>A line's tap area: a tap that lands on it, not on a product, hammers the line's product nearest to the tap.</summary>
public class AutoFindClicker : Component
{
    public ProductionLine? myLine;
    protected ILineGameMode? modeMsgController;

    public void SetMessageController(ILineGameMode? controller) => modeMsgController = controller;

    public ILineGameMode? GetGameModeMsgController() => modeMsgController;

    public void DoClick(Vector3 clickPosition)
    {
        if (myLine == null || modeMsgController == null)
        {
            return;
        }

        var product = myLine.GetClosestProduct(clickPosition);
        if (product != null)
        {
            modeMsgController.SendAutoClickDamageToProduct(product);
        }
    }
}
