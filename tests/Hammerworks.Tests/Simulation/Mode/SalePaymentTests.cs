/*
 * Tests that products sold by a mounted machine raise the player's earnings and redraw the open
 * slot popup. A counting popup takes the place of the registered one, the fixture mounts a machine
 * on slot 0, and the game then runs until the first sale is paid.
 */
using Hammerworks.Commands.Production;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;

namespace Hammerworks.Tests.Simulation.Mode;

public class SalePaymentTests
{
    /// <summary>Stands in for the slot-opening popup and counts its redraws.</summary>
    private sealed class SlotOpenPopup : WindowBase, IRefreshableWindow
    {
        public int Refreshes { get; private set; }

        public void Refresh() => Refreshes++;
    }

    [Fact]
    public void A_sold_load_pays_as_earnings_and_redraws_the_open_slot_popup_against_the_new_balance()
    {
        using var game = new GameFixture();
        var windows = game.Mode.GetWindowManager()!;
        windows.Remove(WindowID.LineSlotOpenWin);
        var popup = new Hammerworks.Engine.Scene.Node("Slot popup", game.Engine).AddComponent<SlotOpenPopup>();
        popup.Configure(WindowID.LineSlotOpenWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, false);
        Assert.True(windows.Add(WindowID.LineSlotOpenWin, popup));
        // The popup has to be open before the sale, because the test is about redrawing an open
        // window.
        windows.Open(WindowID.LineSlotOpenWin, true);
        game.Mount(0);
        game.Run(0.5f);
        Assert.True(windows.IsOpen(WindowID.LineSlotOpenWin));

        double earned = game.Player.GetDoubleData(DoubleUserInfoIndex.EarningMoney);
        // Steps one second at a time and stops at the first rise in earnings. The limit of 120
        // simulated seconds makes a line that never sells fail the assertion below instead of
        // looping forever.
        for (int second = 0; second < 120 && game.Player.GetDoubleData(DoubleUserInfoIndex.EarningMoney) <= earned; second++)
        {
            game.Run(1f);
        }

        Assert.True(game.Player.GetDoubleData(DoubleUserInfoIndex.EarningMoney) > earned);
        Assert.True(popup.Refreshes > 0);
    }
}
