using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;

namespace Hammerworks.Simulation.Mode;

/// <summary>
/// The player state and tables as a window command reaches them: through the application root, or, in a host
/// without one (a tool, a headless test), through the window manager's injector.
/// </summary>
public static class WindowCommandContext
{
    public static UserInfo? Player(WindowManager? manager) =>
        manager == null ? null : manager.GetUserInfo() ?? InjectorLookup.TryGet<UserInfo>(manager.GetInjector());

    public static ITableContainer? Tables(WindowManager? manager) =>
        manager == null ? null : manager.GetTable() ?? InjectorLookup.TryGet<ITableContainer>(manager.GetInjector());

    public static T? Table<T>(WindowManager? manager, TableIndex index)
        where T : class => Tables(manager)?.GetTable(index) as T;

    /// <summary>The factory game mode that owns the manager, or null.</summary>
    public static GameModeMain? Mode(WindowManager? manager) => manager?.GetMessageController<GameModeMain>() as GameModeMain;
}
