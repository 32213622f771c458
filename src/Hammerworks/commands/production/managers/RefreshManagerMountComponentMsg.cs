/*
 * Fills a manager cell from the player state and tables, or empties it when the guid yields no
 * manager or its rows are missing. Both outcomes return true; false means there was no usable cell
 * or allocator.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>Fills one cell of the manager list; a guid of -1 is an empty place in the list.</summary>
public readonly record struct RefreshManagerMountComponentMsg(IManagerMountCell? Component, long GUID) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller?.GetResourceAllocator() == null || Component?.Stat == null)
        {
            return false;
        }

        var user = controller.GetUserInfo();
        var stat = user?.GetManager(GUID);
        if (stat == null || !ManagerRows.TryGet(controller.GetTable(), stat, out var row, out var grade))
        {
            Component.MakeEmpty();
            return true;
        }

        int world = user!.GetFactoryIndexByMangerGUID(GUID);
        // With world factory 1 selected, a manager working there gives true for both flags, one in
        // 2 gives false and true, and an idle one at -1 gives false for both.
        Component.SetData(stat, row, grade.GradeIconName, world, user.GetManagerLineIndex(world, GUID),
            world == user.GetSelectedWorldFactory(), world >= 0);
        return true;
    }
}
