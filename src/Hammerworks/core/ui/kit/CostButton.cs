using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// A button that buys something: an optional caption over the price, the price's currency icon and amount, and the
/// amount white when the player can afford it, red when not. It stays tappable when unaffordable (the command
/// decides and explains); <see cref="CanAfford"/> tells what the colour shows.
/// </summary>
public sealed class CostButton : Component
{
    public KitButton Button { get; internal set; } = null!;

    public AmountLabel Amount { get; internal set; } = null!;

    public bool CanAfford { get; private set; }

    public event Action? Clicked
    {
        add => Button.Clicked += value;
        remove => Button.Clicked -= value;
    }

    public void SetCost(CostType type, double amount, bool canAfford, MoneyForm form = MoneyForm.Short)
    {
        CanAfford = canAfford;
        Amount.SetCost(type, amount, canAfford);
        if (form != MoneyForm.Short)
            Amount.Set(AmountFormat.Cost(type, amount, form));
    }

    /// <summary>A price that costs nothing: the text of <paramref name="textId"/> (e.g. "Level_Up_Free") without an icon.</summary>
    public void SetFree(string freeText)
    {
        CanAfford = true;
        Amount.SetIcon(string.Empty);
        Amount.Set(freeText, UiTheme.EnoughMoney);
    }

    public void Click() => Button.Click();
}
