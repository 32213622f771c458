// Local stand-ins for the tutorial window commands built beside these steps; removed when those land.
using System.Numerics;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Tutorial;

/// <summary>
/// Names what the focus hole goes over. PositionUnMask takes the point from the message itself,
/// while the other values name a control that has to be located. Being 0, PositionUnMask is also
/// what a defaulted field holds. The numbers are written out, so a name added in between shifts
/// none of the others.
/// </summary>
public enum TutorialUnMasks : short
{
    PositionUnMask = 0, FactoryIconClick = 1, FactoryLevelUp = 2, FactoryClose = 3, ShopIconClick = 4, GachaNormal = 5,
    GachaResultClose = 6, ShopClose = 7, SelectFirstSlot = 8, SelectMachine = 9, SelectOpenSlot = 10, OpenSlotBtnClick = 11,
    OpenSupplyMachineBtnClick = 12, SupplyMachineUpgradeClick = 13, SupplyMachineCloseClick = 14, MachineUpgradeClick = 15,
    MachineUpgradeCloseClick = 16, ManagerBtnClick = 17, ManagerHire = 18, ManagerHireResultClose = 19, SelectManager = 20,
    PlacementManager = 21, SupplyBoostBtnClick = 22, SupplyBoostStartClick = 23,
}

public interface ITutorialModeWindow
{
    bool IsTutorialMode { get; set; }
}

public static class TutorialFocus
{
    /// <summary>
    /// Answers false for every target, with the out point set to zero only because it must be
    /// assigned. Test the result before using the point: zero is also a valid place in the world.
    /// </summary>
    public static bool TryGetWorldPoint(WindowManager? windows, TutorialUnMasks target, out Vector3 world)
    {
        world = Vector3.Zero;
        return false;
    }
}

public readonly record struct OpenWindowWithTutorialFocusMsg : IMessageAction<WindowID, WindowManager>
{
    public readonly TutorialUnMasks UnMaskUI;
    public readonly int FingerDirection;
    public readonly Vector3 UnMaskScreenPosition;
    public readonly Vector3 UnMaskScale;

    /// <summary>
    /// Chains to the full constructor with a scale of 1 on each axis. A default value of this
    /// struct runs neither constructor, so its scale is 0.
    /// </summary>
    public OpenWindowWithTutorialFocusMsg(TutorialUnMasks unmaskUI, int fingerDirection, Vector3 unMaskScreenPosition)
        : this(unmaskUI, fingerDirection, unMaskScreenPosition, Vector3.One)
    {
    }

    public OpenWindowWithTutorialFocusMsg(TutorialUnMasks unmaskUI, int fingerDirection, Vector3 unMaskScreenPosition, Vector3 unmaskScale)
    {
        UnMaskUI = unmaskUI;
        FingerDirection = fingerDirection;
        UnMaskScreenPosition = unMaskScreenPosition;
        UnMaskScale = unmaskScale;
    }

    /// <summary>
    /// Reads neither argument, so true comes back even for a null controller and does not tell that
    /// a hole is shown.
    /// </summary>
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) => true;
}

public readonly record struct OpenTutorialMissionWinMsg : IMessageAction<WindowID, WindowManager>
{
    /// <summary>
    /// Keeps none of its arguments: the struct has no fields, so any two of these messages compare
    /// equal, whatever mission they were built with.
    /// </summary>
    public OpenTutorialMissionWinMsg(TutorialManager.TutorialType tutorialType, string missionTextID, string missionStatusID, int currentNum, int finishNum, int rewardMoney)
    {
    }

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) => true;
}

public readonly record struct OpenTutorialNoticeWinMsg(string DescID, string? Arg) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) => true;
}

/// <summary>
/// Compared by value: two messages with the same text, argument and position are equal.
/// </summary>
public readonly record struct OpenBubbleTooltipWinMsg(string TextID, string? Arg, Vector3 ShowedPosition) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) => true;
}

public readonly record struct RefreshTutorialMissionNumMsg(int MissionNum) : IMessageAction<WindowID, WindowManager>
{
    /// <summary>
    /// The result does not depend on MissionNum: 0 and 5 both give true.
    /// </summary>
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) => true;
}

public readonly record struct FinishTutorialMissionNumMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) => true;
}
