/*
 * Turns a tutorial focus target into the point the overlay should show. Two arrays indexed by the
 * target's number hold the rows, one for screen windows and one for the production line panel, and
 * the static constructor fills them once. Locate tries the screen row, then the line row, then a
 * switch for targets that have neither. Rows store functions rather than controls, so windows and
 * buttons are looked up afresh on each call.
 */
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
/// Which control each focus target names, in which window, one row per target. A target whose window is missing
/// fails; the factory window's controls and every target from the world map on are optional (nothing is shown
/// without them). The line panel is line 0's; its controls and the world-map sites live in the world and are seen
/// through the main camera.
/// </summary>
public sealed class TutorialFocusTable : ITutorialFocusLocator
{
    /// <summary>
    /// Static fields are set in the order written, so this instance is made before the two tables
    /// below exist. That works because its construction reads neither of them.
    /// </summary>
    public static readonly TutorialFocusTable Instance = new();

    /// <summary>
    /// Missing is the failing answer; Nothing is the answer for an optional target that has no
    /// control to show.
    /// </summary>
    private static readonly TutorialFocusPoint Missing = TutorialFocusPoint.Missing;
    private static readonly TutorialFocusPoint Nothing = TutorialFocusPoint.Nothing;

    /// <summary>A control of a screen window; <see cref="WhenAbsent"/> answers for a control it does not have.</summary>
    private sealed record ScreenRow(Func<WindowManager, WindowBase?> Window, Func<WindowBase, RectTransform?> Control, TutorialFocusPoint WhenAbsent, TutorialFocusPoint WithoutWindow);

    /// <summary>
    /// Sized so that EnterDungeonClick is the last valid index. Giving a row to a target numbered
    /// above it would index past the end and make the type's initialisation fail, so the size must
    /// grow with such a target.
    /// </summary>
    private static readonly ScreenRow?[] ScreenRows = new ScreenRow?[(int)TutorialUnMasks.EnterDungeonClick + 1];
    /// <summary>
    /// Must stay below ScreenRows, whose length it reads; the other way round, that array would
    /// still be null here.
    /// </summary>
    private static readonly Func<ProductionLineWin, RectTransform?>?[] LineRows = new Func<ProductionLineWin, RectTransform?>?[ScreenRows.Length];

    static TutorialFocusTable()
    {
        // Adds a row for a typed window while the table keeps only WindowBase functions. The cast
        // back to T holds because the same row fetched the window as T. Leaving out withoutWindow
        // means Missing, and a second row for the same target would replace the first.
        void Screen<T>(TutorialUnMasks target, WindowID window, Func<T, RectTransform?> control, TutorialFocusPoint whenAbsent, TutorialFocusPoint? withoutWindow = null)
            where T : WindowBase =>
            ScreenRows[(int)target] = new ScreenRow(m => m.GetWindow<T>(window), w => control((T)w), whenAbsent, withoutWindow ?? Missing);

        void Line(TutorialUnMasks target, Func<ProductionLineWin, RectTransform?> control) => LineRows[(int)target] = control;

        Screen<MainMenuHUDWin>(TutorialUnMasks.FactoryIconClick, WindowID.MainMenuHUDWin, w => w.GetButtonPos0(), Missing);
        Screen<MainMenuHUDWin>(TutorialUnMasks.ShopIconClick, WindowID.MainMenuHUDWin, w => w.GetButtonPos1(), Missing);
        // The two fallbacks differ here: an open window without the button gives Nothing, but no
        // window at all gives Missing, because withoutWindow is left out.
        Screen<FactoryInfoWin>(TutorialUnMasks.FactoryLevelUp, WindowID.FactoryInfoWin, w => w.levelupBtnPos, Nothing);
        Screen<FactoryInfoWin>(TutorialUnMasks.FactoryClose, WindowID.FactoryInfoWin, w => w.GetCloseButtonPos(), Nothing);
        Screen<MachineInfoWin>(TutorialUnMasks.GachaNormal, WindowID.MachineInfoWin, GachaCard, Missing);
        Screen<NewMachineWin>(TutorialUnMasks.GachaResultClose, WindowID.NewMachineWin, w => w.GetCloseButtonPos(), Missing);
        Screen<MachineInfoWin>(TutorialUnMasks.ShopClose, WindowID.MachineInfoWin, w => w.GetCloseButtonPos(), Missing);
        Line(TutorialUnMasks.SelectFirstSlot, w => w.GetOpenMachineBtnPos());
        Screen<MachineMountWin>(TutorialUnMasks.SelectMachine, WindowID.MachineMountWin, w => w.GetFirstSlotPos(), Missing);
        Line(TutorialUnMasks.SelectOpenSlot, w => w.GetOpenSlotBtnPos());
        // A null okBtn makes the whole chain null, which is then handled as an absent control.
        Screen<LineSlotOpenWin>(TutorialUnMasks.OpenSlotBtnClick, WindowID.LineSlotOpenWin, w => w.okBtn?.Node.GetComponent<RectTransform>(), Missing);
        Line(TutorialUnMasks.OpenSupplyMachineBtnClick, w => w.GetSupplyMachineBtn());
        Screen<SupplyMachineWin>(TutorialUnMasks.SupplyMachineUpgradeClick, WindowID.SupplyMachineWin, w => w.GetUpgradeBtnPos(), Missing);
        Screen<SupplyMachineWin>(TutorialUnMasks.SupplyMachineCloseClick, WindowID.SupplyMachineWin, w => w.GetCloseBtnPos(), Missing);
        Screen<SlotControlWin>(TutorialUnMasks.MachineUpgradeClick, WindowID.SlotControlWin, w => w.GetUpgradeBtnPos(), Missing);
        Screen<SlotControlWin>(TutorialUnMasks.MachineUpgradeCloseClick, WindowID.SlotControlWin, w => w.GetCloseBtnPos(), Missing);
        Line(TutorialUnMasks.ManagerBtnClick, w => w.GetManagerBtnPos());
        Screen<ManagerWin>(TutorialUnMasks.ManagerHire, WindowID.ManagerWin, w => w.GetHireButtonPos(), Missing);
        Screen<ManagerEmployWin>(TutorialUnMasks.ManagerHireResultClose, WindowID.ManagerEmployWin, w => w.GetOkBtnPos(), Missing);
        Screen<ManagerWin>(TutorialUnMasks.SelectManager, WindowID.ManagerWin, w => w.GetFirstManagerPos(), Missing);
        Screen<ManagerDetailInfoWin>(TutorialUnMasks.PlacementManager, WindowID.ManagerDetailInfoWin, w => w.GetManagerPlacementPos(), Missing);
        Line(TutorialUnMasks.SupplyBoostBtnClick, w => w.GetSupplyBoostBtn());
        Screen<SupplyMachineBoostWin>(TutorialUnMasks.SupplyBoostStartClick, WindowID.SupplyMachineBoostWin, w => w.GetTutoButtonPos(), Missing);
        // The lab rows pass Nothing twice, so neither a missing window nor a missing control
        // counts as a failure.
        Screen<WorldBottomHUDWin>(TutorialUnMasks.LabClick, WindowID.WorldBottomHUDWin, w => w.GetLabBtn(), Nothing, Nothing);
        Screen<LaborataryWin>(TutorialUnMasks.LabFirstIconClick, WindowID.LaborataryWin, w => w.GetFirstElementPos(), Nothing, Nothing);
        Screen<LabItemUpgradeWin>(TutorialUnMasks.LabFirstIconUnlockClick, WindowID.LabItemUpgradeWin, LabUnlock, Nothing, Nothing);
    }

    /// <summary>
    /// Reads the current state of the windows on each call, so the answer can change as they open
    /// and close. A screen row wins over a line row, and the switch is reached only when the target
    /// has neither.
    /// </summary>
    public TutorialFocusPoint Locate(TutorialUnMasks target, WindowManager windows, WorldSpaceWindowManager worldWindows)
    {
        int row = (int)target;
        // An enum can hold any number, so the range is checked before indexing. EnterDungeonClick
        // + 1 equals the array length and is already refused.
        if (row < 0 || row >= ScreenRows.Length)
        {
            return Missing;
        }

        if (ScreenRows[row] is { } screen)
        {
            var window = screen.Window(windows);
            var control = window != null ? screen.Control(window) : null;
            // The window is tested before the control. With its window missing, LabClick gives
            // Nothing while ShopIconClick gives Missing; with the window there, a null control
            // goes on together with the row's WhenAbsent answer.
            return window == null ? screen.WithoutWindow : TutorialFocusPoint.OnScreen(control, screen.WhenAbsent, window);
        }

        if (LineRows[row] is { } line)
        {
            // Index 0 ties the line lessons to the first line. No panel, or one of another type,
            // becomes null here and is passed on as an absent control.
            var panel = worldWindows.Get(WorldSpaceWindowID.ProductionLineWin, 0) as ProductionLineWin;
            return TutorialFocusPoint.InWorldCanvas(panel != null ? line(panel) : null, Missing);
        }

        // The dungeon targets are listed to give Nothing; without their arm they would fall to the
        // default and count as Missing.
        return target switch
        {
            TutorialUnMasks.FirstWorldSlot => WorldSite(windows, 0),
            TutorialUnMasks.SecondWorldSlot => WorldSite(windows, 1),
            TutorialUnMasks.FirstWorldSlotHammerworksIcon => TutorialFocusPoint.InWorldCanvas(
                (worldWindows.Get(WorldSpaceWindowID.WorldLineStatusWin, 0) as WorldLineStatusWin)?.GetIdleCashNode()?.GetComponent<RectTransform>(), Nothing),
            TutorialUnMasks.DungeonClick or TutorialUnMasks.DungeonFirstLineClick or TutorialUnMasks.EnterDungeonClick => Nothing,
            _ => Missing,
        };
    }

    // The tutorial mode holds even when the card is not there to point at.
    private static RectTransform? GachaCard(MachineInfoWin shop)
    {
        // Locating this target therefore changes the shop window: each lookup that finds the
        // window sets the flag again.
        shop.isTutorialMode = true;
        return shop.GetNormalCardButtonPos();
    }

    // In its lesson form the popup shows the free unlock button where the priced one stands.
    private static RectTransform? LabUnlock(LabItemUpgradeWin item) =>
        item.ShowsTutorialButton ? item.tutoButton.Node.GetComponent<RectTransform>() : item.GetUnlockButtonPos();

    private static TutorialFocusPoint WorldSite(WindowManager windows, int index)
    {
        // The owner, its world line and the slot can each be absent, and the null carries through
        // to Nothing.
        var site = ((windows.GetOwner() as GameModeMain)?.worldLine as WorldLine)?.GetSlot(index);
        // Takes the site's position at the time of the call.
        return site != null ? TutorialFocusPoint.InWorld(site.Node.Position) : Nothing;
    }
}
