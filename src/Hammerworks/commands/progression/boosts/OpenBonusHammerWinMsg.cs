/*
 * Reads the tap power from the mode's stat calculator and the multiplier and duration from the
 * common config, hands them to the notice window, then flips that window between open and closed.
 * Without a player, config, calculator or fitting window it returns false and the window stays as
 * it was.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Boosts;

/// <summary>Fills the free super-hammer offer with the tap power now and toggles it: open when closed, closed when open.</summary>
public readonly record struct OpenBonusHammerWinMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var config = WindowCommandContext.Table<ConfigCommonTable>(controller, TableIndex.ConfigCommon);
        var calculator = WindowCommandContext.Mode(controller)?.GetStatCalculator();
        if (WindowCommandContext.Player(controller) == null || config == null || calculator == null
            || controller.Get(WindowID.NoticeBonusHammerWin) is not INoticeBonusHammerWindow notice)
        {
            return false;
        }

        // The cast drops any fraction of the duration, so 30.9 is passed as 30.
        notice.SetData(calculator.GetHammerPower(), (float)config.GetData(ConfigTypeID.SUPER_HAMMER_VALUE_A), (int)config.GetData(ConfigTypeID.SUPER_HAMMER_DURATION));
        if (controller.IsOpen(WindowID.NoticeBonusHammerWin))
        {
            controller.Close(WindowID.NoticeBonusHammerWin);
        }
        else
        {
            controller.Open(WindowID.NoticeBonusHammerWin, true);
        }

        return true;
    }
}
