using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Machines;

/// <summary>
/// What a machine or shop window reads through its window manager: the player state, the tables and the resource
/// allocator, from the application root or, in a host without one, from the game mode and its injector.
/// </summary>
public static class ScreenContext
{
    public static UserInfo? Player(WindowManager? owner) => WindowCommandContext.Player(owner);

    public static ITableContainer? Tables(WindowManager? owner) => WindowCommandContext.Tables(owner);

    public static ResourceAllocator? Resources(WindowManager? owner) =>
        owner == null ? null : owner.GetResAllocator() ?? WindowCommandContext.Mode(owner)?.GetResourceAllocator();
}
