namespace Hammerworks.Commands.Production.Machines;

/// <summary>The new-machine and training windows: one machine with its level and experience.</summary>
public interface IMachineWindow
{
    void SetData(int machineID, int level, int exp);
}
