using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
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
    public static readonly Vector2 CardSize = new(250f, 112f);

    /// <summary>The card floats above its site's picture.</summary>
    public const float CardOffsetY = 175f;

    public const int CardOrder = 30;

    private static readonly Color Panel = new(0.12f, 0.14f, 0.18f, 0.86f);
    private static readonly Color GaugeBack = new(0.05f, 0.06f, 0.08f, 0.9f);
    private static readonly Color CashFill = new(0.36f, 0.82f, 0.4f);
    private static readonly Color RewardFill = new(1f, 0.78f, 0.2f);
    private static readonly Color Badge = new(0.92f, 0.2f, 0.2f);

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
        canvas.Size = CardSize;
        canvas.SortingLayer = WorldMapLayout.MapLayer;
        canvas.SortingOrder = CardOrder;
        card.Rect = UiKit.Stretch(canvasNode, "Card");
        Fill(card.Rect.Node, Panel, 12f);

        // The idle cash: amount over its interval gauge; hidden until the world earns.
        var cash = UiKit.Rect(card.Rect.Node, "IdleCash", new Vector2(0.5f, 0f), new Vector2(230f, 50f), new Vector2(0f, 6f));
        cash.Pivot = new Vector2(0.5f, 0f);
        card.idleCashNode = cash.Node;
        card.idleCashRewardTxt = Label(cash.Node, "Amount", new Vector2(230f, 26f), new Vector2(0f, 0f), 22f, Color.White);
        card.idleCashRewardCoolImg = Gauge(cash.Node, "CoolGauge", new Vector2(220f, 12f), new Vector2(0f, 32f), CashFill);
        cash.Node.SetActive(false);

        // The regular reward: icon and amount on the left, its countdown over a gauge on the right.
        var reward = UiKit.Rect(card.Rect.Node, "RegularReward", new Vector2(0.5f, 0f), new Vector2(230f, 44f), new Vector2(0f, 62f));
        reward.Pivot = new Vector2(0.5f, 0f);
        card.timeGaugeSlider = reward.Node;
        var icon = UiKit.Image(reward.Node, "Icon", string.Empty, Vector2.Zero, new Vector2(36f, 36f), new Vector2(4f, 4f));
        icon.Color = RewardFill;
        icon.CornerRadius = 18f;
        icon.RaycastTarget = false;
        card.rewardIconImg = icon;
        card.rewardAmountTxt = Label(reward.Node, "RewardAmount", new Vector2(70f, 22f), new Vector2(-50f, 10f), 18f, Color.White);
        card.timeGaugeSliderImg = Gauge(reward.Node, "TimeGauge", new Vector2(130f, 14f), new Vector2(44f, 26f), RewardFill);
        card.timeGaugeRemainTimeTxt = Label(reward.Node, "RemainTime", new Vector2(130f, 20f), new Vector2(44f, 2f), 16f, Color.White);
        var collect = UiKit.Text(reward.Node, "Collect", WorldLineStatusWin.CollectTextID, new Vector2(0.5f, 0f), new Vector2(130f, 20f), new Vector2(44f, 2f), 16f, RewardFill);
        collect.Node.SetActive(false);
        card.collectTxt = collect;

        var badge = UiKit.Rect(card.Rect.Node, "Reddot", new Vector2(1f, 0f), new Vector2(22f, 22f), new Vector2(-4f, 4f));
        Fill(badge.Node, Badge, 11f);
        badge.Node.SetActive(false);
        card.reddotNotification = badge.Node;
        return node;
    }

    private static UiImage Fill(Node node, Color color, float radius)
    {
        var image = node.AddComponent<UiImage>();
        image.Color = color;
        image.CornerRadius = radius;

        // Taps on the map go to the sites under the cards.
        image.RaycastTarget = false;
        return image;
    }

    private static UiLabel Label(Node parent, string name, Vector2 size, Vector2 position, float fontSize, Color color)
    {
        var rect = UiKit.Rect(parent, name, new Vector2(0.5f, 0f), size, position);
        rect.Pivot = new Vector2(0.5f, 0f);
        var label = rect.Node.AddComponent<UiLabel>();
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }

    private static UiImage Gauge(Node parent, string name, Vector2 size, Vector2 position, Color fill)
    {
        var back = UiKit.Rect(parent, name, new Vector2(0.5f, 0f), size, position);
        back.Pivot = new Vector2(0.5f, 0f);
        Fill(back.Node, GaugeBack, size.Y * 0.5f);
        var bar = UiKit.Stretch(back.Node, "Fill");
        var image = Fill(bar.Node, fill, size.Y * 0.5f);
        image.Type = UiImageType.Filled;
        image.FillMethod = UiFillMethod.Horizontal;
        image.FillAmount = 0f;
        return image;
    }
}
