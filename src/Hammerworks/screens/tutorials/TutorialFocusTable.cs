using Hammerworks.Core.Ui;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Factory;
using Hammerworks.Screens.Factory.World;
using Hammerworks.Screens.Hud;
using Hammerworks.Screens.Lab;
using Hammerworks.Screens.Machines;
using Hammerworks.Screens.Managers;
using Hammerworks.Screens.World;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tutorial;

namespace Hammerworks.Screens.Tutorials;

/// <summary>
/// Which control each focus target names, in which window. A target whose window is missing fails; the factory
/// window's controls and every target from the world map on are optional (nothing is shown without them). The line
/// panel is line 0's; its controls and the world-map sites live in the world and are seen through the main camera.
/// </summary>
public sealed class TutorialFocusTable : ITutorialFocusLocator
{
    public static readonly TutorialFocusTable Instance = new();

    private static readonly TutorialFocusPoint Missing = TutorialFocusPoint.Missing;
    private static readonly TutorialFocusPoint Nothing = TutorialFocusPoint.Nothing;

    public TutorialFocusPoint Locate(TutorialUnMasks target, WindowManager windows, WorldSpaceWindowManager worldWindows)
    {
        var line = worldWindows.Get(WorldSpaceWindowID.ProductionLineWin, 0) as ProductionLineWin;
        switch (target)
        {
            case TutorialUnMasks.FactoryIconClick:
                return Screen(windows.GetWindow<MainMenuHUDWin>(WindowID.MainMenuHUDWin)?.GetButtonPos0(), Missing);
            case TutorialUnMasks.ShopIconClick:
                return Screen(windows.GetWindow<MainMenuHUDWin>(WindowID.MainMenuHUDWin)?.GetButtonPos1(), Missing);
            case TutorialUnMasks.FactoryLevelUp:
            case TutorialUnMasks.FactoryClose:
            {
                var factory = windows.GetWindow<FactoryInfoWin>(WindowID.FactoryInfoWin);
                if (factory == null)
                {
                    return Missing;
                }

                return Screen(target == TutorialUnMasks.FactoryLevelUp ? factory.levelupBtnPos : factory.GetCloseButtonPos(), Nothing);
            }

            case TutorialUnMasks.GachaNormal:
            {
                var shop = windows.GetWindow<MachineInfoWin>(WindowID.MachineInfoWin);
                if (shop == null)
                {
                    return Missing;
                }

                // The tutorial mode holds even when the card is not there to point at.
                shop.isTutorialMode = true;
                return Screen(shop.GetNormalCardButtonPos(), Missing);
            }

            case TutorialUnMasks.GachaResultClose:
                return Screen(windows.GetWindow<NewMachineWin>(WindowID.NewMachineWin)?.GetCloseButtonPos(), Missing);
            case TutorialUnMasks.ShopClose:
                return Screen(windows.GetWindow<MachineInfoWin>(WindowID.MachineInfoWin)?.GetCloseButtonPos(), Missing);
            case TutorialUnMasks.SelectFirstSlot:
                return InWorld(line?.GetOpenMachineBtnPos());
            case TutorialUnMasks.SelectMachine:
                return Screen(windows.GetWindow<MachineMountWin>(WindowID.MachineMountWin)?.GetFirstSlotPos(), Missing);
            case TutorialUnMasks.SelectOpenSlot:
                return InWorld(line?.GetOpenSlotBtnPos());
            case TutorialUnMasks.OpenSlotBtnClick:
                return Screen(windows.GetWindow<LineSlotOpenWin>(WindowID.LineSlotOpenWin)?.okBtn?.Node.GetComponent<RectTransform>(), Missing);
            case TutorialUnMasks.OpenSupplyMachineBtnClick:
                return InWorld(line?.GetSupplyMachineBtn());
            case TutorialUnMasks.SupplyMachineUpgradeClick:
                return Screen(windows.GetWindow<SupplyMachineWin>(WindowID.SupplyMachineWin)?.GetUpgradeBtnPos(), Missing);
            case TutorialUnMasks.SupplyMachineCloseClick:
                return Screen(windows.GetWindow<SupplyMachineWin>(WindowID.SupplyMachineWin)?.GetCloseBtnPos(), Missing);
            case TutorialUnMasks.MachineUpgradeClick:
                return Screen(windows.GetWindow<SlotControlWin>(WindowID.SlotControlWin)?.GetUpgradeBtnPos(), Missing);
            case TutorialUnMasks.MachineUpgradeCloseClick:
                return Screen(windows.GetWindow<SlotControlWin>(WindowID.SlotControlWin)?.GetCloseBtnPos(), Missing);
            case TutorialUnMasks.ManagerBtnClick:
                return InWorld(line?.GetManagerBtnPos());
            case TutorialUnMasks.ManagerHire:
                return Screen(windows.GetWindow<ManagerWin>(WindowID.ManagerWin)?.GetHireButtonPos(), Missing);
            case TutorialUnMasks.ManagerHireResultClose:
                return Screen(windows.GetWindow<ManagerEmployWin>(WindowID.ManagerEmployWin)?.GetOkBtnPos(), Missing);
            case TutorialUnMasks.SelectManager:
                return Screen(windows.GetWindow<ManagerWin>(WindowID.ManagerWin)?.GetFirstManagerPos(), Missing);
            case TutorialUnMasks.PlacementManager:
                return Screen(windows.GetWindow<ManagerDetailInfoWin>(WindowID.ManagerDetailInfoWin)?.GetManagerPlacementPos(), Missing);
            case TutorialUnMasks.SupplyBoostBtnClick:
                return InWorld(line?.GetSupplyBoostBtn());
            case TutorialUnMasks.SupplyBoostStartClick:
                return Screen(windows.GetWindow<SupplyMachineBoostWin>(WindowID.SupplyMachineBoostWin)?.GetTutoButtonPos(), Missing);
            case TutorialUnMasks.FirstWorldSlot:
            case TutorialUnMasks.SecondWorldSlot:
            {
                var site = ((windows.GetOwner() as GameModeMain)?.worldLine as WorldLine)?.GetSlot(target == TutorialUnMasks.FirstWorldSlot ? 0 : 1);
                return site != null ? TutorialFocusPoint.InWorld(site.Node.Position) : Nothing;
            }

            case TutorialUnMasks.FirstWorldSlotHammerworksIcon:
            {
                var card = worldWindows.Get(WorldSpaceWindowID.WorldLineStatusWin, 0) as WorldLineStatusWin;
                return TutorialFocusPoint.InWorldCanvas(card?.GetIdleCashNode()?.GetComponent<RectTransform>(), Nothing);
            }

            case TutorialUnMasks.LabClick:
                return Screen(windows.GetWindow<WorldBottomHUDWin>(WindowID.WorldBottomHUDWin)?.GetLabBtn(), Nothing);
            case TutorialUnMasks.LabFirstIconClick:
                return Screen(windows.GetWindow<LaborataryWin>(WindowID.LaborataryWin)?.GetFirstElementPos(), Nothing);
            case TutorialUnMasks.LabFirstIconUnlockClick:
            {
                // In its lesson form the popup shows the free unlock button where the priced one stands.
                var item = windows.GetWindow<LabItemUpgradeWin>(WindowID.LabItemUpgradeWin);
                var button = item == null ? null : item.ShowsTutorialButton ? item.tutoButton.Node.GetComponent<RectTransform>() : item.GetUnlockButtonPos();
                return Screen(button, Nothing);
            }

            case TutorialUnMasks.DungeonClick:
            case TutorialUnMasks.DungeonFirstLineClick:
            case TutorialUnMasks.EnterDungeonClick:
                return Nothing;
            default:
                return Missing;
        }
    }

    private static TutorialFocusPoint Screen(RectTransform? control, TutorialFocusPoint whenAbsent) => TutorialFocusPoint.OnScreen(control, whenAbsent);

    private static TutorialFocusPoint InWorld(RectTransform? control) => TutorialFocusPoint.InWorldCanvas(control, Missing);
}
