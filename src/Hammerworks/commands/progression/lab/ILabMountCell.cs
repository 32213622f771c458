using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Lab;

/// <summary>
/// One lab item cell. An id below 0 or a missing row hides the cell; a level below 0 is an item not yet unlocked.
/// The controller is kept for the cell's developer buttons.
/// </summary>
public interface ILabMountCell
{
    void SetData(IMessageController<GameModeMain>? controller, int itemID, LabItemTableData? row, ResourceAllocator? resources, int level);
}
