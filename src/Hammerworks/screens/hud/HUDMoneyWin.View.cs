/*
 * Builds the money HUD's node tree: a card holding a row with the coin and the amount, and the
 * earnings line below it. Both labels go into the window's fields, which SetTotalMoney and
 * SetEarningPerSecondMoney write to later; Build sets no text itself.
 */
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
        var plate = Kit.Card(win.Node, "Plate", 0f, UiTheme.SpaceS, HudLayout.MoneyPlate, UiTheme.HudBar);
        var money = Kit.Row(plate.Node, "Money", UiTheme.SpaceXS, 0f, UiSlot.Height(HudLayout.BigNumber.LineHeight), centred: false);
        Kit.Icon(money.Node, "Coin", KitIcons.Money, UiTheme.IconSmall, UiSlot.Center(HudLayout.IconBox)).RaycastTarget = false;
        win.totalMoneyText = Number(Kit.Flex(Kit.Box(money.Node, "Amount", UiSlot.Height(HudLayout.BigNumber.LineHeight))).Node, HudLayout.BigNumber.Tinted(UiTheme.Money));
        win.earningPerSecondText = Number(Kit.Box(plate.Node, "Earning", UiSlot.Height(HudLayout.SmallOnDark.LineHeight)).Node, HudLayout.SmallOnDark);
        return win.Node;
    }

    /// <summary>
    /// Takes only size, colour and shadow from the style; its Wrap setting is not passed on to the
    /// number label.
    /// </summary>
    private static UiNumberText Number(Node node, TextStyle style)
    {
        var text = node.AddComponent<UiNumberText>();
        text.FontSize = style.Size;
        text.Color = style.Color;
        text.ShadowOffset = style.Shadow;
        // The label takes no pointer hits, so it cannot block what lies under it.
        text.RaycastTarget = false;
        return text;
    }
}
