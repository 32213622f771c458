/*
 * Prepares the ad money window and opens it; no money is credited here. The amount comes from the
 * game mode's stat calculator and the common config, and the command returns false with nothing
 * opened when either, the player or the window is missing.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Rewards;

/// <summary>Offers money for an ad: the factory's ad-bonus money as it stands now, times the offer's own factor.</summary>
public readonly record struct OpenShowADMoneyWinMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var calculator = WindowCommandContext.Mode(controller)?.GetStatCalculator();
        var config = WindowCommandContext.Table<ConfigCommonTable>(controller, TableIndex.ConfigCommon);
        if (calculator == null || config == null || WindowCommandContext.Player(controller) == null
            || controller.Get(WindowID.ShowADMoneyWin) is not IShowADMoneyWindow offer)
        {
            return false;
        }

        // The window gets its amount before it opens: bonus money of 1000 and a factor of 3 give
        // 3000.
        offer.SetData(calculator.GetCurrentADBonusRewardMoney() * config.GetData(ConfigTypeID.POPUP_AD_REWARD_MONEY_FACTOR));
        controller.Open(WindowID.ShowADMoneyWin, true);
        return true;
    }
}
