using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Rewards;

/// <summary>
/// Shows the ad-bonus money of the factory as it stands now. A result still open pays its held amount first and
/// then shows the new one, so a second result never overwrites money not yet paid.
/// </summary>
public readonly record struct OpenResultRewardWinMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var calculator = WindowCommandContext.Mode(controller)?.GetStatCalculator();
        if (calculator == null || WindowCommandContext.Player(controller) == null
            || WindowCommandContext.Table<ConfigCommonTable>(controller, TableIndex.ConfigCommon) == null
            || controller.Get(WindowID.ResultRewardWin) is not IResultRewardWindow result)
        {
            return false;
        }

        bool open = controller.IsOpen(WindowID.ResultRewardWin);
        if (open)
        {
            result.PayHeld();
        }

        result.SetData(calculator.GetCurrentADBonusRewardMoney());
        if (!open)
        {
            controller.Open(WindowID.ResultRewardWin, true);
        }

        return true;
    }
}
