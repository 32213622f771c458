using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;

namespace Hammerworks.Screens.Managers;

/// <summary>Registers the manager screens: the list of one line's managers and its four popups, with their pictures.</summary>
public static class ManagerScreens
{
    public static void Register(GameEngine engine)
    {
        ManagerArt.Register(engine);
        WindowTemplates.Add(engine, WindowID.ManagerWin, ManagerWin.Build);
        WindowTemplates.Add(engine, WindowID.ManagerEmployWin, ManagerEmployWin.Build);
        WindowTemplates.Add(engine, WindowID.ManagerDetailInfoWin, ManagerDetailInfoWin.Build);
        WindowTemplates.Add(engine, WindowID.ManagerFireWin, ManagerFireWin.Build);
        WindowTemplates.Add(engine, WindowID.ManagerReplaceWin, ManagerReplaceWin.Build);
    }
}
