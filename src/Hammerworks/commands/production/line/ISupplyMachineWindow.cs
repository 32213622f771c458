using Hammerworks.Core.App;

namespace Hammerworks.Commands.Production.Line;

/// <summary>The supply-machine popup: the line, its supply-machine level and product, and the toggle.</summary>
public interface ISupplyMachineWindow
{
    void SetData(int line, int level, int productGroupID, int toggleIndex, ResourceAllocator? resources);
}
