/*
 * Shows a description over a single money card, with an OK button that only closes the dialog.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Dialogs;

/// <summary>Help layout 6: a text over a money amount ("${0}").</summary>
public sealed class HelpWinType6 : Component
{
    public UiLabel? amountTxt;
    public UiText? descTxt;

    public void SetData(string descTxtID, double moneyAmount)
    {
        Node.SetActive(true);
        descTxt?.SetTextData(descTxtID);
        // Goes through HelpAmount.Set rather than setting the text directly, because the label's
        // width must follow the length of the amount for the card to stay centred.
        HelpAmount.Set(amountTxt, AmountFormat.RewardMoney(moneyAmount));
    }

    internal static HelpWinType6 Build(Node body, HelpWin win)
    {
        var (layout, stack) = HelpLayout.Make<HelpWinType6>(body, "Type6");
        layout.descTxt = HelpLayout.Text(stack, "Desc");
        layout.amountTxt = HelpAmount.Build(stack, "Money", KitIcons.Money);
        HelpLayout.Ok(stack, win);
        return layout;
    }
}
