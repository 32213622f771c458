using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Line;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>The game mode's part of a frame for lines that run without it: each line's own step.</summary>
public sealed class FactoryLineDriver : Behaviour
{
    public List<ProductionLine> Lines { get; set; } = new();

    protected override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        for (int i = 0; i < Lines.Count; i++)
        {
            Lines[i].UpdateLogic(dt);
        }
    }
}
