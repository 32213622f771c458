using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Factory.World;

/// <summary>
/// The site card's template ("WorldLineStatusWin"): a small panel above the site with the idle cash and its gauge,
/// and below it the regular reward's icon, amount, countdown gauge and badge. Registered over the placeholder before
/// the world-space window manager loads its twelve cards.
/// </summary>
public static class WorldMapTemplates
{
    public static readonly Vector2 CardSize = new(270f, 136f);

    /// <summary>The card floats above its site's picture.</summary>
    public const float CardOffsetY = 175f;

    public const int CardOrder = 30;

    public static void Register(GameEngine engine)
    {
        engine.Assets.RegisterTemplate(WorldSpaceWindowTemplates.WorldLineStatusWin, Build);
    }

    public static Node Build(GameEngine engine)
    {
        var node = new Node("WorldLineStatusWin", engine);
        var card = node.AddComponent<WorldLineStatusWin>();
        card.Configure(WorldSpaceWindowID.WorldLineStatusWin, AvailiableSceneType.All);
        var canvasNode = new Node("Canvas", engine);
        canvasNode.SetParent(node, false);
        canvasNode.LocalPosition = new Vector3(0f, CardOffsetY, 0f);
        var canvas = canvasNode.AddComponent<UiWorldCanvas>();
        card.cardCanvas = canvas;
        canvas.Size = CardSize;
        canvas.SortingLayer = WorldMapLayout.MapLayer;
        canvas.SortingOrder = CardOrder;
        card.Rect = Kit.Box(canvasNode, "Card", UiSlot.Fill());
        var panel = Kit.Surface(card.Rect.Node, "Panel", KitShapeKind.Flat, UiTheme.HudBar, UiSlot.Fill(), UiTheme.RadiusM);

        // Placed rather than stacked: the card runs every frame, and a fixed layout costs nothing per frame.
        float width = CardSize.X - UiTheme.SpaceS * 2f;
        var small = UiTheme.OnDark with { Size = UiTheme.Caption.Size };

        // The idle cash: amount over its interval gauge; hidden until the world earns.
        var cash = Kit.Box(panel.Node, "IdleCash", UiSlot.Top(new Vector2(width, CashHeight), UiTheme.SpaceS));
        card.idleCashNode = cash.Node;
        card.idleCashRewardTxt = Kit.Text(cash.Node, "Amount", style: UiTheme.OnDark.Tinted(UiTheme.Money), slot: UiSlot.Top(new Vector2(width, UiTheme.OnDark.LineHeight)));
        card.idleCashRewardCoolImg = Kit.Gauge(cash.Node, "CoolGauge", UiTheme.GaugeFill, UiSlot.Top(new Vector2(width, GaugeHeight), UiTheme.OnDark.LineHeight + UiTheme.SpaceXS)).Fill;
        cash.Node.SetActive(false);

        // The regular reward: icon and amount, then its countdown (or the collect label) over a gauge.
        var reward = Kit.Box(panel.Node, "RegularReward", UiSlot.Top(new Vector2(width, RewardHeight), UiTheme.SpaceS * 2f + CashHeight));
        card.timeGaugeSlider = reward.Node;
        card.regularRewardBox = reward;
        var amount = Kit.Amount(reward.Node, "Reward", small, UiSlot.Top(new Vector2(width, small.LineHeight)), KitIcons.Diamond);
        card.rewardIconImg = amount.Icon;
        card.rewardAmountTxt = amount.Label;
        var countdown = UiSlot.Top(new Vector2(width, small.LineHeight), small.LineHeight + UiTheme.SpaceXS);
        var gauge = Kit.Gauge(reward.Node, "TimeGauge", UiTheme.GaugeFillBoost, countdown, withText: true);
        card.timeGaugeBar = gauge.Node;
        card.timeGaugeSliderImg = gauge.Fill;
        card.timeGaugeRemainTimeTxt = gauge.Label!;

        // Nothing on the card pays the reward, so its due state is plain text in the gauge's place, not a filled
        // bar with a word on it, which reads as a button.
        var collect = Kit.Label(reward.Node, "Collect", WorldLineStatusWin.CollectTextID, small.Tinted(UiTheme.Gold), countdown);
        collect.Node.SetActive(false);
        card.collectTxt = collect;

        var badge = Kit.Badge(card.Rect.Node, "Reddot");
        badge.Lit = true;
        badge.Node.SetActive(false);
        card.reddotNotification = badge.Node;

        // Taps on the map go to the sites under the cards.
        foreach (var graphic in node.GetComponentsInChildren<UiGraphic>(true))
        {
            graphic.RaycastTarget = false;
        }

        // Nothing is shown until the card's first frame knows what its world has.
        reward.Node.SetActive(false);
        card.Rect.Node.SetActive(false);
        return node;
    }

    private static float GaugeHeight => UiTheme.GaugeHeight * 0.5f;

    private static float CashHeight => UiTheme.OnDark.LineHeight + UiTheme.SpaceXS + GaugeHeight;

    private static float RewardHeight => (UiTheme.OnDark with { Size = UiTheme.Caption.Size }).LineHeight * 2f + UiTheme.SpaceXS;

    /// <summary>
    /// Fits the card to the parts it shows: the panel keeps its foot above the site and grows upwards, and the
    /// regular reward moves up into the idle cash's place when that is hidden.
    /// </summary>
    public static void Fit(RectTransform card, RectTransform reward, bool cash, bool showReward)
    {
        float height = !cash ? UiTheme.SpaceS * 2f + RewardHeight : !showReward ? UiTheme.SpaceS * 2f + CashHeight : CardSize.Y;
        UiSlot.Bottom(new Vector2(CardSize.X, height)).ApplyTo(card);
        float rewardTop = cash ? UiTheme.SpaceS * 2f + CashHeight : UiTheme.SpaceS;
        UiSlot.Top(new Vector2(CardSize.X - UiTheme.SpaceS * 2f, RewardHeight), rewardTop).ApplyTo(reward);
    }
}
