using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Tutorial;

namespace Hammerworks.Screens.Tutorials;

/// <summary>
/// A tutorial's standing instruction: a banner under the first line that leaves the line, its belt and its truck in
/// view and in reach while the player does what it says. Only its close disc takes a touch.
/// </summary>
public sealed class TutorialNoticeWin : WindowBase, ITutorialNoticeWindow
{
    public UiText? descTxt;

    public string Text => descTxt?.Text ?? string.Empty;

    public void SetData(string descTextID, IReadOnlyList<object?>? args)
    {
        if (descTxt == null)
        {
            return;
        }

        if (args == null || args.Count == 0 || (args.Count == 1 && args[0] == null))
        {
            descTxt.SetTextData(descTextID);
        }
        else
        {
            descTxt.SetTextData(descTextID, args.ToArray());
        }
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<TutorialNoticeWin>(engine, info);
        var place = Kit.Box(win.Node, "Place", UiSlot.Top(UiTheme.TutorialNoticeBanner, UiTheme.TutorialNoticeY));
        var banner = Kit.Card(place.Node, "Banner", UiTheme.SpaceXS, UiTheme.SpaceM, UiSlot.Fill(), UiTheme.Panel);
        win.descTxt = Kit.Flex(Kit.Label(banner.Node, "Desc", string.Empty, UiTheme.Heading, lines: 2));
        // The close disc sits on the banner's top-right corner, as on every popup.
        var quarter = UiTheme.CloseButton * 0.25f;
        var disc = Kit.Box(place.Node, "Close", UiSlot.TopRight(UiTheme.CloseButton, new System.Numerics.Vector2(quarter.X, -quarter.Y)));
        var face = disc.Node.AddComponent<KitShape>();
        face.Kind = KitShapeKind.Close;
        face.Fill = UiTheme.Danger;
        var close = disc.Node.AddComponent<Engine.UI.UiButton>();
        close.TargetGraphic = face;
        close.Clicked += win.OnClickClose;
        return win.Node;
    }
}
