using Hammerworks.Commands.Production.Line;
using Hammerworks.Commands.Progression;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Reddot;
using Hammerworks.Tutorial;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>
/// Mounts an owned machine into a slot of the selected world factory: the scene machine and the player state
/// both. <see cref="Force"/> mounts although the state does not show the slot free (line set-up does this for
/// slots the state already holds; the state write is then refused and nothing after the scene mount runs).
/// </summary>
public readonly record struct MountMachineMsg(int WorldFactoryIndex, int LineIndex, int SlotIndex, int MachineID, bool Force) : IMessageAction<GameModeMain>
{
    /// <summary>The store-review prompt comes after the first machine placed in the middle slot of line 0.</summary>
    public const int ReviewLine = 0;
    public const int ReviewSlot = 2;

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var tables = controller?.GetTable();
        if (user == null || tables == null || controller!.GetCurrentRule() == null
            || controller.GetGameRule(GameRuleID.Main) is not GameRuleMain rule)
        {
            return false;
        }

        var row = (tables.GetTable(TableIndex.Machine) as MachineTable)?.GetData(MachineID);
        if (!rule.MountMachine(controller.GetLine(LineIndex), row, SlotIndex, Force))
        {
            return false;
        }

        controller.Execute(null, new RefreshProductionLineSlotsToGameModeMsg(LineIndex), null);
        controller.Execute(null, new RefreshReddotsMsg(ReddotNotificationID.WorldMap), null);
        controller.Execute(null, new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Normal, TutorialSignals.MachineMounted), null);
        ProductionAnalytics.Log(controller, "log_gadget_pos",
            AnalyticsParameter.Of("type", LineIndex), AnalyticsParameter.Of("slot", SlotIndex), AnalyticsParameter.Of("idx", MachineID));

        int worldFactory = WorldFactoryIndex < 0 ? user.GetSelectedWorldFactory() : WorldFactoryIndex;
        int line = user.GetMachineMountedLine(worldFactory, MachineID);
        int slot = user.GetMachineMountedSlot(worldFactory, MachineID);
        var machine = controller.GetMachine(line, slot);
        if (machine == null)
        {
            return false;
        }

        controller.Execute(null, new SetMachineDataMsg(machine, true, false), null);
        machine.GoIdle();

        if (user.GetIntData(IntUserInfoIndex.InAppReviewFirstFinish) > 0)
        {
            return true;
        }

        if (user.GetIntData(IntUserInfoIndex.SellOffCount) == 0 && controller.GetOwner()?.Plugins != null
            && slot == ReviewSlot && LineIndex == ReviewLine)
        {
            controller.GetWindowManager()?.Execute(null, new OpenWindowMsg(WindowID.InAppReviewWin, false), null);
            user.SetIntData(IntUserInfoIndex.InAppReviewFirstFinish, 1);
        }

        return true;
    }
}
