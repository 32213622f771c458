using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;

namespace Hammerworks.Screens.Hud;

/// <summary>The factory's HUDs: the menu bar, the money, the level and the currencies.</summary>
public static class HudScreens
{
    public static void Register(GameEngine engine)
    {
        HudSprites.Register(engine);
        WindowTemplates.Add(engine, WindowID.MainMenuHUDWin, MainMenuHUDWin.Build);
        WindowTemplates.Add(engine, WindowID.HUDMoneyWin, HUDMoneyWin.Build);
        WindowTemplates.Add(engine, WindowID.LTHUDWin, LTHUDWin.Build);
        WindowTemplates.Add(engine, WindowID.RTHUDWin, RTHUDWin.Build);
    }
}
