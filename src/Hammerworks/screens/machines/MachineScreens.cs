using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Machines.Art;
using Hammerworks.Screens.Shop;
using Hammerworks.Simulation.Gacha;

namespace Hammerworks.Screens.Machines;

/// <summary>
/// Registers the machine screens (catalogue, boxes and their results, odds, training, new machine, mounting and
/// moving, the effects layer), their art, and the shop's machine-box cell.
/// </summary>
public static class MachineScreens
{
    public static void Register(GameEngine engine)
    {
        MachineArt.Register(engine, null);
        WindowTemplates.Add(engine, WindowID.MachineInfoWin, MachineInfoWin.Build);
        WindowTemplates.Add(engine, WindowID.RecruiteWin, RecruiteWin.Build);
        WindowTemplates.Add(engine, WindowID.MachineGachaProbWin, MachineGachaProbWin.Build);
        WindowTemplates.Add(engine, WindowID.TrainingWin, TrainingWin.Build);
        WindowTemplates.Add(engine, WindowID.NewMachineWin, NewMachineWin.Build);
        WindowTemplates.Add(engine, WindowID.GachaResultWin, GachaResultWin.Build);
        WindowTemplates.Add(engine, WindowID.UIEffectWin, UIEffectWin.Build);
        WindowTemplates.Add(engine, WindowID.MachineMountWin, MachineMountWin.Build);
        WindowTemplates.Add(engine, WindowID.MachineReplaceWin, MachineReplaceWin.Build);
        // The shop's machine cell is the general box's card.
        ShopCellMakers.Register(ShopBuyComponent.ComponentIndex.Machine, node => MachineBuyComponent.Make(node, "Machine", GachaType.General));
    }
}
