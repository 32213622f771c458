/*
 * Shows one reward as an icon above its amount on a card of fixed size. Make builds the card and
 * keeps references to its parts, SetData chooses the sprite and the text format by reward kind,
 * and MakeInvalid hides the card. A card can be reused, since SetData shows it again and
 * overwrites both icon and text.
 */
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Shop;

/// <summary>One goods icon of a package with its amount: "${0}" for money, "x{0}" for other goods.</summary>
public sealed class ShopGoodsAmountIcon : Component
{
    /// <summary>The icon's card: the goods icon over its amount.</summary>
    public static readonly float Height = UiTheme.IconLarge + UiTheme.Number.LineHeight + UiTheme.SpaceM + UiTheme.SpaceS;

    private KitShape? iconBG;
    private UiImage? iconImg;
    private UiLabel? descTxt;

    public string IconName => iconImg?.SpriteName ?? string.Empty;

    public string Text => descTxt?.Text ?? string.Empty;

    public static ShopGoodsAmountIcon Make(Node parent, string name)
    {
        // The slot is fixed at LabelWidth by Height, so the card does not grow with its content; a
        // larger icon or text style needs Height to follow.
        var bg = Kit.Surface(parent, name, KitShapeKind.Card, UiTheme.PanelInset, UiSlot.Center(new System.Numerics.Vector2(UiTheme.LabelWidth, Height)));
        var icon = bg.Node.AddComponent<ShopGoodsAmountIcon>();
        icon.iconBG = bg;
        var stack = Kit.Stack(bg.Node, "Stack", UiTheme.SpaceXS, UiTheme.SpaceS, UiSlot.Fill());
        // The children keep their own width, so the icon is not stretched across the card.
        stack.StretchAcross = false;
        icon.iconImg = Kit.Icon(stack.Node, "Icon", string.Empty, UiTheme.IconLarge);
        icon.descTxt = Kit.Text(stack.Node, "Amount", string.Empty, UiTheme.Number, UiSlot.Height(UiTheme.Number.LineHeight));
        return icon;
    }

    /// <summary>The sprite of a goods kind; the kinds without art of their own give the empty name.</summary>
    public static string getIconName(RewardType type) => type switch
    {
        RewardType.Diamond => KitIcons.ShopGem,
        RewardType.TuningMaterial => KitIcons.ShopDoughnut,
        RewardType.BoxGeneral or RewardType.BoxAdvanced or RewardType.BoxSuper or RewardType.BoxLevelGacha => KitIcons.ShopGadget,
        RewardType.Credit => KitIcons.ShopGoldbar,
        RewardType.Money => KitIcons.MoneyStack,
        RewardType.RemoveAD => KitIcons.ShopNoAds,
        RewardType.FreeLevelUp => KitIcons.ShopFactory,
        RewardType.OfflineUp => KitIcons.ShopOfflineReward,
        RewardType.DailyDia1 or RewardType.DailyDia2 => KitIcons.ShopMonthlyGem,
        RewardType.DungeonCoin => KitIcons.DungeonCoin,
        _ => string.Empty,
    };

    public void SetData(ResourceAllocator allocator, RewardType type, int amount)
    {
        // Undoes an earlier MakeInvalid, which switches off the whole node.
        Node.SetActive(true);
        if (iconImg != null)
        {
            iconImg.SpriteName = getIconName(type);
            // A kind that getIconName maps to the empty name loses its icon node, while the amount
            // below stays visible.
            iconImg.Node.SetActive(iconImg.SpriteName.Length > 0);
        }

        if (descTxt != null)
        {
            descTxt.Text = StringUtils.MakeString(type == RewardType.Money ? AmountFormat.DollarTight : AmountFormat.Times, amount);
        }
    }

    public void MakeInvalid() => Node.SetActive(false);
}
