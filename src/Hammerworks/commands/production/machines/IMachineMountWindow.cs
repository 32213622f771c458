namespace Hammerworks.Commands.Production.Machines;

/// <summary>The mounting list: the slot a machine is being chosen for.</summary>
public interface IMachineMountWindow
{
    void SetData(MachineMountMode mode, int worldFactoryIndex, int lineIndex, int slotIndex);
}
