/*
 * Builds the node tree of the supply-boost popup and stores its labels and buttons in the window's
 * fields, which SetData, SetTutoMode and the countdown use later. Clicks are wired here to the
 * window's own handlers. The value labels get no numbers yet; SetData writes them.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Factory;

public sealed partial class SupplyMachineBoostWin
{
    /// <summary>The boost's length and bonuses, the tickets owned, and the ad, ticket and tutorial buttons.</summary>
    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<SupplyMachineBoostWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: "Supply_Machine_Boost_Win_Title", size: UiTheme.PopupSmall);
        frame.CloseButton!.Clicked += win.OnClickClose;
        var body = frame.Body.Node;
        win.remainTimeTxt = StatRow.Build(body, "Time", "Supply_Boost_Time").Value;
        win.speedBonusTxt = StatRow.Build(body, "Speed", "Supply_Boost_Speed").Value;
        win.amountBonusTxt = StatRow.Build(body, "Amount", "Supply_Boost_Amount").Value;
        var tickets = Kit.Amount(body, "Tickets", UiTheme.Number, UiSlot.Height(UiTheme.Number.LineHeight), KitIcons.Ticket);
        win.needADSkipCostTxt = tickets.Label;
        var buttons = frame.AddFooter((ButtonRole.Ad, "Shop_Win_Ad_Watch"), (ButtonRole.Secondary, "Supply_Boost_Use_Ticket"), (ButtonRole.Primary, "Tutorial_Free"));
        // The indexes follow the order of the roles passed to AddFooter: ad, ticket, tutorial.
        // Reordering that list means changing these lines too.
        buttons[0].Clicked += win.OnClickShowAD;
        buttons[1].Clicked += win.OnClickADSkip;
        buttons[2].Clicked += win.OnClickTutoRun;
        win.boostBtn = buttons[0].Button;
        win.ticketBtn = buttons[1].Button;
        win.tutorialBtn = buttons[2].Button;
        // Must follow the button assignments, since SetTutoMode skips fields that are still null.
        win.SetTutoMode(false);
        return win.Node;
    }
}
