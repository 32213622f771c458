using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Simulation.Line;

/// <summary>What a line asks of the manager placed on it: its frame step and a new (or no) repair target.</summary>
public interface ILineManager
{
    void UpdateLogic(float deltaTime);

    void SetTiredMachine(Machine? machine, Node? attackPosition);
}
