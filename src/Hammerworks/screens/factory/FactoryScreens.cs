using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;

namespace Hammerworks.Screens.Factory;

/// <summary>The production-line screen's popups: the slot, factory and supply-machine level-ups, the slot opening and the supply boost.</summary>
public static class FactoryScreens
{
    public static void Register(GameEngine engine)
    {
        LinePanelSprites.Register(engine);
        Hud.HudSprites.Register(engine);
        WindowTemplates.Add(engine, WindowID.SlotControlWin, SlotControlWin.Build);
        WindowTemplates.Add(engine, WindowID.FactoryInfoWin, FactoryInfoWin.Build);
        WindowTemplates.Add(engine, WindowID.LineSlotOpenWin, LineSlotOpenWin.Build);
        WindowTemplates.Add(engine, WindowID.SupplyMachineWin, SupplyMachineWin.Build);
        WindowTemplates.Add(engine, WindowID.SupplyMachineBoostWin, SupplyMachineBoostWin.Build);
    }
}
