/*
 * Shows a gold and a money amount on two cards with a plain OK button. SetData formats each number
 * and passes it to HelpAmount.Set, which also fits the label's width to the new text.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Dialogs;

/// <summary>Help layout 5: a gold amount ("x{0}") and a money amount ("${0}").</summary>
public sealed class HelpWinType5 : Component
{
    public UiLabel? amount1Txt;
    public UiLabel? amount2Txt;

    public void SetData(int goldAmount, double moneyAmount)
    {
        Node.SetActive(true);
        HelpAmount.Set(amount1Txt, StringUtils.MakeString(AmountFormat.Times, goldAmount));

        HelpAmount.Set(amount2Txt, AmountFormat.RewardMoney(moneyAmount));
    }

    internal static HelpWinType5 Build(Node body, HelpWin win)
    {
        var (layout, stack) = HelpLayout.Make<HelpWinType5>(body, "Type5");
        // This flexible spacer and its twin after the cards share the spare height, which keeps
        // the cards in the middle above the button.
        Kit.Flex(Kit.Spacer(stack.Node));
        layout.amount1Txt = HelpAmount.Build(stack, "Gold", KitIcons.Gold);
        layout.amount2Txt = HelpAmount.Build(stack, "Money", KitIcons.Money);
        Kit.Flex(Kit.Spacer(stack.Node));
        HelpLayout.Ok(stack, win);
        return layout;
    }
}
