using Hammerworks.Commands.Progression.Boosts;
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Events;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Bonus;

/// <summary>
/// The column at the factory screen's right edge: the power and money boost offers (each shown for 30 s of
/// factory time), the remaining time of running boosts, and the super-hammer gauge (taps counted, or the running
/// hammer's countdown). An offer's waiting interval restarts once: when the offer lapses unused here, or when the
/// boost it started ends (the event's own running phase restarts it then).
/// </summary>
public sealed partial class RightSideHUDWin : WindowBase, IRightSideHUDWindow
{
    public enum Index
    {
        PowerBoost = 0,
        MoneyBoost = 1,
        Max = 2,
    }

    public const float OfferLifeTime = 30f;

    public static readonly string[] SuperHammerPages =
        ["Content_Unlock_Hammer_Message_1", "Content_Unlock_Hammer_Message_2", "Content_Unlock_Hammer_Message_3"];

    private static readonly GameEvent[] Boosts = [GameEvent.PowerBoost, GameEvent.MoneyBoost];

    private readonly AlarmTimer[] buttonLifeTimeAlarms = new AlarmTimer[(int)Index.Max];
    private readonly bool[] offerShown = new bool[(int)Index.Max];
    private readonly bool[] hideBoostRemainTimes = [true, true];
    private readonly float[] boostfullTime = new float[(int)Index.Max];
    private readonly float[] boostGauge = new float[(int)Index.Max];
    private readonly float[] offerMultiply = new float[(int)Index.Max];
    private readonly float[] offerMinutes = new float[(int)Index.Max];
    private readonly int[] shownSeconds = [-1, -1];
    private bool superHammer0Mode;
    private float superHammer0ConditionCount = float.MaxValue;
    private float multiplyHammerPower = 1f;
    private float superHammer0Time = 1f;
    private int lastHitHammerCount;
    private int shownHammerSeconds = -1;
    private float hitGauge;
    private bool init;
    private int boostType;
    private bool openFactoryInfoWin;

    public RightSideHUDWin()
    {
        buttonLifeTimeAlarms[(int)Index.PowerBoost] = new AlarmTimer(OfferLifeTime, setClosePowerBoostBtn);
        buttonLifeTimeAlarms[(int)Index.MoneyBoost] = new AlarmTimer(OfferLifeTime, setCloseMoneyBoostBtn);
    }

    public bool IsOfferShown(Index index) => offerShown[(int)index];

    public bool IsTimePanelShown(Index index) => !hideBoostRemainTimes[(int)index];

    /// <summary>Remaining share of a running boost (1 when full).</summary>
    public float BoostGauge(Index index) => boostGauge[(int)index];

    public float OfferMultiply(Index index) => offerMultiply[(int)index];

    public float OfferMinutes(Index index) => offerMinutes[(int)index];

    /// <summary>The super-hammer gauge: taps counted over taps needed, or in super-hammer mode the time left.</summary>
    public float HammerGauge => hitGauge;

    public bool SuperHammerMode => superHammer0Mode;

    public float MultiplyHammerPower => multiplyHammerPower;

    public static Index EntryOf(GameEvent type) => type == GameEvent.PowerBoost ? Index.PowerBoost : Index.MoneyBoost;

    public override bool InitWindow(WindowManager owner, Hammerworks.Core.Commands.IMessageController<WindowID, WindowManager> messageController)
    {
        bool result = base.InitWindow(owner, messageController);
        for (int i = 0; i < (int)Index.Max; i++)
        {
            hideBoostRemainTimes[i] = true;
            PlaceTimePanel(i, false, false);
            PlaceOffer(i, false, false);
            if (IsRunningBoost(Boosts[i]))
            {
                showBoostTime(Boosts[i]);
            }
        }

        if (WindowCommandContext.Table<ConfigCommonTable>(owner, TableIndex.ConfigCommon) is { } config)
        {
            multiplyHammerPower = (float)config.GetData(ConfigTypeID.SUPER_HAMMER_VALUE_A);
            superHammer0ConditionCount = (float)config.GetData(ConfigTypeID.SUPER_HAMMER_REQUIRED_HIT_COUNT);
            superHammer0Time = (float)config.GetData(ConfigTypeID.SUPER_HAMMER_DURATION);
            boostfullTime[0] = (float)config.GetData(ConfigTypeID.PRODUCTIVITY_BOOST_DURATION);
            boostfullTime[1] = (float)config.GetData(ConfigTypeID.FINAL_SELLING_MONEY_BOOST_DURATION);
        }

        lastHitHammerCount = 0;
        for (int i = 0; i < (int)Index.Max; i++)
        {
            SetBoostGauge(i, 1f);
        }

        SetSuperHammerMode(false);
        init = true;
        return result;
    }

    public void SetOpenBoostBtn(GameEvent type, float multiply, float lifeTimeSec)
    {
        if (type != GameEvent.PowerBoost && type != GameEvent.MoneyBoost)
        {
            return;
        }

        int i = (int)EntryOf(type);
        offerMinutes[i] = lifeTimeSec / 60f;
        offerMultiply[i] = multiply;
        ShowOfferTexts(i);
        PlaceOffer(i, true, true);
        offerShown[i] = true;
        // Each offer gets its full 30 s: the alarm counts from this offer, not from an earlier one.
        buttonLifeTimeAlarms[i].Stop(true);
        buttonLifeTimeAlarms[i].Start(false);
    }

    public void SetCloseBoostBtn(GameEvent type)
    {
        if (type == GameEvent.MoneyBoost)
        {
            setCloseMoneyBoostBtn();
        }
        else if (type == GameEvent.PowerBoost)
        {
            setClosePowerBoostBtn();
        }
    }

    public void ShowStartBoostTimeWin(GameEvent type)
    {
        SetCloseBoostBtn(type);
        showBoostTime(type);
    }

    public void SetSuperHammerMode(bool b)
    {
        superHammer0Mode = b;
        shownHammerSeconds = -1;
        ShowHammerMode(b);
    }

    /// <summary>
    /// The HUD shows the super-hammer gauge as soon as the hammer is unlocked, also when the content-unlock refresh
    /// that normally reveals it cannot run (it needs the main menu bar).
    /// </summary>
    public override Task Open()
    {
        var user = WindowCommandContext.Player(owner);
        var config = WindowCommandContext.Table<ConfigCommonTable>(owner, TableIndex.ConfigCommon);
        var opening = base.Open();
        if (user != null && config != null && (user.GetIntData(IntUserInfoIndex.SellOffCount) > 0
            || user.GetSelectedWorldFactoryLevel() >= config.GetData(ConfigTypeID.SUPER_HAMMER_UNLOCK_FACTORY_LEVEL)))
        {
            ShowSuperHammerNode(true);
        }

        return opening;
    }

    /// <summary>
    /// Leaving the factory screen may cut the explanation short, so its end never puts the lifted gauge back:
    /// the HUD takes it home as it closes, or it would stand over every later screen.
    /// </summary>
    public override Task Close()
    {
        LowerSuperHammerNode();
        return base.Close();
    }

    public void ShowSuperHammerNode(bool show)
    {
        if (show)
        {
            RevealSuperHammerNode();
        }
    }

    /// <summary>The offer buttons: 0 the power boost, 1 the money boost. The ad's success starts the boost.</summary>
    public void OnClickBoost(int index)
    {
        if (index < 0 || index >= (int)Index.Max)
        {
            return;
        }

        if (!ServicesReachable())
        {
            SetCloseBoostBtn(index == 1 ? GameEvent.MoneyBoost : GameEvent.PowerBoost);
            return;
        }

        boostType = index;
        owner!.SendMsgToGameMode(new ShowRewardADMsg(
            StartOfferedBoost,
            null,
            index == 1 ? RewardADPlacement.MoneyBoost : RewardADPlacement.PowerBoost,
            RewardADPlacement.TrackingArgument,
            RewardType.Max,
            0d));
    }

    private void StartOfferedBoost() =>
        owner?.SendMsgToGameMode(new StartBoostMsg(boostType == 1 ? GameEvent.MoneyBoost : GameEvent.PowerBoost, GlobalConstants.GlobalIndex, 1));

    /// <summary>
    /// The end of the super-hammer gauge's first appearance: before the first sell-off, the pages that explain it,
    /// with the gauge lifted above them (the factory level-up popup, whose level brought it, steps aside meanwhile).
    /// </summary>
    public void OnFinishSuperHammerShow()
    {
        var user = WindowCommandContext.Player(owner);
        if (owner == null || user == null || user.GetIntData(IntUserInfoIndex.SellOffCount) > 0
            || user.GetIntData(IntUserInfoIndex.ContentUnlockSuperHammerStatus) != GlobalConstants.ContentUnlockStatusNone)
        {
            return;
        }

        LiftSuperHammerNode();
        openFactoryInfoWin = owner.IsOpen(WindowID.FactoryInfoWin);
        owner.Execute(new OpenGameDescripterWinMsg(SuperHammerPages, onRestoreUI));
        owner.Execute(new FinishContentUnlockMsg(IntUserInfoIndex.ContentUnlockSuperHammerStatus));
        owner.Execute(new CloseWindowMsg(WindowID.FactoryInfoWin));
    }

    private void onRestoreUI()
    {
        var user = WindowCommandContext.Player(owner);
        if (owner == null || user == null)
        {
            return;
        }

        LowerSuperHammerNode();
        if (openFactoryInfoWin)
        {
            owner.Execute(new Hammerworks.Commands.Production.World.OpenFactoryInfoWinMsg(user.GetSelectedWorldFactoryLevel(), 0));
        }
    }

    /// <summary>Boost times are not saved, so after a start this only holds for a remaining time written meanwhile.</summary>
    public bool IsRunningBoost(GameEvent eventType)
    {
        var user = WindowCommandContext.Player(owner);
        if (owner == null || user == null)
        {
            return false;
        }

        var key = eventType switch
        {
            GameEvent.PowerBoost => FloatUserInfoIndex.PowerBoostRemainTime,
            GameEvent.MoneyBoost => FloatUserInfoIndex.MoneyBoostRemainTime,
            GameEvent.SupplyBoost => FloatUserInfoIndex.SupplyBoostRemainTime,
            _ => FloatUserInfoIndex.None,
        };
        return key != FloatUserInfoIndex.None && user.GetFloatData(key) > 0f;
    }

    private void setClosePowerBoostBtn() => WithdrawOffer((int)Index.PowerBoost);

    private void setCloseMoneyBoostBtn() => WithdrawOffer((int)Index.MoneyBoost);

    /// <summary>
    /// The offer slides away. Only an offer that goes unused restarts the waiting interval; an offer taken ends
    /// with its boost running, whose end restarts it.
    /// </summary>
    private void WithdrawOffer(int i)
    {
        buttonLifeTimeAlarms[i].Stop(true);
        if (!offerShown[i])
        {
            return;
        }

        offerShown[i] = false;
        PlaceOffer(i, false, true);
        var mode = WindowCommandContext.Mode(owner);
        if (mode != null && mode.GetGameEventController().GetRunningEvent(Boosts[i], GlobalConstants.GlobalIndex) == null)
        {
            owner!.SendMsgToGameMode(new StartBoostCoolTimeMsg(Boosts[i], GlobalConstants.GlobalIndex));
        }
    }

    private void showBoostTime(GameEvent type)
    {
        if (owner == null)
        {
            return;
        }

        int i = (int)EntryOf(type);
        PlaceTimePanel(i, true, true);
        hideBoostRemainTimes[i] = false;
        shownSeconds[i] = -1;
    }

    // The boost's end has already restarted its waiting interval; the panel only slides away.
    private void CloseTimePanel(int i)
    {
        PlaceTimePanel(i, false, true);
        hideBoostRemainTimes[i] = true;
    }

    private bool ServicesReachable() => WindowCommandContext.Mode(owner)?.GetOwner()?.Plugins != null;

    protected override void Update()
    {
        base.Update();
        if (owner == null)
        {
            return;
        }

        float dt = Engine.Time.DeltaTime;
        var mode = WindowCommandContext.Mode(owner);
        var events = mode?.GetGameEventController();
        for (int i = 0; i < (int)Index.Max; i++)
        {
            // An offer shown while its boost already runs waits for the boost to end before its 30 s count.
            if (events?.GetRunningEvent(Boosts[i], GlobalConstants.GlobalIndex) == null)
            {
                buttonLifeTimeAlarms[i].UpdateLogic(dt);
            }
        }

        if (init && events != null)
        {
            UpdateBoostTimes(events);
        }

        var user = WindowCommandContext.Player(owner);
        if (user != null && mode?.GetStatCalculator() != null)
        {
            UpdateSuperHammer(user, events);
        }
    }

    private void UpdateBoostTimes(GameEventController events)
    {
        for (int i = 0; i < (int)Index.Max; i++)
        {
            var running = events.GetRunningEvent(Boosts[i], GlobalConstants.GlobalIndex);
            if (running != null)
            {
                float remain = MathF.Max(0f, running.GetRemainTimeSec());
                float full = running.GetFullTimesec();
                SetBoostGauge(i, full > 0f ? remain / full : 0f);
                int seconds = StringUtils.CountdownSeconds(remain);
                if (seconds != shownSeconds[i])
                {
                    shownSeconds[i] = seconds;
                    ShowBoostRemain(i, seconds);
                }
            }
            else if (!hideBoostRemainTimes[i])
            {
                CloseTimePanel(i);
            }
        }
    }

    private void UpdateSuperHammer(UserInfo user, GameEventController? events)
    {
        if (!superHammer0Mode)
        {
            int count = user.GetIntData(IntUserInfoIndex.SuperHammerHitCount);
            SetHammerGauge(count / superHammer0ConditionCount);
            if (count != lastHitHammerCount)
            {
                PunchHammerIcon();
                lastHitHammerCount = count;
            }

            return;
        }

        var running = events?.GetRunningEvent(GameEvent.SuperHammer_0, GlobalConstants.GlobalIndex);
        if (running == null)
        {
            return;
        }

        float remain = MathF.Max(0f, running.GetRemainTimeSec());
        SetHammerGauge(remain / superHammer0Time);
        int seconds = StringUtils.CountdownSeconds(remain);
        if (seconds != shownHammerSeconds)
        {
            shownHammerSeconds = seconds;
            ShowHammerRemain(seconds);
        }
    }

    private void SetBoostGauge(int i, float value)
    {
        boostGauge[i] = value;
        ShowBoostGauge(i, value);
    }

    private void SetHammerGauge(float value)
    {
        hitGauge = Math.Clamp(value, 0f, 1f);
        ShowHammerGauge(hitGauge);
    }

    // The drawing side (RightSideHUDWin.View.cs): every part may be missing, and then its step draws nothing.
    partial void ShowOfferTexts(int i);

    partial void PlaceOffer(int i, bool shown, bool animate);

    partial void PlaceTimePanel(int i, bool shown, bool animate);

    partial void ShowBoostRemain(int i, int seconds);

    partial void ShowBoostGauge(int i, float value);

    partial void ShowHammerMode(bool on);

    partial void ShowHammerGauge(float value);

    partial void ShowHammerRemain(int seconds);

    partial void PunchHammerIcon();

    partial void RevealSuperHammerNode();

    partial void LiftSuperHammerNode();

    partial void LowerSuperHammerNode();
}
