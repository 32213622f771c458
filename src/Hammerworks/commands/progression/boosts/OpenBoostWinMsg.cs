using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Events;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Boosts;

/// <summary>
/// Offers a boost on the right-side HUD with its multiplier and duration. The power offer shows the factor the
/// power boost really applies, so the offer and the boost cannot disagree.
/// </summary>
public readonly record struct OpenBoostWinMsg(GameEvent BoostType) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var config = WindowCommandContext.Table<ConfigCommonTable>(controller, TableIndex.ConfigCommon);
        if (config == null || controller.Get(WindowID.RightSideHUDWin) is not IRightSideHUDWindow hud)
        {
            return false;
        }

        var (multiply, duration) = BoostType switch
        {
            GameEvent.PowerBoost => (ConfigTypeID.FINAL_MACHINE_BOOST_VALUE, ConfigTypeID.PRODUCTIVITY_BOOST_DURATION),
            GameEvent.MoneyBoost => (ConfigTypeID.FINAL_SELLING_MONEY_BOOST_VALUE, ConfigTypeID.FINAL_SELLING_MONEY_BOOST_DURATION),
            GameEvent.SupplyBoost => (ConfigTypeID.SUPPLY_MACHINE_SUPPLY_SPEED_BOOST_VALUE, ConfigTypeID.SUPPLY_MACHINE_BOOST_DURATION),
            _ => (ConfigTypeID.Invalid, ConfigTypeID.Invalid),
        };
        float Value(ConfigTypeID id) => id == ConfigTypeID.Invalid ? 0f : (float)config.GetData(id);
        hud.SetOpenBoostBtn(BoostType, Value(multiply), Value(duration));
        return true;
    }
}
