using Hammerworks.Core.App;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>
/// A cell of the mounting list. The world factory, line and slot are where the machine is mounted (for a free
/// machine -1 and the target line and slot); the target names the slot being filled.
/// </summary>
public interface IMachineMountCell
{
    void SetData(int worldFactoryIndex, int lineIndex, int slotIndex, int machineID, int targetWorldFactoryIndex,
        int targetLineIndex, int targetSlotIndex, ResourceAllocator resources, string figureName, int grade, int level,
        bool mounted, bool sameCurrentFactory);

    void MakeEmpty();
}
