using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Bonus;

// The drawing side of the lobby ad banner: a gift box, "watch ad" and a close button on its corner.
public sealed partial class LobbyADBannerWin
{
    public const string CaptionTextID = "Shop_Win_Ad_Watch";

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<LobbyADBannerWin>(engine, info);
        var button = SideBanner.Button(win.Node, info, ButtonRole.Ad);
        button.Clicked += win.OnClickBanner;
        SideBanner.Fill(button.Node, KitIcons.ShopGadget, CaptionTextID).Text = string.Empty;
        WindowFrame.CloseX(button.Node, new Vector2(UiTheme.CloseButton.X * 0.5f, -UiTheme.CloseButton.Y * 0.5f)).Clicked += win.OnClickClose;
        return win.Node;
    }
}
