using System.Numerics;
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Production.World;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Factory.World;

/// <summary>
/// The card over an owned world factory's site: its idle cash, paid into the money once per idle interval whatever
/// the player is doing, and the countdown to the world's regular reward. Open cards run every frame in every rule.
/// </summary>
public sealed class WorldLineStatusWin : WorldSpaceWindowBase, IWorldSiteCard
{
    public const string CollectTextID = "Regular_Reward_Collect";
    public const string IdleCashFormat = "$ {0:F2}";

    public Node? idleCashNode;
    public UiImage? idleCashRewardCoolImg;
    public UiLabel? idleCashRewardTxt;
    public Node? timeGaugeSlider;
    public UiImage? timeGaugeSliderImg;
    public UiLabel? timeGaugeRemainTimeTxt;
    public UiText? collectTxt;
    public UiImage? rewardIconImg;
    public Node? reddotNotification;
    public UiLabel? rewardAmountTxt;

    /// <summary>The countdown gauge, which gives its place to the due label.</summary>
    public Node? timeGaugeBar;

    /// <summary>The regular reward's part of the panel (<see cref="timeGaugeSlider"/>'s layout).</summary>
    public RectTransform? regularRewardBox;

    /// <summary>The card's panel above the site, slid sideways to stay on screen.</summary>
    public UiWorldCanvas? cardCanvas;

    private IWorldSite? worldFactorySlot;
    private UserInfo? userInfo;
    private GameStatCalculator? calculator;
    private long regularRewardFinishTicks;

    // A card that never received its regular reward has nothing to be due: it shows no collect label and no badge,
    // and no icon, amount or gauge either, since it has none to count.
    private bool hasRegularReward;

    // What the panel was last fitted to; a card with neither part hides its panel rather than show an empty one.
    private bool fitted;
    private bool fittedCash;
    private bool fittedReward;
    private float regularRewardCoolTime;
    private float idleCashCoolTime;
    private float idleCashFactor;

    // The countdown text changes once a second; redrawing it only then keeps the frame free of new strings.
    private long shownRemainSeconds = long.MinValue;

    /// <summary>An idle payment was made, with its amount; the card's payment effects play on it.</summary>
    public event Action<WorldLineStatusWin, double>? IdleCashPaid;

    public int GetWorldFactoryID() => worldFactorySlot?.ID ?? -1;

    public IWorldSite? GetSlot() => worldFactorySlot;

    public float IdleCashFactor => idleCashFactor;

    public Node? GetIdleCashNode() => idleCashRewardCoolImg?.Node;

    /// <summary>Binds the card to a site and places it there.</summary>
    public void SetData(UserInfo? user, GameStatCalculator? gameStatCalculator, IWorldSite? site, float coolTime, float factor)
    {
        if (site != null)
        {
            Node.Position = site.Node.Position;
        }

        userInfo = user;
        calculator = gameStatCalculator;
        worldFactorySlot = site;
        idleCashCoolTime = coolTime;
        idleCashFactor = factor;
        RefreshIdleCashText();
    }

    /// <summary>Shows the world's regular reward and when it is due; a start time of 0 or less keeps what was shown.</summary>
    public void SetRegularRewardInfo(long startTime, float coolTime, RewardType rewardType, double amount)
    {
        if (owner == null || rewardAmountTxt == null || rewardIconImg == null || startTime <= 0)
        {
            return;
        }

        hasRegularReward = true;
        regularRewardFinishTicks = SafeAdd(startTime, coolTime);
        regularRewardCoolTime = coolTime;
        rewardAmountTxt.Text = rewardType == RewardType.Money
            ? StringUtils.MakeString("${0}", CurrencyConverter.GetCurrencyIntoShortMoneyString(amount, "{0:F2}{1}"))
            : StringUtils.MakeString("x{0}", (long)amount);
        rewardIconImg.SpriteName = GlobalConstants.GetRewardTypeIconName(rewardType);
        shownRemainSeconds = long.MinValue;
        RefreshRegularReward(NowTicks());
        FitPanel();
    }

    protected override void Update() => Tick(NowTicks());

    // After the camera's drag, which runs in the late updates before this one or a frame before.
    protected override void LateUpdate()
    {
        var camera = Engine.Rendering.MainCamera;
        if (camera != null)
        {
            KeepInView(camera.ViewRect);
        }
    }

    /// <summary>
    /// Slides the panel sideways so that a site near the screen's edge keeps its whole card in view; the panel never
    /// leaves its site by more than half its width, and a site out of view leaves it where it is.
    /// </summary>
    public void KeepInView(RectF view)
    {
        if (cardCanvas == null)
        {
            return;
        }

        float half = cardCanvas.Size.X / 2f;
        float site = Node.Position.X;
        if (site + half < view.X || site - half > view.XMax)
        {
            return;
        }

        float margin = UiTheme.SpaceS;
        float overRight = site + half - (view.XMax - margin);
        float overLeft = view.X + margin - (site - half);
        float shift = overRight > 0f ? -overRight : overLeft > 0f ? overLeft : 0f;
        shift = Math.Clamp(shift, -half, half);
        var at = cardCanvas.Node.LocalPosition;
        if (at.X != shift)
        {
            cardCanvas.Node.LocalPosition = new Vector3(shift, at.Y, at.Z);
        }
    }

    /// <summary>One frame of the card at <paramref name="nowTicks"/> (UTC): the regular-reward gauge, then the idle cash.</summary>
    public void Tick(long nowTicks)
    {
        int world = GetWorldFactoryID();
        if (world < 0 || userInfo == null || world > userInfo.GetIntData(IntUserInfoIndex.SellOffCount))
        {
            return;
        }

        RefreshRegularReward(nowTicks);
        TickIdleCash(world, nowTicks);
        FitPanel();
    }

    // Runs every frame but lays out only when a part appears or goes.
    private void FitPanel()
    {
        bool cash = idleCashNode?.ActiveSelf ?? false;
        if (fitted && cash == fittedCash && hasRegularReward == fittedReward)
        {
            return;
        }

        fitted = true;
        fittedCash = cash;
        fittedReward = hasRegularReward;
        timeGaugeSlider?.SetActive(hasRegularReward);
        Rect?.Node.SetActive(cash || hasRegularReward);
        if (Rect != null && regularRewardBox != null)
        {
            WorldMapTemplates.Fit(Rect, regularRewardBox, cash, hasRegularReward);
        }
    }

    private void RefreshRegularReward(long nowTicks)
    {
        double remaining = SecondsBetween(nowTicks, regularRewardFinishTicks);
        if (timeGaugeSliderImg != null)
        {
            timeGaugeSliderImg.FillAmount = !hasRegularReward ? 0f : regularRewardCoolTime > 0f ? 1f - (float)(remaining / regularRewardCoolTime) : 1f;
        }

        bool due = hasRegularReward && remaining <= 0d;
        if (reddotNotification != null && reddotNotification.ActiveSelf != due)
        {
            reddotNotification.SetActive(due);
        }

        if (collectTxt != null && collectTxt.Node.ActiveSelf != due)
        {
            collectTxt.Node.SetActive(due);
        }

        if (timeGaugeBar != null && timeGaugeBar.ActiveSelf == due)
        {
            timeGaugeBar.SetActive(!due);
        }

        if (timeGaugeRemainTimeTxt == null)
        {
            return;
        }

        bool counting = hasRegularReward && !due;
        if (timeGaugeRemainTimeTxt.Node.ActiveSelf != counting)
        {
            timeGaugeRemainTimeTxt.Node.SetActive(counting);
        }

        long seconds = (long)Math.Ceiling(remaining);
        if (counting && seconds != shownRemainSeconds)
        {
            shownRemainSeconds = seconds;
            timeGaugeRemainTimeTxt.Text = StringUtils.GetTimeStringbySecondsHHMMSS(seconds);
        }
    }

    private void TickIdleCash(int world, long nowTicks)
    {
        // The first world earns nothing until it reaches the level at which the world opens. An interval of no
        // length pays nothing at all: it would otherwise pay every frame.
        if (idleCashCoolTime <= 0f || (world == 0 && userInfo!.GetFactoryLevel(0) < GlobalConstants.WorldOpenLevel))
        {
            return;
        }

        long start = userInfo!.GetIdleCashRemainTime(world);
        double remaining = SecondsBetween(nowTicks, SafeAdd(start, idleCashCoolTime));
        if (start <= 0L)
        {
            (owner?.GetOwner() as GameModeMain)?.Execute(null, new StartIdleCashMsg(world, nowTicks), null);
            RefreshIdleCashText();
        }

        if (idleCashNode != null && !idleCashNode.ActiveSelf)
        {
            idleCashNode.SetActive(true);
        }

        if (idleCashRewardCoolImg != null)
        {
            idleCashRewardCoolImg.FillAmount = idleCashCoolTime > 0f ? 1f - (float)(remaining / idleCashCoolTime) : 1f;
        }

        // One payment settles the interval however long ago it ended: time away never pays twice.
        if (remaining <= 0d)
        {
            PayIdleCash(world, nowTicks);
        }
    }

    private void PayIdleCash(int world, long nowTicks)
    {
        if (owner?.GetOwner() is not GameModeMain mode || calculator == null)
        {
            return;
        }

        double amount = calculator.GetIdleCashReward(world);
        mode.Execute(null, new PayIdleCashMsg(world, amount, nowTicks), null);
        RefreshIdleCashText();
        IdleCashPaid?.Invoke(this, amount);
    }

    private void RefreshIdleCashText()
    {
        if (idleCashRewardTxt == null)
        {
            return;
        }

        idleCashRewardTxt.Text = calculator == null
            ? string.Empty
            : StringUtils.MakeString(IdleCashFormat, CurrencyConverter.GetCurrencyIntoShortString(calculator.GetIdleCashReward(GetWorldFactoryID()), "{0:F2}{1}", "{0:N0}"));
    }

    private long NowTicks() => userInfo?.NowTicks() ?? DateTime.UtcNow.Ticks;

    // Start times come from saved data; a corrupt one must not overflow into a time that never comes (or always
    // has). Whole ticks stay exact: a double cannot hold today's tick count to the tick.
    private static long SafeAdd(long ticks, float seconds)
    {
        double span = (double)seconds * TimeSpan.TicksPerSecond;
        var end = (Int128)ticks + (span >= long.MaxValue ? long.MaxValue : span <= long.MinValue ? long.MinValue : (long)span);
        return end > long.MaxValue ? long.MaxValue : end < long.MinValue ? long.MinValue : (long)end;
    }

    private static double SecondsBetween(long from, long to) => (double)((Int128)to - from) / TimeSpan.TicksPerSecond;
}
