using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Bonus;

/// <summary>
/// Waits for a rewarded ad in one-second ticks. An ad that is ready ends the wait and sends the placement's
/// <see cref="ShowRewardADMsg"/> with the callbacks it was given; at the sixth tick it asks the ad service for one;
/// after ten ticks without an ad it tells the sender through the failure callback and offers a retry.
/// </summary>
public sealed partial class ADLoadingWin : WindowBase, IADLoadingWindow
{
    public const float TickSeconds = 1f;
    public const int LoadRequestTick = 6;
    public const string RetryEvent = "log_ad_conn";
    public const string RetryResult = "3";

    private Action? successCallback;
    private Action? failedCallback;
    private int from;
    private int trackingEventArg;
    private float elapsed;
    private int ticks;
    private bool waiting;

    /// <summary>The whole seconds waited since the window was filled or retried.</summary>
    public int Ticks => ticks;

    public bool RetryShown { get; private set; }

    public void SetData(Action? rewardADSuccessCallback, Action? rewardADFailedCallback, int from, int trackingEventArg)
    {
        successCallback = rewardADSuccessCallback;
        failedCallback = rewardADFailedCallback;
        this.from = from;
        this.trackingEventArg = trackingEventArg;
        StartWaiting();
    }

    protected override void Update()
    {
        base.Update();
        if (IsOpen())
        {
            Tick(Engine.Time.DeltaTime);
        }
    }

    public void Tick(float deltaTime)
    {
        if (!waiting)
        {
            return;
        }

        elapsed += deltaTime;
        while (waiting && elapsed >= TickSeconds)
        {
            elapsed -= TickSeconds;
            OnTick();
        }
    }

    private void OnTick()
    {
        ticks++;
        var hub = Hub();
        if (hub != null && hub.IsRewardedAdReady())
        {
            ShowAd();
            return;
        }

        if (ticks == LoadRequestTick)
        {
            hub?.LoadRewardedAd();
        }

        if (ticks >= GlobalConstants.MaxADWaitCount)
        {
            waiting = false;
            SetRetryShown(true);
            failedCallback?.Invoke();
        }
    }

    // The callbacks go with the placement's command, once: a later tick or retry finds none to run again.
    private void ShowAd()
    {
        waiting = false;
        var success = successCallback;
        var failed = failedCallback;
        successCallback = null;
        failedCallback = null;
        if (owner == null)
        {
            return;
        }

        owner.SendMsgToGameMode(new CloseADLoadingWinToGameMainMsg(true));
        owner.SendMsgToGameMode(new ShowRewardADMsg(success, failed, from, trackingEventArg, RewardType.Max, 0d));
    }

    public void OnClickRetry()
    {
        if (!RetryShown)
        {
            return;
        }

        var user = WindowCommandContext.Player(owner);
        var hub = Hub();
        if (user != null && hub != null)
        {
            var parameters = AnalyticsParameterBlock.Create(user);
            parameters.Add(AnalyticsParameter.Of("result", RetryResult));
            hub.LogEvent(RetryEvent, parameters);
        }

        StartWaiting();
    }

    public void OnClickClose() => owner?.SendMsgToGameMode(new CloseADLoadingWinToGameMainMsg(false));

    private void StartWaiting()
    {
        elapsed = 0f;
        ticks = 0;
        waiting = true;
        SetRetryShown(false);
    }

    private void SetRetryShown(bool shown)
    {
        RetryShown = shown;
        ShowState();
    }

    private AllPlugins? Hub() => WindowCommandContext.Mode(owner)?.GetOwner()?.Plugins;

    partial void ShowState();
}
