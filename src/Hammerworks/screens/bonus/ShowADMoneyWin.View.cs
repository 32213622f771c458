using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Bonus;

// The drawing side of the ad-money offer: a money bag, the amount and "watch ad" on one ad button at the left edge.
public sealed partial class ShowADMoneyWin
{
    public const string CaptionTextID = "Shop_Win_Ad_Watch";

    private UiLabel? amount;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<ShowADMoneyWin>(engine, info);
        var button = SideBanner.Button(win.Node, info, ButtonRole.Ad);
        button.Clicked += win.OnClickAD;
        win.amount = SideBanner.Fill(button.Node, KitIcons.MoneyStack, CaptionTextID);
        return win.Node;
    }

    partial void ShowMoney()
    {
        if (amount != null)
            amount.Text = MoneyText;
    }
}
