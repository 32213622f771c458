using Hammerworks.Engine.Core;
using Hammerworks.Screens.Factory.Art;

namespace Hammerworks.Tests.Simulation.Line;

public class LineRunTests
{
    private const float Frame = 1f / 60f;

    private static (double Money, int StepUps, int Shipments) Run(float seconds)
    {
        var engine = new GameEngine();
        var rig = FactoryLineRig.Create(engine);
        rig.SetSupply(0, 0, 1.5f, 10);
        rig.MountMachine(0, 0, 0);
        for (int i = 0; i < (int)(seconds / Frame); i++)
        {
            engine.Step(Frame);
        }

        return (rig.Money, rig.Host.StepUps, rig.Host.Shipments);
    }

    [Fact]
    public void A_line_with_one_machine_makes_steps_up_and_sells_them()
    {
        var (money, stepUps, shipments) = Run(60f);
        Assert.True(stepUps > 0, "no product was stepped up");
        Assert.True(shipments > 0, "no load was sold");
        Assert.True(money > 0d, "no money was earned");
    }
}
