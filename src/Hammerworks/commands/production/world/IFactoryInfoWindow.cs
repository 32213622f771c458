using Hammerworks.Core.App;

namespace Hammerworks.Commands.Production.World;

/// <summary>The factory level-up popup: the level shown and the 1, 5 or 25 toggle.</summary>
public interface IFactoryInfoWindow
{
    void SetData(int factoryLevel, int toggleIndex, ResourceAllocator? resources);
}
