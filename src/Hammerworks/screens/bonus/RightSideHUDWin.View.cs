/*
 * Draws the right-side HUD and moves its slots; the other half of the class decides when. Build
 * creates the hammer gauge and, for each boost, an offer button and a time card sharing one slot,
 * all of them hidden at first. The logic then calls the partial methods to slide slots, write
 * texts and set gauges. The hammer slot has its own path: it is revealed once, may be lifted to a
 * higher root while its explanation pages are open, and is lowered again afterwards or when the
 * HUD closes.
 */
using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Bonus;

// The drawing side of the right-side HUD: one column of icon-sized slots at the screen's right edge, the super-hammer
// gauge on top and, for each boost, its offer button or its remaining-time card sliding in and out.
public sealed partial class RightSideHUDWin
{
    public const float SlideTime = 1f;
    public const string BoostTimeTextID = "Boost_Time_Minutes";

    private static readonly float Column = UiTheme.IconLarge;

    // A slot is placed by its top-right corner. Shown, it stands just inside the right edge; hidden, it waits off the
    // screen to the right.
    private static readonly float ShownX = -UiTheme.SpaceXS;
    /// <summary>
    /// Measured from the right edge to the slot's right side, so its left side still lies SpaceL
    /// beyond the screen.
    /// </summary>
    private static readonly float HiddenX = Column + UiTheme.SpaceL;

    // The column starts one slot above the window's rectangle, leaving its lower part to the ad bank's button.
    private static readonly float HammerY = -(Column + UiTheme.SpaceS);

    /// <summary>
    /// These arrays are indexed by Index and filled by Build; an entry is null until then, which is
    /// why each use checks it.
    /// </summary>
    private readonly Node?[] boostTimeNode = new Node?[(int)Index.Max];
    private readonly Node?[] boostRecommendNode = new Node?[(int)Index.Max];
    private readonly UiLabel?[] boostRemainTimeTxt = new UiLabel?[(int)Index.Max];
    private readonly UiText?[] languageBoostTimeTxt = new UiText?[(int)Index.Max];
    private readonly UiLabel?[] boostBonusMultiplyTxt = new UiLabel?[(int)Index.Max];
    private readonly UiGauge?[] boostProgress = new UiGauge?[(int)Index.Max];
    private UiLabel? superHammer0RemainTimeTxt;
    private UiGauge? superHammerProgress;
    /// <summary>
    /// The gauge's home parent; IsSuperHammerLifted and LowerSuperHammerNode compare against it to
    /// tell whether the gauge is away.
    /// </summary>
    private Node? superHammerParentNode;
    private Node? superHammerNode;

    /// <summary>Whether the super-hammer gauge stands lifted above the explanation pages.</summary>
    public bool IsSuperHammerLifted => superHammerNode != null && superHammerNode.Parent != superHammerParentNode;
    private UiImage? superHammerImg;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<RightSideHUDWin>(engine, info);
        var root = win.Node;
        var slotSize = new Vector2(Column, Column);
        float step = Column + UiTheme.SpaceS;

        win.superHammerParentNode = root;
        // Always on screen, so the slots are placed by hand: a stack would re-lay itself every frame.
        var hammer = Kit.Surface(root, "SuperHammer", KitShapeKind.Card, slot: UiSlot.At(new Vector2(1f, 0f), slotSize, new Vector2(ShownX, HammerY)));
        win.superHammerNode = hammer.Node;
        win.superHammerImg = Kit.Icon(hammer.Node, "Icon", BonusSprites.SuperHammer, UiTheme.IconMedium, UiSlot.Top(new Vector2(UiTheme.IconMedium, UiTheme.IconMedium), UiTheme.SpaceXS));
        win.superHammerProgress = Kit.Gauge(hammer.Node, "Gauge", UiTheme.GaugeFillBoost, SlotGauge());
        win.superHammer0RemainTimeTxt = Kit.Text(hammer.Node, "Time", string.Empty, UiTheme.Caption, SlotFoot());
        // Must start inactive, because RevealSuperHammerNode takes an active node as already
        // revealed and does nothing.
        hammer.Node.SetActive(false);

        // The order follows Index: 0 is the power boost, 1 the money boost.
        string[] icons = [BonusSprites.PowerBoost, BonusSprites.MoneyBoost];
        for (int i = 0; i < (int)Index.Max; i++)
        {
            // The whole starting position, not just a height. For i = 0 the vertical part is
            // -(Column + SpaceS) + step = 0, the top of the window's rectangle; for i = 1 it is
            // one step lower.
            var y = new Vector2(HiddenX, HammerY + step * (i + 1));
            // The click handler needs its own copy: a captured loop variable would read 2 after
            // the loop, and OnClickBoost rejects that index.
            int index = i;
            var offer = Kit.Button(root, "Offer" + i, ButtonRole.Ad, string.Empty, slotSize, UiSlot.At(new Vector2(1f, 0f), slotSize, y));
            Kit.Icon(offer.Node, "Icon", icons[i], UiTheme.IconMedium, UiSlot.Center(new Vector2(UiTheme.IconMedium, UiTheme.IconMedium), new Vector2(0f, -UiTheme.SpaceS)));
            win.boostBonusMultiplyTxt[i] = Kit.Text(offer.Node, "Multiply", string.Empty, UiTheme.OnDark,
                UiSlot.TopRight(new Vector2(Column * 0.6f, UiTheme.IconSmall), new Vector2(-UiTheme.SpaceXS, UiTheme.SpaceXS)));
            win.languageBoostTimeTxt[i] = Kit.Label(offer.Node, "Minutes", BoostTimeTextID, UiTheme.OnDark with { Size = UiTheme.Caption.Size },
                UiSlot.Bottom(new Vector2(Column - UiTheme.SpaceS, UiTheme.IconSmall), UiTheme.SpaceXS));
            offer.Clicked += () => win.OnClickBoost(index);
            win.boostRecommendNode[i] = offer.Node;

            var panel = Kit.Surface(root, "Time" + i, KitShapeKind.Card, slot: UiSlot.At(new Vector2(1f, 0f), slotSize, y));
            Kit.Icon(panel.Node, "Icon", icons[i], UiTheme.IconMedium, UiSlot.Top(new Vector2(UiTheme.IconMedium, UiTheme.IconMedium), UiTheme.SpaceXS));
            win.boostProgress[i] = Kit.Gauge(panel.Node, "Gauge", UiTheme.GaugeFillBoost, SlotGauge());
            win.boostRemainTimeTxt[i] = Kit.Text(panel.Node, "Remain", string.Empty, UiTheme.Caption, SlotFoot());
            win.boostTimeNode[i] = panel.Node;
        }

        return root;
    }

    // Under a slot's icon: a thin gauge, then a line of text at the foot.
    private static UiSlot SlotGauge() =>
        UiSlot.Top(new Vector2(Column - UiTheme.SpaceM, UiTheme.SpaceM), UiTheme.IconMedium + UiTheme.SpaceS);

    private static UiSlot SlotFoot() =>
        UiSlot.Bottom(new Vector2(Column - UiTheme.SpaceS, UiTheme.Caption.LineHeight), UiTheme.SpaceXS);

    /// <summary>
    /// SetOpenBoostBtn stores both values before calling this, with the time already in minutes:
    /// 600 seconds arrive as 10.
    /// </summary>
    partial void ShowOfferTexts(int i)
    {
        if (boostBonusMultiplyTxt[i] != null)
            boostBonusMultiplyTxt[i]!.Text = StringUtils.MakeString(AmountFormat.Times, offerMultiply[i]);
        languageBoostTimeTxt[i]?.SetTextData(BoostTimeTextID, offerMinutes[i]);
    }

    partial void PlaceOffer(int i, bool shown, bool animate) => Slide(boostRecommendNode[i], shown, animate);

    partial void PlaceTimePanel(int i, bool shown, bool animate) => Slide(boostTimeNode[i], shown, animate);

    private static void Slide(Node? node, bool shown, bool animate)
    {
        if (node == null)
            return;
        float x = shown ? ShownX : HiddenX;
        // An offer may be withdrawn while it is still sliding in; the old tween has to go or the
        // two would pull the node to different places.
        node.KillTweens();
        if (animate && node.ActiveInHierarchy)
        {
            node.TweenLocalMoveX(x, SlideTime);
        }
        else
        {
            // Used for the first placement in InitWindow and for nodes not active in the
            // hierarchy; only X changes, so the slot keeps its row.
            var p = node.LocalPosition;
            node.LocalPosition = new Vector3(x, p.Y, p.Z);
        }
    }

    /// <summary>
    /// UpdateBoostTimes calls this only when the whole second changes, so the text is not rebuilt
    /// every frame.
    /// </summary>
    partial void ShowBoostRemain(int i, int seconds)
    {
        if (boostRemainTimeTxt[i] != null)
            boostRemainTimeTxt[i]!.Text = StringUtils.GetTimeStringbySecondsMMSS(seconds);
    }

    partial void ShowBoostGauge(int i, float value)
    {
        if (boostProgress[i] != null)
            boostProgress[i]!.Value = value;
    }

    partial void ShowHammerMode(bool on)
    {
        if (superHammer0RemainTimeTxt != null)
        {
            // Clears the previous countdown; the next one is written by ShowHammerRemain, since
            // SetSuperHammerMode also resets the last shown second.
            superHammer0RemainTimeTxt.Text = string.Empty;
            superHammer0RemainTimeTxt.Node.SetActive(on);
        }
    }

    partial void ShowHammerGauge(float value)
    {
        // The value comes from SetHammerGauge, already clamped to 0 to 1, so taps beyond the
        // required count keep the gauge full.
        if (superHammerProgress != null)
            superHammerProgress.Value = value;
    }

    partial void ShowHammerRemain(int seconds)
    {
        if (superHammer0RemainTimeTxt != null)
            superHammer0RemainTimeTxt.Text = StringUtils.GetTimeStringbySecondsMMSS(seconds);
    }

    partial void PunchHammerIcon()
    {
        var icon = superHammerImg?.Node;
        if (icon == null)
            return;
        // A tap can land during the previous punch. Stopping that one midway leaves the icon at an
        // odd scale, so it returns to one first; otherwise quick taps would add up to a lasting
        // distortion.
        if (icon.KillTweens() > 0)
            icon.LocalScale = Vector3.One;
        icon.PunchScale(new Vector3(0.12f, 0.12f, 0f), 0.35f, 0, 1f).SetEase(Ease.InOutBack);
    }

    partial void RevealSuperHammerNode()
    {
        var node = superHammerNode;
        // A node already active is left alone, so a repeated call neither replays the growth nor
        // triggers OnFinishSuperHammerShow again.
        if (node == null || node.ActiveSelf)
            return;
        node.SetActive(true);
        node.LocalScale = Vector3.Zero;
        // Grows from nothing in half of SlideTime, 0.5 s. Only its completion leads to
        // OnFinishSuperHammerShow, which may lift the gauge and open the explanation pages.
        node.TweenScale(Vector3.One, SlideTime * 0.5f).SetEase(Ease.OutBack).OnComplete(OnFinishSuperHammerShow);
    }

    partial void LiftSuperHammerNode()
    {
        var top = owner?.GetRoot(WindowType.TempOver, RootAlignType.Center);
        if (superHammerNode == null || top == null)
            return;
        superHammerNode.SetParent(top);
        // The old anchor and offset belonged to the HUD's rectangle, so the gauge is placed afresh
        // at the centre of its new parent.
        superHammerNode.GetComponent<RectTransform>()?.Place(new Vector2(0.5f, 0.5f), new Vector2(Column, Column));
    }

    partial void LowerSuperHammerNode()
    {
        // Both the end of the explanation and the HUD's Close call this; whichever comes second
        // finds the gauge at home and returns.
        if (superHammerNode == null || superHammerParentNode == null || superHammerNode.Parent == superHammerParentNode)
            return;
        superHammerNode.SetParent(superHammerParentNode);
        // Repeats the anchor, size and offset given in Build; a change to one must be made in the
        // other, or the gauge comes back to a different spot.
        superHammerNode.GetComponent<RectTransform>()?.Place(new Vector2(1f, 0f), new Vector2(Column, Column), new Vector2(ShownX, HammerY));
    }
}
