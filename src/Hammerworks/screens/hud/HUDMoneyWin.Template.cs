using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Hud;

public sealed partial class HUDMoneyWin
{
    /// <summary>At the top centre: the money with its coin, and the earnings per second under it.</summary>
    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<HUDMoneyWin>(engine, info);

        // The money shows from the start, over the factory and the world map alike.
        win.Configure(info.Id, info.Type, info.Align, info.Scene, info.Tracking, show: true);
        var plate = Kit.Card(win.Node, "Plate", 0f, UiTheme.SpaceS, HudLayout.MoneyPlate, UiTheme.HudBar);
        var money = Kit.Amount(plate.Node, "Money", HudLayout.BigNumber.Tinted(UiTheme.Money), UiSlot.Height(HudLayout.BigNumber.LineHeight), KitIcons.Money);
        win.totalMoneyText = money.Label;
        win.earningPerSecondText = Kit.Text(plate.Node, "Earning", style: HudLayout.SmallOnDark, slot: UiSlot.Height(HudLayout.SmallOnDark.LineHeight));
        return win.Node;
    }
}
