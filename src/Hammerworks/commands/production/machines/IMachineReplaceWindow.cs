namespace Hammerworks.Commands.Production.Machines;

/// <summary>The confirmation for taking a machine away from another world factory.</summary>
public interface IMachineReplaceWindow
{
    IMachineMountCell? Component { get; }

    void SetData(string machineTextID, int oldWorldFactoryIndex, int newWorldFactoryIndex);
}
