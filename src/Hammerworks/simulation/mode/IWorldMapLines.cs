using Hammerworks.Core.App;
using Hammerworks.Data.Tables;

namespace Hammerworks.Simulation.Mode;

/// <summary>
/// The world map's lines (its factory sites) as the factory mode starts them and its commands redraw them. The mode
/// holds the map by this interface only; the screens that draw it reach their own type through it.
/// </summary>
public interface IWorldMapLines
{
    void Init(GameModeMain? gameMode, int index, Injector? injector);

    /// <summary>The ordinary site at a position, or null beyond the row.</summary>
    IWorldSite? GetSite(int position);

    /// <summary>Gives every site its factory picture from the rebirth table.</summary>
    void RefreshSlotShapes(FactoryRebirthTable? table);

    /// <summary>Marks the sites the player owns, up to the sell-off count.</summary>
    void RefreshSlotStatus(int sellOffCount);
}
