using Hammerworks.Core.App;

namespace Hammerworks.Simulation.Mode;

/// <summary>
/// The world map's lines (its factory sites) as the factory mode starts them. The mode holds the map by this
/// interface only; the screens that draw it reach their own type through it.
/// </summary>
public interface IWorldMapLines
{
    void Init(GameModeMain? gameMode, int index, Injector? injector);
}
