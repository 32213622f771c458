using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Title;

/// <summary>
/// The title screen, built on the kit: the factory picture, the game's name with its subtitle (one artwork node per
/// language the title knows), the start button and the version. The consent window stands over it until the terms are accepted;
/// its dimmed backdrop keeps taps off the start button meanwhile.
/// </summary>
public sealed class TitleWin : Behaviour
{
    public KitButton StartButton { get; private set; } = null!;

    public UiLabel VersionLabel { get; private set; } = null!;

    /// <summary>The consent window standing over the title.</summary>
    public Dialogs.AgreementWin Agreement { get; private set; } = null!;

    /// <summary>Builds the title scene's objects under <paramref name="root"/>, the starter last so what it points at exists.</summary>
    public static TitleWin Build(Node root)
    {
        var engine = root.Engine;
        root.AddComponent<UiCanvas>();
        var page = Kit.Box(root, "TitleScreen");
        var title = page.Node.AddComponent<TitleWin>();
        page.Node.AddComponent<TitleBackdrop>();

        // The name stands for every language; the subtitle is the per-language artwork the starter picks, and a
        // language with none (Korean) keeps the name alone, centred on the card.
        var nameCard = Kit.Card(page.Node, "TitleName", gap: UiTheme.SpaceS, padding: UiTheme.SpaceL,
            slot: UiSlot.Top(new Vector2(UiTheme.PopupLarge.X - UiTheme.SpaceXL, UiTheme.Display.LineHeight + UiTheme.Heading.LineHeight + UiTheme.SpaceL * 2f + UiTheme.SpaceS), UiTheme.HudBarHeight * 0.8f),
            fill: UiTheme.Backdrop);
        nameCard.Align = 0.5f;
        Kit.Label(nameCard.Node, "Name", textId: "Title_Game_Name", style: UiTheme.Display.Tinted(UiTheme.Gold));
        var artwork = new Node[3];
        for (int i = 0; i < artwork.Length; i++)
        {
            artwork[i] = Kit.Label(nameCard.Node, "TitleLanguage" + i, textId: "Title_Game_Subtitle", style: UiTheme.OnDark with { Size = UiTheme.Heading.Size }).Node;
            artwork[i].SetActive(false);
        }

        var startSize = new Vector2(UiTheme.ButtonLarge.X * 1.34f, UiTheme.ButtonLarge.Y * 1.3f);
        title.StartButton = Kit.Button(page.Node, "StartButton", ButtonRole.Ad, "Common_Start", startSize,
            UiSlot.Bottom(startSize, UiTheme.HudBarHeight + UiTheme.SpaceXL + 6f), UiTheme.Display with { Size = UiTheme.Display.Size * 0.85f, Shadow = UiTheme.Title.Shadow });
        title.VersionLabel = Kit.Text(page.Node, "Version", style: UiTheme.Caption.Tinted(UiTheme.InkOnDarkSoft).Right,
            slot: UiSlot.At(new Vector2(1f, 1f), new Vector2(UiTheme.PopupSmall.X * 0.5f, UiTheme.Caption.LineHeight), new Vector2(-UiTheme.SpaceL, -UiTheme.SpaceM)));

        var info = WindowTemplateTable.Find(WindowID.AgreementWin)!.Value;
        var agreement = Dialogs.AgreementWin.Build(engine, info);
        agreement.SetParent(root);
        agreement.SetActive(false);
        title.Agreement = agreement.GetComponent<Dialogs.AgreementWin>()!;

        var starter = new AppStarter
        {
            VersionTxt = title.VersionLabel,
            AgreementWin = agreement,
            titleLanguage = artwork,
        };
        title.StartButton.Clicked += starter.StartGame;
        root.AddComponent(starter);
        return title;
    }
}
