using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Bonus;

// The drawing side of the gold window: the bonus now and after, the gold to spend between minus and plus, and the
// two ways to spend it.
public sealed partial class UseGoldWin
{
    public const string InvestTextID = "Use_Gold_Win_Invest";

    private UiText? beforeStatTxt;
    private UiText? finalStatTxt;
    private AmountLabel? goldStatTxt;
    private KitButton? useADButton;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<UseGoldWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: TitleTextID);
        frame.CloseButton!.Clicked += win.OnClickClose;
        var body = frame.Body.Node;
        KitIconRow.Add(body, "Gold", KitIcons.ShopGoldbar);
        win.beforeStatTxt = Kit.Label(body, "Before", BeforeTextID, UiTheme.Body);
        win.finalStatTxt = Kit.Label(body, "After", AfterTextID, UiTheme.Heading.Tinted(UiTheme.Positive));
        var row = Kit.Row(body, "Amount", UiTheme.SpaceL, slot: UiSlot.Height(UiTheme.ButtonIcon.Y));
        win.HoldButton(Kit.Button(row.Node, "Minus", ButtonRole.Secondary, string.Empty, UiTheme.ButtonIcon), "-", Index.Minus);
        win.goldStatTxt = Kit.Amount(row.Node, "Gold", UiTheme.Heading, UiSlot.Width(UiTheme.ButtonSmall.X), KitIcons.Gold);
        win.HoldButton(Kit.Button(row.Node, "Plus", ButtonRole.Secondary, string.Empty, UiTheme.ButtonIcon), "+", Index.Plus);
        // The ad offer reads as a sentence, so it takes a wide button of its own above the plain one.
        win.useADButton = Kit.Button(body, "WatchAd", ButtonRole.Ad, ADButtonTextID, UiTheme.ButtonLarge with { X = UiTheme.PopupMedium.X - UiTheme.SpaceXL * 3f });
        win.useADButton.Clicked += win.OnClickShowAD;
        frame.AddFooter((ButtonRole.Primary, InvestTextID))[0].Clicked += win.OnOKClick;
        return win.Node;
    }

    // Minus and plus step once when pressed and repeat while held; letting go ends the repeat.
    private void HoldButton(KitButton button, string sign, Index index)
    {
        Kit.Text(button.Node, "Sign", sign, UiTheme.ButtonText);
        button.Button.Pressed += () => Press(index);
        button.Button.Released += OnUnpressed;
    }

    partial void ShowData(int usedCredit)
    {
        beforeStatTxt?.SetTextData(BeforeTextID, usedCredit);
        finalStatTxt?.SetTextData(AfterTextID, usedCredit + willUseGoldAmount);
        goldStatTxt?.Set(AmountFormat.Count(willUseGoldAmount));
        useADButton?.SetCaption(ADButtonTextID, ADBonusPercent);
    }
}
