using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;

namespace Hammerworks.Screens.World;

/// <summary>The world map's windows: its two HUD bars and guide, the takeover, its result and the sell-off summary.</summary>
public static class WorldScreens
{
    public static void Register(GameEngine engine)
    {
        WindowTemplates.Add(engine, WindowID.WorldTopHUDWin, WorldTopHUDWin.Build);
        WindowTemplates.Add(engine, WindowID.WorldBottomHUDWin, WorldBottomHUDWin.Build);
        WindowTemplates.Add(engine, WindowID.WorldGuideWin, WorldGuideWin.Build);
        WindowTemplates.Add(engine, WindowID.MnAWin, MnAWin.Build);
        WindowTemplates.Add(engine, WindowID.MnAResultWin, MnAResultWin.Build);
        WindowTemplates.Add(engine, WindowID.SellOffWin, SellOffWin.Build);
    }
}
