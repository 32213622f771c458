using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Bonus;

// The drawing side of the lobby bank button: the bank, the ads still to watch, a red dot, a notice mark and a glow.
public sealed partial class LobbyADBankBannerWin
{
    public const string RemainTextID = ADBankWin.RemainWatchTextID;

    private UiText? remainWatchTxt;
    private UiBadge? reddot;
    private Node? notice;
    private Node? glow;
    private Node? banner;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<LobbyADBankBannerWin>(engine, info);
        // The factory fills the screen: the bank joins the right-side HUD's column, under the boosts, and slides in
        // from the right edge.
        win.Node.GetComponent<RectTransform>()?.Place(new Vector2(1f, 0.5f), info.Size);
        var size = new Vector2(UiTheme.IconLarge, UiTheme.IconLarge + UiTheme.RowHeight);
        // Placed by its right edge and its middle.
        var at = new Vector2(-UiTheme.SpaceXS, info.Size.Y * 0.5f - size.Y * 0.5f);
        var slot = UiSlot.At(new Vector2(1f, 0.5f), size, at);
        var halo = size + new Vector2(UiTheme.SpaceM, UiTheme.SpaceM);
        win.glow = Kit.Surface(win.Node, "Glow", KitShapeKind.Card, UiTheme.Warning, UiSlot.At(new Vector2(1f, 0.5f), halo, at + new Vector2(UiTheme.SpaceM * 0.5f, 0f)), UiTheme.RadiusL).Node;
        var button = Kit.Button(win.Node, "Banner", ButtonRole.Secondary, string.Empty, size, slot);
        button.Clicked += win.OnClickBanner;
        win.banner = button.Node;
        // Always on screen, so its parts are placed by hand: a stack would re-lay itself every frame.
        Kit.Icon(button.Node, "Bank", BonusSprites.ADBank, UiTheme.IconMedium, UiSlot.Top(new Vector2(UiTheme.IconMedium, UiTheme.IconMedium), UiTheme.SpaceXS));
        win.remainWatchTxt = Kit.Label(button.Node, "Remain", RemainTextID, UiTheme.OnDark with { Size = UiTheme.Caption.Size },
            UiSlot.Fill(UiTheme.SpaceXS, UiTheme.IconMedium + UiTheme.SpaceXS, UiTheme.SpaceXS, UiTheme.SpaceS), lines: 3);
        win.notice = Kit.Icon(button.Node, "Notice", KitIcons.Diamond, UiTheme.IconSmall,
            UiSlot.TopLeft(new Vector2(UiTheme.IconSmall, UiTheme.IconSmall), new Vector2(-UiTheme.SpaceXS, -UiTheme.SpaceXS))).Node;
        win.reddot = Kit.Badge(button.Node);
        win.glow.SetActive(false);
        win.notice.SetActive(false);
        return win.Node;
    }

    partial void SlideIn()
    {
        var node = Node;
        node.KillTweens();
        var p = node.LocalPosition;
        node.LocalPosition = new Vector3(TemplateSize.X, p.Y, p.Z);
        node.TweenLocalMoveX(0f, SlideInTime).SetEase(Ease.InQuad);
    }

    partial void ShowRemain(int remain) => remainWatchTxt?.SetTextData(RemainTextID, remain);

    partial void ShowFlags()
    {
        if (reddot != null)
            reddot.Lit = RedDotShown;
        notice?.SetActive(NoticeShown);
        glow?.SetActive(EffectsShown);
    }
}
