using Hammerworks.Data.Tables;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// An amount with its goods icon: the icon on the left, the number beside it in one of the forms of
/// <see cref="AmountFormat"/>. An empty icon name hides the icon and the number takes the whole width.
/// </summary>
public sealed class AmountLabel : Component
{
    public UiImage Icon { get; internal set; } = null!;

    public UiLabel Label { get; internal set; } = null!;

    public string Text => Label.Text;

    public void SetIcon(string sprite)
    {
        Icon.SpriteName = sprite;
        Icon.Node.SetActive(sprite.Length > 0);
        var rt = Label.Node.GetComponent<RectTransform>();
        var iconRt = Icon.Node.GetComponent<RectTransform>();
        if (rt != null && iconRt != null)
            rt.Stretch(sprite.Length > 0 ? iconRt.SizeDelta.X + UiTheme.SpaceS : 0f, 0f, 0f, 0f);
    }

    /// <summary>Shows a ready text (a localised word such as "Free", or a formatted amount).</summary>
    public void Set(string text, Color? color = null)
    {
        Label.Text = text;
        if (color is { } c)
            Label.Color = c;
    }

    /// <summary>A money amount ("$ {0}") in a form, with the money icon.</summary>
    public void SetMoney(double amount, MoneyForm form = MoneyForm.Short, Color? color = null)
    {
        SetIcon(KitIcons.Money);
        Set(AmountFormat.Money(amount, form), color);
    }

    /// <summary>A price: the currency's icon, its amount and white when affordable, red when not.</summary>
    public void SetCost(CostType type, double amount, bool canAfford, MoneyForm form = MoneyForm.Short)
    {
        SetIcon(KitIcons.ForCost(type));
        Set(AmountFormat.Cost(type, amount, form), UiTheme.AffordColor(canAfford));
    }

    /// <summary>A reward: "${0}" for money, "x{0}" for other goods, with the goods icon.</summary>
    public void SetReward(RewardType type, double amount, Color? color = null)
    {
        SetIcon(KitIcons.ForReward(type));
        Set(AmountFormat.Reward(type, amount), color);
    }
}
