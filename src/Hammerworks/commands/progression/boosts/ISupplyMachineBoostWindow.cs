namespace Hammerworks.Commands.Progression.Boosts;

/// <summary>The supply-boost popup of a line as its open command fills it.</summary>
public interface ISupplyMachineBoostWindow
{
    void SetData(int line);
}
